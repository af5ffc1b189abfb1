/*
 * Flies a parabola and then an endless straight line, switching once from Arc to Straight. Start
 * fixes the end points, the speed and the later direction, so the straight part needs no target.
 * During the arc, UpdateDt turns ground speed into progress for ArcProgress; EndLob then snaps to
 * the target point and changes the phase. The straight motion begins with the following step, and
 * time left over from the landing step is dropped.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// Lobs to the target point at the ground speed of a straight flight, then flies on in a straight line for
/// good. It never completes (hits or its owner's lifetime end it), and ignores the direction lock and bounds.
public sealed class ArcThenStraightFly(Transform transform) : ProjectileFly(transform, ProjectileFlyType.ArcThenStraight)
{
    public enum Phase
    {
        Arc = 0,
        Straight = 1,
    }

    const float kMinProgressStep = 0.00001f;
    const float kMinSpeed = 0.0001f;
    const float kMinArcDist = 0.05f;

    Vector2 _startPos;
    Vector2 _targetPos;
    ArcProgress _arc;
    float _totalDist;
    float _speed;
    float _maxHeightY;
    Vector2 _continueDir;
    Phase _phase;

    public Phase CurrentPhase => _phase;

    public Vector2 ContinueDirection => _continueDir;

    public override void Start(FlyConfigure flyConfigure, FlyTargetParam targetParam)
    {
        base.Start(flyConfigure, targetParam);
        _phase = Phase.Arc;
        _isComplete = false;
        _startPos = Position;
        _targetPos = targetParam.TargetPos;
        _speed = MathF.Max(flyConfigure.Speed, kMinSpeed) * Define.GlobalSpeedScale;
        _totalDist = Vector2.Distance(_startPos, _targetPos);
        // Keeps the lob long enough to have a direction and a usable divisor. A target on the
        // start point becomes a point 0.05 to the right; one 0.01 away is pushed out to 0.05 along
        // the same line.
        if (_totalDist < kMinArcDist)
        {
            var d = _targetPos - _startPos;
            d = d.LengthSquared() < 0.00000001f ? Vector2.UnitX : Vector2.Normalize(d);
            _totalDist = kMinArcDist;
            _targetPos = _startPos + d * kMinArcDist;
        }
        _maxHeightY = flyConfigure.ArcHeightY;
        _arc = new ArcProgress
        {
            SlowTimeLeft = MathF.Max(0f, flyConfigure.ArcSlowDuration),
            SlowScale = Math.Clamp(flyConfigure.ArcSlowPercentSpeed, 0f, 1f),
        };
        var given = flyConfigure.ArcContinueDirect;
        // The fallback uses the target point adjusted above, so it has a direction even when the
        // given target lay on the start.
        _continueDir = given.LengthSquared() > 0.00000001f ? Vector2.Normalize(given) : Utils.Normalize(_targetPos - _startPos);
    }

    public override void UpdateDt(float dt)
    {
        if (_phase == Phase.Straight)
        {
            float step = _speed * dt;
            if (step == 0f)
                return;
            Face(_continueDir);
            var p = _transform.Position;
            // Adding to the full position keeps z, unlike MoveTo, which sets it to 0.
            _transform.Position = p + new Vector3(_continueDir * step, 0f);
            return;
        }
        if (_arc.Progress >= 1f)
        {
            EndLob();
            return;
        }
        // Progress per second for this distance: Speed 200 gives 10 units per second, so a lob of
        // 5 units runs at 2 and takes 0.5 seconds plus any slow time.
        float rate = _speed / MathF.Max(_totalDist, kMinArcDist);
        // The minimum only guards the division that finds the time to the apex; progress itself
        // still grows at the true rate. The returned apex flag is not used, so this flight records
        // no apex.
        _arc.Advance(dt, rate, kMinProgressStep);
        if (_arc.Progress >= 1f)
        {
            EndLob();
            return;
        }
        var from = Position;
        var point = _arc.Point(_startPos, _targetPos, _maxHeightY);
        FaceMotion(from, point);
        MoveTo(point);
    }

    void EndLob()
    {
        MoveTo(_targetPos);
        _phase = Phase.Straight;
    }
}
