using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.Battle.Engine.Controllers;

/// Moves its unit by an on-screen stick, at its speed scaled by the stick's deflection, optionally kept inside
/// two corner transforms less a margin on every side.
public class JoystickController : UnitController
{
    [NonSerialized] Vector2 _moveInput;
    [NonSerialized] bool _isMoving;

    [field: SerializeField]
    public Joystick Joystick { get; set; } = null!;

    /// Input at or below this length stands the unit.
    [field: SerializeField]
    public float MinMoveThreshold { get; set; } = 0.1f;

    [field: SerializeField]
    public bool HasBound { get; set; }

    [field: SerializeField]
    public Transform? MinBound { get; set; }

    [field: SerializeField]
    public Transform? MaxBound { get; set; }

    /// Margin kept from each side of the area.
    [field: SerializeField]
    public float BoundAnchor { get; set; }

    public bool IsMoving => _isMoving;

    public override void ApplyControlled(bool isControlled) => Pause = isControlled;

    public override void UpdateDT(float dt)
    {
        if (Pause)
            return;
        _moveInput = Joystick is null ? Vector2.Zero : new Vector2(Joystick.Horizontal, Joystick.Vertical);
        float m = _moveInput.Length();
        _isMoving = m > MinMoveThreshold;
        var unit = Unit;
        if (!_isMoving)
        {
            unit?.Renderer?.Idle();
            unit?.Sound?.UpdateIdleLoop();
            return;
        }
        float speed = unit?.GetSpeed() ?? 0f;
        var d = Utils.Normalize(_moveInput);
        var position = Transform.Position;
        var next = new Vector2(position.X, position.Y) + d * speed * m * dt * Define.GlobalSpeedScale;
        if (HasBound && MinBound is not null && MaxBound is not null)
        {
            var min = MinBound.Position;
            var max = MaxBound.Position;
            next.X = Math.Clamp(next.X, min.X + BoundAnchor, MathF.Max(min.X + BoundAnchor, max.X - BoundAnchor));
            next.Y = Math.Clamp(next.Y, min.Y + BoundAnchor, MathF.Max(min.Y + BoundAnchor, max.Y - BoundAnchor));
        }
        Transform.Position = new Vector3(next, position.Z);
        if (unit?.Renderer is { } renderer)
        {
            renderer.Rotate(d);
            renderer.Walk();
            renderer.SetTimeScale(m);
        }
        unit?.Sound?.UpdateWalkSound(dt);
    }
}
