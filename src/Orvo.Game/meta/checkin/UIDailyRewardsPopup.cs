using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Checkin;

/// The daily rewards board opened from the menu: the seven days and their rewards as the check-in gives
/// them, with today's day marked. Claiming happens on the quest screen's check-in tab.
public sealed class UIDailyRewardsPopup : UIPopup
{
    public List<UIDailyCheckinItem> _lstDays = [];

    protected override void OnShowing()
    {
        base.OnShowing();
        for (int i = 0; i < _lstDays.Count; i++)
            _lstDays[i].Setup(Data.Config.ConfigManager.DailyCheckin?.GetRecordByDay(i + 1));
    }
}
