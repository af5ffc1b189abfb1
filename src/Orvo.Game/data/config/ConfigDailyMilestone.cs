/*
 * Serves daily milestones in two ways: by day through a unique index, and as a window of
 * neighbouring rows by position in the table.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigDailyMilestone : ConfigDataTable<ConfigDailyMilestoneRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigDailyMilestoneRecord.Day), canMulti: false);
    }

    public ConfigDailyMilestoneRecord? GetRecordByDay(int day) => GetRecordByIndex(nameof(ConfigDailyMilestoneRecord.Day), day);

    /// A window of rows in table order; a window past the end gives the last rows instead.
    public List<ConfigDailyMilestoneRecord> GetSegmentRecordsByIndex(int indexStart, int countGet)
    {
        int count = Records.Count;
        // An empty table also ends here, as any positive count exceeds zero rows.
        if (countGet <= 0 || countGet > count)
        {
            Log.Error("Count get is invalid!");
            return [];
        }
        // The window slides back to stay full: with 30 rows, start 28 and count 5 give the rows
        // from position 25.
        if (indexStart + countGet > count)
        {
            Log.Warning("Index start + countGet exceed record count, get last records instead.");
            return Records.Skip(count - countGet).ToList();
        }
        // A negative start counts as zero.
        return Records.Skip(Math.Max(0, indexStart)).Take(countGet).ToList();
    }
}
