/*
 * Runs the hero's life in a battle: Setup prepares the unit, bag, stats and event handlers,
 * UpdateDT drives attacks, movement and shields each tick, and Reset or OnDeleteEvent lets go of
 * the handlers. Setup leaves the hero without weapons; they arrive through
 * SyncWeaponsFromExternalChannels, which should happen before a wave's battle starts because the
 * shot warming then looks up their slots. The wave handlers restart the attack timers, and
 * ChangeState picks the mover that UpdateDT runs.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// The hero: the player's one fighter, standing at the left end of the field for the castle. It holds one
/// weapon per projectile channel of the energy board and fires exactly one shot per ammo item of its bag, in
/// arrival order; Shield and Heal weapons act on it directly; its death loses the battle.
public sealed partial class HeroController : ProjectileCarrierController, IEnergyHero, IEnergyCarrierHero
{
    /// <summary>
    /// Last fallback for max HP, used when neither the hero's total stat nor the config record has
    /// a positive value.
    /// </summary>
    [SerializeField] internal double _defaultMaxHp = 500;
    [SerializeField] internal double _defaultAttack = 30;
    [SerializeField] internal float _defaultSpeed = 1f;
    [SerializeField] internal ProjectileBagManager _projectileBagInPrefab = null!;
    [SerializeField] internal Transform? _projectileBagAnchor;
    [SerializeField] internal Transform? _carrierLandAnchor;
    [SerializeField] internal Transform _weaponTrans = null!;
    /// <summary>
    /// The serialized value lasts only until SetupStats overwrites it.
    /// </summary>
    [SerializeField] internal float _heroAttackSpeed = 1f;
    [SerializeField] internal float _postFireTargetingDelay = 0.1f;

    /// <summary>
    /// The bag in use: chosen by Setup and null again after Reset.
    /// </summary>
    [NonSerialized] ProjectileBagManager? _projectileBag;
    [NonSerialized] bool _runtimeBound;
    /// <summary>
    /// The manager that was subscribed to, kept so that unbinding reaches the same object even if
    /// GamePlayManager.Instance has changed.
    /// </summary>
    [NonSerialized] GamePlayManager? _boundDriver;

    public ProjectileBagManager? ProjectileBag => _projectileBag;

    public ProjectileBagManager? ProjectileBagInPrefab => _projectileBagInPrefab;

    public bool IsAlive => Unit is { IsAlive: true };

    public Vector3 WorldPosition => Transform.Position;

    public float HeroAttackSpeed => _heroAttackSpeed;

    /// <summary>
    /// Without a unit only the position and rotation are set. Otherwise the order matters: the bag
    /// must be stored before it is placed and its channels synced, and the old slots are cleared
    /// before the new stats and state are applied.
    /// </summary>
    public void Setup(int heroId, Vector2 startPos, ProjectileBagManager? projectileBag)
    {
        Transform.Position = new Vector3(startPos.X, startPos.Y, 0f);
        Transform.LocalRotation = Quaternion.Identity;
        if (Unit is not { } unit)
            return;
        unit.SceneObject.SetActive(true);
        unit.Reset();
        ClearWeaponSlots();
        _troopRole = TroopRole.Shooter;
        _troopClass = (int)TroopRole.Shooter;
        // The prefab's own bag wins over the one passed in.
        var bag = _projectileBagInPrefab ?? projectileBag;
        if (bag is not null)
        {
            if (!bag.SceneObject.ActiveSelf)
                bag.SceneObject.SetActive(true);
            bag.Setup(0);
        }
        _projectileBag = bag;
        RefreshProjectileBagAnchorPosition();
        SetupStats((HeroId)heroId);
        BindRuntimeEvents();
        BindShieldAmountEvents();
        ChangeState(State.Ground);
        RebuildWeaponSlotsFromDescriptors(null);
        // With no slots left, this empties the displayed channels and removes every channel still
        // in the bag.
        SyncBagChannels();
        _heroAttackTimer = 0f;
        RefreshAmmoGate();
    }

    /// <summary>
    /// An anchor sets the bag's world pose. Without one, a bag under another parent is centred on
    /// that parent, while a bag directly under the hero keeps its place.
    /// </summary>
    public void RefreshProjectileBagAnchorPosition()
    {
        if (_projectileBag is not { } bag)
            return;
        if (_projectileBagAnchor is { } anchor)
        {
            bag.Transform.Position = anchor.Position;
            bag.Transform.Rotation = anchor.Rotation;
        }
        else if (bag.Transform.Parent != Transform)
        {
            bag.Transform.LocalPosition = Vector3.Zero;
            bag.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public Vector3 GetCarrierLandPosition() => (_carrierLandAnchor ?? Transform).Position;

    void SetupStats(HeroId heroId)
    {
        if (Unit is not { } unit)
            return;
        var record = ConfigManager.Hero?.GetById(heroId);
        var total = VelkorUtils.GetHeroTotalStat();
        // The first positive value wins: a total of 0 with a record HP of 800 gives 800, and
        // without a record the default is used. Attack follows the same order, but speed skips the
        // total.
        unit.Stat.MaxHP = total.MaxHP > 0 ? total.MaxHP : record is { HP: > 0 } ? record.HP : _defaultMaxHp;
        unit.Stat.Attack = total.Attack > 0 ? total.Attack : record is { Attack: > 0 } ? record.Attack : _defaultAttack;
        unit.Stat.Speed = record is { AttackSpeed: > 0 } ? record.AttackSpeed : _defaultSpeed;
        unit.Stat.CritRate = total.CritRate;
        unit.Stat.CritDamage = total.CritDamage;
        // A zero or negative total becomes 0.01, so the attack speed stays positive.
        _heroAttackSpeed = Math.Max(0.01f, VelkorUtils.GetHeroAttackSpeedTotal());
    }

    void BindRuntimeEvents()
    {
        // Setup can run again without a Reset, and this guard keeps the handlers from being added
        // twice.
        if (_runtimeBound)
            return;
        _runtimeBound = true;
        if (GamePlayManager.Instance is { } driver)
        {
            _boundDriver = driver;
            driver.OnWavePrepare += OnWavePrepare;
            driver.OnWaveStartBattle += OnWaveStartBattle;
            BindVictory();
        }
        if (Unit is { } unit)
        {
            unit.OnDie += OnDieEvent;
            // Assigned, not added, so it replaces any handler the unit had for deletion.
            unit.OnDelete = OnDeleteEvent;
            unit.OnPreTakeDamage += OnPreTakeDamage;
        }
    }

    void UnbindRuntimeEvents()
    {
        if (!_runtimeBound)
            return;
        _runtimeBound = false;
        if (_boundDriver is { } driver)
        {
            driver.OnWavePrepare -= OnWavePrepare;
            driver.OnWaveStartBattle -= OnWaveStartBattle;
        }
        _boundDriver = null;
        UnbindVictory();
    }

    public override void UpdateDT(float dt)
    {
        if (Pause || Unit is not { IsAlive: true } unit || !unit.SceneObject.ActiveInHierarchy)
            return;
        // After the battle ends, pending wind-up shots are dropped so none fires later, and the
        // weapons stay paused.
        if (GamePlayManager.Instance is { State: Grid.GameState.End })
        {
            _windUpShots.Clear();
            RefreshAmmoGate();
            return;
        }
        RefreshAmmoGate();
        TickWindUpShots(dt);
        TickHeroAttack(dt);
        // The ground mover returns the body to idle and turns it toward an enemy, so it is left
        // out in Victory. Reflect and shield layers still tick.
        if (_state != State.Victory)
            _troopMoving?.Move(dt);
        TickReflect(dt);
        TickEnergyShieldLayers(dt);
    }

    /// <summary>
    /// The new state and mover are in place before RaiseStateChanged, so listeners see both. Every
    /// state except Ground gets the puzzle mover.
    /// </summary>
    public override void ChangeState(State state, object? param = null)
    {
        _state = state;
        if (state == State.Ground)
        {
            _troopMoving = new HeroGroundMoving(this);
            if (Unit is { } unit)
                unit.Invisible = false;
            Transform.LocalRotation = Quaternion.Identity;
            // A unit scale of 0 or less becomes 0.01, so the hero never collapses to nothing or
            // flips.
            float s = Math.Max(0.01f, _unitScale);
            Transform.LocalScale = new Vector3(s, s, 1f);
            Unit?.Renderer?.Idle();
        }
        else
        {
            _troopMoving = new HeroPuzzleMoving(this, param);
        }
        RaiseStateChanged(state);
    }

    void OnWavePrepare()
    {
        RefreshAmmoGate();
        _projectileBag?.OnWavePrepare();
        _heroAttackTimer = 0f;
        _attackResolveWaitTimer = 0f;
    }

    void OnWaveStartBattle()
    {
        if (_state != State.Ground)
            ChangeState(State.Ground);
        _heroAttackTimer = 0f;
        _attackResolveWaitTimer = 0f;
        // Passes each channel's current weapon to the pool, so the slots must already match the
        // board.
        WarmAmmoShots();
    }

    public override void OnDieEvent() => GamePlayManager.Instance?.EndGame(false);

    public override void OnDeleteEvent()
    {
        UnbindShieldAmountEvents();
        UnbindRuntimeEvents();
        base.OnDeleteEvent();
    }

    public override void Reset()
    {
        ResetEnergyEffects();
        UnbindShieldAmountEvents();
        UnbindRuntimeEvents();
        ClearWeaponSlots();
        // Must come before the reference is dropped, or the bag would go on showing this hero's
        // channels.
        _projectileBag?.SetDisplayChannels(null);
        _projectileBag = null;
        _heroAttackTimer = 0f;
        _attackResolveWaitTimer = 0f;
        // Delayed shots from before the reset carry an older generation and so no longer match.
        _syncGeneration++;
        base.Reset();
    }
}
