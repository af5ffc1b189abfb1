namespace Orvo.Game.Battle.Grid;

/// The drag step of a tutorial as the grid's and the shop's tutorial locks read it.
public sealed class DragHandConfig
{
    /// The shop slot the drag starts from.
    public int FromUISlotIndex;

    public (int Row, int Col) FromBlockCell;

    public (int Row, int Col) TargetBlockCell;
}
