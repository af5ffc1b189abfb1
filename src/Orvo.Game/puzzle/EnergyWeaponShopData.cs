/*
 * Holds an energy weapon's editable values and copies them into a new runtime model. The fields
 * check nothing, so they may be out of range until ToRuntimeModel raises the copies to their
 * minimums; this object stays unchanged and can be converted again. Ids, shape, elements and
 * output type pass as they are, and no number has an upper limit.
 */
using Orvo.Game.Energy;

namespace Orvo.Game.Puzzle;

/// An energy weapon as the shop sells it; <see cref="ToRuntimeModel"/> clamps it into what the board accepts.
public sealed class EnergyWeaponShopData
{
    public string WeaponId = "";
    public string PortSetupId = "";
    /// <summary>
    /// At least 1 in the model, so 0 and -2 both become 1; Variant, ReloadCount and ProjectileCount
    /// follow the same rule.
    /// </summary>
    public int Star = 1;
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
    public int Variant = 1;
    public EnergyElementType PortElement1 = EnergyElementType.Water;
    public EnergyElementType PortElement2 = EnergyElementType.Fire;
    /// <summary>
    /// At least 0.01 in the model, as is AttackSpeed, so neither reaches the board as zero.
    /// </summary>
    public float MaxEnergy = 10f;
    public float AttackRange = 5f;
    public float AttackSpeed = 1f;
    public int ReloadCount = 1;
    /// <summary>
    /// Zero is allowed here; only a negative time is raised, to 0.
    /// </summary>
    public float ReloadTime;
    public EnergyWeaponOutputType OutputType = EnergyWeaponOutputType.Projectile;
    public float OutputValue;
    /// <summary>
    /// Zero or less becomes 1 and not a small minimum: -0.5 gives 1, while 0.2 stays 0.2.
    /// </summary>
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

    /// <summary>
    /// Worked out at each read, so it follows OutputType; the conversion copies projectile values
    /// whatever it says.
    /// </summary>
    public bool IsProjectileWeapon => OutputType == EnergyWeaponOutputType.Projectile;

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
