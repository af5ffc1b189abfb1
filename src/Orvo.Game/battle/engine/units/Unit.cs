using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Controllers;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Units;

/// A fighting object of the battle: hero, troops and carriers, enemies and bosses. Taken from its pool by id,
/// set up by its owner, started with <see cref="Play"/>, stepped by the registry and given back by
/// <see cref="Delete"/>. It owns its status effects and borrows its weapons and unit effects from the pools.
public partial class Unit : ZkObject
{
    /// The unit id: its pool id and its key in the id index.
    public string ID = "";

    /// "Blue" for the player's side, "Red" for enemies.
    public string TeamId = "";

    public string UnitGroup = "";
    public UnitStat Stat = new();

    /// The sum of every bonus on the unit; may be none, which reads as all zero.
    public UnitStatBonus? StatBonus = new();

    public float EffectScale = 1f;

    /// How far above its position its damage numbers appear.
    public float Height = 1f;

    public UnitRenderer? Renderer;
    public UnitController? Controller;
    public UnitSound? Sound;
    public HealthBar? HealthBar;
    public UnitAppear? UnitAppear;
    public UnitDie? UnitDie;
    public bool AlwaysShowHealthBar;

    [SerializeField] Vector2 _positionOffset;
    [SerializeField] EffectOnHit? _effectOnHit;
    [SerializeField] bool _playOnStart;
    [SerializeField] Transform? _unitEffectContainer;

    [NonSerialized] HealthOT? _healthOT;
    [NonSerialized] double _damageReceive;
    [NonSerialized] bool _noHpLogged;
    // Set by the first delete of a life; a new life starts when the unit is taken from its pool or played.
    [NonSerialized] internal bool IsDeleted;

    /// The unit's weapons, in the order added.
    public List<Weapon> Weapons { get; } = [];

    [NonSerializedProperty] public List<Buff> Buffs { get; } = [];
    [NonSerializedProperty] public List<ArmorBreak> ArmorBreaks { get; } = [];

    /// The unit effect objects attached to the unit.
    [NonSerializedProperty] public List<UnitEffectObject> VisualEffects { get; } = [];

    [NonSerializedProperty] public List<DOT> DOTs { get; } = [];
    [NonSerializedProperty] public List<Stun> Stuns { get; } = [];

    /// The one running knockback, or none.
    [NonSerializedProperty] public Knockback? Knockback { get; private set; }

    /// Stunned in this frame (recomputed every frame).
    [NonSerializedProperty] public bool IsStunning { get; set; }

    /// Untargetable and immune to impacts.
    [NonSerializedProperty] public bool Invisible { get; set; }

    [NonSerializedProperty] public bool Invulnerable { get; set; }

    [NonSerializedProperty] public bool IsKnockbackImmune { get; set; }

    public Action? OnDie;
    public Action? OnDelete;
    public DamageHook? OnPreTakeDamage;
    public DamageHook? OnTakeDamage;
    public DamageHook? OnDodge;
    public Action<Knockback>? OnBeginKnockback;
    public Action? OnEndKnockback;
    public Action<double>? OnHPShieldChanged;

    // The keys the registry filed this unit under, so it leaves the indexes it is in.
    [NonSerialized] internal bool IsFiled;
    [NonSerialized] internal string FiledTeam = "";
    [NonSerialized] internal string FiledGroup = "";
    [NonSerialized] internal string FiledId = "";

    // Where the registry's team grid holds this unit, the order it was filed in (the order of the registry's
    // lists), the last scan that met it, and whether a move waits to be binned.
    [NonSerialized] internal ZkObjectManager? FiledBy;
    [NonSerialized] internal UnitGrid? Grid;
    [NonSerialized] internal object? GridCell;
    [NonSerialized] internal int GridSlot;
    [NonSerialized] internal long FiledOrder;
    [NonSerialized] internal int ScanStamp;
    [NonSerialized] internal bool IsMoveQueued;
    [NonSerialized] Action? _onMoved;

    /// Has the registry told of this unit's moves from now on; once per unit, as pooled units are filed again
    /// with every life.
    internal void WatchMoves()
    {
        if (_isWatchingMoves)
            return;
        _isWatchingMoves = true;
        _onMoved ??= OnMoved;
        Transform.Moved += _onMoved;
    }

    [NonSerialized] bool _isWatchingMoves;

    // A pooled unit lives many lives: what every life needs (its regeneration, the copy of its first hit, its
    // move handler) is made with the unit, so neither a spawn nor a first hit makes anything.
    protected override void OnCreate()
    {
        _healthOT ??= new HealthOT(this, Stat.HPRecover?.Effect);
        if (_takeDamageCopies.Count == 0)
            _takeDamageCopies.Add(new DealDamageRuntime());
        _onMoved ??= OnMoved;
    }

    void OnMoved()
    {
        if (Grid is null || IsMoveQueued || FiledBy is null)
            return;
        IsMoveQueued = true;
        FiledBy.QueueMove(this);
    }

    /// The offset of the unit's logical position from its transform (mirrored when it faces left).
    public Vector2 PositionOffset { get => _positionOffset; set => _positionOffset = value; }

    public EffectOnHit? EffectOnHit { get => _effectOnHit; set => _effectOnHit = value; }

    /// Parent of attached unit effects; the unit's own transform when none.
    public Transform? UnitEffectContainer { get => _unitEffectContainer; set => _unitEffectContainer = value; }

    public double DamageReceive => _damageReceive;

    public HealthOT? HealthOT => _healthOT;

    public override string GetPoolId() => ID;

    protected override void OnBegin()
    {
        if (HealthBar is not null && !AlwaysShowHealthBar)
            HealthBar.Hide();
    }

