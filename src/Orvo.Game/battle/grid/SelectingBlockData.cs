using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Battle.Grid;

/// The grid's drag selection: the cell under the dragged piece and what a release there would do.
public sealed class SelectingBlockData
{
    public Block? CurrentBlock;

    /// Whether a release on <see cref="CurrentBlock"/> would be accepted.
    public bool IsCanDrop;

    /// The occupant the dragged piece would merge into, or none.
    public BlockUnit? MergePreviewBlockUnit;
}
