using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

/// One piece on the grid or in the shop. Pieces keep a reference to it; a merge raises its star in place.
public sealed class BlockUnitData
{
    public BlockUnitType Type;
    public int Star = 1;
    public BlockSpawnerData? Spawner;
    public BlockPowerupData? Powerup;
    public BlockTroopBuffData? TroopBuff;
    public BlockWeaponUpgradeData? WeaponUpgrade;
    public BlockCastleTechData? CastleTech;
    public BlockHeroData? Hero;

    public BlockUnitData()
    {
    }

    public BlockUnitData(BlockUnitType type, int star)
    {
        Type = type;
        Star = star;
    }
}
