/*
 * Looks up castle HP rows through a unique index on Level; a repeated level is logged and the
 * first row is returned.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigCastleHPLevel : ConfigDataTable<ConfigCastleHPLevelRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigCastleHPLevelRecord.Level), canMulti: false);
    }

    public ConfigCastleHPLevelRecord? GetCastleHPLevel(int level) => GetRecordByIndex(nameof(ConfigCastleHPLevelRecord.Level), level);
}
