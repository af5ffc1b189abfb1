/*
 * Changes the weapon's own data for an empowered shot and puts it back, and builds the buffs that
 * hits leave on a target. CacheDefaultWeaponData must run while the data holds its normal values;
 * ApplyEmpowerWeaponData adds the record's bonuses to those, and RestoreDefaultWeaponData writes
 * them back. The hit budget is computed from the data as it stands, so it has to follow the apply
 * step. The debuff, mark and slow methods share BuildBuffData, and ResetIdentityTriggerState
 * undoes a running empowerment before it clears the state.
 */
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow.Troops;

// The weapon settings an empowered shot swaps in and out, its hit budget, and the buffs a hit leaves.
public sealed partial class TroopWeapon
{
    /// <summary>
    /// Upper bound of the damage budget of one empowered shot, for melee and ranged alike.
    /// </summary>
    public const int MaxEmpowerDamageHits = 64;

    /// <summary>
    /// Remembers the settings that an empowered shot may overwrite. The fallbacks are written first
    /// and the flag is raised only at the end, so an early return for missing data leaves
    /// RestoreDefaultWeaponData with nothing to do. Counts below 1 are remembered as 1.
    /// </summary>
    public void CacheDefaultWeaponData()
    {
        _defaultProjectileId = "";
        _defaultProjectileCount = 1;
        _defaultPenetration = 1;
        _defaultConeSpreadAngle = 0f;
        _hasCachedDefaults = false;
        if (_weapon.Data is not { } data)
            return;
        if (data.WeaponType == WeaponType.Melee)
        {
            if (data.MeleeData is not { } melee)
                return;
            _defaultPenetration = Math.Max(1, melee.Penetration);
        }
        else if (data.WeaponType == WeaponType.Ranged)
        {
            if (data.RangedData is not { } ranged)
                return;
            _defaultProjectileId = ranged.ProjectileId;
            _defaultConeSpreadAngle = ranged.ConeSpreadAngle;
            _defaultProjectileCount = Math.Max(1, ranged.ProjectileNumber);
            _defaultPenetration = Math.Max(1, ranged.ProjectileData?.Penetration ?? 1);
        }
        _hasCachedDefaults = true;
    }

    /// <summary>
    /// Works from the remembered defaults and not from the current values, so applying twice does
    /// not add twice: a default of 2 projectiles with an add of 1 gives 3 both times. A negative
    /// add cannot go below 1: 1 - 3 = -2 becomes 1.
    /// </summary>
    public void ApplyEmpowerWeaponData()
    {
        if (_weapon.Data is not { } data || _triggerRecord is not { } record)
            return;
        if (data.WeaponType == WeaponType.Melee && data.MeleeData is { } melee)
        {
            melee.Penetration = Math.Max(1, _defaultPenetration + record.EmpowerPenetrationAdd);
        }
        else if (data.WeaponType == WeaponType.Ranged && data.RangedData is { } ranged)
        {
            ranged.ProjectileNumber = Math.Max(1, _defaultProjectileCount + record.EmpowerProjectileCountAdd);
            // The cone angle and projectile id replace the weapon's own only when the record sets
            // them; zero or empty keeps what the weapon has.
            if (record.EmpowerConeSpreadAngle > 0f)
                ranged.ConeSpreadAngle = record.EmpowerConeSpreadAngle;
            if (!string.IsNullOrEmpty(record.EmpowerProjectileId))
                ranged.ProjectileId = record.EmpowerProjectileId;
            if (ranged.ProjectileData is { } projectile)
                projectile.Penetration = Math.Max(1, _defaultPenetration + record.EmpowerPenetrationAdd);
        }
    }

    public void RestoreDefaultWeaponData()
    {
        // Without this flag the fallback values, such as an empty projectile id, would overwrite
        // the weapon's real settings.
        if (!_hasCachedDefaults || _weapon.Data is not { } data)
            return;
        if (data.WeaponType == WeaponType.Melee && data.MeleeData is { } melee)
        {
            melee.Penetration = _defaultPenetration;
        }
        else if (data.WeaponType == WeaponType.Ranged && data.RangedData is { } ranged)
        {
            ranged.ProjectileId = _defaultProjectileId;
            ranged.ProjectileNumber = _defaultProjectileCount;
            ranged.ConeSpreadAngle = _defaultConeSpreadAngle;
            if (ranged.ProjectileData is { } projectile)
                projectile.Penetration = _defaultPenetration;
        }
    }

