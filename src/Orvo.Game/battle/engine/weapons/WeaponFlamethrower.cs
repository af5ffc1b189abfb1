/*
 * Keeps one flame projectile across shots: a shot aims at the strategy's pick, reuses the flame
 * while it is present and active or takes a new one from ZkObjectManager, sets it up and restarts
 * a timer. UpdateRanged runs the base update first and then counts that timer down, hiding and
 * forgetting the flame when it runs out. Reset instead hands a flame that is still held back to
 * the manager. While no flame is held, the timer is not counted.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Flights;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Weapons;

/// A ranged weapon that fires one persistent flame, set up again on every shot and shown for a short time
/// after it.
public class WeaponFlamethrower : Weapon
{
    [NonSerialized] ProjectileFlamethrower? _activeFlamethrowerProjectile;
    [NonSerialized] float _flameActiveTimer;
    /// <summary>
    /// Set by each shot so that the next countdown step is skipped and the flame keeps its full
    /// time. With 0.2 s and a dt of 0.1, the first update after the shot takes nothing, the second
    /// leaves 0.1 and the third hides the flame.
    /// </summary>
    [NonSerialized] bool _skipFlameTimerTick;
    [NonSerialized] readonly FlyTargetParam _flameParam = new();
    [SerializeField] float _flameActiveDuration = 0.2f;

    public float FlameActiveDuration
    {
        get => MathF.Max(0f, _flameActiveDuration);
        set => _flameActiveDuration = value;
    }

    public ProjectileFlamethrower? ActiveFlame => _activeFlamethrowerProjectile;

    /// The larger of the active duration and the projectile lifetime.
    public float ResolveFlameActiveDuration(WeaponRangedData? rangedData) =>
        MathF.Max(FlameActiveDuration, MathF.Max(0f, rangedData?.ProjectileData?.LifeTime ?? 0f));

    public Unit? SelectTarget(IReadOnlyList<Unit>? targets) => WeaponMultiShootUtil.Pick(targets, FindTargetStrategy);

    public override void UpdateRanged(float dt)
    {
        base.UpdateRanged(dt);
        UpdateFlameVisual(dt);
    }

    public override bool RangedShootInternal()
    {
        Sound?.PlayShoot();
        var ranged = Data.RangedData;
        if (ranged is null || string.IsNullOrEmpty(ranged.ProjectileId) || ranged.ProjectileData is null)
            return false;
        if (Radar is { LstTarget.Count: 0 })
            Radar.Scan();
        var target = SelectTarget(Radar?.LstTarget);
        var start = ShootPoint?.GetPoint(target) ?? Utils.Position2D(Transform);
        // Without a target the shot aims straight ahead, as far as the radar's range but at least
        // 0.1, or 1 when there is no radar.
        var targetPos = target?.GetPosition() ?? start + FallbackDirection() * MathF.Max(0.1f, Radar?.Range ?? 1f);
        _flameParam.Set(target, start, AimDirection(ranged, start, targetPos), targetPos);
        var flame = _activeFlamethrowerProjectile;
        if (flame is null || !flame.IsPresent() || !flame.SceneObject.ActiveSelf)
        {
            var projectile = ZkObjectManager.Instance?.CreateProjectile(ranged.ProjectileId);
            flame = projectile as ProjectileFlamethrower;
            if (flame is null)
            {
                Log.Error("[WeaponFlamethrower] ProjectileId='" + ranged.ProjectileId + "' is not ProjectileFlamethrower.");
                // Taken from its pool and unusable here: it goes straight back instead of idling in the loop.
                ZkObjectManager.Instance?.ReturnProjectile(projectile);
                return false;
            }
            _activeFlamethrowerProjectile = flame;
        }
        // A reused flame is set up again too, because this is how it gets the new shot's start,
        // direction and target.
        flame.Setup(ranged.ProjectileData, _flameParam, Unit, this);
        flame.Show(true);
        _flameActiveTimer = ResolveFlameActiveDuration(ranged);
        _skipFlameTimerTick = true;
        return true;
    }

    /// <summary>
    /// Tries the muzzle's right axis, then the weapon's, and ends with +X, because a near-zero axis
    /// cannot be normalized into a usable direction.
    /// </summary>
    Vector2 FallbackDirection()
    {
        if (ShootPoint is not null && Utils.Right2D(ShootPoint.Transform) is var shootRight && shootRight.LengthSquared() > 0.0001f)
            return Vector2.Normalize(shootRight);
        var right = Utils.Right2D(Transform);
        return right.LengthSquared() > 0.0001f ? Vector2.Normalize(right) : Vector2.UnitX;
    }

    /// <summary>
    /// An idle-fly projectile that follows the weapon points along the muzzle axis, wherever the
    /// target is; others point from start to target. The caller must have checked ProjectileData
    /// for null.
    /// </summary>
    Vector2 AimDirection(WeaponRangedData ranged, Vector2 start, Vector2 targetPos)
    {
        if (ranged.ProjectileData!.IsIdleFlyProjectile && ranged.ProjectileData.FollowWeaponTransform && ShootPoint is not null
            && Utils.Right2D(ShootPoint.Transform) is var axis && axis.LengthSquared() > 0.0001f)
            return Vector2.Normalize(axis);
        var d = targetPos - start;
        return d.LengthSquared() > 0.0001f ? Vector2.Normalize(d) : Utils.Right2D(Transform);
    }

    void UpdateFlameVisual(float dt)
    {
        var flame = _activeFlamethrowerProjectile;
        if (flame is null)
            return;
        // A timer already at 0 skips this block, so a flame without any duration is hidden at the
        // next update even if the skip flag is set.
        if (_flameActiveTimer > 0f)
        {
            if (_skipFlameTimerTick)
            {
                _skipFlameTimerTick = false;
                return;
            }
            _flameActiveTimer -= dt;
            if (_flameActiveTimer > 0f)
                return;
        }
        // Hidden and forgotten, not returned: its own lifetime ends it.
        flame.Show(false);
        _activeFlamethrowerProjectile = null;
        _flameActiveTimer = 0f;
        _skipFlameTimerTick = false;
    }

    /// <summary>
    /// Ends the flame early and gives it back to the manager, unlike the timed end above; a second
    /// call finds null and does nothing.
    /// </summary>
    public void ReleaseActiveProjectile()
    {
        var flame = _activeFlamethrowerProjectile;
        if (flame is null)
            return;
        flame.Show(false);
        ZkObjectManager.Instance?.ReturnProjectile(flame);
        _activeFlamethrowerProjectile = null;
        _skipFlameTimerTick = false;
    }

    public override void Reset()
    {
        base.Reset();
        ReleaseActiveProjectile();
        _flameActiveTimer = 0f;
    }
}
