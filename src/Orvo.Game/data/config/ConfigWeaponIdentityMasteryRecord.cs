/*
 * Holds one row of the mastery table. IdentityId with Mastery is its key in
 * ConfigWeaponIdentityMastery, where a later row with the same pair replaces an earlier one.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigWeaponIdentityMasteryRecord : IConfigRecord<ConfigWeaponIdentityMasteryRecord>
{
    /// <summary>
    /// The entries come from nameof, so renaming a field also renames its entry here, and a new
    /// field needs an entry of its own to be listed.
    /// </summary>
    public static ConfigColumnList<ConfigWeaponIdentityMasteryRecord> Columns { get; } = ConfigColumnList<ConfigWeaponIdentityMasteryRecord>.Of(
        nameof(IdentityId),
        nameof(Mastery),
        nameof(RequiredDuplicate),
        nameof(HPAddPercent),
        nameof(AttackAddPercent),
        nameof(SpeedAddValue),
        nameof(AttackRangeAdd),
        nameof(AttackSpeedAdd),
        nameof(MaxReloadCountAdd),
        nameof(ReloadTimeAdd),
        nameof(PenetrationAdd),
        nameof(ProjectileCountAdd));

    public WeaponIdentityId IdentityId;
    public int Mastery;
    public int RequiredDuplicate;
    public float HPAddPercent;
    public float AttackAddPercent;
    public float SpeedAddValue;
    public float AttackRangeAdd;
    public float AttackSpeedAdd;
    public int MaxReloadCountAdd;
    public float ReloadTimeAdd;
    public int PenetrationAdd;
    public int ProjectileCountAdd;
}
