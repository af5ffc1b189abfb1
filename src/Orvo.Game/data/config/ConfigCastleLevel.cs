/*
 * Looks up castle level rows by Level and gives null for a level the table does not have.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigCastleLevel : ConfigDataTable<ConfigCastleLevelRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigCastleLevelRecord.Level), canMulti: false);
    }

    public ConfigCastleLevelRecord? GetCastleLevel(int level) => GetRecordByIndex(nameof(ConfigCastleLevelRecord.Level), level);
}
