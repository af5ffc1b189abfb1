using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Units;

// Damage intake: the single entry of every hit, the impact pipeline, reflection, the shield and heals.
public partial class Unit
{
    // Copies of incoming packages, one per nesting level (a hook may hit this unit again from inside a hit).
    [NonSerialized] readonly List<DealDamageRuntime> _takeDamageCopies = [];
    [NonSerialized] int _takeDamageDepth;
    [NonSerialized] readonly ImpactDamage _reflectImpact = new();
    [NonSerialized] readonly HealthRecovery _lifestealHeal = new();

    /// Takes a hit: a copy of the package goes through the impact pipeline, then, while the unit lives and the
    /// impact was not dodged, its statuses are added and its heal applied. The statuses come also when the
    /// impact was absorbed or ignored, or when there was none.
    public void TakeDamage(DealDamageRuntime? dealDamageRuntime)
    {
        if (dealDamageRuntime is null)
            return;
        if (_takeDamageDepth == _takeDamageCopies.Count)
            _takeDamageCopies.Add(new DealDamageRuntime());
        var copy = _takeDamageCopies[_takeDamageDepth++];
        try
        {
            dealDamageRuntime.CopyForHit(copy, ZkObjectManager.Instance?.StatusParts);
            var impact = copy.ImpactDamage;
            if (impact is not null)
                TakeImpactDamage(impact, copy.UnitSource, copy.WeaponSource, copy.ProjectileSource, copy.ExplosionSource);
            if (!IsAlive || impact is { IsDodged: true })
                return;
            AddDOT(copy.DOT);
            AddBuff(copy.Buff);
            AddArmorBreak(copy.ArmorBreak);
            AddKnockback(copy.Knockback);
            AddStun(copy.Stun);
            Heal(copy.HealthRecovery);
        }
        finally
        {
            ReleaseRefused(copy);
            copy.Clear();
            _takeDamageDepth--;
        }
    }

    // The parts of a hit that the unit did not take (dodged, dead, over a stack limit, already knocked back)
    // go back to their pool; the ones it took come back when it drops them.
    void ReleaseRefused(DealDamageRuntime copy)
    {
        if (copy.DOT is { } dot && !DOTs.Contains(dot))
            StatusPartPool.Release(dot);
        if (copy.Buff is { } buff && !Buffs.Contains(buff))
            StatusPartPool.Release(buff);
        if (copy.ArmorBreak is { } armorBreak && !ArmorBreaks.Contains(armorBreak))
            StatusPartPool.Release(armorBreak);
        if (copy.Knockback is { } knockback && !ReferenceEquals(Knockback, knockback))
            StatusPartPool.Release(knockback);
        if (copy.Stun is { } stun && !Stuns.Contains(stun))
            StatusPartPool.Release(stun);
    }

