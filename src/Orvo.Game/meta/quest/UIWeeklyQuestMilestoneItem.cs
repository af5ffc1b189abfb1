namespace Orvo.Game.Meta.Quest;

/// A milestone of the weekly points bar.
public sealed class UIWeeklyQuestMilestoneItem : UIQuestMilestoneItem
{
    public UIWeeklyQuestPanel _questPanel = null!;

    public override void OnClaimClick() => _questPanel.ClaimMilestones();

    protected override void HideAllBubbleReward() => _questPanel.HideAllBubbleReward();
}
