namespace Orvo.Game.Core.Scene;

/// The three graphics quality levels; the number is the engine's quality index.
public enum QualityLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
}
