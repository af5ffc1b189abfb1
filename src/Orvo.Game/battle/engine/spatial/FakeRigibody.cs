using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Spatial;

/// The kinematic body of a moving unit: moves that respect the avoid grid, falling, ballistic jumps, throws and
/// rolling on a slope. Units are world units, seconds and degrees.
public class FakeRigibody : Component
{
    public const float GRAVITY = 18f;
    public const float MAX_FALLING_SPEED = 12f;

    [NonSerialized] Vector2 _fallingSpeed;
    [NonSerialized] Vector3 _rollCenterPos;
    [NonSerialized] float _rollAngleRad;
    [NonSerialized] Vector3 _rollSlopeDir;
    [NonSerialized] Vector3 _rollUpFromSlope;
    [NonSerialized] AvoidCell _lastAvoidCell = AvoidCell.None;
    [NonSerialized] Vector3 _velocity;
    [NonSerialized] Vector3 _jumpTargetPos;
    [NonSerialized] float _timerForceAvoid;

    [field: SerializeField] public float RollMass { get; set; } = 1f;
    [field: SerializeField] public float RollRadius { get; set; } = 0.5f;

    /// Moves respect the avoid grid.
    [field: SerializeField] public bool UseAvoidMoving { get; set; }

    [field: SerializeField] public AvoidGridSystem? AvoidGridSystem { get; set; }

    /// Seconds of refused moves after which a move into a blocked cell is forced; 0 or less never forces.
    [field: SerializeField] public float ForceAvoidDuration { get; set; } = 2f;

    [field: SerializeField] public float RollSpeedStart { get; set; } = 10f;
    [field: SerializeField] public float JumpTime { get; set; } = 0.9f;

    [NonSerializedProperty] public float RollSpeed { get; private set; }
    [NonSerializedProperty] public bool IsJumping { get; private set; }

    public AvoidCell ReservedCell => _lastAvoidCell;

    public Vector3 Velocity => _velocity;

    public Vector2 FallingSpeed => _fallingSpeed;

    public void Reset()
    {
        RollSpeed = RollSpeedStart;
        _fallingSpeed = Vector2.Zero;
        _rollCenterPos = Vector3.Zero;
        FreeReservedCell();
    }

    public void ChangeAvoidGridSystem(AvoidGridSystem? avoidGridSystem)
    {
        FreeReservedCell();
        AvoidGridSystem = avoidGridSystem;
    }

    void FreeReservedCell()
    {
        if (_lastAvoidCell != AvoidCell.None)
            AvoidGridSystem?.SetBlocked(_lastAvoidCell, false);
        _lastAvoidCell = AvoidCell.None;
    }

    /// Moves to <paramref name="newPos"/> unless its cell is reserved by another body; false when refused. The
    /// refusals add up (successful moves do not clear them), and once they reach the force duration the body
    /// moves into the blocked cell without reserving it.
    public bool Move(Vector3 newPos, float dt)
    {
        var grid = AvoidGridSystem;
        if (!UseAvoidMoving || grid is null)
        {
            Transform.Position = newPos;
            return true;
        }
        var cell = grid.WorldToCell(new Vector2(newPos.X, newPos.Y));
        if (cell == _lastAvoidCell)
        {
            Transform.Position = newPos;
            return true;
        }
        if (!grid.IsBlocked(cell))
        {
            FreeReservedCell();
            Transform.Position = newPos;
            if (grid.IsInBounds(cell))
            {
                grid.SetBlocked(cell, true);
                _lastAvoidCell = cell;
            }
            return true;
        }
        if (ForceAvoidDuration <= 0f)
            return false;
        _timerForceAvoid += dt;
        if (_timerForceAvoid < ForceAvoidDuration)
            return false;
        _timerForceAvoid = 0f;
        FreeReservedCell();
        Transform.Position = newPos;
        return true;
    }

    public void SetupFalling(float xSpeed) => _fallingSpeed.X = xSpeed;

    /// Falls under gravity, never faster than the falling cap.
    public void Failling(float dt)
    {
        _fallingSpeed.Y = MathF.Max(_fallingSpeed.Y - GRAVITY * dt, -MAX_FALLING_SPEED);
        Transform.Position += new Vector3(_fallingSpeed.X * dt, _fallingSpeed.Y * dt, 0f);
    }

    /// Starts a jump that gravity brings down onto <paramref name="targetPos"/> after the jump time (at least
    /// 0.1 s).
    public void Jump(Vector3 targetPos)
    {
        _jumpTargetPos = targetPos;
        IsJumping = true;
        float t = MathF.Max(JumpTime, 0.1f);
        var p = Transform.Position;
        _velocity = new Vector3((targetPos.X - p.X) / t, (targetPos.Y - p.Y + 9f * t * t) / t, (targetPos.Z - p.Z) / t);
    }

    public void JumpUpdateDt(float dt)
    {
        if (!IsJumping)
            return;
        _velocity.Y -= GRAVITY * dt;
        var p = Transform.Position + _velocity * dt;
        Transform.Position = p;
        if (_velocity.Y <= 0f && p.Y <= _jumpTargetPos.Y)
        {
            Land();
            return;
        }
        float reach = _velocity.Length() * dt;
        var to = _jumpTargetPos - p;
        if (to.Length() <= reach)
        {
            Land();
            return;
        }
        Transform.Position = p + Vector3.Normalize(to) * reach;
    }

    void Land()
    {
        Transform.Position = _jumpTargetPos;
        IsJumping = false;
        _velocity = Vector3.Zero;
    }

    /// Throws along <paramref name="baseDir"/> turned by a random angle within half the spread either way.
    public void Throw(Vector2 baseDir, float spreadAngle, float speed)
    {
        float angle = Rng.Range(-spreadAngle / 2f, spreadAngle / 2f) * Utils.Deg2Rad;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        var d = Utils.Normalize(new Vector2(baseDir.X * cos - baseDir.Y * sin, baseDir.X * sin + baseDir.Y * cos));
        _velocity = new Vector3(d * speed, 0f);
    }

    public void ThrowUpdateDt(float dt)
    {
        _velocity.Y -= GRAVITY * dt;
        Transform.Position += _velocity * dt;
    }

    public void SetupRoll(float slopeAngle, float mass)
    {
        RollMass = mass;
        _rollAngleRad = slopeAngle * Utils.Deg2Rad;
        _rollSlopeDir = new Vector3(-MathF.Cos(_rollAngleRad), -MathF.Sin(_rollAngleRad), 0f);
        _rollUpFromSlope = new Vector3(MathF.Sin(_rollAngleRad), -MathF.Cos(_rollAngleRad), 0f);
        _rollCenterPos = Transform.Position + _rollUpFromSlope * RollRadius;
    }

    public void Roll(float dt)
    {
        RollSpeed += RollMass * MathF.Sin(_rollAngleRad) * GRAVITY * dt;
        _rollCenterPos += _rollSlopeDir * RollSpeed * dt;
        Transform.Position = _rollCenterPos - _rollUpFromSlope * RollRadius;
    }
}
