namespace Orvo.Game.Meta.Quest;

/// A row of the daily quest tab.
public sealed class UIDailyQuestItem : UIQuestItem
{
    public UIDailyQuestPanel _questPanel = null!;

    public override void OnClaimClick() => Claim(_questPanel);
}
