using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid;

/// An energy weapon as the shop sells it; <see cref="ToRuntimeModel"/> clamps it into what the board accepts.
public sealed class EnergyWeaponShopData
{
    public string WeaponId = "";
    public string PortSetupId = "";
    public int Star = 1;
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
    public int Variant = 1;
    public EnergyElementType PortElement1 = EnergyElementType.Water;
    public EnergyElementType PortElement2 = EnergyElementType.Fire;
    public float MaxEnergy = 10f;
    public float AttackRange = 5f;
    public float AttackSpeed = 1f;
    public int ReloadCount = 1;
    public float ReloadTime;
    public EnergyWeaponOutputType OutputType = EnergyWeaponOutputType.Projectile;
    public float OutputValue;
    public float ShieldCapPercent = 1f;
    public float Damage;
    public int ProjectileCount = 1;
    public float ReflectPercent;
    public float ReflectDuration;
    public float HealDuration;
    public float AttackBoostPercent;
    public float AttackBoostDuration;
    public float ShieldDuration;
    public float SourceSpeedDuration;

    public bool IsProjectileWeapon => OutputType == EnergyWeaponOutputType.Projectile;

    /// The shop's offer of a weapon row, or null for no row. Its damage, and a non-projectile weapon's output,
    /// carry the weapon's factory bonuses (<see cref="FactoryRuntimeUtils.BuildSnapshot"/>), which describe the
    /// weapon's base row whatever star is on sale.
    public static EnergyWeaponShopData? FromRecord(ConfigEnergyPuzzleWeaponRecord? record, int star, string portSetupId) =>
        record == null ? null : new EnergyWeaponShopData().Fill(record, star, portSetupId);

    /// Writes the offer of <paramref name="record"/> over every field of this one, as <see cref="FromRecord"/>
    /// builds it: the shop's pooled offers are refilled this way.
    public EnergyWeaponShopData Fill(ConfigEnergyPuzzleWeaponRecord record, int star, string portSetupId)
    {
        var snapshot = FactoryRuntimeUtils.BuildSnapshot(record.WeaponId);
        WeaponId = record.WeaponId;
        PortSetupId = portSetupId;
        Star = Math.Max(1, record.Star > 0 ? record.Star : star);
        Shape = record.Shape;
        Variant = Math.Max(1, record.Variant);
        PortElement1 = record.PortElement1;
        PortElement2 = record.PortElement2;
        MaxEnergy = Math.Max(0.01f, record.EnergyCooldown);
        AttackRange = Math.Max(0f, record.AttackRange);
        AttackSpeed = Math.Max(0.01f, record.AttackSpeed);
        ReloadCount = Math.Max(1, record.ReloadCount);
        ReloadTime = Math.Max(0f, record.ReloadTime);
        OutputType = record.OutputType;
        OutputValue = Math.Max(0f, record.OutputType == EnergyWeaponOutputType.Projectile ? record.OutputValue : snapshot.OutputValue);
        ShieldCapPercent = record.ShieldCapPercent > 0f ? record.ShieldCapPercent : 1f;
        Damage = Math.Max(0f, snapshot.Damage);
        ProjectileCount = Math.Max(1, record.ProjectileCount);
        ReflectPercent = Math.Max(0f, record.ReflectPercent);
        ReflectDuration = Math.Max(0f, record.ReflectDuration);
        HealDuration = Math.Max(0f, record.HealDuration);
        AttackBoostPercent = Math.Max(0f, record.AttackBoostPercent);
        AttackBoostDuration = Math.Max(0f, record.AttackBoostDuration);
        ShieldDuration = Math.Max(0f, record.ShieldDuration);
        SourceSpeedDuration = Math.Max(0f, record.SourceSpeedDuration);
        return this;
    }

    /// The origin cell and rotation stay at their defaults; the placing code sets them.
    public EnergyWeaponRuntimeModel ToRuntimeModel() => new()
    {
        WeaponId = WeaponId,
        PortSetupId = PortSetupId,
        Star = Math.Max(1, Star),
        Shape = Shape,
        Variant = Math.Max(1, Variant),
        PortElement1 = PortElement1,
        PortElement2 = PortElement2,
        MaxEnergy = Math.Max(0.01f, MaxEnergy),
        AttackRange = Math.Max(0f, AttackRange),
        AttackSpeed = Math.Max(0.01f, AttackSpeed),
        ReloadCount = Math.Max(1, ReloadCount),
        ReloadTime = Math.Max(0f, ReloadTime),
        OutputType = OutputType,
        OutputValue = Math.Max(0f, OutputValue),
        ShieldCapPercent = ShieldCapPercent > 0f ? ShieldCapPercent : 1f,
        Damage = Math.Max(0f, Damage),
        ProjectileCount = Math.Max(1, ProjectileCount),
        ReflectPercent = Math.Max(0f, ReflectPercent),
        ReflectDuration = Math.Max(0f, ReflectDuration),
        HealDuration = Math.Max(0f, HealDuration),
        AttackBoostPercent = Math.Max(0f, AttackBoostPercent),
        AttackBoostDuration = Math.Max(0f, AttackBoostDuration),
        ShieldDuration = Math.Max(0f, ShieldDuration),
        SourceSpeedDuration = Math.Max(0f, SourceSpeedDuration),
    };
}
