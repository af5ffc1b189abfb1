/*
 * Moves a transform along a parabola by raising a progress value from 0 to 1 and placing the
 * transform at the matching point. Start captures both end points and a fresh ArcProgress, so it
 * has to run before UpdateDt. A step spends its time in ArcProgress first, then either lands or
 * moves, with bounds applied to the new point. Both endings set progress to 1 before they raise
 * completion.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// Lobs from where it starts to the target point. A whole lob takes 1 / (Speed x 0.05) seconds plus its apex
/// slow time, whatever its length; the apex is recorded once (for splits).
public sealed class ArcFly(Transform transform) : ProjectileFly(transform, ProjectileFlyType.Arc)
{
    Vector2 _startPos;
    Vector2 _targetPos;
    ArcProgress _arc;
    float _totalDist;
    float _maxHeightY;
    /// <summary>
    /// Progress per second, not distance: a Speed of 200 gives 200 x 0.05 = 10, so a lob without
    /// slow time lasts 0.1 seconds.
    /// </summary>
    float _speed;
    bool _lockRotate;

    public float Progress => _arc.Progress;

    public override void Start(FlyConfigure flyConfigure, FlyTargetParam targetParam)
    {
        base.Start(flyConfigure, targetParam);
        _arc = new ArcProgress
        {
            SlowTimeLeft = MathF.Max(0f, flyConfigure.ArcSlowDuration),
            SlowScale = Math.Clamp(flyConfigure.ArcSlowPercentSpeed, 0f, 1f),
        };
        _startPos = Position;
        _targetPos = targetParam.TargetPos;
        _speed = MathF.Max(flyConfigure.Speed, 0.0001f) * Define.GlobalSpeedScale;
        _maxHeightY = flyConfigure.ArcHeightY;
        _totalDist = MathF.Max(0.0001f, Vector2.Distance(_startPos, _targetPos));
        _lockRotate = flyConfigure.LockDirection;
        _isComplete = false;
        // So short a lob lands inside Start, which means OnComplete can fire before the first
        // step.
        if (_totalDist <= 0.001f)
            Land();
    }

    public override void UpdateDt(float dt)
    {
        if (_arc.Progress >= 1f || _isComplete)
            return;
        // The apex is recorded before the landing check, so a step long enough to cross both still
        // leaves it to be consumed.
        if (_arc.Advance(dt, _speed))
            NotifyApexReached(ArcProgress.Apex(_startPos, _targetPos, _maxHeightY));
        if (_arc.Progress >= 1f)
        {
            Land();
            return;
        }
        var from = Position;
        var point = _arc.Point(_startPos, _targetPos, _maxHeightY);
        if (_useBounds && !InBounds(point))
        {
            point = ClampToBounds(point);
            // When bounds do not stop the flight, the clamped point slides along the edge while
            // progress runs on.
            if (_stopWhenHitBounds)
            {
                if (!_lockRotate)
                    FaceMotion(from, point);
                MoveTo(point);
                _arc.Progress = 1f;
                Complete();
                return;
            }
        }
        if (!_lockRotate)
            FaceMotion(from, point);
        MoveTo(point);
    }

    void Land()
    {
        MoveTo(_useBounds ? ClampToBounds(_targetPos) : _targetPos);
        _arc.Progress = 1f;
        Complete();
    }
}
