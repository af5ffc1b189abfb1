/*
 * Holds one row of the weapon identity trigger table. ConfigWeaponIdentityTrigger keys the rows by
 * IdentityId alone, so an identity has one row there and a later duplicate replaces the earlier.
 * After the trigger settings come the Empower fields and then two blocks of buff fields, Mark and
 * OnHit.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigWeaponIdentityTriggerRecord : IConfigRecord<ConfigWeaponIdentityTriggerRecord>
{
    public static ConfigColumnList<ConfigWeaponIdentityTriggerRecord> Columns { get; } = ConfigColumnList<ConfigWeaponIdentityTriggerRecord>.Of(
        nameof(IdentityId),
        nameof(TriggerType),
        nameof(TriggerHitMin),
        nameof(TriggerHitMax),
        nameof(HitStreakResetDuration),
        nameof(TriggerIntervalMin),
        nameof(TriggerIntervalMax),
        nameof(MaxQueuedCharges),
        nameof(Cooldown),
        nameof(EmpowerDamageMultiplier),
        nameof(EmpowerProjectileCountAdd),
        nameof(EmpowerPenetrationAdd),
        nameof(EmpowerConeSpreadAngle),
        nameof(EmpowerProjectileId),
        nameof(MarkBuffId),
        nameof(MarkBuffDuration),
        nameof(MarkBuffStackable),
        nameof(MarkTakeDamageAddPercent),
        nameof(MarkSpeedAddPercent),
        nameof(MarkArmorAddPercent),
        nameof(MarkUnitEffectId),
        nameof(OnHitBuffId),
        nameof(OnHitBuffDuration),
        nameof(OnHitBuffStackable),
        nameof(OnHitTakeDamageAddPercent),
        nameof(OnHitSpeedAddPercent),
        nameof(OnHitArmorAddPercent),
        nameof(OnHitUnitEffectId));

    public WeaponIdentityId IdentityId;
    public WeaponIdentityTriggerType TriggerType;
    /// <summary>
    /// The hit bounds are whole numbers, while the interval bounds below are floats and can hold
    /// fractions.
    /// </summary>
    public int TriggerHitMin;
    public int TriggerHitMax;
    public float HitStreakResetDuration;
    public float TriggerIntervalMin;
    public float TriggerIntervalMax;
    public int MaxQueuedCharges;
    public float Cooldown;
    public float EmpowerDamageMultiplier;
    public int EmpowerProjectileCountAdd;
    public int EmpowerPenetrationAdd;
    public float EmpowerConeSpreadAngle;
    public string EmpowerProjectileId = "";
    /// <summary>
    /// The seven Mark fields and the seven OnHit fields after them match one to one in name ending,
    /// type and order, so a change to one block should be weighed for the other too.
    /// </summary>
    public string MarkBuffId = "";
    public float MarkBuffDuration;
    /// <summary>
    /// An int and not a bool, so it can hold more than two values; OnHitBuffStackable has the same
    /// type.
    /// </summary>
    public int MarkBuffStackable;
    public float MarkTakeDamageAddPercent;
    public float MarkSpeedAddPercent;
    public float MarkArmorAddPercent;
    public string MarkUnitEffectId = "";
    public string OnHitBuffId = "";
    public float OnHitBuffDuration;
    public int OnHitBuffStackable;
    public float OnHitTakeDamageAddPercent;
    public float OnHitSpeedAddPercent;
    public float OnHitArmorAddPercent;
    public string OnHitUnitEffectId = "";
}
