using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Tests.Battle;

/// Templates of weapons, projectiles and effects for the battle tests.
public static class BattleKit
{
    /// A weapon with an on-demand circle radar aimed at <paramref name="targetTeam"/> and a muzzle on itself.
    public static T AddWeapon<T>(SceneObject obj, string id, string targetTeam = "Red", float range = 10f, Action<WeaponData>? data = null)
        where T : Weapon, new()
    {
        var weapon = obj.AddComponent<T>();
        weapon.Id = id;
        var radar = obj.AddComponent<RadarScanner>();
        radar.TimeScan = 0f;
        radar.LstTargetTeam.Add(targetTeam);
        weapon.Radar = radar;
        var muzzle = obj.AddComponent<WeaponTransformShootPoint>();
        muzzle.Weapon = weapon;
        weapon.ShootPoint = muzzle;
        weapon.Data.AttackRange = range;
        data?.Invoke(weapon.Data);
        return weapon;
    }

    /// A shooter unit template whose weapon is a child object, so the unit's copy owns the weapon's copy.
    public static SceneObject Shooter<T>(this BattleWorld world, string id, Action<WeaponData> data, string team = "Blue",
        string targetTeam = "Red", float range = 10f, Action<T>? weapon = null) where T : Weapon, new() =>
        world.UnitTemplate(id, team: team, group: "Shooter", configure: unit =>
        {
            var gun = AddWeapon<T>(new SceneObject("Weapon", unit.Transform), id + "Weapon", targetTeam, range, data);
            weapon?.Invoke(gun);
            unit.AddWeapon(gun);
        });

    public static SceneObject ProjectileTemplate<T>(this BattleWorld world, string id, ProjectileTargetStrategy strategy = ProjectileTargetStrategy.FinishOnlyTarget,
        Action<T>? configure = null) where T : Projectile, new() => world.Template(id, () =>
    {
        var obj = new SceneObject(id);
        var projectile = obj.AddComponent<T>();
        projectile.Id = id;
        projectile.TargetStrategy = strategy;
        configure?.Invoke(projectile);
        return obj;
    });

    public static SceneObject Bolt(this BattleWorld world, string id = "Bolt", ProjectileTargetStrategy strategy = ProjectileTargetStrategy.FinishOnlyTarget) =>
        world.ProjectileTemplate<Projectile>(id, strategy);

    public static SceneObject LinkEffect(this BattleWorld world, string id) => world.Template(id, () =>
    {
        var obj = new SceneObject(id);
        obj.AddComponent<VisualEffectChainLinkObject>().Id = id;
        return obj;
    });

    /// A ranged record firing one straight projectile of <paramref name="projectileId"/> that hits its target
    /// for <paramref name="damage"/> plain damage on arrival.
    public static void Ranged(WeaponData data, string projectileId, double damage = 0, float speed = 200f, Action<ProjectileData>? projectile = null)
    {
        data.WeaponType = WeaponType.Ranged;
        var shot = new ProjectileData
        {
            FlyConfigure = new FlyConfigure { Type = ProjectileFlyType.Straight, Speed = speed, StopAtTarget = true },
            DealCollisionDamage = true,
            CollisionDamage = Plain(damage),
        };
        projectile?.Invoke(shot);
        data.RangedData = new WeaponRangedData { ProjectileId = projectileId, ProjectileData = shot };
    }

    /// A package of exactly <paramref name="amount"/> damage, whatever the attacker's attack.
    public static DealDamageData Plain(double amount) => new()
    {
        effects = DealDamageDataFlags.Impact,
        Impact = new DamageData { AttackAddValue = amount, AttackAddPercent = -1f, IsCritical = false },
    };

    public static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 57.29578f;
}
