/*
 * Troop stats; TroopStats.Totals lists them in its own order, not by number.
 */
namespace Orvo.Game.Data;

public enum TroopStatType
{
    None = 0,
    HP = 1,
    Attack = 2,
    AttackSpeed = 3,
    AttackRange = 4,
    CritRate = 5,
    CritDamage = 6,
    Speed = 7,
}
