using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Weapons;

/// A unit's weapon, stepped by its unit. It waits out a cooldown of one over its attack speed, asks its radar
/// for targets, plays the attack, and at a fixed moment inside the attack damages the listed targets (melee) or
/// fires its volley (ranged). On top of that it counts shots toward a reload and may repeat a successful attack
/// as a chain. Pooled by <see cref="Id"/>; going back to the pool drops every subscriber of its events.
public partial class Weapon : Component
{
    [NonSerialized] protected bool _isAttacking;
    [NonSerialized] protected bool _isStunning;
    [NonSerialized] protected float _timer;
    [NonSerialized] protected int _reloadCount;
    [NonSerialized] protected float _reloadTimer;
    [NonSerialized] protected int _chainAttackRemainHit;
    [NonSerialized] protected float _chainAttackDelayTimer;

    // One package per weapon, refilled for every melee target, so a hit builds nothing new.
    [NonSerialized] readonly DealDamageRuntime _meleeRuntime = new();

    // The flight target handed to each projectile of a volley; projectiles copy it.
    [NonSerialized] internal readonly Flights.FlyTargetParam ShotParam = new();

    /// The pool id.
    [field: SerializeField]
    public string Id { get; set; } = "";

    /// The owner, set by the unit when it adds the weapon (a weapon inside a unit's template keeps its copy's).
    [field: SerializeField]
    public Unit? Unit { get; set; }

    [field: SerializeField]
    public WeaponRenderer? Renderer { get; set; }

    /// The target finder; every weapon has one.
    [field: SerializeField]
    public Radar? Radar { get; set; }

    /// The muzzle; every ranged weapon has one.
    [field: SerializeField]
    public WeaponShootPoint? ShootPoint { get; set; }

    [field: SerializeField]
    public WeaponData Data { get; set; } = new();

    [field: SerializeField]
    public FindTargetStrategy FindTargetStrategy { get; set; } = FindTargetStrategy.Nearest;

    /// The current bonus; <see cref="ApplyBonus"/> replaces it.
    [field: SerializeField]
    public WeaponBonus Bonus { get; set; } = new();

    [field: SerializeField]
    public WeaponSound? Sound { get; set; }

    /// Optional hit feedback of the owner.
    [field: SerializeField]
    public EffectOnHit? EffectOnHit { get; set; }

    /// The owner's stun does not stop this weapon.
    [field: SerializeField]
    public bool SkipUnitStunning { get; set; }

    /// Suspends the weapon's own cycle (the hero fires on demand).
    [NonSerializedProperty]
    public bool Pause { get; set; }

    public bool IsAttacking => _isAttacking;

    public bool IsStunning => _isStunning;

    public float ReloadTimer => _reloadTimer;

    public int ReloadCount => _reloadCount;

    public int ChainAttackRemainHit => _chainAttackRemainHit;

    public event Action? OnPreShot;
    public event Action? OnShotEnd;
    public event Action<Unit, ImpactDamage>? OnPreDealDamage;
    public event Action<Unit, ImpactDamage>? OnDealDamage;
    public event Action<Unit>? OnKill;
    public event Action? OnReset;

    public float GetAttackSpeed() => Bonus.AttackSpeedAddValue + Data.AttackSpeed * (1 + Bonus.AttackSpeedAddPercent);

    public float GetAttackRange() => Bonus.AttackRangeAddValue + Data.AttackRange * (1 + Bonus.AttackRangeAddPercent);

    public float GetMaxCoolDown() => 1f / GetAttackSpeed();

    public float GetCoolDown() => 1f / GetAttackSpeed() - _timer;

    public float GetLifeStealPercent() => (Data.LifeSteal?.Percent ?? 0f) * (1 + Bonus.LifeStealAddPercent);

    public ZkEffect? GetLifeStealEffect() => Data.LifeSteal?.Effect;

    /// Replaces the bonus (it does not merge); callers re-apply the range after a change.
    public virtual void ApplyBonus(WeaponBonus bonus) => Bonus = bonus;

    /// Applies the range and unpauses; the owner calls it when it starts playing.
    public virtual void Play()
    {
        ApplyAttackRange();
        Pause = false;
    }

    /// Gives the radar the attack range (it adds its own random salt).
    public virtual void ApplyAttackRange() => Radar?.SetRange(GetAttackRange());

    /// Told by the owner every frame before the step; a change restarts the cooldown.
    public void ApplyStunning(bool isStunning)
    {
        if (SkipUnitStunning || isStunning == _isStunning)
            return;
        _isStunning = isStunning;
        ResetTimer();
    }

    public void ResetTimer()
    {
        _timer = 0f;
        _isAttacking = false;
        ClearChain();
    }

    protected void ClearChain()
    {
        _chainAttackRemainHit = 0;
        _chainAttackDelayTimer = 0f;
    }

    /// The radar lists at least one target.
    public bool CanAttack() => Radar is { LstTarget.Count: > 0 };

    public virtual bool NeedTarget() =>
        Data.RangedData?.ProjectileShootMultipleType == ProjectileShootMultipleType.MultiTarget;

    /// The owner took a hit: the hit feedback plays.
    public void OnUnitTakeDamage(Weapon? weaponBy, Projectile? projectileBy, Explosion? explosionBy) =>
        EffectOnHit?.PlayEffect(weaponBy, projectileBy, explosionBy);

    internal void RaisePreDealDamage(Unit target, ImpactDamage impact) => OnPreDealDamage?.Invoke(target, impact);

    internal void RaiseDealDamage(Unit target, ImpactDamage impact) => OnDealDamage?.Invoke(target, impact);

    internal void RaiseKill(Unit target) => OnKill?.Invoke(target);

    protected void RaisePreShot() => OnPreShot?.Invoke();

    protected void RaiseShotEnd() => OnShotEnd?.Invoke();

    /// Run when the weapon goes back to its pool: the cycle starts over and every subscriber goes. The pause
    /// flag stays; <see cref="Play"/> clears it.
    public virtual void Reset()
    {
        _isStunning = false;
        _reloadCount = 0;
        _reloadTimer = 0f;
        OnReset?.Invoke();
        ResetTimer();
        EffectOnHit?.Reset();
        OnPreShot = null;
        OnShotEnd = null;
        OnPreDealDamage = null;
        OnDealDamage = null;
        OnKill = null;
        OnReset = null;
    }
}
