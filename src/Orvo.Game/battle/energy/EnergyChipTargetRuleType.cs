/*
 * Selects whether a chip's targeting goes by output type, weapon id or neither.
 */
namespace Orvo.Game.Battle.Energy;

public enum EnergyChipTargetRuleType
{
    All = 0,
    WeaponOutputType = 1,
    WeaponId = 2,
}
