/*
 * Runs a lob as a three-phase state machine over one progress value. Start resets it, and UpdateDt
 * refreshes the end point from the target and then hands the step to RiseStep, SlowStep or
 * DiveStep. The rise covers progress 0 to 0.5, the crawl adds a slowed amount, and the dive spends
 * what is left up to 1. The first two phases share MoveAlongArc and bend with the target, while
 * the dive uses end points frozen by SlowStep.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Flights;

/// Rises to an apex while its end point follows a moving target, crawls at the apex for its slow time, then
/// dives in a straight line onto where the target was when the dive began. It always turns toward its motion and
/// ignores bounds; time left over when one phase hands over to the next is dropped for that step.
public sealed class ArcFollowTargetFly(Transform transform) : ProjectileFly(transform, ProjectileFlyType.ArcFollowTarget)
{
    public enum Phase
    {
        ArcUp = 0,
        SlowAtPeak = 1,
        Dive = 2,
    }

    Vector2 _startPos;
    Unit? _target;
    Vector2 _targetPos;
    float _maxHeightY;
    float _progress;
    float _speed;
    Phase _phase;
    float _slowScale;
    float _slowTimeLeft;
    Vector3 _peakPos;
    Vector3 _diveStartPos;
    Vector3 _diveTargetPos;
    float _diveStartProgress = 0.5f;

    public Phase CurrentPhase => _phase;

    public Vector2 EndPoint => _targetPos;

    public override void Start(FlyConfigure flyConfigure, FlyTargetParam targetParam)
    {
        base.Start(flyConfigure, targetParam);
        _progress = 0f;
        _phase = Phase.ArcUp;
        _isComplete = false;
        _target = targetParam.Target;
        // An invisible target ends the flight here, before the end points and speed are set, so
        // those keep their earlier values.
        if (_target.IsPresent() && _target.Invisible)
        {
            Complete();
            return;
        }
        _targetPos = targetParam.TargetPos;
        _startPos = Position;
        _speed = MathF.Max(flyConfigure.Speed, 0.0001f) * Define.GlobalSpeedScale;
        _maxHeightY = flyConfigure.ArcHeightY;
        _peakPos = new Vector3(ArcProgress.Apex(_startPos, _targetPos, _maxHeightY), 0f);
        _slowTimeLeft = MathF.Max(0f, flyConfigure.ArcSlowDuration);
        _slowScale = Math.Clamp(flyConfigure.ArcSlowPercentSpeed, 0f, 1f);
        if (MathF.Max(0.0001f, Vector2.Distance(_startPos, _targetPos)) <= 0.001f)
        {
            MoveTo(_targetPos);
            Complete();
        }
    }

    public override void UpdateDt(float dt)
    {
        if (_isComplete)
            return;
        // The crawl alone can use up the progress: at a rate of 10 and a slow scale of 0.1, 0.5
        // seconds of slow time adds 0.5. The flight then ends on the end point of the step before,
        // because this check runs before the target is read again.
        if (_progress >= 1f)
        {
            MoveTo(_targetPos);
            Complete();
            return;
        }
        // Dropping the reference makes the loss lasting: a target that turns visible again is not
        // picked up, and the end point stays where it was last read.
        if (!_target.IsPresent() || _target.Invisible)
            _target = null;
        else
            _targetPos = _target.GetPosition();
        switch (_phase)
        {
            case Phase.ArcUp:
                RiseStep(dt);
                break;
            case Phase.SlowAtPeak:
                SlowStep(dt);
                break;
            default:
                DiveStep(dt);
                break;
        }
    }

    void RiseStep(float dt)
    {
        if (_progress < 0.5f)
        {
            float toApex = (0.5f - _progress) / _speed;
            if (dt < toApex)
            {
                _progress += _speed * dt;
            }
            else
            {
                _progress = 0.5f;
                ReachApex();
            }
        }
        else
        {
            // Rounding can bring progress to exactly 0.5 in the branch above without a phase
            // change; the next step then hands over here.
            ReachApex();
        }
        MoveAlongArc();
    }

    void ReachApex()
    {
        // Worked out again because the end point may have moved since Start.
        _peakPos = new Vector3(ArcProgress.Apex(_startPos, _targetPos, _maxHeightY), 0f);
        NotifyApexReached(new Vector2(_peakPos.X, _peakPos.Y));
        _phase = Phase.SlowAtPeak;
    }

    void SlowStep(float dt)
    {
        // A step of no length must not begin the dive, even when there is no slow time.
        if (dt <= 0f)
            return;
        if (_slowTimeLeft > 0f)
        {
            float m = MathF.Min(dt, _slowTimeLeft);
            _slowTimeLeft -= m;
            _progress += _speed * m * _slowScale;
            MoveAlongArc();
            if (_slowTimeLeft > 0f)
                return;
        }
        // Reached in the step that uses up the slow time, or in the first crawl step when there is
        // none. Freezing both ends keeps the dive straight although _targetPos goes on following
        // the target.
        var p = _transform.Position;
        _diveStartPos = p;
        _diveTargetPos = new Vector3(_targetPos, 0f);
        _diveStartProgress = Math.Clamp(_progress, 0f, 1f);
        _phase = Phase.Dive;
    }

    void DiveStep(float dt)
    {
        _progress += _speed * dt;
        // Rescales the remaining progress to 0 to 1: a dive begun at 0.6 is halfway at 0.8, since
        // 0.2 / 0.4 = 0.5. A dive begun at 1 would divide by zero, so it yields 0.
        float s = _diveStartProgress >= 1f ? 0f : Math.Clamp((Math.Clamp(_progress, 0f, 1f) - _diveStartProgress) / (1f - _diveStartProgress), 0f, 1f);
        var from = Position;
        var next = _diveStartPos + (_diveTargetPos - _diveStartPos) * s;
        FaceMotion(from, new Vector2(next.X, next.Y));
        _transform.Position = next;
        if (_progress < 1f)
            return;
        _transform.Position = _diveTargetPos;
        Complete();
    }

    /// <summary>
    /// The curve is rebuilt from the current end point, so a moving target shifts the transform
    /// sideways as well as forward, and the turn follows that combined motion.
    /// </summary>
    void MoveAlongArc()
    {
        var from = Position;
        var p = Utils.CalculateParabola(new Vector3(_startPos, 0f), new Vector3(_targetPos, 0f), _maxHeightY, Math.Clamp(_progress, 0f, 1f));
        var point = new Vector2(p.X, p.Y);
        FaceMotion(from, point);
        MoveTo(point);
    }
}
