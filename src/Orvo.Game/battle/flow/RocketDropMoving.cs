/*
 * Carries a rocket from launch to explosion, driven by one Move call per time step. The first Move
 * picks a target position and calls LaunchTo, which builds the path and resets the progress; that
 * Move and the later ones go on to Tick, which advances the distance flown and turns it into a
 * position and heading. When the distance reaches the path's length, Tick runs the completion
 * callback, here Explode, which creates the explosion and deletes the unit. The path, its running
 * lengths and the segment cursor belong together and are replaced together by LaunchTo.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

/// A rocket's flight: a seeded wavy path from the carrier to a random enemy (or a random point of the enemy
/// ground), smoothed by a spline and flown at the unit's speed, ending in an explosion.
public sealed partial class RocketDropMoving : ProjectileCarrierMoving
{
    readonly int _points = 22;
    readonly float _amplitudeStart = 1f;
    readonly float _amplitudeEnd = 0.1f;
    readonly float _frequency = 2f;
    readonly float _randomness = 0.25f;
    readonly bool _randomizeSide = true;
    readonly bool _lookAtPath = true;
    readonly bool _uniqueRandomEachLaunch = true;
    readonly float _startSpread = 0.5f;
    readonly float _spreadFade = 0.25f;
    readonly bool _useSpline = true;
    readonly int _splineSamplesPerSegment = 8;
    readonly float _maxAngularSpeedDeg = 720f;
    readonly Unit? _unit;
    readonly Weapon? _weapon;
    Vector3[] _path = [];
    /// <summary>
    /// Matches _path index for index during a flight; Tick relies on this to pair distances with
    /// points.
    /// </summary>
    float[] _cumLens = [];
    float _totalLen;
    float _distance;
    int _segCursor;
    bool _active;
    Action? _onComplete;
    Vector3 _lastPos;
    /// <summary>
    /// Mixed into the seed when Seed is 0, so successive launches of this object start from
    /// different numbers.
    /// </summary>
    int _localLaunchId;
    bool _isFindTarget;
    Vector3 _targetPos;

    public RocketDropMoving(ProjectileCarrierController controller, Weapon? weapon, object? param) : base(controller)
    {
        // A param of another type, or none, counts as no direction, and the rocket then starts
        // without the 0.3 push.
        var baseDir = (param as ProjectileCarrierDropMoving.Param)?.BaseDir ?? Vector3.Zero;
        controller.EnableBloom(ProjectileCarrierController.BloomState.None);
        Transform.Position += baseDir * 0.3f;
        _unit = controller.Unit;
        _weapon = weapon;
        _unit?.Renderer?.Rotate(Presentation.Direction.Right);
        SetSortingOrder(10);
        Transform.Rotation = Utils.RotateToDirection(baseDir, 1f);
    }

    /// A fixed seed makes every launch fly the same path; 0 draws a new one per launch.
    public int Seed { get; set; }

    public bool IsActive => _active;

    public IReadOnlyList<Vector3> PathPoints => _path;

    public float TotalLength => _totalLen;

    public Vector3 TargetPos => _targetPos;

    public override void Move(float dt)
    {
        // The target's position is read once, so the rocket keeps its course even if the enemy
        // moves or dies on the way.
        if (!_isFindTarget)
        {
            var target = FindTarget();
            // Without a target it falls back to a random enemy-ground position, then to the
            // rocket's own place.
            _targetPos = target?.Transform.Position ?? GamePlayManager.Instance?.Map?.Ground?.RandomEnemyPosition() ?? Transform.Position;
            LaunchTo(_targetPos, Explode);
            _isFindTarget = true;
        }
        Tick(dt);
    }

    static Unit? FindTarget()
    {
        var candidates = new List<Unit>();
        foreach (var unit in ZkObjectManager.Instance?.GetUnitsByTeam("Red") ?? [])
        {
            if (!unit.SceneObject.ActiveInHierarchy || !unit.IsAlive || unit.Invisible)
                continue;
            // The Ground state is asked only of units run by an EnemyController; units with
            // another controller pass this test.
            if (unit.Controller is EnemyController enemy && enemy.CurState != EnemyController.State.Ground)
                continue;
            candidates.Add(unit);
        }
        return candidates.Count switch
        {
            0 => null,
            1 => candidates[0],
            _ => candidates[Rng.Range(0, candidates.Count)],
        };
    }

    public void LaunchTo(Vector3 end, Action? onComplete)
    {
        // Drops the callback of a flight still under way, so a replaced flight never reports
        // completion.
        Kill();
        var start = Transform.Position;
        var ctrl = BuildControlPoints(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y));
        _path = _useSpline && ctrl.Count > 3 ? BuildSplinePolyline(ctrl, _splineSamplesPerSegment) : [.. ctrl];
        (_cumLens, _totalLen) = BuildCumLengths(_path);
        _onComplete = onComplete;
        _distance = 0f;
        _segCursor = 0;
        _active = true;
        Transform.Position = new Vector3(_path[0].X, _path[0].Y, 0f);
        _lastPos = Transform.Position;
    }

    /// <summary>
    /// Stops the flight where it is without running the completion callback.
    /// </summary>
    public void Kill()
    {
        _active = false;
        _onComplete = null;
        _path = [];
    }

    public void Tick(float dt)
    {
        if (!_active || _path.Length == 0 || _totalLen <= 0f)
            return;
        // A speed of 100 covers 5 units a second. Negative time or speed counts as zero, so the
        // distance never shrinks, and without a unit the rocket stands still.
        _distance += Math.Max(dt, 0f) * Math.Max(_unit?.GetSpeed() ?? 0f, 0f) * 0.05f;
        if (_distance >= _totalLen)
        {
            var last = _path[^1];
            SmoothLookAt(last - _lastPos, dt);
            Transform.Position = new Vector3(last.X, last.Y, 0f);
            _active = false;
            // The callback is cleared before it runs, so it fires once per launch and may itself
            // call LaunchTo without its new state being wiped afterwards.
            var done = _onComplete;
            _onComplete = null;
            done?.Invoke();
            return;
        }
        // The cursor only needs to go forward, and stopping at the last leg keeps the index after
        // it valid. With lengths 0, 3, 7 and distance 5 it stops at 1, and u is (5 - 3) / 4 = 0.5.
        while (_segCursor < _cumLens.Length - 2 && _distance > _cumLens[_segCursor + 1])
            _segCursor++;
        float segment = _cumLens[_segCursor + 1] - _cumLens[_segCursor];
        float u = segment <= 0f ? 0f : Math.Clamp((_distance - _cumLens[_segCursor]) / segment, 0f, 1f);
        var p = Vector3.Lerp(_path[_segCursor], _path[_segCursor + 1], u);
        if (_lookAtPath)
            SmoothLookAt(p - _lastPos, dt);
        Transform.Position = new Vector3(p.X, p.Y, 0f);
        _lastPos = Transform.Position;
    }

    void SmoothLookAt(Vector3 v, float dt)
    {
        // A move shorter than 0.001 gives no dependable heading, so the rotation is kept.
        if (v.LengthSquared() < 1e-6f)
            return;
        float heading = MathF.Atan2(v.Y, v.X) * Utils.Rad2Deg;
        float current = CurrentZAngle();
        float delta = heading - current;
        // Wraps the difference so the turn takes the short way: from -170 to 170 degrees, 340
        // becomes -20.
        delta -= 360f * MathF.Floor((delta + 180f) / 360f);
        if (delta <= -180f)
            delta += 360f;
        float maxStep = Math.Max(dt, 0f) * _maxAngularSpeedDeg;
        // At 720 degrees a second a step of 1/60 s turns at most 12 degrees, so a turn of 20 takes
        // two steps.
        float angle = Math.Abs(delta) <= maxStep ? heading : current + Math.Sign(delta) * maxStep;
        Transform.Rotation = Utils.AboutZ(angle);
    }

    float CurrentZAngle()
    {
        var q = Transform.Rotation;
        return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * Utils.Rad2Deg;
    }

    void Explode()
    {
        // If no explosion can be created, the unit is still deleted below.
        if (ZkObjectManager.Instance?.CreateExplosion(nameof(ExplosionId.CanonBallExplosion)) is { } explosion)
        {
            var p = Transform.Position;
            explosion.Setup(_weapon, _weapon?.Data.MeleeData?.Explosion, new Vector2(p.X, p.Y), Vector2.UnitX);
        }
        _unit?.Delete();
    }
}
