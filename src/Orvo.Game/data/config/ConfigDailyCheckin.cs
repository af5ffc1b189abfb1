/*
 * Looks up check-in rows by day through a unique index; a day without a row gives null.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigDailyCheckin : ConfigDataTable<ConfigDailyCheckinRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigDailyCheckinRecord.Day), canMulti: false);
    }

    public ConfigDailyCheckinRecord? GetRecordByDay(int day) => GetRecordByIndex(nameof(ConfigDailyCheckinRecord.Day), day);
}
