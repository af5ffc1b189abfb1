/*
 * Looks up daily quest rewards by milestone. The value must match a row exactly; one between two
 * milestones gives null.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigDailyQuestReward : ConfigDataTable<ConfigDailyQuestRewardRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigDailyQuestRewardRecord.Milestone), canMulti: false);
    }

    public ConfigDailyQuestRewardRecord? GetRecordByMilestone(int milestone) => GetRecordByIndex(nameof(ConfigDailyQuestRewardRecord.Milestone), milestone);
}
