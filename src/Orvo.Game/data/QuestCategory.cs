/*
 * Quests and point goals, daily or weekly; unset reads DailyQuest.
 */
namespace Orvo.Game.Data;

public enum QuestCategory
{
    DailyQuest = 0,
    WeeklyQuest = 1,
    DailyPoint = 2,
    WeeklyPoint = 3,
}
