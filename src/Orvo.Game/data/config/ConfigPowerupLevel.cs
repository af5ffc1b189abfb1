/*
 * Finds the power-up level row for a level number, through a single-row index; the indexed field
 * and the looked-up field must match.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigPowerupLevel : ConfigDataTable<ConfigPowerupLevelRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigPowerupLevelRecord.Level), canMulti: false);
    }

    public ConfigPowerupLevelRecord? GetByLevel(int level) => GetRecordByIndex(nameof(ConfigPowerupLevelRecord.Level), level);
}
