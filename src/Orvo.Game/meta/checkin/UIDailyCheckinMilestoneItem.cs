/*
 * Hands a milestone's claim and bubble hiding to the panel, so one tap claims every reached
 * milestone, not this one alone.
 */
using Orvo.Game.Meta.Quest;

namespace Orvo.Game.Meta.Checkin;

/// A milestone of total check-in days.
public sealed class UIDailyCheckinMilestoneItem : UIQuestMilestoneItem
{
    public UIDailyCheckinPanel _checkinPanel = null!;

    public override void OnClaimClick() => _checkinPanel.ClaimMilestones();

    protected override void HideAllBubbleReward() => _checkinPanel.HideAllBubbleReward();
}
