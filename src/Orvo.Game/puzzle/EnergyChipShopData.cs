/*
 * Pairs a chip id with a weapon shape, Single1 unless set.
 */
using Orvo.Game.Energy;

namespace Orvo.Game.Puzzle;

public sealed class EnergyChipShopData
{
    public string ChipId = "";
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
}
