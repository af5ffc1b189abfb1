namespace Orvo.Game.Battle.Presentation;

/// The way a unit renderer faces.
public enum Direction
{
    Left = 0,
    Right = 1,
}
