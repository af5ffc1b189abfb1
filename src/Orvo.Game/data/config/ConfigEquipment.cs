/*
 * Indexes equipment rows twice, by unique id for a single item and by type for the group of items
 * that share it.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEquipment : ConfigDataTable<ConfigEquipmentRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<EquipmentType>(nameof(ConfigEquipmentRecord.Type), canMulti: true);
        RebuildIndexByField<string>(nameof(ConfigEquipmentRecord.Id), canMulti: false);
    }

    public ConfigEquipmentRecord? GetById(string? id) => GetRecordByIndex(nameof(ConfigEquipmentRecord.Id), id);

    /// <summary>
    /// Returns the rows grouped under the type by RebuildIndex, so no scan of the table is needed.
    /// </summary>
    public IReadOnlyList<ConfigEquipmentRecord>? GetLstByType(EquipmentType type) =>
        GetRecordsByIndex(nameof(ConfigEquipmentRecord.Type), type);
}
