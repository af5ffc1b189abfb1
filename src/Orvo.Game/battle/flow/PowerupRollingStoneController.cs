/*
 * Steps a boulder through a chain of states, one handler per tick: it falls, is drawn to the first
 * green pipe point, follows the pipe, jumps out and rolls right. Setup has to run first, since it
 * places the stone, sets its attack and rewinds both the state and the pipe index. The handlers
 * share the Transform and the state, and each decides when its own stage is over. The radar
 * callback works beside this chain and reads the state to tell whether a touch hurts. Past the
 * enemy edge the state returns to None and the unit is deleted.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// A boulder that drops from its piece, is sucked through the green pipe onto the field and rolls through the
/// enemy line, hurting whatever it meets once it is on the ground.
public sealed class PowerupRollingStoneController : PowerupController
{
    public enum State
    {
        None = 0,
        Drop = 1,
        PullIn = 2,
        InGreenPipe = 3,
        PullOut = 4,
        Ground = 5,
    }

    /// <summary>
    /// 12.5 units per second, so a tick of 0.02 s covers 0.25 units.
    /// </summary>
    const float PipeSpeed = 250f * 0.05f;

    [SerializeField] internal Radar? _radar;
    [SerializeField] internal FakeRigibody _fakeRigibody = null!;
    [SerializeField] internal UnitBloom? _bloom;
    [SerializeField] internal float _pullInSpeed = 5f;
    [SerializeField] internal float _suckStrength = 5f;
    [SerializeField] internal DealDamageData? _dealDamageData;
    [NonSerialized] State _state;
    /// <summary>
    /// The pipe point to reach next. Setup rewinds it to 0, where TickPullIn leaves the stone, so
    /// the first pipe tick only steps on to 1 without moving.
    /// </summary>
    [NonSerialized] int _greenPipeIndex = 1;

    public State CurState => _state;

    protected override void OnCreate()
    {
        if (_radar is not null)
            _radar.OnTargetEnter = OnTargetEnter;
    }

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        _blockUnit = blockUnit;
        if (Unit is { } unit)
            unit.Stat.Attack = PowerupAttack(FindRecord(id, star));
        Transform.Position = new Vector3(pos, 0f);
        _fakeRigibody.Throw(new Vector2(1f, 0f), 0f, 0f);
        _state = State.Drop;
        _greenPipeIndex = 0;
        EnableBloom(ProjectileCarrierController.BloomState.None);
    }

    /// Shows the glow in place of the body while the stone is inside a pipe.
    public void EnableBloom(ProjectileCarrierController.BloomState state)
    {
        bool glow = state != ProjectileCarrierController.BloomState.None;
        if (_bloom is not null)
        {
            if (state == ProjectileCarrierController.BloomState.Green)
                _bloom.ShowGreen();
            else if (state == ProjectileCarrierController.BloomState.Blue)
                _bloom.ShowBlue();
            else
                _bloom.Hide();
        }
        // The body comes back only with None, so the way out of the pipe has to pass it or the
        // stone rolls on unseen.
        Unit?.Renderer?.SceneObject.SetActive(!glow);
    }

    protected override Vector2 GetTargetPos() => Utils.Position2D(Transform);

    protected override void OnFlyComplete() { }

    public override void UpdateDT(float dt)
    {
        if (!StayForBattle())
            return;
        var map = GamePlayManager.Instance?.Map;
        switch (_state)
        {
            case State.Drop:
                _fakeRigibody.ThrowUpdateDt(dt);
                if (map is not null && map.IsInPullInArea(Transform.Position.X, Transform.Position.Y))
                    _state = State.PullIn;
                break;
            case State.PullIn:
                TickPullIn(map, dt);
                break;
            case State.InGreenPipe:
                TickInPipe(map, dt);
                break;
            case State.PullOut:
                _fakeRigibody.JumpUpdateDt(dt);
                if (_fakeRigibody is not { IsJumping: true })
                    _state = State.Ground;
                break;
            case State.Ground:
                TickGround(map, dt);
                break;
        }
    }

    void TickPullIn(Map? map, float dt)
    {
        // With no pipe points the stone skips the pipe and goes to PullOut without the jump that
        // TickInPipe starts.
        if (map?.GreenPipePoints is not { Count: > 0 } points)
        {
            _state = State.PullOut;
            return;
        }
        var target = points[0].Position;
        // Both speeds add up: the defaults give 5 + 5 = 10 units per second, or 0.2 in a tick of
        // 0.02 s.
        Transform.Position = MoveTowards(Transform.Position, target, (_pullInSpeed + _suckStrength) * dt);
        if (Vector3.Distance(Transform.Position, target) > 0.05f)
            return;
        Transform.Position = target;
        _state = State.InGreenPipe;
        EnableBloom(ProjectileCarrierController.BloomState.Green);
    }

    void TickInPipe(Map? map, float dt)
    {
        var points = map?.GreenPipePoints ?? [];
        var from = Transform.Position;
        if (_greenPipeIndex < points.Count)
        {
            var target = points[_greenPipeIndex].Position;
            float step = PipeSpeed * dt;
            if (Vector3.Distance(from, target) <= step)
            {
                Transform.Position = target;
                // A tick reaches at most one point and the rest of its step is dropped, so two
                // points 0.1 apart still take a tick each.
                _greenPipeIndex++;
            }
            else
            {
                Transform.Position = MoveTowards(from, target, step);
            }
        }
        // Tested after the move, so the tick that reaches the last point also starts the jump. It
        // has to start here, because PullOut ends as soon as nothing is jumping.
        if (_greenPipeIndex >= points.Count)
        {
            _state = State.PullOut;
            var landing = map?.Ground?.RandomTroopPosition() ?? Transform.Position;
            _fakeRigibody.Jump(landing);
            EnableBloom(ProjectileCarrierController.BloomState.None);
            return;
        }
        // A zero move gives no direction to turn to, as in the first pipe tick, so the old
        // rotation stays.
        var moved = Transform.Position - from;
        if (moved.LengthSquared() > 0f)
            Transform.Rotation = Utils.RotateToDirection(moved, 1f);
    }

    void TickGround(Map? map, float dt)
    {
        if (Unit is not { } unit)
            return;
        // Speed is scaled by 0.05: a GetSpeed of 20 rolls the stone 1 unit per second.
        var next = Transform.Position + new Vector3(1f, 0f, 0f) * unit.GetSpeed() * dt * 0.05f;
        if (_fakeRigibody is null)
            Transform.Position = next;
        else
            _fakeRigibody.Move(next, dt);
        // Without a map or ground the edge is infinitely far, so this test does not remove the
        // stone.
        if (Transform.Position.X > (map?.Ground?.EnemyMax.X ?? float.PositiveInfinity))
        {
            _state = State.None;
            DeleteUnit();
        }
    }

    /// <summary>
    /// A touch reported before Ground is dropped, not kept for the landing.
    /// </summary>
    void OnTargetEnter(Unit unit)
    {
        if (_state != State.Ground || _dealDamageData is null || Unit is not { } self)
            return;
        unit.TakeDamage(_dealDamageData.GetDealDamageRuntime(self, null, null, null));
    }

    /// <summary>
    /// Does not overshoot: from x = 0 to x = 4 a step of 1 gives 1, and a step of 4 or more gives
    /// the target itself. The tiny-length test avoids dividing by zero.
    /// </summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length <= 1e-6f ? to : from + d / length * step;
    }
}
