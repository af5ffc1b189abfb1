/*
 * Kinds of weapon output; without a None, unset reads Projectile.
 */
namespace Orvo.Game.Data;

public enum EnergyWeaponOutputType
{
    Projectile = 0,
    Shield = 1,
    Heal = 2,
    SourceSpeedBoost = 3,
}
