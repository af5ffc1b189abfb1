/*
 * Indexes the factory level rows by level, one row per level, for direct lookup of bonuses and
 * cost.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigFactoryLevel : ConfigDataTable<ConfigFactoryLevelRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigFactoryLevelRecord.Level), canMulti: false);
    }

    public ConfigFactoryLevelRecord? GetByLevel(int level) => GetRecordByIndex(nameof(ConfigFactoryLevelRecord.Level), level);
}
