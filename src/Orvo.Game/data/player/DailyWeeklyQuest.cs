using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

/// The quests of the current day and week, plus the two point tracks.
public sealed class DailyWeeklyQuest : QuestModel
{
    public QuestItem? DailyPoint;
    public QuestItem? WeeklyPoint;
}
