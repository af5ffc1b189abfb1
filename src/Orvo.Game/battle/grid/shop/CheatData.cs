using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Shop;

/// A developer fill entry: the pipe-kind offer one slot gets from the fill buttons.
public sealed class CheatData
{
    public BlockUnitType BlockType;
    public BlockDirection Direction;
    public PowerupId PowerupId;
    public CastleTechId CastleTechId;
    public int Star = 1;
}
