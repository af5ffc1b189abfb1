/*
 * Describes one piece of equipment: its type, texts, base stats, gun id and one perk text for each
 * rarity from Rare to Mythical.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigEquipmentRecord : IConfigRecord<ConfigEquipmentRecord>
{
    public static ConfigColumnList<ConfigEquipmentRecord> Columns { get; } = ConfigColumnList<ConfigEquipmentRecord>.Of(
        nameof(Id),
        nameof(Type),
        nameof(Name),
        nameof(Description),
        nameof(BaseAtk),
        nameof(BaseHP),
        nameof(RarePerk),
        nameof(EpicPerk),
        nameof(LegendaryPerk),
        nameof(MythicalPerk),
        nameof(GunId));

    public string Id = "";
    public EquipmentType Type;
    public string Name = "";
    public string Description = "";
    public double BaseAtk;
    public double BaseHP;
    /// <summary>
    /// The four perk texts use the form "Type:value;Type:value" and stay unparsed here;
    /// ParsePerkString reads them on each request.
    /// </summary>
    public string RarePerk = "";
    public string EpicPerk = "";
    public string LegendaryPerk = "";
    public string MythicalPerk = "";
    public string GunId = "";
}
