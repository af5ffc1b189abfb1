
/*
 * Describes one weapon at one star level: its shape and port elements, its attack and reload
 * numbers, and the values and durations of its output effects. Rows of the same weapon share
 * WeaponId and differ by Star, and the weapon table finds them by that pair.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleWeaponRecord : IConfigRecord<ConfigEnergyPuzzleWeaponRecord>
{
    /// <summary>
    /// Lists every field below by name; keep the two in step when adding or removing a stat.
    /// </summary>
    public static ConfigColumnList<ConfigEnergyPuzzleWeaponRecord> Columns { get; } = ConfigColumnList<ConfigEnergyPuzzleWeaponRecord>.Of(
        nameof(WeaponId),
        nameof(Star),
        nameof(Shape),
        nameof(Variant),
        nameof(Rotation),
        nameof(PortElement1),
        nameof(PortElement2),
        nameof(EnergyCooldown),
        nameof(AttackRange),
        nameof(AttackSpeed),
        nameof(ReloadCount),
        nameof(ReloadTime),
        nameof(OutputType),
        nameof(OutputValue),
        nameof(ShieldCapPercent),
        nameof(Damage),
        nameof(ProjectileCount),
        nameof(ReflectPercent),
        nameof(ReflectDuration),
        nameof(HealDuration),
        nameof(AttackBoostPercent),
        nameof(AttackBoostDuration),
        nameof(ShieldDuration),
        nameof(SourceSpeedDuration));

    /// <summary>
    /// Starts as an empty string, and a row left blank here is not stored in the lookup by id and
    /// star.
    /// </summary>
    public string WeaponId = "";
    /// <summary>
    /// Values of 1 or less count as the base star: the table's key turns 0 into 1, and
    /// GetByWeaponId accepts either as the base row.
    /// </summary>
    public int Star;
    public EnergyWeaponShape Shape;
    public int Variant;
    public int Rotation;
    public EnergyElementType PortElement1;
    public EnergyElementType PortElement2;
    public float EnergyCooldown;
    public float AttackRange;
    public float AttackSpeed;
    public int ReloadCount;
    public float ReloadTime;
    public EnergyWeaponOutputType OutputType;
    public float OutputValue;
    public float ShieldCapPercent;
    public float Damage;
    public int ProjectileCount;
    public float ReflectPercent;
    public float ReflectDuration;
    public float HealDuration;
    public float AttackBoostPercent;
    public float AttackBoostDuration;
    public float ShieldDuration;
    public float SourceSpeedDuration;
}