    /// The impact pipeline alone, in its fixed order: dodge, crit, hooks, take-damage bonuses, armor,
    /// reflection, shield, then the kill or the damage with its feedback and lifesteal.
    public virtual void TakeImpactDamage(ImpactDamage? impact, Unit? source, Weapon? weaponSource, Projectile? projectileSource, Explosion? explosionSource)
    {
        if (impact is null || !IsAlive || Invisible || Invulnerable)
            return;
        impact.IsDodged = false;
        if (!impact.IgnoreDodge && Roll(GetDodgeRate()))
        {
            impact.IsDodged = true;
            OnDodge?.Invoke(impact, source, weaponSource, projectileSource, explosionSource);
            return;
        }
        ApplyCrit(impact);
        weaponSource?.RaisePreDealDamage(this, impact);
        OnPreTakeDamage?.Invoke(impact, source, weaponSource, projectileSource, explosionSource);
        double amount = GetTakeDamage(impact.BaseAmount, impact.Element);
        amount = GetDamageAfterArmor(amount, impact);
        if (!impact.IgnoreReflect)
            ReflectDamage(source, amount);
        amount = UseHPShield(amount);
        if (amount <= 0)
            return;
        double max = GetMaxHP();
        if (_damageReceive + amount >= max)
        {
            _damageReceive = max;
            weaponSource?.RaiseDealDamage(this, impact);
            Die(source, weaponSource, projectileSource, explosionSource);
            weaponSource?.RaiseKill(this);
        }
        else
        {
            _damageReceive += amount;
            AddEffect(impact.Effect);
            weaponSource?.RaiseDealDamage(this, impact);
        }
        HealthBar?.Set(Math.Max(0.0, max - _damageReceive), max);
        ZkObjectManager.Instance?.GetDamageNumber()?.Setup(this, amount, impact.IsCritical, impact.IsCounter);
        if (impact.LifestealAmount > 0)
        {
            // Without a weapon the package's attacking unit takes the lifesteal; with neither, nobody does.
            var healer = weaponSource?.Unit ?? source;
            _lifestealHeal.Amount = impact.LifestealAmount;
            _lifestealHeal.Effect = impact.LifestealEffect;
            healer?.Heal(_lifestealHeal);
        }
        OnTakeDamage?.Invoke(impact, source, weaponSource, projectileSource, explosionSource);
        Sound?.PlayTakeDamage();
        if (_damageReceive < max && _effectOnHit is not null)
            _effectOnHit.PlayEffect(weaponSource, projectileSource, explosionSource);
        for (int i = 0; i < Weapons.Count; i++)
            Weapons[i].OnUnitTakeDamage(weaponSource, projectileSource, explosionSource);
    }

    // A chance of 1 always succeeds, even on the draw that lands exactly on 1.
    static bool Roll(float chance) => chance > 0f && (chance >= 1f || Rng.Value < chance);

    static void ApplyCrit(ImpactDamage impact)
    {
        if (impact.CritRate > 0f && Roll(impact.CritRate))
        {
            impact.IsCritical = true;
            impact.BaseAmount *= 1 + impact.CritDamage;
        }
        if (impact.LifestealPercent > 0f)
            impact.LifestealAmount = impact.BaseAmount * impact.LifestealPercent;
    }

    /// Armor after penetration scales the amount by 100 / (armor + 100): 100 armor halves it.
    public double GetDamageAfterArmor(double amount, ImpactDamage impact)
    {
        if (amount <= 0)
            return amount;
        double armor = GetArmor();
        armor *= 1 - Math.Clamp(impact.ArmorPenetrationPercent, 0f, 1f);
        armor -= impact.ArmorPenetrationValue;
        armor = Math.Max(0.0, armor);
        return amount * 100 / (armor + 100);
    }

    /// Sends the reflected part of <paramref name="amount"/> back through the attacker's own pipeline; it
    /// cannot be reflected again.
    public virtual void ReflectDamage(Unit? target, double amount)
    {
        float percent = StatBonus?.ReflectDamagePercent ?? 0f;
        if (amount <= 0 || target is null || percent <= 0f)
            return;
        _reflectImpact.Clear();
        _reflectImpact.BaseAmount = percent * amount;
        _reflectImpact.IgnoreReflect = true;
        target.TakeImpactDamage(_reflectImpact, this, null, null, null);
    }

    /// The shield takes what it can of the amount; the rest comes back.
    public virtual double UseHPShield(double amount)
    {
        double shield = GetHPShield();
        if (shield <= 0)
            return amount;
        if (shield > amount)
        {
            SetHPShield(shield - amount);
            return 0;
        }
        SetHPShield(0);
        return amount - shield;
    }

    /// Heals by the amount with the unit's heal bonuses, never past full HP; a dead or undamaged unit gains
    /// nothing and shows nothing.
    public virtual void Heal(HealthRecovery? healthRecovery)
    {
        if (healthRecovery is null || !IsAlive || _damageReceive <= 0)
            return;
        _damageReceive = Math.Max(0.0, _damageReceive - GetHeal(healthRecovery.Amount));
        double max = GetMaxHP();
        HealthBar?.Set(Math.Max(0.0, max - _damageReceive), max);
        AddEffect(healthRecovery.Effect);
    }
}
