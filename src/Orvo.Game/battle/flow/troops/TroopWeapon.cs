/*
 * Runs a troop weapon's identity trigger by listening to the weapon's shot and damage events.
 * StartIdentityTrigger resets the state, remembers the weapon's settings, binds the events and
 * rolls the first threshold or delay. Hits or UpdateDT then queue charges; OnWeaponPreShot spends
 * one when no cooldown is left, OnWeaponPreDealDamage scales the hits within the budget, and
 * OnWeaponShotEnd restores the settings and starts the cooldown. Charges, streak and cooldown are
 * shared by these handlers, so a change to one affects the others.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow.Troops;

/// Sits beside a troop's weapon: the identity trigger that empowers some shots (after a streak of hits or on
/// a timer), the on-hit debuff and mark of the identity, the slow of a weapon upgrade, and the weapon's skills.
public sealed partial class TroopWeapon : Component
{
    [SerializeField] internal Weapon _weapon = null!;
    [SerializeField] internal List<TroopSkillEquipment?> _lstTroopSkill = [];
    [SerializeField] internal List<string> _lstProjectileId = [];
    [NonSerialized] WeaponIdentityId _identityId;
    [NonSerialized] bool _triggerRunning;
    [NonSerialized] int _currentHitCount;
    /// <summary>
    /// Hits needed for the next charge, rolled anew after each charge and each broken streak.
    /// </summary>
    [NonSerialized] int _nextTriggerHitCount;
    [NonSerialized] int _queuedEmpowerCharges;
    [NonSerialized] bool _isEmpoweredShotActive;
    [NonSerialized] float _cooldownRemaining;
    [NonSerialized] float _timeSinceLastHit;
    [NonSerialized] float _timeToNextTimedTrigger;
    /// <summary>
    /// Guards against double binding, which would make each hit count twice.
    /// </summary>
    [NonSerialized] bool _eventsBound;
    [NonSerialized] bool _didDealDamageInCurrentShot;
    [NonSerialized] bool _didApplyEmpowerMarkInCurrentShot;
    /// <summary>
    /// Hits of the current empowered shot that may still take the damage factor; zero outside such
    /// a shot.
    /// </summary>
    [NonSerialized] int _remainingEmpowerDamageHits;
    [NonSerialized] ConfigWeaponIdentityTriggerRecord? _triggerRecord;
    [NonSerialized] string _defaultProjectileId = "";
    [NonSerialized] int _defaultProjectileCount = 1;
    [NonSerialized] int _defaultPenetration = 1;
    [NonSerialized] float _defaultConeSpreadAngle;
    [NonSerialized] bool _hasCachedDefaults;
    [NonSerialized] float _weaponUpgradeSlowMoveSpeedPercent;
    [NonSerialized] float _weaponUpgradeSlowDuration;
    [NonSerialized] string _weaponUpgradeSlowBuffId = "";

    public Weapon Weapon
    {
        get => _weapon;
        set => _weapon = value;
    }

    public List<TroopSkillEquipment?> LstTroopSkill => _lstTroopSkill;

    public WeaponIdentityId IdentityId => _identityId;

    public bool IsTriggerRunning => _triggerRunning;

    public int CurrentHitCount => _currentHitCount;

    public int NextTriggerHitCount => _nextTriggerHitCount;

    public int QueuedEmpowerCharges => _queuedEmpowerCharges;

    public bool IsEmpoweredShotActive => _isEmpoweredShotActive;

    public float CooldownRemaining => _cooldownRemaining;

    public int RemainingEmpowerDamageHits => _remainingEmpowerDamageHits;

    public float WeaponUpgradeSlowMoveSpeedPercent => _weaponUpgradeSlowMoveSpeedPercent;

    public float WeaponUpgradeSlowDuration => _weaponUpgradeSlowDuration;

    public string WeaponUpgradeSlowBuffId => _weaponUpgradeSlowBuffId;

    /// Clears the trigger state and the identity: the identity table names no trigger to keep.
    public void SetupIdentity(WeaponIdentityId identityId) => ResetIdentityTriggerState(clearIdentity: true);

    /// Starts the identity's trigger from its row: the weapon's own settings are remembered, the weapon's events
    /// are heard and the first threshold or delay is rolled. A row without a trigger type leaves it stopped.
    public bool StartIdentityTrigger(WeaponIdentityId identityId, ConfigWeaponIdentityTriggerRecord? record)
    {
        // Also puts back the settings of an empowered shot still under way, so the caching below
        // reads normal values and not boosted ones.
        ResetIdentityTriggerState(clearIdentity: true);
        _identityId = identityId;
        if (record is null || record.TriggerType == WeaponIdentityTriggerType.None)
            return false;
        _triggerRecord = record;
        CacheDefaultWeaponData();
        BindWeaponEvents();
        _triggerRunning = true;
        if (record.TriggerType == WeaponIdentityTriggerType.HitStreakEmpowerNextShot)
            RollNextTriggerThreshold();
        else
            RollNextTimedTriggerDelay();
        return true;
    }

    /// <summary>
    /// Call after StartIdentityTrigger, SetupIdentity or Reset, since each of them clears the slow,
    /// and the buff id is built from the identity held at this moment. Negative inputs become 0,
    /// which turns the slow off.
    /// </summary>
    public void SetupWeaponUpgradeSlow(float slowMoveSpeedPercent, float slowDuration)
    {
        _weaponUpgradeSlowMoveSpeedPercent = Math.Max(0f, slowMoveSpeedPercent);
        _weaponUpgradeSlowDuration = Math.Max(0f, slowDuration);
        _weaponUpgradeSlowBuffId = string.Format("WeaponUpgrade_SlowOnHit_{0}", _identityId);
    }

    public void Reset()
    {
        ResetIdentityTriggerState(clearIdentity: true);
        foreach (var skill in _lstTroopSkill)
        {
            // Only a running skill is reset, so a second Reset leaves the skills alone.
            if (skill is { IsRunning: true })
            {
                skill.Reset();
                skill.IsRunning = false;
            }
        }
    }

    public void EnableSkill(bool enableSkillWeapon, bool enableSkillWeapon2) { }

    /// <summary>
    /// Points each skill at this weapon; the skills find their owner unit and its bonuses through
    /// it.
    /// </summary>
    public void BindSkills()
    {
        foreach (var skill in _lstTroopSkill)
        {
            if (skill is not null)
                skill.Weapon = _weapon;
        }
    }

    /// <summary>
    /// Keeps the identity id but drops the record and unbinds the events, so the trigger stays
    /// stopped until StartIdentityTrigger runs again.
    /// </summary>
    protected override void OnDeactivate() => ResetIdentityTriggerState(clearIdentity: false);

    public void UpdateDT(float dt)
    {
        if (!_triggerRunning || _triggerRecord is not { } record)
            return;
        // The cooldown runs down for both trigger types; charges can still be queued meanwhile and
        // wait for it.
        if (_cooldownRemaining > 0f)
            _cooldownRemaining = Math.Max(0f, _cooldownRemaining - dt);
        if (record.TriggerType == WeaponIdentityTriggerType.TimedEmpowerNextShot)
        {
            _timeToNextTimedTrigger -= dt;
            // At most one charge per call, however large dt is; the next delay starts fresh from
            // the roll.
            if (_timeToNextTimedTrigger <= 0f)
            {
                AddCharge();
                RollNextTimedTriggerDelay();
            }
        }
        else if (record.TriggerType == WeaponIdentityTriggerType.HitStreakEmpowerNextShot && _currentHitCount > 0 && record.HitStreakResetDuration > 0f)
        {
            // Time counts only while a streak is open, and each hit sets it back to zero. A reset
            // duration of 0 or less means the streak never times out.
            _timeSinceLastHit += dt;
            if (_timeSinceLastHit >= record.HitStreakResetDuration)
                ResetHitStreak();
        }
    }

    public void BindWeaponEvents()
    {
        if (_eventsBound)
            return;
        _weapon.OnPreShot += OnWeaponPreShot;
        _weapon.OnShotEnd += OnWeaponShotEnd;
        _weapon.OnDealDamage += OnWeaponDealDamage;
        _weapon.OnPreDealDamage += OnWeaponPreDealDamage;
        _eventsBound = true;
    }

    public void UnbindWeaponEvents()
    {
        if (!_eventsBound)
            return;
        _weapon.OnPreShot -= OnWeaponPreShot;
        _weapon.OnShotEnd -= OnWeaponShotEnd;
        _weapon.OnDealDamage -= OnWeaponDealDamage;
        _weapon.OnPreDealDamage -= OnWeaponPreDealDamage;
        _eventsBound = false;
    }

    /// <summary>
    /// Clears the per-shot marks and then decides whether this shot is empowered. The order
    /// matters: StartEmpowerShot sets a new hit budget that the clearing would wipe out.
    /// </summary>
    public void OnWeaponPreShot()
    {
        if (!_triggerRunning)
            return;
        _didDealDamageInCurrentShot = false;
        _didApplyEmpowerMarkInCurrentShot = false;
        _remainingEmpowerDamageHits = 0;
        // If the last empowered shot was not closed by a shot end, its settings are put back here,
        // without a cooldown.
        if (_isEmpoweredShotActive)
        {
            RestoreDefaultWeaponData();
            _isEmpoweredShotActive = false;
        }
        if (_queuedEmpowerCharges > 0 && _cooldownRemaining <= 0f)
            StartEmpowerShot();
    }

    public void OnWeaponShotEnd()
    {
        if (!_triggerRunning)
            return;
        // A shot that dealt no damage by its end breaks the streak.
        if (_triggerRecord?.TriggerType == WeaponIdentityTriggerType.HitStreakEmpowerNextShot && !_didDealDamageInCurrentShot && _currentHitCount > 0)
            ResetHitStreak();
        if (_isEmpoweredShotActive)
            EndEmpowerShot(applyCooldown: true);
    }

    /// <summary>
    /// Scales the damage before it is dealt: a multiplier of 1.5 turns a BaseAmount of 20 into 30.
    /// The budget falls by one per hit even when the multiplier is 1 or not positive and changes
    /// nothing.
    /// </summary>
    public void OnWeaponPreDealDamage(Unit target, ImpactDamage impactDamage)
    {
        if (!_triggerRunning || _triggerRecord is not { } record || _remainingEmpowerDamageHits <= 0)
            return;
        float m = record.EmpowerDamageMultiplier;
        if (m > 0f && !NearlyEqual(m, 1f))
            impactDamage.BaseAmount *= m;
        _remainingEmpowerDamageHits--;
    }

    public void OnWeaponDealDamage(Unit target, ImpactDamage impactDamage)
    {
        // Stands before the running check because the slow belongs to the weapon upgrade and not
        // to the trigger.
        TryApplyWeaponUpgradeSlow(target);
        if (!_triggerRunning || _triggerRecord is not { } record)
            return;
        TryApplyOnHitDebuff(target);
        TryApplyEmpowerMark(target);
        if (record.TriggerType != WeaponIdentityTriggerType.HitStreakEmpowerNextShot)
            return;
        _timeSinceLastHit = 0f;
        _didDealDamageInCurrentShot = true;
        _currentHitCount++;
        // With a threshold of 3 the third hit queues a charge, and the count starts again from 0
        // against a new threshold.
        if (_currentHitCount >= _nextTriggerHitCount)
        {
            _currentHitCount = 0;
            AddCharge();
            RollNextTriggerThreshold();
        }
    }

    /// <summary>
    /// The settings are applied before the budget is computed, so added projectiles and penetration
    /// count towards it.
    /// </summary>
    public void StartEmpowerShot()
    {
        _queuedEmpowerCharges = Math.Max(0, _queuedEmpowerCharges - 1);
        _isEmpoweredShotActive = true;
        ApplyEmpowerWeaponData();
        _remainingEmpowerDamageHits = CalculateEmpowerDamageHitBudget();
    }

    public void EndEmpowerShot(bool applyCooldown)
    {
        RestoreDefaultWeaponData();
        _isEmpoweredShotActive = false;
        _didApplyEmpowerMarkInCurrentShot = false;
        _remainingEmpowerDamageHits = 0;
        // A longer cooldown already running is kept, and a negative one in the record counts as 0.
        if (applyCooldown && _triggerRecord is { } record)
            _cooldownRemaining = Math.Max(_cooldownRemaining, Math.Max(0f, record.Cooldown));
    }

    public void QueueEmpowerCharge() => AddCharge();

    void AddCharge()
    {
        // The queue holds at least one charge even if the record allows 0; at the limit a further
        // charge is lost.
        if (_triggerRecord is { } record)
            _queuedEmpowerCharges = Math.Min(Math.Max(1, record.MaxQueuedCharges), _queuedEmpowerCharges + 1);
    }

    /// <summary>
    /// A minimum of 3 and a maximum of 5 call Rng.Range(3, 6). When the maximum is not above the
    /// minimum, the minimum is used without a draw, and it is at least 1.
    /// </summary>
    public void RollNextTriggerThreshold()
    {
        if (_triggerRecord is not { } record)
        {
            _nextTriggerHitCount = 0;
            return;
        }
        int lo = Math.Max(1, record.TriggerHitMin);
        _nextTriggerHitCount = lo < record.TriggerHitMax ? Rng.Range(lo, record.TriggerHitMax + 1) : lo;
    }

    /// <summary>
    /// The lower bound is at least 0.1, so a record with zeros cannot add a charge on every update;
    /// a maximum below the minimum is raised to it.
    /// </summary>
    public void RollNextTimedTriggerDelay()
    {
        if (_triggerRecord is not { } record)
        {
            _timeToNextTimedTrigger = 0f;
            return;
        }
        float lo = Math.Max(0.1f, record.TriggerIntervalMin);
        float hi = Math.Max(lo, record.TriggerIntervalMax);
        _timeToNextTimedTrigger = Rng.Range(lo, hi);
    }

    public void ResetHitStreak()
    {
        _currentHitCount = 0;
        _timeSinceLastHit = 0f;
        RollNextTriggerThreshold();
    }

    /// Equal within a millionth of the larger magnitude, or a few of the smallest floats near zero.
    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
