using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

/// One shop offer: a pipe piece, an energy weapon or an energy chip. For an energy offer the
/// direction is read as the initial clockwise quarter turns (Left 0 .. Up 3).
public sealed class BlockRandomData
{
    public BlockUnitData? Data;
    public BlockDirection Direction;
    public EnergyWeaponShopData? EnergyWeapon;
    public EnergyChipShopData? EnergyChip;

    public bool IsEnergyWeapon => EnergyWeapon != null;

    public bool IsEnergyChip => EnergyChip != null;
}
