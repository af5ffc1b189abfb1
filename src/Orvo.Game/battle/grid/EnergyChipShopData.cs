using Orvo.Game.Battle.Energy;

namespace Orvo.Game.Battle.Grid;

public sealed class EnergyChipShopData
{
    public string ChipId = "";
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
}
