/*
 * Selects what a chip's target rule matches: everything, an output type or a weapon id.
 */
namespace Orvo.Game.Energy;

public enum EnergyChipTargetRuleType
{
    All = 0,
    WeaponOutputType = 1,
    WeaponId = 2,
}
