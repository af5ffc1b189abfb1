/*
 * Moves a pickup through its states: Shoot while it flies to a point chosen at launch, Ground
 * while it walks left, and None once it is taken or has reached the wall. The radar is switched on
 * only by the landing, and its callback ends the pickup. UpdateDT drives both the flight and the
 * walk, and removes the unit when the battle phase ends.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// A pickup that lands in the troop zone and walks back toward the left wall; anything its radar meets takes
/// it, and it is gone.
public sealed class PowerupBuffController : PowerupController
{
    public enum State
    {
        None = 0,
        Shoot = 1,
        Ground = 2,
    }

    [SerializeField] internal Radar? _radar;
    [NonSerialized] PowerupBuff? _powerupBuff;
    [NonSerialized] State _state;
    [NonSerialized] bool _isInit;
    [NonSerialized] Vector2 _target;

    public State CurState => _state;

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        // The unit comes from a pool, so Setup can run again on the same instance; the radar
        // callback is hooked up just once.
        if (!_isInit && _radar is not null)
        {
            _radar.OnTargetEnter = OnTargetEnter;
            _isInit = true;
        }
        _blockUnit = blockUnit;
        _powerupBuff = new PowerupBuff { Id = id };
        _state = State.Shoot;
        // Must precede CreateFly, which reads the target through GetTargetPos.
        _target = PickTarget();
        CreateFly(pos);
        // Keeps units that the pickup flies over from taking it before it lands.
        _radar?.SceneObject.SetActive(false);
        Unit?.Renderer?.Idle();
    }

    static Vector2 PickTarget()
    {
        if (GamePlayManager.Instance?.Map?.Ground is not { } ground)
            return Vector2.Zero;
        float troopMax = ground.TroopMax.X;
        // From the troop zone's right edge to halfway toward the enemy zone: edges at 2 and 6 give
        // an x between 2 and 4.
        float x = Rng.Range(troopMax, (troopMax + ground.EnemyMin.X) / 2f);
        return new Vector2(x, ground.RandomTroopY());
    }

    protected override Vector2 GetTargetPos() => _target;

    protected override void OnFlyComplete()
    {
        _state = State.Ground;
        _radar?.SceneObject.SetActive(true);
    }

    void OnTargetEnter(Unit unit)
    {
        if (_state != State.Ground)
            return;
        // Leaving Ground before the deletion makes any further radar contact do nothing.
        _state = State.None;
        DeleteUnit();
    }

    public override void UpdateDT(float dt)
    {
        if (!StayForBattle())
            return;
        if (_state == State.Shoot)
        {
            AdvanceFlight(dt);
            return;
        }
        if (_state != State.Ground || Unit is not { } unit)
            return;
        // The unit's speed is scaled by 0.05, so a speed of 20 covers 1 unit of distance per
        // second.
        Transform.Position += new Vector3(-1f, 0f, 0f) * unit.GetSpeed() * dt * 0.05f;
        unit.Renderer?.Walk();
        // Without a map the limit is negative infinity, so the walk has no wall to end at.
        if (Transform.Position.X <= (GamePlayManager.Instance?.Map?.XLeft ?? float.NegativeInfinity))
        {
            _state = State.None;
            DeleteUnit();
        }
    }
}
