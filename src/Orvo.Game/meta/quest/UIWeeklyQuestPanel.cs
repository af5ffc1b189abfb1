namespace Orvo.Game.Meta.Quest;

/// The weekly quest tab; its points and quests start again at the start of each UTC week.
public sealed class UIWeeklyQuestPanel : UIQuestPanel
{
    public override QuestPeriod Period => QuestPeriod.Weekly;

    /// A milestone claim rebuilds the tab.
    public void OnWeeklyReset() => Setup();
}
