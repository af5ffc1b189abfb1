/*
 * One milestone of the daily quests and its reward, kept as the cell's text.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigDailyQuestRewardRecord : IConfigRecord<ConfigDailyQuestRewardRecord>
{
    public static ConfigColumnList<ConfigDailyQuestRewardRecord> Columns { get; } = ConfigColumnList<ConfigDailyQuestRewardRecord>.Of(
        nameof(Milestone),
        nameof(Reward));

    public int Milestone;
    public string Reward = "";
}
