/*
 * Holds one carrier's state and the list of enemies it blocks. ChangeState stores the new state,
 * hands it to EnterStrategy and then raises OnStateChanged; the movement strategies call it when
 * their stretch is over. Enemies are taken in through TryRegisterBlockedEnemy, which purges dead
 * or inactive entries before it measures the list against BlockValue. Death lets the held enemies
 * go, while deletion also resets the controller and takes it off the victory event.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// The controller of a player-side carrier unit and the base of the hero's controller: its state, troop
/// identity, the class-counter rule for the damage it takes, and the enemies it holds. Plain carriers of
/// spawner pieces are never made by the shipped game; the hero is the live user of this class.
public partial class ProjectileCarrierController : UnitController, IEnemyBlocker
{
    public enum State
    {
        Drop = 0,
        PuzzleGrid = 1,
        PullIn = 2,
        InGreenPipe = 3,
        PullOut = 4,
        Ground = 5,
        Victory = 6,
    }

    [SerializeField] internal float _unitScale = 0.75f;
    [SerializeField] internal bool _isMelee = true;
    [NonSerialized] protected State _state = State.PuzzleGrid;
    [NonSerialized] protected TroopRole _troopRole;
    /// <summary>
    /// Kept as a number and cast to TroopRole when the damage rule looks up a counter.
    /// </summary>
    [NonSerialized] protected int _troopClass;
    [NonSerialized] protected ProjectileCarrierMoving? _troopMoving;
    /// <summary>
    /// Holds an enemy at most once and grows only while its count is below BlockValue; entries that
    /// died stay until the next cleanup.
    /// </summary>
    [NonSerialized] readonly List<EnemyController> _lstBlockingEnemies = [];
    [NonSerialized] bool _victoryBound;

    public event Action<State>? OnStateChanged;

    public State CurState => _state;

    public TroopRole TroopRole => _troopRole;

    public int TroopClass => _troopClass;

    public ProjectileCarrierMoving? ProjectileCarrierMoving => _troopMoving;

    public override void ApplyControlled(bool isControlled) => Pause = isControlled;

    /// <summary>
    /// Reaches only the weapons held at the time of the call; one added later keeps its own Pause
    /// value.
    /// </summary>
    public void PauseAttack(bool pause)
    {
        if (Unit is null)
            return;
        foreach (var weapon in Unit.Weapons)
            weapon.Pause = pause;
    }

    public virtual void ChangeState(State state, object? param = null)
    {
        // The state is set before EnterStrategy runs, so code called from there already reads the
        // new CurState, while listeners hear of it last.
        _state = state;
        EnterStrategy(state, param);
        RaiseStateChanged(state);
    }

    protected void RaiseStateChanged(State state) => OnStateChanged?.Invoke(state);

    protected void BindVictory()
    {
        // The flag stops a second subscription, which would run OnVictory twice for one win.
        // Without a manager it stays false, so a later call can still bind.
        if (_victoryBound || GamePlayManager.Instance is not { } driver)
            return;
        driver.OnVictory += OnVictory;
        _victoryBound = true;
    }

    protected void UnbindVictory()
    {
        if (!_victoryBound)
            return;
        if (GamePlayManager.Instance is { } driver)
            driver.OnVictory -= OnVictory;
        // Cleared even when the manager is gone, so that the next BindVictory can subscribe again.
        _victoryBound = false;
    }

    /// A won wave: a fighter on the ground stops and cheers; in other states nothing happens.
    public virtual void OnVictory()
    {
        // Writes the field directly: neither EnterStrategy nor OnStateChanged runs from here.
        if (_state == State.Ground)
            _state = State.Victory;
    }

    /// Enemies of a class this carrier's class is weak against hit harder.
    public virtual void OnPreTakeDamage(ImpactDamage impact, Unit? source, Weapon? weapon, Projectile? projectile, Explosion? explosion)
    {
        if (source?.Controller is not EnemyController enemy)
            return;
        // The enemy's class goes in first and this carrier's second; without an entry for the pair
        // the impact stays as it was.
        if (ConfigManager.ClassCounter?.GetClassCounter(enemy.EnemyClass, (TroopRole)_troopClass) is { } counter)
        {
            impact.IsCounter = true;
            // Changes the caller's impact in place: a DamageBonus of 0.25 turns a BaseAmount of
            // 100 into 125.
            impact.BaseAmount *= 1 + counter.DamageBonus;
        }
    }

    public virtual void OnDieEvent()
    {
        ReleaseAllBlockedEnemies();
        _fakeRigibody?.Reset();
    }

    public virtual void OnDeleteEvent()
    {
        ReleaseAllBlockedEnemies();
        Unit?.HealthBar?.Hide();
        Reset();
        // Still works after Reset, because Reset leaves _victoryBound alone.
        UnbindVictory();
        PlayDeleteEffect();
    }

    public override void Reset()
    {
        ResetTroopParts();
        Unit?.RemoveAllWeapon();
        _troopMoving = null;
        // Set without ChangeState, so a reset raises no state event.
        _state = State.PuzzleGrid;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        ReleaseAllBlockedEnemies();
        _troopRole = TroopRole.None;
        _troopClass = 0;
        _isMelee = true;
        if (Unit is { } unit)
        {
            unit.Invisible = true;
            if (unit.GetUnitEffect(nameof(UnitEffectId.BoostUpEffect)) is { } boost)
                unit.RemoveUnitEffect(boost);
        }
        // Drops every subscriber, so listeners must subscribe again after a reset.
        OnStateChanged = null;
    }

    public int BlockValue => Orvo.Game.Data.Define.GetTroopBlockValue(_troopRole);

    public bool CanReceiveBlockRequest()
    {
        if (Unit is not { IsAlive: true, Invisible: false } || _state != State.Ground || BlockValue <= 0)
            return false;
        // Dead or inactive enemies give their places back before the count is taken.
        CleanupBlockedEnemies();
        return _lstBlockingEnemies.Count < BlockValue;
    }

    public bool TryRegisterBlockedEnemy(EnemyController enemy)
    {
        if (enemy is null)
            return false;
        CleanupBlockedEnemies();
        // Asked before the capacity check, so an enemy already held is confirmed even when the
        // carrier is full. With a BlockValue of 2 and two held, either of them gets true and a
        // third gets false.
        if (_lstBlockingEnemies.Contains(enemy))
            return true;
        if (!CanReceiveBlockRequest())
            return false;
        _lstBlockingEnemies.Add(enemy);
        return true;
    }

    public void UnregisterBlockedEnemy(EnemyController enemy)
    {
        if (enemy is not null)
            _lstBlockingEnemies.Remove(enemy);
    }

    public bool IsBlockingEnemy(EnemyController enemy) => enemy is not null && _lstBlockingEnemies.Contains(enemy);

    void CleanupBlockedEnemies()
    {
        // Runs backwards because RemoveAt shifts the later entries down, and a forward loop would
        // skip one.
        for (int i = _lstBlockingEnemies.Count - 1; i >= 0; i--)
        {
            var enemy = _lstBlockingEnemies[i];
            if (enemy?.Unit is not { IsAlive: true } unit || !unit.SceneObject.ActiveInHierarchy)
                _lstBlockingEnemies.RemoveAt(i);
        }
    }

    protected void ReleaseAllBlockedEnemies()
    {
        // Counting down keeps the index valid should ClearBlocker answer by unregistering that
        // enemy.
        for (int i = _lstBlockingEnemies.Count - 1; i >= 0; i--)
            _lstBlockingEnemies[i]?.ClearBlocker(this);
        _lstBlockingEnemies.Clear();
    }
}
