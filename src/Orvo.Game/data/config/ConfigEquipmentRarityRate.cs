/*
 * Indexes the rows of per-rarity rates by a text id, one row per id, and finds them through that
 * index.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigEquipmentRarityRate : ConfigDataTable<ConfigEquipmentRarityRateRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigEquipmentRarityRateRecord.Id), canMulti: false);
    }

    public ConfigEquipmentRarityRateRecord? GetById(string? id) => GetRecordByIndex(nameof(ConfigEquipmentRarityRateRecord.Id), id);
}
