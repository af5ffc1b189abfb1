using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Quest;

/// What tells the daily quests from the weekly ones: their category, their point track, how a claim adds
/// points, their milestone rewards, the grant reason and how milestones are recorded.
public sealed record QuestPeriod(
    QuestCategory Category,
    Func<PlayerQuest, QuestItem?> PointTrack,
    Func<PlayerQuest, int, bool> AddPoints,
    Func<IReadOnlyList<(int Milestone, string Reward)>> Rewards,
    SourceReason Reason,
    Func<PlayerQuest, List<int>, bool> RecordMilestones)
{
    public static readonly QuestPeriod Daily = new(
        QuestCategory.DailyQuest,
        q => q.DailyPoint,
        (q, points) => q.UpdateDailyPoint(points),
        () => (ConfigManager.DailyQuestReward?.Records ?? []).Select(r => (r.Milestone, r.Reward)).ToList(),
        SourceReason.ClaimDailyQuest,
        (q, milestones) => q.ClaimRewardDailyPoint(milestones));

    public static readonly QuestPeriod Weekly = new(
        QuestCategory.WeeklyQuest,
        q => q.WeeklyPoint,
        (q, points) => q.UpdateWeeklyPoint(points),
        () => (ConfigManager.WeeklyQuestReward?.Records ?? []).Select(r => (r.Milestone, r.Reward)).ToList(),
        SourceReason.ClaimWeeklyQuest,
        (q, milestones) => q.ClaimRewardWeeklyPoint(milestones));
}
