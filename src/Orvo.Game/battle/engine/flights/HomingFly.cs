using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Flights;

/// Steers at its target's current position at Speed units per second (no speed scale) and ends within 0.1 of
/// it, or at once when the target is gone or dead. It ends once: later steps do nothing.
public sealed class HomingFly(Transform transform) : ProjectileFly(transform, ProjectileFlyType.Homing)
{
    public const float ArriveDistance = 0.1f;

    Unit? _target;

    public override void Start(FlyConfigure flyConfigure, FlyTargetParam targetParam)
    {
        base.Start(flyConfigure, targetParam);
        _target = targetParam.Target;
        _isComplete = false;
    }

    public override void UpdateDt(float dt)
    {
        if (_isComplete)
            return;
        if (!_target.IsPresent() || !_target.IsAlive)
        {
            Complete();
            return;
        }
        var position = _transform.Position;
        var aim = _target.GetPosition();
        var direction = Utils.Normalize(aim - new Vector2(position.X, position.Y));
        Face(direction);
        var moved = new Vector2(position.X, position.Y) + direction * _flyConfigure.Speed * dt;
        _transform.Position = new Vector3(moved, position.Z);
        if (Vector2.Distance(moved, aim) < ArriveDistance)
            Complete();
    }
}
