/*
 * Holds one row of the weapon upgrade table, found by Id with Star in ConfigWeaponUpgrade.
 * AllowedIdentityIds limits the weapon identities that IsIdentityAllowed accepts for the row.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigWeaponUpgradeRecord : IConfigRecord<ConfigWeaponUpgradeRecord>
{
    public static ConfigColumnList<ConfigWeaponUpgradeRecord> Columns { get; } = ConfigColumnList<ConfigWeaponUpgradeRecord>.Of(
        nameof(Id),
        nameof(Star),
        nameof(AllowedIdentityIds),
        nameof(HPAddPercent),
        nameof(ArmorAddPercent),
        nameof(AttackAddPercent),
        nameof(CritChanceAddValue),
        nameof(CritDamageAddPercent),
        nameof(AttackSpeedAddPercent),
        nameof(ProjectileCountAdd),
        nameof(DoubleShotChance),
        nameof(LifeStealAddPercent),
        nameof(ExplosionRangeScale),
        nameof(ExplosionDamageScale),
        nameof(SlowMoveSpeedPercent),
        nameof(SlowDuration));

    public WeaponUpgradeId Id;
    public int Star;
    /// <summary>
    /// BuildCache parses this text while the table builds its index, so a later change to the field
    /// has no effect on IsIdentityAllowed until BuildCache runs again.
    /// </summary>
    public string AllowedIdentityIds = "";
    public float HPAddPercent;
    public float ArmorAddPercent;
    public float AttackAddPercent;
    public float CritChanceAddValue;
    public float CritDamageAddPercent;
    public float AttackSpeedAddPercent;
    public int ProjectileCountAdd;
    public float DoubleShotChance;
    public float LifeStealAddPercent;
    public float ExplosionRangeScale;
    public float ExplosionDamageScale;
    public float SlowMoveSpeedPercent;
    public float SlowDuration;
}
