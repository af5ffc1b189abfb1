/*
 * Holds one named set of rates, with a separate number for each of five rarities.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEquipmentRarityRateRecord : IConfigRecord<ConfigEquipmentRarityRateRecord>
{
    public static ConfigColumnList<ConfigEquipmentRarityRateRecord> Columns { get; } = ConfigColumnList<ConfigEquipmentRarityRateRecord>.Of(
        nameof(Id),
        nameof(Common),
        nameof(Rare),
        nameof(Epic),
        nameof(Legendary),
        nameof(Mythical));

    public string Id = "";
    /// <summary>
    /// This and the four rates after it are plain floats kept as given; nothing here scales them to
    /// a common total.
    /// </summary>
    public float Common;
    public float Rare;
    public float Epic;
    public float Legendary;
    public float Mythical;
}
