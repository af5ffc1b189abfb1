using System.Numerics;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// What one emission of a full weapon carries to its receiver: ammo for the bag, a shield or heal for the hero,
/// or a speed boost for a source.
public sealed class EnergyProjectileCarrierPayload
{
    public EnergyWeaponOutputType OutputType = EnergyWeaponOutputType.Projectile;

    /// Shield amount, heal amount (per tick for a heal over time) or boost value.
    public float OutputValue;

    public float ShieldCapPercent = 1f;

    public float ShieldDuration;

    public float BoostDuration;

    /// Arrival point of a speed boost; zero means no target.
    public Vector3 SourceTargetPosition;

    /// Runs when a speed-boost carrier arrives.
    public Action? OnSourceArrival;

    public int AmmoChannelId;

    public string WeaponId = "";

    public string ProjectileId = "";

    public string ExplosionId = "";

    public float AttackSpeed = 1f;

    public int ReloadCount = 1;

    public float ReloadTime;

    public int ProjectileCount = 1;

    public float ProjectileDamageScale = 1f;

    public float ProjectileDamageAddPercent;

    public float ProjectileCritRateAddValue;

    public float ProjectileCritDamageAddPercent;

    public float ProjectileSlowPercent;

    public float ProjectileSlowDuration;

    public float ProjectileKnockbackAddValue;

    public float ProjectileStunDuration;

    public float ReflectPercent;

    public float ReflectDuration;

    public float HealDuration;

    public float AttackBoostPercent;

    public float AttackBoostDuration;

    public bool UseInitialWorldRotation;

    /// Degrees.
    public Vector3 InitialWorldEuler;

    static readonly EnergyProjectileCarrierPayload Pristine = new();

    /// A member-wise copy, so a carrier in flight keeps its own payload.
    public EnergyProjectileCarrierPayload Clone() => (EnergyProjectileCarrierPayload)MemberwiseClone();

    /// Overwrites every field with <paramref name="other"/>'s: emissions reuse one payload and each carrier owns
    /// one, so a carrier keeps its own values without a payload allocated per emission.
    public void CopyFrom(EnergyProjectileCarrierPayload other)
    {
        OutputType = other.OutputType;
        OutputValue = other.OutputValue;
        ShieldCapPercent = other.ShieldCapPercent;
        ShieldDuration = other.ShieldDuration;
        BoostDuration = other.BoostDuration;
        SourceTargetPosition = other.SourceTargetPosition;
        OnSourceArrival = other.OnSourceArrival;
        AmmoChannelId = other.AmmoChannelId;
        WeaponId = other.WeaponId;
        ProjectileId = other.ProjectileId;
        ExplosionId = other.ExplosionId;
        AttackSpeed = other.AttackSpeed;
        ReloadCount = other.ReloadCount;
        ReloadTime = other.ReloadTime;
        ProjectileCount = other.ProjectileCount;
        ProjectileDamageScale = other.ProjectileDamageScale;
        ProjectileDamageAddPercent = other.ProjectileDamageAddPercent;
        ProjectileCritRateAddValue = other.ProjectileCritRateAddValue;
        ProjectileCritDamageAddPercent = other.ProjectileCritDamageAddPercent;
        ProjectileSlowPercent = other.ProjectileSlowPercent;
        ProjectileSlowDuration = other.ProjectileSlowDuration;
        ProjectileKnockbackAddValue = other.ProjectileKnockbackAddValue;
        ProjectileStunDuration = other.ProjectileStunDuration;
        ReflectPercent = other.ReflectPercent;
        ReflectDuration = other.ReflectDuration;
        HealDuration = other.HealDuration;
        AttackBoostPercent = other.AttackBoostPercent;
        AttackBoostDuration = other.AttackBoostDuration;
        UseInitialWorldRotation = other.UseInitialWorldRotation;
        InitialWorldEuler = other.InitialWorldEuler;
    }

    /// Back to the values of a new payload.
    public void Reset() => CopyFrom(Pristine);
}
