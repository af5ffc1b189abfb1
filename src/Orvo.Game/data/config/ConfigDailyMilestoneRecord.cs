/*
 * One daily milestone, found by Day or by its place in the file.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigDailyMilestoneRecord : IConfigRecord<ConfigDailyMilestoneRecord>
{
    public static ConfigColumnList<ConfigDailyMilestoneRecord> Columns { get; } = ConfigColumnList<ConfigDailyMilestoneRecord>.Of(
        nameof(Index),
        nameof(Day),
        nameof(Reward));

    /// <summary>
    /// GetSegmentRecordsByIndex does not read this; it counts row positions from zero.
    /// </summary>
    public int Index;
    public int Day;
    public string Reward = "";
}
