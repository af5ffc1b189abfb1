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

    /// A new runtime with the same sources and a copy of each present part, with fresh timers.
    public DealDamageRuntime GetClone()
    {
        var clone = new DealDamageRuntime();
        CopyInto(clone);
        return clone;
    }

    /// Makes <paramref name="target"/> a clone of this runtime, reusing its impact and heal objects. The status
    /// parts are always new: the hit unit keeps them.
    public void CopyInto(DealDamageRuntime target)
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
        target.DOT = DOT?.CloneFresh();
        target.Buff = Buff is null ? null : new Buff(Buff.Data);
        target.ArmorBreak = ArmorBreak is null ? null : new ArmorBreak(ArmorBreak.Data);
        target.Knockback = Knockback is null ? null : new Knockback(Knockback.Data, Knockback.Source);
        target.Stun = Stun is null ? null : new Stun(Stun.Data);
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
