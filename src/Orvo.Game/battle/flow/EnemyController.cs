/*
 * Drives one enemy life from spawn to removal. Setup writes the scaled row values into the unit,
 * pauses its weapons, starts the throw and binds the unit and weapon events; UpdateDT then runs
 * the throw until Land switches to the ground state, where each tick picks a target, updates the
 * blocker and perhaps walks. A blocker is a two-sided link: the enemy holds _currentBlocker and
 * the blocker lists the enemy, so either side must let go when it leaves. Death, deletion,
 * knockback, Reset and the next Setup all release it, because instances are reused.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// An ordinary enemy: thrown from the spawner onto the enemy zone, it lands, walks left toward the hero, fights
/// what its weapons find with the hero always first, can be held by blockers, pauses briefly at each shot and
/// reports itself to the battle driver when it is removed.
public class EnemyController : EnemyBaseController
{
    public const string BLOCKER_TEAM_ID = "Blue";

    public enum State
    {
        Throwing = 0,
        Ground = 1,
    }

    [SerializeField] internal FakeRigibody _fakeRigibody = null!;
    [SerializeField] internal bool _isMelee = true;
    [SerializeField] internal float _unitScale = 0.7f;
    [SerializeField] internal float _pauseMoveOnAttackSec = 0.12f;
    [SerializeField] internal float _blockScanInterval = 0.05f;
    [SerializeField] internal float _blockRangeX = 0.45f;
    [SerializeField] internal float _blockRangeY = 0.4f;
    [NonSerialized] protected EnemyId _enemyId;
    [NonSerialized] protected TroopRole _enemyClass;
    [NonSerialized] protected Vector2 _direction = new(-1f, 0f);
    [NonSerialized] protected State _state = State.Throwing;
    [NonSerialized] protected bool _isSummon;
    [NonSerialized] int _rogueliteExp;
    [NonSerialized] protected Unit? _target;
    /// <summary>
    /// Holds the map's MainCharacter unit, the hero, as set in Setup; the castle methods below all
    /// work on this unit.
    /// </summary>
    [NonSerialized] protected Unit? _castleUnit;
    [NonSerialized] IEnemyBlocker? _currentBlocker;
    [NonSerialized] protected float _pauseMoveTimer;
    [NonSerialized] float _blockScanTimer;
    [NonSerialized] bool _wasControlledByStatus;
    [NonSerialized] protected bool _reported;
    /// <summary>
    /// The weapons whose OnPreShot this enemy listens to, kept so that unbinding reaches exactly
    /// those even if the unit's weapons differ by then.
    /// </summary>
    [NonSerialized] readonly List<Weapon> _boundWeapons = new(4);
    [NonSerialized] Action<Knockback>? _onBeginKnockback;
    [NonSerialized] Action? _onDelete;
    [NonSerialized] Action? _onDie;
    [NonSerialized] DamageHook? _onPreTakeDamage;
    [NonSerialized] Action? _onWeaponPreShot;

    public State CurState => _state;

    public FakeRigibody? FakeRigibody => _fakeRigibody;

    public int RogueliteExp => _rogueliteExp;

    public EnemyId EnemyId => _enemyId;

    public TroopRole EnemyClass => _enemyClass;

    public bool IsSummon => _isSummon;

    public IEnemyBlocker? CurrentBlocker => _currentBlocker;

    public Unit? Target => _target;

    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon)
    {
        // Drops whatever link and weapon listeners a previous life left, before the new values
        // overwrite the state they belong to.
        ReleaseBlocker();
        UnbindWeaponMovePauseEvents();
        _enemyId = record.Id;
        _enemyClass = record.Class;
        _isSummon = isSummon;
        _reported = false;
        if (isSummon)
            GamePlayManager.Instance?.AddSummonCount();
        if (Unit is not { } unit)
            return;
        // A spawn without a wave turn keeps the plain row values. With one, a row HP of 100 and a
        // scale of 1.5 give 150.
        float hpScale = waveTurnRecord?.HpScale ?? 1f, attackScale = waveTurnRecord?.AttackScale ?? 1f, speedScale = waveTurnRecord?.SpeedScale ?? 1f;
        unit.Stat.Speed = record.Speed * speedScale;
        unit.Stat.MaxHP = record.HP * hpScale;
        unit.Stat.Attack = record.Attack * attackScale;
        // The row's attack speed and range go to the first weapon only; further weapons keep their
        // own data. ApplyAttackRange follows because the range has just changed.
        if (unit.GetWeapon(0) is { } first)
        {
            first.Data.AttackSpeed = record.AttackSpeed;
            first.Data.AttackRange = record.AttackRange;
            first.ApplyAttackRange();
        }
        // Weapons stay paused through the throw, and Land releases them.
        PauseAttack(true);
        Transform.Position = pos;
        Transform.LocalScale = new Vector3(_unitScale, _unitScale, 1f);
        _target = null;
        _pauseMoveTimer = 0f;
        _blockScanTimer = 0f;
        _wasControlledByStatus = false;
        _direction = new Vector2(-1f, 0f);
        _castleUnit = GamePlayManager.Instance?.Map?.MainCharacter?.Unit;
        unit.Renderer?.Rotate(_direction);
        unit.Renderer?.SetSortingOrder(9);
        _rogueliteExp = record.RogueliteExp;
        OnBeginThrowing();
        // Each life binds again (the pool's reset clears a unit's events); the handlers are made once.
        unit.OnBeginKnockback += _onBeginKnockback ??= OnBeginKnockback;
        unit.OnDelete = _onDelete ??= OnDeleteEvent;
        unit.OnDie = _onDie ??= OnDieEvent;
        unit.OnPreTakeDamage += _onPreTakeDamage ??= OnPreTakeDamage;
        BindWeaponMovePauseEvents();
    }

    // A pooled enemy lives many lives; its handlers are made with it, so no spawn makes one.
    protected override void OnCreate()
    {
        _onBeginKnockback = OnBeginKnockback;
        _onDelete = OnDeleteEvent;
        _onDie = OnDieEvent;
        _onPreTakeDamage = OnPreTakeDamage;
        _onWeaponPreShot = OnWeaponPreShot;
    }

    public override void Play()
    {
        _state = State.Throwing;
        _direction = new Vector2(-1f, 0f);
        Unit?.Renderer?.Walk();
    }

    public void PauseAttack(bool pause)
    {
        if (Unit is null)
            return;
        foreach (var weapon in Unit.Weapons)
            weapon.Pause = pause;
    }

    /// <summary>
    /// Hides the enemy while it is in the air; blockers and the castle check skip invisible units
    /// in the same way. A summon gets no jump, so it stays at the position it was given.
    /// </summary>
    protected virtual void OnBeginThrowing()
    {
        if (Unit is { } unit)
            unit.Invisible = true;
        if (!_isSummon && _fakeRigibody is not null && GamePlayManager.Instance?.Map?.Ground is { } ground)
            _fakeRigibody.Jump(ground.RandomEnemyPosition());
    }

    /// <summary>
    /// Pause is set by ApplyControlled, so a controlled enemy stops its throw, its timers and its
    /// blocker checks as well as its walk.
    /// </summary>
    public override void UpdateDT(float dt)
    {
        if (Pause)
            return;
        if (_state == State.Throwing)
            MoveInThrowing(dt);
        else
            MoveInGround(dt);
    }

    protected virtual void MoveInThrowing(float dt)
    {
        _fakeRigibody.JumpUpdateDt(dt);
        if (_fakeRigibody is { IsJumping: true })
            return;
        Land();
    }

    /// <summary>
    /// Undoes what the throw set up: visible again, drawn one order lower and weapons released. The
    /// avoidance grid is chosen here, melee and ranged enemies each using their own.
    /// </summary>
    protected void Land()
    {
        _state = State.Ground;
        Transform.LocalRotation = Quaternion.Identity;
        var map = GamePlayManager.Instance?.Map;
        _fakeRigibody.ChangeAvoidGridSystem(_isMelee ? map?.AvoidMeleeSystem : map?.AvoidRangedSystem);
        if (Unit is { } unit)
        {
            unit.Invisible = false;
            unit.Renderer?.SetSortingOrder(8);
        }
        PauseAttack(false);
    }

    /// <summary>
    /// The order matters: the hero is tried first, and other targets only when no weapon can hit
    /// it. Blockers are updated even while the hero is being attacked. Only the hero in reach, a
    /// blocker or a shot pause stops the walk; another target merely turns the enemy, which keeps
    /// walking between shots.
    /// </summary>
    protected virtual void MoveInGround(float dt)
    {
        Unit?.Renderer?.Walk();
        bool castle = CheckCanAttackCastle();
        if (!castle)
            CheckCanAttack();
        _pauseMoveTimer = Math.Max(0f, _pauseMoveTimer - dt);
        UpdateBlocker(dt);
        if (castle || _currentBlocker is not null || _pauseMoveTimer > 0f)
            return;
        WalkLeft(dt);
    }

    /// <summary>
    /// Steps left by speed * dt * GlobalSpeedScale. The limit never pushes an enemy back to the
    /// right: with XLeft at -5, a step from -4.9 to -5.1 ends at -5, while an enemy already at -5.2
    /// stays at -5.2.
    /// </summary>
    protected void WalkLeft(float dt)
    {
        if (Unit is not { } unit)
            return;
        _direction = new Vector2(-1f, 0f);
        unit.Renderer?.Rotate(_direction);
        var p = Transform.Position;
        var next = new Vector3(p.X + _direction.X * unit.GetSpeed() * dt * Engine.Define.GlobalSpeedScale, p.Y + _direction.Y * unit.GetSpeed() * dt * Engine.Define.GlobalSpeedScale, 0f);
        // One that slipped past the hero waits at the field's left end, in the hero's reach: walking on, it
        // would never be killed and its wave would never end.
        if (GamePlayManager.Instance?.Map is { } map && next.X < map.XLeft)
            next = next with { X = Math.Min(p.X, map.XLeft) };
        if (_fakeRigibody is not null)
            _fakeRigibody.Move(next, dt);
        else
            Transform.Position = next;
    }

    /// <summary>
    /// True when some weapon is ready to attack and has the living, visible hero on its radar. The
    /// first such weapon decides, and the rest are not examined.
    /// </summary>
    public bool CheckCanAttackCastle()
    {
        if (_castleUnit is not { IsAlive: true, Invisible: false } castle || !castle.SceneObject.ActiveInHierarchy || Unit is not { } unit)
            return false;
        foreach (var weapon in unit.Weapons)
        {
            if (weapon?.Radar is not { } radar || !weapon.CanAttack())
                continue;
            int index = IndexOf(radar.LstTarget, castle);
            if (index < 0)
                continue;
            // Moves the hero ahead of targets the radar found earlier, as the front entry is the
            // one treated as the current target.
            if (index > 0)
                radar.MoveTargetToFront(castle);
            if (!ReferenceEquals(_target, castle))
                Face(castle);
            return true;
        }
        return false;
    }

    static int IndexOf(IReadOnlyList<Unit> list, Unit unit)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], unit))
                return i;
        }
        return -1;
    }

    public bool CheckCanAttack()
    {
        if (Unit is not { } unit)
            return false;
        foreach (var weapon in unit.Weapons)
        {
            if (weapon is null || !weapon.CanAttack())
                continue;
            // Reads the front entry without a count check, so it relies on CanAttack() being true
            // only when the radar holds a target.
            var first = weapon.Radar!.LstTarget[0];
            if (!ReferenceEquals(first, _target))
                Face(first);
            return true;
        }
        return false;
    }

    void Face(Unit target)
    {
        _target = target;
        var d = target.Transform.Position - Transform.Position;
        Unit?.Renderer?.Rotate(new Vector2(d.X, d.Y));
    }

    /// <summary>
    /// Takes the longer of the two pauses instead of adding them: two weapons firing in one tick
    /// pause the walk for 0.12 s, not 0.24 s.
    /// </summary>
    void OnWeaponPreShot() => _pauseMoveTimer = Math.Max(_pauseMoveTimer, _pauseMoveOnAttackSec);

    void BindWeaponMovePauseEvents()
    {
        if (Unit is null)
            return;
        foreach (var weapon in Unit.Weapons)
        {
            weapon.OnPreShot += _onWeaponPreShot ??= OnWeaponPreShot;
            _boundWeapons.Add(weapon);
        }
    }

    /// <summary>
    /// Clearing the list afterwards makes a repeated call do nothing, which matters because
    /// deletion, Reset and the next Setup each call it.
    /// </summary>
    void UnbindWeaponMovePauseEvents()
    {
        foreach (var weapon in _boundWeapons)
            weapon.OnPreShot -= _onWeaponPreShot;
        _boundWeapons.Clear();
    }

    /// <summary>
    /// A held enemy only checks its blocker, and a tick that loses one does not look for another. A
    /// free enemy scans at intervals: with 0.05 s and ticks of 0.02 s, every third tick, as the
    /// surplus is discarded. An interval of 0 or less scans each tick.
    /// </summary>
    protected void UpdateBlocker(float dt)
    {
        if (_currentBlocker is not null)
        {
            if (!IsBlockerValid(_currentBlocker))
                ReleaseBlocker();
            return;
        }
        if (_blockScanInterval > 0f)
        {
            _blockScanTimer += dt;
            if (_blockScanTimer < _blockScanInterval)
                return;
            _blockScanTimer = 0f;
        }
        TryAcquireBlocker();
    }

    /// <summary>
    /// Takes the first blocker in registry order that is in range and has room, not the nearest.
    /// </summary>
    void TryAcquireBlocker()
    {
        if (ZkObjectManager.Instance is not { } registry || Unit is not { } unit)
            return;
        var blue = registry.GetUnitsByTeam(BLOCKER_TEAM_ID);
        for (int i = 0; i < blue.Count; i++)
        {
            var other = blue[i];
            if (other is not { IsAlive: true, Invisible: false } || !other.SceneObject.ActiveInHierarchy)
                continue;
            if (other.Controller is not IEnemyBlocker blocker || !blocker.CanReceiveBlockRequest() || !IsWithinBlockRange(unit, other))
                continue;
            // The blocker has the last word. The enemy stores its end of the link only after being
            // accepted, so the two sides agree from the start.
            if (!blocker.TryRegisterBlockedEnemy(this))
                continue;
            _currentBlocker = blocker;
            _target = other;
            return;
        }
    }

    /// <summary>
    /// The reach is a box, not a circle: offsets of 0.4 and 0.3 are 0.5 apart yet lie within the
    /// limits of 0.45 and 0.4.
    /// </summary>
    bool IsWithinBlockRange(Unit self, Unit other)
    {
        var a = self.GetPosition();
        var b = other.GetPosition();
        return MathF.Abs(a.X - b.X) <= _blockRangeX && MathF.Abs(a.Y - b.Y) <= _blockRangeY;
    }

    /// <summary>
    /// Asks the blocker as well, since it may have dropped this enemy from its list without a
    /// message. The range is checked again because either unit may have moved.
    /// </summary>
    bool IsBlockerValid(IEnemyBlocker blocker) =>
        blocker.Unit is { IsAlive: true, Invisible: false } other && other.SceneObject.ActiveInHierarchy && blocker.BlockValue > 0
        && blocker.IsBlockingEnemy(this) && Unit is { } self && IsWithinBlockRange(self, other);

    void ReleaseBlocker()
    {
        // The field is emptied before the blocker is told, so anything that calls back in here
        // finds no link left to release.
        var blocker = _currentBlocker;
        _currentBlocker = null;
        blocker?.UnregisterBlockedEnemy(this);
    }

    /// Forgets <paramref name="blocker"/> without telling it (it is letting go of everyone).
    public void ClearBlocker(IEnemyBlocker blocker)
    {
        if (ReferenceEquals(_currentBlocker, blocker))
            _currentBlocker = null;
    }

    /// <summary>
    /// The stun ends only on the change from controlled to free, so repeated calls with false do
    /// not restart the animation. An enemy freed in mid-throw does not get the walk animation from
    /// here.
    /// </summary>
    public override void ApplyControlled(bool isControlled)
    {
        if (_wasControlledByStatus && !isControlled)
        {
            Unit?.Renderer?.StopStun();
            if (_state == State.Ground)
                Unit?.Renderer?.Walk();
        }
        Pause = _wasControlledByStatus = isControlled;
    }

    /// <summary>
    /// Being pushed breaks the hold at once, which frees the blocker's slot for another enemy.
    /// </summary>
    void OnBeginKnockback(Knockback knockback)
    {
        ReleaseBlocker();
        if (GamePlayManager.Instance?.Map?.Ground is { } ground)
            knockback.Fly?.SetBounds(ground.GetKnockbackBounds(), stopWhenHitBounds: false);
        _fakeRigibody.Reset();
    }

    /// <summary>
    /// Only hits from a projectile carrier can be counters. If the table has an entry for the
    /// carrier's class against this enemy's, the damage grows by its bonus: 100 with a bonus of
    /// 0.25 becomes 125. Other hits pass unchanged.
    /// </summary>
    public virtual void OnPreTakeDamage(ImpactDamage impact, Unit? source, Weapon? weapon, Projectile? projectile, Explosion? explosion)
    {
        if (source?.Controller is not ProjectileCarrierController carrier)
            return;
        if (ConfigManager.ClassCounter?.GetClassCounter((TroopRole)carrier.TroopClass, _enemyClass) is { } counter)
        {
            impact.IsCounter = true;
            impact.BaseAmount *= 1 + counter.DamageBonus;
        }
    }

    /// <summary>
    /// Death frees the blocker's slot right away; the report to the battle driver is left to
    /// OnDeleteEvent, which also covers enemies removed without dying.
    /// </summary>
    protected virtual void OnDieEvent() => ReleaseBlocker();

    protected virtual void OnDeleteEvent()
    {
        ReleaseBlocker();
        UnbindWeaponMovePauseEvents();
        if (Unit is not { } unit)
            return;
        unit.Invisible = true;
        _fakeRigibody.Reset();
        if (!unit.AlwaysShowHealthBar)
            unit.HealthBar?.Hide();
        if (ZkObjectManager.Instance?.CreateVisualEffect(VisualEffectId.Disappear) is { } effect)
        {
            effect.Transform.Position = new Vector3(unit.GetPosition(), 0f);
            effect.Transform.LocalScale = Vector3.One;
            effect.Play();
        }
        // _reported goes back to false in Setup, not in Reset, so a second delete before the next
        // life is still ignored.
        ReportRemoved(_isSummon, ref _reported);
    }

    /// <summary>
    /// Returns the enemy to its pre-throw state and drops its references to the target and the
    /// hero, so that a pooled instance does not hold on to units of an earlier battle.
    /// </summary>
    public override void Reset()
    {
        ReleaseBlocker();
        UnbindWeaponMovePauseEvents();
        _state = State.Throwing;
        _target = null;
        _castleUnit = null;
        _direction = new Vector2(-1f, 0f);
        _wasControlledByStatus = false;
        _pauseMoveTimer = 0f;
        _blockScanTimer = 0f;
    }
}
