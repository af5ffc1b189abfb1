using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Widgets;

namespace Orvo.Game.Meta.Checkin;

/// One day of the seven-day check-in: its rewards and whether it is claimed, claimable today or still ahead.
public sealed class UIDailyCheckinItem : Component
{
    public Text _tmpDay = null!;
    public List<UIVelkorItem> _lstRewards = [];
    public SceneObject _stgClaimed = null!;
    public SceneObject _stgClaimable = null!;
    public SceneObject _stgNormal = null!;

    public float RewardSpacing = 140f;

    [NonSerialized] ConfigDailyCheckinRecord? _record;

    public ConfigDailyCheckinRecord? Record => _record;

    public bool IsClaimable => _stgClaimable.ActiveSelf == true;

    public bool IsClaimed => _stgClaimed.ActiveSelf == true;

    public void Setup(ConfigDailyCheckinRecord? record)
    {
        _record = record;
        SceneObject.SetActive(record != null);
        if (record == null)
            return;
        if (_tmpDay != null)
            _tmpDay.Value = string.Format(CultureInfo.GetCultureInfo("en-US"), "Day {0}", record.Day);
        var rewards = VelkorUtils.ParseStringToListItemInfo(record.Rewards);
        for (int i = 0; i < _lstRewards.Count; i++)
        {
            var reward = _lstRewards[i];
            reward.SceneObject.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            reward.Setup(rewards[i]);
            // The day's rewards sit side by side around the middle of the card.
            if (reward.Transform is Engine.UI.Rects.RectTransform rt)
                rt.AnchoredPosition = new Vector2((i - (Math.Min(rewards.Count, _lstRewards.Count) - 1) / 2f) * RewardSpacing, rt.AnchoredPosition.Y);
        }
        var checkin = PlayerDataManager.Instance?.DailyCheckin;
        bool claimed = checkin != null && record.Day <= checkin.WeeklyLoggedCount;
        bool claimable = !claimed && checkin?.CanClaimDay(record.Day) == true;
        _stgClaimed.SetActive(claimed);
        _stgClaimable.SetActive(claimable);
        _stgNormal.SetActive(!claimed && !claimable);
    }

    /// Claims the day when it is today's; the save part rebuilds the panel through its change event.
    public void OnClaimClick()
    {
        if (_record != null)
            PlayerDataManager.Instance?.DailyCheckin?.ClaimDaily(_record.Day);
    }
}
