namespace Orvo.Game.Meta.Quest;

/// A milestone of the daily points bar.
public sealed class UIDailyQuestMilestoneItem : UIQuestMilestoneItem
{
    public UIDailyQuestPanel _questPanel = null!;

    public override void OnClaimClick() => _questPanel.ClaimMilestones();

    protected override void HideAllBubbleReward() => _questPanel.HideAllBubbleReward();
}
