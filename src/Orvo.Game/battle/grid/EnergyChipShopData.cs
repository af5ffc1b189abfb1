/*
 * Carries a chip's id and shape, Single1 unless set otherwise.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

public sealed class EnergyChipShopData
{
    public string ChipId = "";
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
}
