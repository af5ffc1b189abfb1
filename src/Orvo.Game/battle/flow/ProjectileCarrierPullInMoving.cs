using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Flow;

/// Sucks a caught carrier into the green pipe's mouth and hands it to the ammo bag, which lets it in at once
/// or later from its waiting queue; until then it rests at the mouth.
public sealed class ProjectileCarrierPullInMoving : ProjectileCarrierMoving
{
    readonly float _pullInSpeed = 5f;
    readonly float _suckStrength = 5f;
    readonly Vector3 _targetPos;
    bool _isSucking;
    readonly UnitRenderer? _renderer;

    public ProjectileCarrierPullInMoving(ProjectileCarrierController controller, object? param) : base(controller)
    {
        _renderer = controller.Unit?.Renderer;
        _targetPos = GamePlayManager.Instance?.Map?.GreenPipe?.GetLstPoints() is [var mouth, ..] ? mouth.Position : Transform.Position;
        _isSucking = true;
    }

    public bool IsSucking => _isSucking;

    public override void Move(float dt)
    {
        if (!_isSucking)
            return;
        var p = Transform.Position;
        var delta = _targetPos - p;
        float distance = delta.Length();
        if (distance > 0.05f)
        {
            var direction = delta / distance;
            _renderer?.Rotate(new Vector2(direction.X, direction.Y));
            float step = Math.Min(distance, (_pullInSpeed + _suckStrength) * dt);
            Transform.Position = p + direction * step;
            // Leans away from the mouth while it is dragged in: its up axis turns to point back along the pull.
            var lean = Utils.AboutZ(MathF.Atan2(-direction.Y, -direction.X) * Utils.Rad2Deg - 90f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, lean, Math.Clamp(dt * 5f, 0f, 1f));
            return;
        }
        Transform.Position = _targetPos;
        _isSucking = false;
        GamePlayManager.Instance?.CurrentProjectileBag?.AddCarrier(Controller);
    }
}
