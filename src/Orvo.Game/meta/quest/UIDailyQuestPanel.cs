namespace Orvo.Game.Meta.Quest;

/// The daily quest tab; its points and quests start again at each UTC midnight.
public sealed class UIDailyQuestPanel : UIQuestPanel
{
    public override QuestPeriod Period => QuestPeriod.Daily;

    /// A new day or a milestone claim rebuilds the tab.
    public void OnDailyReset() => Setup();
}
