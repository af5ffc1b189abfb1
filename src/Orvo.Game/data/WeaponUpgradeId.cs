/*
 * Numbers the weapon upgrades; GetWeaponUpgradeIconName puts these value names into icon names, so
 * renaming one changes its icon.
 */
namespace Orvo.Game.Data;

public enum WeaponUpgradeId
{
    None = 0,
    HP = 1,
    Armor = 2,
    Damage = 3,
    CritChance = 4,
    CritDamage = 5,
    AttackSpeed = 6,
    Projectile = 7,
    DoubleShot = 8,
    SlowOnHit = 9,
    ProjectileSplit = 10,
    ProjectileBounce = 11,
    LifeSteal = 12,
    ProjectileExplosion = 13,
}
