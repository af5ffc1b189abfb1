/*
 * Turns a wheel to an angle proportional to a charge value, at once or over a set duration. Rotate
 * stores the start and end angles, and Tick passes each frame's time to Step, which interpolates
 * until the duration is over. SetAngle is the common end of both ways and keeps the stored angle
 * equal to the shown one.
 */
using Orvo.Engine.Timing;
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The valve's wheel: a full charge is one turn clockwise.
public sealed class BlockPowerupVault : Component
{
    [SerializeField] internal float _dur = 0.25f;
    [NonSerialized] bool _isRotating;
    [NonSerialized] float _timer;
    [NonSerialized] float _startValue;
    [NonSerialized] float _endValue;
    [NonSerialized] float _angle;

    public float AngleDegrees => _angle;

    public bool IsRotating => _isRotating;

    /// Ignored while a turn is under way.
    public void Rotate(float value, bool instant)
    {
        if (_isRotating)
            return;
        // Negative degrees turn clockwise: 0.25 gives -90.
        float target = value * -360f;
        if (instant)
        {
            SetAngle(target);
            return;
        }
        _startValue = _angle;
        _endValue = target;
        _timer = 0f;
        _isRotating = true;
    }

    protected override void Tick() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        if (!_isRotating)
            return;
        _timer += dt;
        // The clamp makes a late frame land exactly on the end angle instead of passing it.
        SetAngle(_startValue + (_endValue - _startValue) * Math.Clamp(_timer / _dur, 0f, 1f));
        if (_timer >= _dur)
            _isRotating = false;
    }

    void SetAngle(float degrees)
    {
        _angle = degrees;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
