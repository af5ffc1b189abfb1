using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// Flies along the target's direction at Speed x 0.05 units per second. With StopAtTarget it ends on the
/// target point in the step that reaches or passes it; with stopping bounds it ends clamped on their edge.
/// Without either it never completes.
public class StraightFly : ProjectileFly
{
    protected Vector2 _direction;

    public StraightFly(Transform transform) : this(transform, ProjectileFlyType.Straight)
    {
    }

    protected StraightFly(Transform transform, ProjectileFlyType flyType) : base(transform, flyType)
    {
    }

    public Vector2 Direction => _direction;

    public override void Start(FlyConfigure flyConfigure, FlyTargetParam targetParam)
    {
        base.Start(flyConfigure, targetParam);
        _direction = StartDirection(targetParam.Direction);
        if (!flyConfigure.LockDirection)
            Face(_direction);
        _isComplete = false;
    }

    /// The direction given, as it is.
    protected virtual Vector2 StartDirection(Vector2 given) => given;

    protected virtual bool AlwaysStopAtTarget => false;

    protected virtual bool HonoursBounds => true;

    public override void UpdateDt(float dt)
    {
        if (_isComplete)
            return;
        float step = _flyConfigure.Speed * dt * Define.GlobalSpeedScale;
        var position = Position;
        var next = position + _direction * step;
        bool complete = false;
        if (_flyConfigure.StopAtTarget || AlwaysStopAtTarget)
        {
            var to = _targetParam.TargetPos - position;
            if (Vector2.Dot(to, _direction) <= 0f || step * step >= to.LengthSquared())
            {
                next = _targetParam.TargetPos;
                complete = true;
            }
        }
        if (HonoursBounds && _useBounds && !InBounds(next))
        {
            next = ClampToBounds(next);
            complete |= _stopWhenHitBounds;
        }
        MoveTo(next);
        if (complete)
            Complete();
    }
}