    /// How many hits of an empowered shot take its damage factor: every projectile times what each pierces,
    /// bounded so a piercing volley cannot multiply without end.
    public int CalculateEmpowerDamageHitBudget()
    {
        if (_weapon.Data is not { } data)
            return 1;
        if (data.WeaponType == WeaponType.Melee)
            return Math.Clamp(data.MeleeData?.Penetration ?? 1, 1, MaxEmpowerDamageHits);
        if (data.WeaponType == WeaponType.Ranged)
        {
            if (data.RangedData is not { } ranged)
                return 1;
            // Three projectiles that pierce 4 each give 12 hits; ten that pierce 10 give 100, cut
            // to 64. The product is taken as a long so that large settings cannot overflow before
            // the clamp.
            long budget = (long)Math.Max(1, ranged.ProjectileNumber) * Math.Max(1, ranged.ProjectileData?.Penetration ?? 1);
            return (int)Math.Clamp(budget, 1, MaxEmpowerDamageHits);
        }
        return 1;
    }

    public void TryApplyOnHitDebuff(Unit? target)
    {
        // A record with each on-hit setting at its neutral value adds no buff at all.
        if (_triggerRecord is not { } r || target is null
            || !HasBuffConfig(r.OnHitBuffId, r.OnHitBuffDuration, r.OnHitTakeDamageAddPercent, r.OnHitSpeedAddPercent, r.OnHitArmorAddPercent, r.OnHitUnitEffectId))
            return;
        // The identity-based name is only the fallback id, used when the record names no buff.
        var data = BuildBuffData(string.Format("{0}_HitDebuff", _identityId), r.OnHitBuffId, r.OnHitBuffDuration, r.OnHitBuffStackable,
            r.OnHitTakeDamageAddPercent, r.OnHitSpeedAddPercent, r.OnHitArmorAddPercent, r.OnHitUnitEffectId);
        target.AddBuff(new Buff(data));
    }

    /// <summary>
    /// Marks the first target hit in an empowered shot. The flag goes up only once a mark was
    /// added, so a null target does not use it up; OnWeaponPreShot lowers it for the next shot.
    /// </summary>
    public void TryApplyEmpowerMark(Unit? target)
    {
        if (!_isEmpoweredShotActive || _didApplyEmpowerMarkInCurrentShot || _triggerRecord is not { } r || target is null
            || !HasBuffConfig(r.MarkBuffId, r.MarkBuffDuration, r.MarkTakeDamageAddPercent, r.MarkSpeedAddPercent, r.MarkArmorAddPercent, r.MarkUnitEffectId))
            return;
        var data = BuildBuffData(string.Format("{0}_EmpowerMark", _identityId), r.MarkBuffId, r.MarkBuffDuration, r.MarkBuffStackable,
            r.MarkTakeDamageAddPercent, r.MarkSpeedAddPercent, r.MarkArmorAddPercent, r.MarkUnitEffectId);
        target.AddBuff(new Buff(data));
        _didApplyEmpowerMarkInCurrentShot = true;
    }

    /// A repeated hit renews the slow instead of stacking it.
    public void TryApplyWeaponUpgradeSlow(Unit? target)
    {
        if (target is null || _weaponUpgradeSlowDuration <= 0f || _weaponUpgradeSlowMoveSpeedPercent <= 0f)
            return;
        string id = string.IsNullOrEmpty(_weaponUpgradeSlowBuffId) ? "WeaponUpgrade_SlowOnHit" : _weaponUpgradeSlowBuffId;
        // Drops the earlier slow with this id before adding a new one. Walking from the end keeps
        // the remaining indexes valid as entries leave the list.
        for (int i = target.Buffs.Count - 1; i >= 0; i--)
        {
            if (target.Buffs[i].Data.Id == id)
                target.RemoveBuff(target.Buffs[i]);
        }
        // The stored percentage is positive and is negated here: 0.3 becomes a SpeedAddPercent of
        // -0.3.
        target.AddBuff(new Buff(BuildBuffData(id, id, _weaponUpgradeSlowDuration, 1, 0f, -_weaponUpgradeSlowMoveSpeedPercent, 0f, "")));
    }

