namespace Orvo.Game.Data.Config;

public sealed class ConfigEquipmentLevel : ConfigDataTable<ConfigEquipmentLevelRecord>
{
    /// The level of the table's last row; 0 while the table is empty.
    public static int MaxLevel { get; private set; }

    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigEquipmentLevelRecord.Level), canMulti: false);
        MaxLevel = Records.Count > 0 ? Records[^1].Level : 0;
    }

    public ConfigEquipmentLevelRecord? GetByLevel(int level) => GetRecordByIndex(nameof(ConfigEquipmentLevelRecord.Level), level);
}
