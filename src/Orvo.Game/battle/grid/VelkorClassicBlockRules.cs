/*
 * Decides whether two pieces of the older design may merge, through static members called on
 * VelkorUtils that compare type, then direction or spawner identity, then star.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Battle.Grid;

// The merge rule of the older spawner design, which its piece classes still call; members of VelkorUtils.
public static class VelkorClassicBlockRules
{
    extension(VelkorUtils)
    {
        public static bool IsCanMerge(BlockUnitData data1, BlockUnitData data2, BlockDirection dir1, BlockDirection dir2)
        {
            bool pairFits;
            // Relies on the enum's order: types from PipeStraightPlus through PipeCornerX need
            // equal type and direction, while spawners ignore direction.
            if (data1.Type is >= BlockUnitType.PipeStraightPlus and <= BlockUnitType.PipeCornerX)
                pairFits = data2.Type == data1.Type && dir1 == dir2;
            else
                pairFits = data1.Type == BlockUnitType.Spawner && data2.Type == BlockUnitType.Spawner
                    && NormalizeSpawnerIdentityId(data1.Spawner) == NormalizeSpawnerIdentityId(data2.Spawner);
            // Two pieces of star 2 pass; two of star 3 do not.
            return pairFits && data1.Star < 3 && data1.Star == data2.Star;
        }

        public static WeaponIdentityId NormalizeSpawnerIdentityId(BlockSpawnerData? spawner) =>
            spawner?.IdentityId ?? WeaponIdentityId.None;
    }
}
