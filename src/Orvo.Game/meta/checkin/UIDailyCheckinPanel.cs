using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Look;
using Orvo.Game.Meta.Quest;

namespace Orvo.Game.Meta.Checkin;

/// The check-in tab: the seven days of the week, the time to the next day, and the milestones of total
/// check-in days, five at a time.
public sealed class UIDailyCheckinPanel : Component
{
    public List<UIDailyCheckinItem> _lstDays = [];
    public List<UIDailyCheckinMilestoneItem> _lstMilestones = [];
    public Text _tmpTimeCD = null!;
    public Text _tmpCurrentDay = null!;
    public Image _sldMilestone = null!;

    [NonSerialized] DateTime _nextResetTime;
    [NonSerialized] float _countdown;

    static PlayerDailyCheckin? Checkin => PlayerDataManager.Instance?.DailyCheckin;

    public void Setup()
    {
        SetupDays();
        _nextResetTime = Checkin?.GetNextResetTime() ?? DateUtils.UTCNow;
        ShowTime();
        SetupMilestones();
    }

    public void SetupDays()
    {
        for (int i = 0; i < _lstDays.Count; i++)
            _lstDays[i].Setup(ConfigManager.DailyCheckin?.GetRecordByDay(i + 1));
    }

    /// "Refresh CD: hh:mm:ss" to the next reset; the hours are those of the day part, without a sign.
    public static string CountdownText(DateTime reset, DateTime now)
    {
        var left = reset - now;
        return string.Format(CultureInfo.InvariantCulture, "Refresh CD: {0:00}:{1:00}:{2:00}", Math.Abs(left.Hours), Math.Abs(left.Minutes), Math.Abs(left.Seconds));
    }

    void ShowTime()
    {
        if (_tmpTimeCD != null)
            _tmpTimeCD.Value = CountdownText(Checkin?.GetNextResetTime() ?? _nextResetTime, DateUtils.UTCNow);
    }

    protected override void Tick()
    {
        _countdown += Engine.Timing.Time.DeltaTime;
        if (_countdown < 1f)
            return;
        _countdown = 0f;
        ShowTime();
    }

    public void SetupMilestones()
    {
        var checkin = Checkin;
        var records = checkin?.GetNextSegmentMilestoneRecords() ?? [];
        int total = checkin?.TotalLoggedCount ?? 0;
        int last = checkin?.GetLastMilestoneClaimedDay() ?? 0;
        var table = ConfigManager.DailyCheckinMilestone;
        for (int i = 0; i < _lstMilestones.Count; i++)
        {
            var widget = _lstMilestones[i];
            widget.SceneObject.SetActive(i < records.Count);
            if (i >= records.Count)
                continue;
            var record = records[i];
            bool isNext = last == 0 ? record.Index == 1 : table?.GetRecordByDay(last) is { } lastRow && lastRow.Index + 1 == record.Index;
            widget.Setup(string.Format(CultureInfo.InvariantCulture, "Day {0}", record.Day), record.Reward,
                checkin?.HasClaimedMilestone(record.Day) == true, checkin?.CanClaimMilestone(record.Day) == true, isNext);
        }
        if (_tmpCurrentDay != null)
            _tmpCurrentDay.Value = total.ToString(CultureInfo.InvariantCulture);
        // The bar starts two days before the first milestone shown, so its first step is already visible.
        if (records.Count > 0)
        {
            float from = records[0].Day - 2;
            float to = records[^1].Day;
            ScreenArt.SetBar(_sldMilestone, to > from ? (total - from) / (to - from) : 1f);
        }
        else
        {
            ScreenArt.SetBar(_sldMilestone, 0f);
        }
    }

    /// Claims every reached milestone at once; the save part's change event rebuilds the panel.
    public void ClaimMilestones() => Checkin?.ClaimAllAvailableMilestones();

    public void HideAllBubbleReward() => UIQuestMilestoneItem.HideAll(_lstMilestones);

    public void OnDailyReset() => Setup();
}
