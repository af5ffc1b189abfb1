/*
 * Effects an energy chip can have, numbered explicitly; an unset field reads None.
 */
namespace Orvo.Game.Data;

public enum EnergyChipEffectType
{
    None = 0,
    ProjectileDamagePercent = 1,
    ProjectileCritRatePercent = 2,
    ProjectileCritDamagePercent = 3,
    ProjectileSlow = 4,
    ProjectileKnockback = 5,
    HealOutputPercent = 6,
    ShieldOutputPercent = 7,
    ProjectileStun = 8,
}
