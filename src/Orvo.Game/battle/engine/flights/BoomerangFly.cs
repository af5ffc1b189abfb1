/*
 * Throws a transform out to a peak point and brings it back to its starting position. UpdateDt
 * either counts the wait or calls Fly, then applies spin or facing, and last of all reports
 * completion. Fly moves along _direction until it reaches the current goal, and TurnBack points
 * _direction home and marks the return leg. Hiding the weapon in Start is paired with showing it
 * when the flight completes.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Flights;

/// Flies out past the target point by an extra distance, may wait there, and flies straight back to where the
/// throw began (not to the thrower), spinning unless told not to. It may hide its weapon while it is out.
public sealed class BoomerangFly(Transform transform) : ProjectileFly(transform, ProjectileFlyType.Boomerang)
{
    Vector2 _direction;
    Vector2 _startPos;
    bool _isReturning;
    bool _spin;
    float _spinSpeedDeg = 720f;
    float _spinDir = 1f;
    /// <summary>
    /// Copied from the settings at Start, so that the show at the end matches the hide at the
    /// beginning.
    /// </summary>
    bool _isDisableWeapon = true;
    float _extraForwardDistance;
    float _waitAtPeakDuration;
    float _waitTimer;
    bool _isWaitingAtPeak;
    Vector2 _peakPos;

    public bool IsReturning => _isReturning;

    public bool IsWaitingAtPeak => _isWaitingAtPeak;

    public float SpinDir => _spinDir;

    public Vector2 PeakPos => _peakPos;

    public override void Start(FlyConfigure flyConfigure, FlyTargetParam targetParam)
    {
        base.Start(flyConfigure, targetParam);
        _startPos = Position;
        _direction = Utils.Normalize(targetParam.Direction);
        if (!flyConfigure.LockDirection)
            Face(_direction);
        _isReturning = false;
        _isComplete = false;
        _isWaitingAtPeak = false;
        _spinDir = 1f;
        _spinSpeedDeg = flyConfigure.SpinSpeed;
        _spin = flyConfigure.SpinSpeed > 0f;
        _isDisableWeapon = flyConfigure.DisableSpawner;
        _waitTimer = 0f;
        _extraForwardDistance = MathF.Max(0f, flyConfigure.BoomerangExtraDistance);
        _waitAtPeakDuration = MathF.Max(0f, flyConfigure.BoomerangWaitAtPeak);
        // With the target at (4, 0), direction (1, 0) and an extra distance of 2, the peak is (6,
        // 0).
        _peakPos = targetParam.TargetPos + _direction * _extraForwardDistance;
        if (_isDisableWeapon)
            OnEnableSpawner?.Invoke(false);
    }

    public override void UpdateDt(float dt)
    {
        if (_isComplete)
            return;
        if (_isWaitingAtPeak)
        {
            _waitTimer += dt;
            if (_waitTimer >= _waitAtPeakDuration)
            {
                _isWaitingAtPeak = false;
                // This step only turns; the way back starts with the next one. After a wait the
                // spin keeps its sense, while an immediate turn reverses it.
                TurnBack(Position, reverseSpin: false);
            }
        }
        else
        {
            Fly(dt);
        }
        // Runs after the move and also during the wait, so the transform keeps spinning at the
        // peak. At 720 degrees per second, a step of 0.1 seconds turns it by 72 degrees.
        if (_spin)
            _transform.Rotation = Utils.AboutZ(_transform.EulerAngles.Z + _spinSpeedDeg * _spinDir * dt);
        else if (!_flyConfigure.LockDirection && (_direction * _flyConfigure.Speed).LengthSquared() > 0.000001f)
            Face(_direction);
        // The early return above means this is passed only in the step that finishes, so
        // completion is raised once per start.
        if (!_isComplete)
            return;
        if (_isDisableWeapon)
            OnEnableSpawner?.Invoke(true);
        OnComplete?.Invoke();
    }

    void Fly(float dt)
    {
        float step = _flyConfigure.Speed * dt * Define.GlobalSpeedScale;
        var position = Position;
        var goal = _isReturning ? _startPos : _peakPos;
        var to = goal - position;
        // Goes on only while the goal lies ahead and farther than one step; otherwise it snaps to
        // the goal. With 0.3 left and a step of 0.5, 0.25 is not below 0.09, so the flight arrives
        // instead of overshooting.
        if (Vector2.Dot(to, _direction) > 0f && step * step < to.LengthSquared())
        {
            MoveTo(position + _direction * step);
            return;
        }
        MoveTo(goal);
        if (_isReturning)
        {
            // Sets the flag without calling Complete, so that UpdateDt can show the weapon before
            // OnComplete is raised.
            _isComplete = true;
            return;
        }
        if (_waitAtPeakDuration > 0f)
        {
            _isWaitingAtPeak = true;
            _waitTimer = 0f;
        }
        else
        {
            TurnBack(_peakPos, reverseSpin: true);
        }
    }

    void TurnBack(Vector2 from, bool reverseSpin)
    {
        _direction = Utils.Normalize(_startPos - from);
        if (!_spin && !_flyConfigure.LockDirection)
            Face(_direction);
        _isReturning = true;
        if (reverseSpin)
            _spinDir = -_spinDir;
    }
}
