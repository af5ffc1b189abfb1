using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Weapons;

/// The three volley patterns of a ranged weapon; each projectile goes out through the weapon's
/// <see cref="Weapon.RangedShootOne"/>.
public static class WeaponMultiShootUtil
{
    public static readonly Vector2 RainDirection = new(0.4472136f, -0.8944272f);

    /// The strategy's pick from a radar list kept nearest first; none from an empty list.
    public static Unit? Pick(IReadOnlyList<Unit>? list, FindTargetStrategy strategy)
    {
        if (list is not { Count: > 0 })
            return null;
        return strategy switch
        {
            FindTargetStrategy.Furthest => list[^1],
            FindTargetStrategy.Random => list[Rng.Range(0, list.Count)],
            _ => list[0],
        };
    }

    /// A fan of ProjectileNumber shots spread evenly over the cone angle around the aim; for an even count the
    /// fan has one step more on the negative side.
    public static void ShootCone(Weapon weapon, FindTargetStrategy strategy)
    {
        var ranged = weapon.Data.RangedData!;
        var start = ShootPointOf(weapon, null);
        var target = Pick(weapon.Radar?.LstTarget, strategy);
        var aim = target?.GetPosition() ?? start + Utils.Right2D(weapon.Transform) * (weapon.Radar?.Range ?? 0f);
        float baseAngle = Utils.RotateTowards(Utils.Normalize(aim - start));
        int n = ranged.ProjectileNumber;
        float step = n >= 2 ? ranged.ConeSpreadAngle / (n - 1) : 0f;
        float distance = Vector2.Distance(aim, start);
        for (int k = 0; k < n; k++)
        {
            float angle = (baseAngle + step * (k - n / 2)) * Utils.Deg2Rad;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            weapon.RangedShootOne(Param(weapon, target, start, direction, start + direction * distance));
        }
    }

    /// One shot at each of up to ProjectileNumber listed targets (nearest or furthest first), or that many shots
    /// at random listed targets.
    public static void ShootMultiTarget(Weapon weapon, FindTargetStrategy strategy)
    {
        var list = weapon.Radar?.LstTarget;
        if (list is not { Count: > 0 })
            return;
        int n = weapon.Data.RangedData!.ProjectileNumber;
        switch (strategy)
        {
            case FindTargetStrategy.Nearest:
                for (int i = 0; i < Math.Min(n, list.Count); i++)
                    ShootAt(weapon, list[i]);
                break;
            case FindTargetStrategy.Furthest:
                for (int i = list.Count - 1, shot = 0; i >= 0 && shot < n; i--, shot++)
                    ShootAt(weapon, list[i]);
                break;
            case FindTargetStrategy.Random:
                for (int i = 0; i < n; i++)
                    ShootAt(weapon, list[Rng.Range(0, list.Count)]);
                break;
        }
    }

    static void ShootAt(Weapon weapon, Unit target)
    {
        var start = ShootPointOf(weapon, target);
        var aim = target.GetPosition();
        weapon.RangedShootOne(Param(weapon, target, start, Utils.Normalize(aim - start), aim));
    }

    /// Shots falling at a slope of two onto points that fill a disc of half the radar range around the muzzle.
    public static void ShootRain(Weapon weapon)
    {
        var ranged = weapon.Data.RangedData!;
        var muzzle = ShootPointOf(weapon, null);
        float range = weapon.Radar?.Range ?? 0f;
        float h = ranged.RainHeight;
        for (int i = 0; i < ranged.ProjectileNumber; i++)
        {
            float u1 = Rng.Value, u2 = Rng.Value, u3 = Rng.Value;
            float angle = u1 * 6.2831855f;
            float r = u2 + u3;
            if (r > 1f)
                r = 2f - r;
            var targetPos = muzzle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r * range * 0.5f;
            weapon.RangedShootOne(Param(weapon, null, targetPos - RainDirection * h, RainDirection, targetPos));
        }
    }

    static Vector2 ShootPointOf(Weapon weapon, Unit? target) =>
        weapon.ShootPoint?.GetPoint(target) ?? Utils.Position2D(weapon.Transform);

    // Projectiles copy the shot's values into their own flight target, so one scratch serves the whole volley.
    static FlyTargetParam Param(Weapon weapon, Unit? target, Vector2 start, Vector2 direction, Vector2 targetPos)
    {
        var param = weapon.ShotParam;
        param.Set(target, start, direction, targetPos);
        return param;
    }
}
