/*
 * Simulates the flight from the pipe's last point to the bag's collect position. The constructor
 * settles style, target and flight values first, because PullOut computes the starting velocity
 * from them. Move then adds gravity and advances the position each frame until a downward step
 * crosses the target's height, where the carrier is handed to the bag and deleted.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// Flings a carrier out of the green pipe's exit onto the ammo bag, by an arc or by a slide and a drop; it
/// lands on the frame its downward path crosses the bag's height, turns into ammunition and is gone.
public sealed class ProjectileCarrierPullOutMoving : ProjectileCarrierMoving
{
    public enum PullOutStyle
    {
        Arc = 0,
        HorizontalDrop = 1,
    }

    public sealed class Param
    {
        public PullOutStyle Style;
        public float FlightTime = 0.9f;
        public float HorizontalSpeed = 8f;
        public float Gravity = -30f;
    }

    readonly Vector3 _pipeExit;
    readonly float _gravity = -30f;
    readonly float _flightTime = 0.9f;
    /// <summary>
    /// Applies when no Param is passed; a Param brings its own default of 8.
    /// </summary>
    readonly float _horizontalSpeed = 1f;
    readonly PullOutStyle _style;
    bool _isPullOut;
    bool _gravityOn = true;
    bool _dropPhase;
    Vector3 _velocity;
    readonly Vector3 _target;
    float _xDir = 1f;

    public ProjectileCarrierPullOutMoving(ProjectileCarrierController controller, object? param) : base(controller)
    {
        var pipe = GamePlayManager.Instance?.Map?.GreenPipe;
        var points = pipe?.GetLstPoints();
        _style = pipe?.PullOutStyle ?? PullOutStyle.Arc;
        _pipeExit = points is { Count: > 0 } ? points[^1].Position : Transform.Position;
        // Without a bag the carrier aims at the exit itself; an arc then goes straight up and
        // comes back down.
        _target = GamePlayManager.Instance?.CurrentProjectileBag is { } bag ? bag.GetProjectileCollectPosition(controller.AmmoChannelId) : _pipeExit;
        if (param is Param p)
        {
            _style = p.Style;
            // The lower limits keep the arc from dividing by zero and the slide from standing
            // still.
            _flightTime = Math.Max(0.1f, p.FlightTime);
            _horizontalSpeed = Math.Max(0.01f, p.HorizontalSpeed);
            _gravity = p.Gravity;
        }
        else if (param is PullOutStyle style)
        {
            // A bare style changes only the shape of the flight and leaves the field defaults in
            // force.
            _style = style;
        }
        Transform.Rotation = Quaternion.Identity;
        SetSortingOrder(Define.UNIT_PULL_OUT_ORDER);
        controller.Unit?.Renderer?.Rotate(Presentation.Direction.Right);
        PullOut();
        pipe?.PlayGateOutAnimation();
    }

    public Vector3 Velocity => _velocity;

    public Vector3 Target => _target;

    public bool IsDropPhase => _dropPhase;

    void PullOut()
    {
        Controller.EnableBloom(ProjectileCarrierController.BloomState.None);
        Transform.Position = _pipeExit;
        var p = _pipeExit;
        if (_style == PullOutStyle.HorizontalDrop)
        {
            _xDir = p.X <= _target.X ? 1f : -1f;
            _velocity = new Vector3(_horizontalSpeed * _xDir, 0f, 0f);
        }
        else
        {
            float t = Math.Max(0.1f, _flightTime);
            // Solves target = start + v * t + gravity * t * t / 2 for v. With equal heights, t =
            // 0.9 and gravity -30, the upward speed is 12.15 / 0.9 = 13.5.
            _velocity = new Vector3((_target.X - p.X) / t, (_target.Y - p.Y - _gravity * t * t / 2f) / t, (_target.Z - p.Z) / t);
            _xDir = _velocity.X < 0f ? -1f : 1f;
        }
        _gravityOn = true;
        _dropPhase = false;
        _isPullOut = true;
    }

    public override void Move(float dt)
    {
        if (!_isPullOut)
            return;
        // Gravity also acts during the slide, so a HorizontalDrop sinks on its way to the target's
        // X.
        if (_gravityOn)
            _velocity.Y += _gravity * dt;
        var p = Transform.Position;
        float nextX = p.X + _velocity.X * dt;
        // The comparison follows the travel direction, so an overshoot is caught from either side.
        // The carrier is put exactly on the target's X, and its fall starts from rest on the next
        // call.
        if (_style == PullOutStyle.HorizontalDrop && !_dropPhase && (_xDir > 0f ? nextX >= _target.X : nextX <= _target.X))
        {
            Transform.Position = new Vector3(_target.X, p.Y, p.Z);
            _velocity = Vector3.Zero;
            _dropPhase = true;
            return;
        }
        float nextY = p.Y + _velocity.Y * dt;
        // Tests the whole step rather than the end point, so a fast fall cannot jump past the bag:
        // from 2.1 to 1.9 it lands on a target at 2.0. While it still rises, the same height does
        // not count.
        if (_velocity.Y <= 0f && _target.Y <= p.Y && _target.Y >= nextY)
        {
            Transform.Position = new Vector3(p.X, _target.Y, _target.Z);
            _isPullOut = false;
            // Collected before Delete, since the bag takes the controller while its unit is still
            // in use.
            GamePlayManager.Instance?.CurrentProjectileBag?.TryCollectProjectile(Controller);
            Controller.Unit?.Delete();
            return;
        }
        Transform.Position = new Vector3(nextX, nextY, p.Z + _velocity.Z * dt);
    }
}
