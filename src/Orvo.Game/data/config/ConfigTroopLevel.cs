/*
 * Indexes the troop level rows by Level, one row per level, and GetTroopLevel reads that index
 * instead of scanning the rows.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopLevel : ConfigDataTable<ConfigTroopLevelRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigTroopLevelRecord.Level), canMulti: false);
    }

    public ConfigTroopLevelRecord? GetTroopLevel(int level) => GetRecordByIndex(nameof(ConfigTroopLevelRecord.Level), level);
}
