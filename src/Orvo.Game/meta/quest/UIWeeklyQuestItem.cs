namespace Orvo.Game.Meta.Quest;

/// A row of the weekly quest tab.
public sealed class UIWeeklyQuestItem : UIQuestItem
{
    public UIWeeklyQuestPanel _questPanel = null!;

    public override void OnClaimClick() => Claim(_questPanel);
}
