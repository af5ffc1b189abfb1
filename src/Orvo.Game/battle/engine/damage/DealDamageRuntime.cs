using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Engine.Damage;

/// A resolved hit: its four sources and one part per kind (none when the kind is off). Built once per attack;
/// every target gets its own copy, whose status parts it then owns.
public sealed class DealDamageRuntime
{
    public Unit? UnitSource;
    public Weapon? WeaponSource;
    public Projectile? ProjectileSource;
    public Explosion? ExplosionSource;
    public ImpactDamage? ImpactDamage;
    public DOT? DOT;
    public Buff? Buff;
    public ArmorBreak? ArmorBreak;
    public Knockback? Knockback;
    public Stun? Stun;
    public HealthRecovery? HealthRecovery;

    // The impact and heal objects this runtime fills when it is rebuilt or copied into, so neither is made anew.
    internal readonly ImpactDamage OwnImpact = new();
    internal readonly HealthRecovery OwnHeal = new();

    // The package's own status parts: templates re-armed at every fill or copy and never handed to a unit, so
    // re-arming a package creates nothing once each kind has been made.
    DOT? _ownDot;
    Buff? _ownBuff;
    ArmorBreak? _ownArmorBreak;
    Knockback? _ownKnockback;
    Stun? _ownStun;

    internal DOT OwnDOT(DOTData data, Weapon? weaponBy, Unit? unitBy) =>
        _ownDot is null ? _ownDot = new DOT(data, weaponBy, unitBy) : _ownDot.Rearm(data, weaponBy, unitBy);

    internal Buff OwnBuff(BuffData data) => _ownBuff is null ? _ownBuff = new Buff(data) : _ownBuff.Rearm(data);

    internal ArmorBreak OwnArmorBreak(ArmorBreakData data) =>
        _ownArmorBreak is null ? _ownArmorBreak = new ArmorBreak(data) : _ownArmorBreak.Rearm(data);

    internal Knockback OwnKnockback(KnockbackData data, Unit? source) =>
        _ownKnockback is null ? _ownKnockback = new Knockback(data, source) : _ownKnockback.Rearm(data, source);

    internal Stun OwnStun(StunData data) => _ownStun is null ? _ownStun = new Stun(data) : _ownStun.Rearm(data);

    /// A new runtime with the same sources and a copy of each present part, with fresh timers.
    public DealDamageRuntime GetClone()
    {
        var clone = new DealDamageRuntime();
        CopyInto(clone);
        return clone;
    }

    /// Makes <paramref name="target"/> a package like this one, reusing its own impact, heal and status parts
    /// (with fresh timers).
    public void CopyInto(DealDamageRuntime target)
    {
        CopyCommon(target);
        target.DOT = DOT is null ? null : target.OwnDOT(DOT.Data, DOT.WeaponBy, DOT.UnitBy);
        target.Buff = Buff is null ? null : target.OwnBuff(Buff.Data);
        target.ArmorBreak = ArmorBreak is null ? null : target.OwnArmorBreak(ArmorBreak.Data);
        target.Knockback = Knockback is null ? null : target.OwnKnockback(Knockback.Data, Knockback.Source);
        target.Stun = Stun is null ? null : target.OwnStun(Stun.Data);
    }

    /// The copy a hit unit works on: its status parts are new ones (from <paramref name="pool"/> when there is
    /// one), because the unit keeps the parts it accepts.
    internal void CopyForHit(DealDamageRuntime target, StatusPartPool? pool)
    {
        CopyCommon(target);
        target.DOT = DOT is null ? null : pool?.RentDOT(DOT.Data, DOT.WeaponBy, DOT.UnitBy) ?? new DOT(DOT.Data, DOT.WeaponBy, DOT.UnitBy);
        target.Buff = Buff is null ? null : pool?.RentBuff(Buff.Data) ?? new Buff(Buff.Data);
        target.ArmorBreak = ArmorBreak is null ? null : pool?.RentArmorBreak(ArmorBreak.Data) ?? new ArmorBreak(ArmorBreak.Data);
        target.Knockback = Knockback is null ? null : pool?.RentKnockback(Knockback.Data, Knockback.Source) ?? new Knockback(Knockback.Data, Knockback.Source);
        target.Stun = Stun is null ? null : pool?.RentStun(Stun.Data) ?? new Stun(Stun.Data);
    }

    void CopyCommon(DealDamageRuntime target)
    {
        target.UnitSource = UnitSource;
        target.WeaponSource = WeaponSource;
        target.ProjectileSource = ProjectileSource;
        target.ExplosionSource = ExplosionSource;
        if (ImpactDamage is null)
        {
            target.ImpactDamage = null;
        }
        else
        {
            target.OwnImpact.CopyFrom(ImpactDamage);
            target.ImpactDamage = target.OwnImpact;
        }
        if (HealthRecovery is null)
        {
            target.HealthRecovery = null;
        }
        else
        {
            target.OwnHeal.Amount = HealthRecovery.Amount;
            target.OwnHeal.Effect = HealthRecovery.Effect;
            target.HealthRecovery = target.OwnHeal;
        }
    }

    /// Scales the impact's base amount (the bounce and split fall-offs).
    public void ScaleImpact(double factor)
    {
        if (ImpactDamage is not null)
            ImpactDamage.BaseAmount *= factor;
    }

    internal void Clear()
    {
        UnitSource = null;
        WeaponSource = null;
        ProjectileSource = null;
        ExplosionSource = null;
        ImpactDamage = null;
        DOT = null;
        Buff = null;
        ArmorBreak = null;
        Knockback = null;
        Stun = null;
        HealthRecovery = null;
    }
}
