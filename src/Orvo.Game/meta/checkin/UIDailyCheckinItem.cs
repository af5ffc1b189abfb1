using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Look;

namespace Orvo.Game.Meta.Checkin;

/// One day of the seven-day check-in: its rewards and whether it is claimed, claimable today or still ahead.
public sealed class UIDailyCheckinItem : Component
{
    public Text? _tmpDay;
    public List<UIRewardChip> _lstRewards = [];
    public SceneObject? _stgClaimed;
    public SceneObject? _stgClaimable;
    public SceneObject? _stgNormal;

    [NonSerialized] ConfigDailyCheckinRecord? _record;

    public ConfigDailyCheckinRecord? Record => _record;

    public bool IsClaimable => _stgClaimable?.ActiveSelf == true;

    public bool IsClaimed => _stgClaimed?.ActiveSelf == true;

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
            _lstRewards[i].SceneObject.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                _lstRewards[i].Setup(rewards[i]);
        }
        var checkin = PlayerDataManager.Instance?.DailyCheckin;
        bool claimed = checkin != null && record.Day <= checkin.WeeklyLoggedCount;
        bool claimable = !claimed && checkin?.CanClaimDay(record.Day) == true;
        _stgClaimed?.SetActive(claimed);
        _stgClaimable?.SetActive(claimable);
        _stgNormal?.SetActive(!claimed && !claimable);
    }

    /// Claims the day when it is today's; the save part rebuilds the panel through its change event.
    public void OnClaimClick()
    {
        if (_record != null)
            PlayerDataManager.Instance?.DailyCheckin?.ClaimDaily(_record.Day);
    }
}
