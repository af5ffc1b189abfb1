/*
 * How a chip picks its targets; an unset rule reads All.
 */
namespace Orvo.Game.Data;

public enum EnergyChipTargetRuleType
{
    All = 0,
    WeaponOutputType = 1,
    WeaponId = 2,
}
