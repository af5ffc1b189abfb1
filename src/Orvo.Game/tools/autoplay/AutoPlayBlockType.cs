namespace Orvo.Game.Tools.AutoPlay;

/// The classes the bot sorts shop offers by; there is no value 1.
public enum AutoPlayBlockType
{
    Spawner = 0,
    PowerupPipe = 2,
    PlusPipe = 3,
}
