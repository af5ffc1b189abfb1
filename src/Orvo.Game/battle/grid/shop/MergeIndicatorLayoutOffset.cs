using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Shop;

/// The merge mark's shift, in cells, for each quarter turn of an energy view.
[Serializable]
public sealed class MergeIndicatorLayoutOffset
{
    public EnergyWeaponShape Shape;
    public Vector2 OffsetR0;
    public Vector2 OffsetR1;
    public Vector2 OffsetR2;
    public Vector2 OffsetR3;

    public Vector2 GetOffset(int quarterTurns) => (quarterTurns & 3) switch
    {
        0 => OffsetR0,
        1 => OffsetR1,
        2 => OffsetR2,
        _ => OffsetR3,
    };
}
