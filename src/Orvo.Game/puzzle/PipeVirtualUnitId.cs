namespace Orvo.Game.Puzzle;

/// The battle unit that stands for a grid piece during a wave; None for a piece without one.
public enum PipeVirtualUnitId
{
    None = 0,
    PipeVirtualUnit = 1,
}