    /// <summary>
    /// Stops the trigger and returns its state, including the weapon upgrade slow, to the starting
    /// values. With clearIdentity false the identity id survives, though the trigger record does
    /// not.
    /// </summary>
    public void ResetIdentityTriggerState(bool clearIdentity)
    {
        // Has to come first: it needs the remembered defaults and their flag, which are cleared
        // further down.
        RestoreDefaultWeaponData();
        if (_isEmpoweredShotActive)
        {
            _isEmpoweredShotActive = false;
            _didApplyEmpowerMarkInCurrentShot = false;
            _remainingEmpowerDamageHits = 0;
        }
        UnbindWeaponEvents();
        _triggerRunning = false;
        _triggerRecord = null;
        _didDealDamageInCurrentShot = false;
        _didApplyEmpowerMarkInCurrentShot = false;
        _currentHitCount = 0;
        _nextTriggerHitCount = 0;
        _queuedEmpowerCharges = 0;
        _isEmpoweredShotActive = false;
        _cooldownRemaining = 0f;
        _timeSinceLastHit = 0f;
        _timeToNextTimedTrigger = 0f;
        _remainingEmpowerDamageHits = 0;
        _defaultProjectileId = "";
        _defaultProjectileCount = 1;
        _defaultPenetration = 1;
        _defaultConeSpreadAngle = 0f;
        _hasCachedDefaults = false;
        _weaponUpgradeSlowMoveSpeedPercent = 0f;
        _weaponUpgradeSlowDuration = 0f;
        _weaponUpgradeSlowBuffId = "";
        if (clearIdentity)
            _identityId = Data.WeaponIdentityId.None;
    }

    /// <summary>
    /// One setting away from neutral is enough. A negative percentage counts, and so does a
    /// duration on its own.
    /// </summary>
    public static bool HasBuffConfig(string? buffId, float duration, float takeDamageAddPercent, float speedAddPercent, float armorAddPercent, string? unitEffectId) =>
        duration > 0f || !NearlyEqual(takeDamageAddPercent, 0f) || !NearlyEqual(speedAddPercent, 0f) || !NearlyEqual(armorAddPercent, 0f)
        || !string.IsNullOrEmpty(buffId) || !string.IsNullOrEmpty(unitEffectId);

    /// <summary>
    /// Turns loose settings into a timed buff. The duration is at least 0.1 and the stack limit at
    /// least 1, so a record that names a buff but leaves its duration at 0 still gives one lasting
    /// 0.1.
    /// </summary>
    public static BuffData BuildBuffData(string defaultBuffId, string? configuredBuffId, float duration, int stackable, float takeDamageAddPercent,
        float speedAddPercent, float armorAddPercent, string? unitEffectId)
    {
        float d = Math.Max(0.1f, duration);
        var effect = new ZkEffect { AnimTimeScale = 1f };
        // The flag and the effect's duration are set only with an effect id; otherwise the buff
        // carries its stat changes and a plain effect.
        if (!string.IsNullOrEmpty(unitEffectId))
        {
            effect.UnitEffectId = unitEffectId;
            effect.effects |= UnitEffectFlags.UnitEffectId;
            effect.Duration = d;
            effect.Permanent = false;
        }
        return new BuffData
        {
            Id = string.IsNullOrEmpty(configuredBuffId) ? defaultBuffId : configuredBuffId,
            Pernament = false,
            Duration = d,
            Stackable = Math.Max(1, stackable),
            Effect = effect,
            StatBonus = new UnitStatBonus
            {
                TakeDamageAddPercent = takeDamageAddPercent,
                SpeedAddPercent = speedAddPercent,
                ArmorAddPercent = armorAddPercent,
            },
        };
    }
}
