using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Data;

// Rules of the older spawner design that its piece classes still call.
public static partial class VelkorUtils
{
    public static bool IsCanMerge(BlockUnitData data1, BlockUnitData data2, BlockDirection dir1, BlockDirection dir2)
    {
        bool pairFits;
        if (data1.Type is >= BlockUnitType.PipeStraightPlus and <= BlockUnitType.PipeCornerX)
            pairFits = data2.Type == data1.Type && dir1 == dir2;
        else
            pairFits = data1.Type == BlockUnitType.Spawner && data2.Type == BlockUnitType.Spawner
                && NormalizeSpawnerIdentityId(data1.Spawner) == NormalizeSpawnerIdentityId(data2.Spawner);
        return pairFits && data1.Star < 3 && data1.Star == data2.Star;
    }

    public static WeaponIdentityId NormalizeSpawnerIdentityId(BlockSpawnerData? spawner) =>
        spawner?.IdentityId ?? WeaponIdentityId.None;

    public static int GetPlusValue(int star) => star switch { 1 => 1, 2 => 2, 3 => 4, _ => 0 };

    public static int GetXValue(int star) => star switch { 1 => 2, 2 => 4, 3 => 8, _ => 0 };

    public static int GetSubtractValue(int star) => GetPlusValue(star);
}