    /// Starts the unit: it enters the indexes, plays its weapons and controller, gets its regeneration once,
    /// shows an always-shown bar, and runs.
    public virtual void Play()
    {
        IsDeleted = false;
        ZkObjectManager.Instance?.AddUnitToFilter(this);
        for (int i = 0; i < Weapons.Count; i++)
            Weapons[i].Play();
        Controller?.Play();
        _healthOT ??= new HealthOT(this, Stat.HPRecover?.Effect);
        if (HealthBar is not null && AlwaysShowHealthBar)
        {
            HealthBar.Show();
            HealthBar.Set(Math.Max(0.0, GetMaxHP() - _damageReceive), GetMaxHP());
        }
        IsRunning = true;
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning)
            return;
        if (!IsAlive)
        {
            if (Controller is { ContinueWhenDie: true })
                Controller.UpdateDT(dt);
            if (UnitDie is not null)
                UnitDie.UpdateDt(dt);
            else
                Delete();
        }
        else if (UnitAppear is null || UnitAppear.IsComplete())
        {
            StepAlive(dt);
        }
        else
        {
            UnitAppear.UpdateDt(dt);
        }
        Sound?.UpdateDt(dt);
        HealthBar?.UpdateDt(dt);
    }

    void StepAlive(float dt)
    {
        IsStunning = false;
        UpdateKnockbacks(dt);
        UpdateStuns(dt);
        UpdateDOTs(dt);
        UpdateBuffs(dt);
        UpdateArmorBreaks(dt);
        _healthOT?.UpdateDt(dt);
        for (int i = VisualEffects.Count - 1; i >= 0; i--)
        {
            if (i >= VisualEffects.Count)
                continue;
            var effect = VisualEffects[i];
            effect.UpdateDt(dt);
            if (effect.IsExpired())
                RemoveUnitEffect(effect);
        }
        for (int i = 0; i < Weapons.Count; i++)
        {
            var weapon = Weapons[i];
            weapon.ApplyStunning(IsStunning);
            weapon.UpdateDt(dt);
        }
        if (Controller is not null)
        {
            Controller.ApplyControlled(Knockback is not null || IsStunning);
            Controller.UpdateDT(dt);
        }
        Renderer?.UpdateDt(dt);
        _effectOnHit?.UpdateDt(dt);
    }

    /// A hit killed the unit: it stays listed and indexed, dead, until it is deleted.
    public virtual void Die(Unit? source, Weapon? weapon, Projectile? projectile, Explosion? explosion)
    {
        _damageReceive = GetMaxHP();
        OnDie?.Invoke();
        Sound?.PlayDie();
        UnitDie?.Die(weapon, projectile, explosion);
        _effectOnHit?.Reset();
    }

    /// Stops the unit, tells its listeners, takes it out of the indexes and gives it back to its pool (which
    /// resets it).
    public virtual void Delete()
    {
        // A second delete in the same life (a unit removed by two hits in one frame) must neither report the
        // removal again nor hand the unit to its pool twice.
        if (IsDeleted)
            return;
        IsDeleted = true;
        IsRunning = false;
        OnDelete?.Invoke();
        var manager = ZkObjectManager.Instance;
        manager?.RemoveUnitFromFilter(this);
        manager?.ReturnUnit(this);
    }

    /// Clears what one life left on the unit, so its next life starts clean: statuses (a buff's bonus comes out
    /// of the bonus record again), unit effects, damage, the shield and the armor break, and every callback.
    /// The stats, weapons, the rest of the bonus record and the regeneration stay.
    public void Reset()
    {
        if (StatBonus is not null)
        {
            for (int i = 0; i < Buffs.Count; i++)
            {
                if (Buffs[i].Data?.StatBonus is { } bonus)
                    StatBonus.RemoveMerge(bonus);
            }
        }
        ReleaseAll(Buffs, StatusPartPool.Release);
        ReleaseAll(ArmorBreaks, StatusPartPool.Release);
        ReleaseAll(DOTs, StatusPartPool.Release);
        StatusPartPool.Release(Knockback);
        Knockback = null;
        ReleaseAll(Stuns, StatusPartPool.Release);
        for (int i = VisualEffects.Count - 1; i >= 0; i--)
            VisualEffects[i].Delete();
        VisualEffects.Clear();
        _damageReceive = 0;
        _noHpLogged = false;
        IsStunning = false;
        Controller?.Reset();
        UnitAppear?.Reset();
        UnitDie?.Reset();
        _effectOnHit?.Reset();
        Invisible = false;
        Invulnerable = false;
        if (StatBonus is not null)
        {
            StatBonus.ArmorBrokenPercent = 0f;
            StatBonus.ArmorBrokenValue = 0;
            SetHPShield(0);
        }
        OnDie = null;
        OnDelete = null;
        OnPreTakeDamage = null;
        OnTakeDamage = null;
        OnDodge = null;
        OnBeginKnockback = null;
        OnEndKnockback = null;
        OnHPShieldChanged = null;
    }

    /// The logical position: the transform's x and y plus the offset, its x mirrored while the unit faces left.
    public virtual Vector2 GetPosition()
    {
        var p = Transform.Position;
        // The facing lives on another object and matters only to an offset along x, which most units lack: scans
        // ask this of every unit near them.
        if (_positionOffset.X == 0f)
            return new Vector2(p.X, p.Y + _positionOffset.Y);
        float s = (Renderer?.Transform ?? Transform).LocalScale.X > 0f ? 1f : -1f;
        return new Vector2(p.X + s * _positionOffset.X, p.Y + _positionOffset.Y);
    }

    /// A scene setting; the engine does not read it.
    public bool PlayOnStart { get => _playOnStart; set => _playOnStart = value; }
}
