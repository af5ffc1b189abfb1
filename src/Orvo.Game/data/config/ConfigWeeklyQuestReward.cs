/*
 * Looks up weekly quest rewards by milestone: the index built in RebuildIndex and the lookup must
 * use the same field name.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigWeeklyQuestReward : ConfigDataTable<ConfigWeeklyQuestRewardRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigWeeklyQuestRewardRecord.Milestone), canMulti: false);
    }

    /// <summary>
    /// Null when no row has this milestone, so the caller must handle a missing reward.
    /// </summary>
    public ConfigWeeklyQuestRewardRecord? GetRecordByMilestone(int milestone) => GetRecordByIndex(nameof(ConfigWeeklyQuestRewardRecord.Milestone), milestone);
}
