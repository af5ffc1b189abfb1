
/*
 * Holds the columns of one shop offer row. The loader fills them by cell position, and the other
 * half of the class parses the list texts when first read and decides what the row can offer.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigBlockRandomRecord : IConfigRecord<ConfigBlockRandomRecord>
{
    public static ConfigColumnList<ConfigBlockRandomRecord> Columns { get; } = ConfigColumnList<ConfigBlockRandomRecord>.Of(
        nameof(Id),
        nameof(Type),
        nameof(Star),
        nameof(Directions),
        nameof(Rate),
        nameof(WeaponId),
        nameof(PortSetupIds),
        nameof(ChipId));

    public string Id = "";
    public BlockUnitType Type;
    public int Star;
    public string Directions = "";
    public float Rate;
    /// <summary>
    /// Counts only on EnergyWeapon rows: a filled WeaponId offers a weapon, a filled ChipId a chip.
    /// </summary>
    public string WeaponId = "";
    public string PortSetupIds = "";
    public string ChipId = "";
}
