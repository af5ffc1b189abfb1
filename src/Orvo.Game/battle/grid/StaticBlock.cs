using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

/// A piece that stands on the grid when a stage starts.
public sealed class StaticBlock
{
    public int RowIndex;
    public int ColIndex;
    public BlockDirection Direction;
    public BlockUnitData? Data;
    public bool IsLock;
}
