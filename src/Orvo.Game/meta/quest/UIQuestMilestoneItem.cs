using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Meta.Widgets;

namespace Orvo.Game.Meta.Quest;

/// One milestone on a points bar (quest points or check-in days): its threshold, its reward, whether it is
/// claimed or can be claimed, and a bubble naming the reward. The bar it sits on claims and keeps the bubbles.
public abstract class UIQuestMilestoneItem : Component
{
    public Text _tmPoint = null!;
    public UIVelkorItem _rewardItem = null!;
    public SceneObject _tglClaimed = null!;
    public SceneObject _tglUnclaimed = null!;
    public SceneObject _bubbleReward = null!;
    public Text _txtBubble = null!;
    public SceneObject _objCanClaim = null!;

    [NonSerialized] bool _isNextReward;

    public bool IsNextReward => _isNextReward;

    public bool IsBubbleShown => _bubbleReward.ActiveSelf == true;

    public bool CanClaim => _objCanClaim.ActiveSelf == true;

    /// <paramref name="label"/> is the threshold's text ("40" points, "Day 7").
    public void Setup(string label, string reward, bool isClaimed, bool isReached, bool isNext)
    {
        _isNextReward = isNext;
        if (_tmPoint != null)
            _tmPoint.Value = label;
        var info = VelkorUtils.ParseStringToItemInfo(reward);
        if (info != null)
            _rewardItem.Setup(info);
        if (_txtBubble != null && info != null)
            _txtBubble.Value = (Data.Config.ConfigManager.NameDescription?.GetById(info.Id)?.Name ?? info.Id) + " x"
                + Math.Round(info.Quantity, MidpointRounding.ToEven).ToString("0", CultureInfo.GetCultureInfo("en-US"));
        _objCanClaim.SetActive(false);
        _tglClaimed.SetActive(isClaimed);
        _tglUnclaimed.SetActive(!isClaimed);
        if (isClaimed)
        {
            _bubbleReward.SetActive(false);
            return;
        }
        _bubbleReward.SetActive(isReached || isNext);
        _objCanClaim.SetActive(isReached);
    }

    /// Shows or hides the bubble; the next reward's bubble stays as it is.
    public void ShowBubbleReward(bool show)
    {
        if (!_isNextReward)
            _bubbleReward.SetActive(show);
    }

    /// A tap on the reward: a reachable milestone claims, any other toggles its bubble.
    public void OnClick()
    {
        if (CanClaim)
            OnClaimClick();
        else
            OnShowRewardClick();
    }

    /// Claims every reached milestone of the bar at once.
    public abstract void OnClaimClick();

    /// Hides every bubble of the bar, then shows this one's when it was hidden.
    public void OnShowRewardClick()
    {
        bool wasShown = IsBubbleShown;
        HideAllBubbleReward();
        if (!wasShown)
            ShowBubbleReward(true);
    }

    protected abstract void HideAllBubbleReward();

    public static void HideAll(IEnumerable<UIQuestMilestoneItem> items)
    {
        foreach (var milestone in items)
            milestone.ShowBubbleReward(false);
    }
}
