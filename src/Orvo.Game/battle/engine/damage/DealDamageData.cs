using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Damage;

/// What a hit does, as flagged parts. Owned by weapon, projectile and explosion data and shared, never changed
/// by a hit; <see cref="GetDealDamageRuntime"/> resolves it for its sources once per attack.
[Serializable]
public sealed class DealDamageData
{
    public DealDamageDataFlags effects;
    public DamageData? Impact;
    public DOTData? DOT;
    public BuffData? Buff;
    public KnockbackData? Knockback;
    public StunData? Stun;
    public HealthRecoveryData? HealthRecovery;
    public ArmorBreakData? ArmorBreak;

    /// The impact of this hit is never reflected.
    public bool IgnoreReflect;

    bool Has(DealDamageDataFlags flag) => (effects & flag) != 0;

    /// A new package for these sources; the attacker's stats are read now, not when it lands.
    public DealDamageRuntime GetDealDamageRuntime(Unit? source, Weapon? weaponSource, Projectile? projectileSource, Explosion? explosionSource)
    {
        var runtime = new DealDamageRuntime();
        Fill(runtime, source, weaponSource, projectileSource, explosionSource);
        return runtime;
    }

    /// Builds the package into <paramref name="runtime"/>, reusing its impact and heal objects: owners that
    /// re-arm every shot keep one package each instead of making one per shot.
    public void Fill(DealDamageRuntime runtime, Unit? source, Weapon? weaponSource, Projectile? projectileSource, Explosion? explosionSource)
    {
        runtime.UnitSource = source;
        runtime.WeaponSource = weaponSource;
        runtime.ProjectileSource = projectileSource;
        runtime.ExplosionSource = explosionSource;
        runtime.ImpactDamage = Has(DealDamageDataFlags.Impact) ? GetImpact(runtime.OwnImpact, source, weaponSource) : null;
        runtime.DOT = Has(DealDamageDataFlags.DOT) && DOT is not null ? runtime.OwnDOT(DOT, weaponSource, source) : null;
        runtime.Buff = Has(DealDamageDataFlags.Buff) && Buff is not null ? runtime.OwnBuff(Buff) : null;
        runtime.ArmorBreak = Has(DealDamageDataFlags.ArmorBreak) && ArmorBreak is not null ? runtime.OwnArmorBreak(ArmorBreak) : null;
        runtime.Knockback = Has(DealDamageDataFlags.Knockback) && Knockback is not null ? runtime.OwnKnockback(Knockback, source) : null;
        runtime.Stun = Has(DealDamageDataFlags.Stun) && Stun is not null ? runtime.OwnStun(Stun) : null;
        runtime.HealthRecovery = Has(DealDamageDataFlags.HealthRecovery) ? GetHealthRecovery(runtime.OwnHeal, source) : null;
    }

    ImpactDamage GetImpact(ImpactDamage impact, Unit? source, Weapon? weaponSource)
    {
        var data = Impact ?? DefaultImpact;
        impact.Clear();
        impact.Element = data.Element;
        impact.Effect = data.Effect;
        impact.IgnoreReflect = IgnoreReflect;
        impact.ArmorPenetrationPercent = data.ArmorPenetrationPercent;
        impact.ArmorPenetrationValue = data.ArmorPenetrationValue;
        impact.IgnoreDodge = data.IgnoreDodge;
        impact.BaseAmount = data.AttackAddValue + (source?.GetAttack() ?? 0) * (1 + data.AttackAddPercent);
        if (source is null)
            return impact;
        if (data.IsCritical)
        {
            impact.CritRate = source.GetCritRate() + data.CritRateAddValue;
            impact.CritDamage = source.GetCritDamage() + data.CritDamageAddValue;
        }
        float s = source.GetLifeStealPercent();
        float w = weaponSource?.GetLifeStealPercent() ?? 0f;
        if (s + w > 0f)
        {
            impact.LifestealPercent = s + w;
            impact.LifestealEffect = s > 0f ? source.GetLifeStealEffect() : weaponSource?.GetLifeStealEffect();
        }
        return impact;
    }

    HealthRecovery GetHealthRecovery(HealthRecovery heal, Unit? source)
    {
        var data = HealthRecovery;
        heal.Amount = (source?.GetAttack() ?? 0) * (1 + (data?.AttackAddPercent ?? 0f)) + (data?.AttackAddValue ?? 0f);
        heal.Effect = data?.Effect;
        return heal;
    }

    // A flagged impact without its record hits with the attacker's plain attack.
    static readonly DamageData DefaultImpact = new();
}
