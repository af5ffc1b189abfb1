/*
 * What a power-up upgrade improves; without a None, unset reads ReloadTimeReduceRate.
 */
namespace Orvo.Game.Data;

public enum PowerUpUpgradeType
{
    ReloadTimeReduceRate = 0,
    DamageBonusRate = 1,
    HealBonus = 2,
}
