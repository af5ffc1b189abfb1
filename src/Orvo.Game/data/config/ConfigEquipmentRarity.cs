/*
 * Indexes the rarity bonus rows by rarity, with one row allowed per rarity, so that a rarity leads
 * straight to its bonuses.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigEquipmentRarity : ConfigDataTable<ConfigEquipmentRarityRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<EquipmentRarity>(nameof(ConfigEquipmentRarityRecord.Rarity), canMulti: false);
    }

    public ConfigEquipmentRarityRecord? GetByRarity(EquipmentRarity rarity) => GetRecordByIndex(nameof(ConfigEquipmentRarityRecord.Rarity), rarity);
}
