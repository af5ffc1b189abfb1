/*
 * Replaces a running projectile by children drawn from the pool. UpdateDt tries the timed split
 * for flights without an apex; arc flights try the apex split after each flight step and again on
 * completion. Both end in Split, which sets up the children one generation higher and returns the
 * parent to its pool. Set-up resets the timer, flag and generation.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Flights;

namespace Orvo.Game.Battle.Engine.Projectiles;

// Splitting: after a time, or at the apex of its arc, the projectile replaces itself by a fan of children of
// the next generation, each generation dealing scaled damage.
public partial class Projectile
{
    [NonSerialized] float _splitTimer;
    [NonSerialized] bool _isSplitTriggered;
    [NonSerialized] int _splitGeneration;
    /// <summary>
    /// One instance serves all children, because Setup copies its values.
    /// </summary>
    [NonSerialized] readonly FlyTargetParam _childParam = new();

    public int SplitGeneration => _splitGeneration;

    public bool IsSplitTriggered => _isSplitTriggered;

    void ClearSplitState()
    {
        _splitTimer = 0f;
        _isSplitTriggered = false;
        _splitGeneration = 0;
    }

    /// <summary>
    /// A scale of 0.5 gives 0.25 for generation 2; a projectile that is no split child keeps factor
    /// 1.
    /// </summary>
    double GenerationFactor()
    {
        if (_splitGeneration <= 0)
            return 1.0;
        double factor = Math.Pow(Math.Max(0.0, _data.Split?.DamageScalePerGeneration ?? 1.0), _splitGeneration);
        return Math.Abs(factor - 1.0) <= 0.000001 ? 1.0 : factor;
    }

    /// <summary>
    /// The limit counts as at least 1. With MaxSplitGeneration 2, generations 0 and 1 split and
    /// generation 2 does not.
    /// </summary>
    bool CanSplit => IsRunning && _data.Split is { EnableSplit: true } split && !_isSplitTriggered
        && _splitGeneration < Math.Max(1, split.MaxSplitGeneration);

    /// <summary>
    /// Runs before the lifetime check, so a split due in the same frame wins over the explosion. A
    /// time of 0 or less splits on the first update.
    /// </summary>
    bool TryTimeSplit(float dt)
    {
        if (!CanSplit)
            return false;
        _splitTimer += dt;
        if (_splitTimer < MathF.Max(0f, _data.Split!.SplitAfterTime))
            return false;
        Split();
        return true;
    }

    bool TryApexSplit()
    {
        // The apex event is consumed only when a split is allowed.
        if (!CanSplit || _fly is null || !_fly.TryConsumeApexEvent(out var apex))
            return false;
        // The flight step may have passed the apex, so the projectile is moved back for the
        // children to start there.
        Transform.Position = new Vector3(apex, 0f);
        Split();
        return true;
    }

    /// Replaces the projectile by its children: a fan evenly from minus half to plus half of the spread, each
    /// set up with this projectile's data and sources; the projectile goes back to its pool with no damage.
    void Split()
    {
        var split = _data.Split!;
        int n = split.ChildCount;
        var position = Utils.Position2D(Transform);
        var baseDirection = SplitBaseDirection();
        var target = _param.Target;
        if (!target.IsPresent() || !target.SceneObject.ActiveInHierarchy || !target.IsAlive || target.Invisible)
            target = null;
        string poolId = split.UseChildProjectileId && !string.IsNullOrEmpty(split.ChildProjectileId) ? split.ChildProjectileId : Id;
        int children = n >= 2 ? n : 1;
        float distance = MathF.Max(0.01f, split.ChildTargetDistance);
        var manager = ZkObjectManager.Instance;
        for (int i = 0; i < children && manager is not null; i++)
        {
            // Three children over 60 degrees get -30, 0 and 30. A single child flies straight
            // ahead, which also avoids dividing by zero.
            float angle = children == 1 ? 0f : (float)i / (n - 1) * split.SpreadAngle - split.SpreadAngle / 2f;
            var direction = Rotate(baseDirection, angle);
            var child = manager.CreateProjectile(poolId);
            if (child is null)
                continue;
            // Must come before Setup, which uses the override and clears it.
            if (split.UseChildFlyConfigure && split.ChildFlyConfigure is { } configure)
                child.SetFlyConfigureOverride(configure);
            _childParam.Set(target, position, direction, position + direction * distance);
            child.Setup(_data, _childParam, _unitSource, _weapon);
            // Must come after Setup, which resets the generation to 0; otherwise children would
            // deal unscaled damage and split without limit.
            child.SetSplitGeneration(_splitGeneration + 1);
        }
        _isSplitTriggered = true;
        IsRunning = false;
        if (Trail is not null)
            Trail.Emitting = false;
        manager?.ReturnProjectile(this);
    }

    /// <summary>
    /// Prefers the flight's own direction, then the one stored on the projectile, then the way it
    /// faces; each is skipped when nearly zero.
    /// </summary>
    Vector2 SplitBaseDirection()
    {
        if (_fly?.TargetParam.Direction is { } flown && flown.LengthSquared() > 0.000001f)
            return Vector2.Normalize(flown);
        if (_param.Direction.LengthSquared() > 0.000001f)
            return Vector2.Normalize(_param.Direction);
        var right = Utils.Right2D(Transform);
        return right.LengthSquared() > 0.000001f ? Vector2.Normalize(right) : Vector2.UnitX;
    }

    /// Counter-clockwise by <paramref name="degrees"/>; a degenerate result becomes (1, 0).
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * Utils.Deg2Rad;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        var r = new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        // The length is not kept: (2, 0) turned by 90 degrees becomes (0, 1).
        return r.LengthSquared() <= 0.000001f ? Vector2.UnitX : Vector2.Normalize(r);
    }
}
