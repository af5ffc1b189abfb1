using Orvo.Engine.Async;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The seven-day check-in and the milestones of total check-in days. The claim resets at every UTC
/// midnight: at load, and by a timer that waits in game time and checks the clock when it wakes.
public sealed partial class PlayerDailyCheckin : PlayerBase<DailyCheckinModel>
{
    const int SegmentSize = 5;

    CancellationTokenSource? _timerCts;

    public PlayerDailyCheckin()
        : base(nameof(ModelKey.DailyLogin))
    {
    }

    public event Action? OnDailyCheckinChange;

    public override async Task Load()
    {
        await base.Load();
        Model.ListMilestoneClaimed ??= [];
        CheckAndResetDay();
        StartAutoResetTimer();
        UpdateNotice();
    }

    public int WeeklyLoggedCount => Model.WeeklyLoggedCount;

    public int TotalLoggedCount => Model.TotalLoggedCount;

    public DateTime GetNextResetTime() => Model.ResetDate;

    /// Applies the day reset when the clock has reached the reset moment; a full cycle of seven starts over.
    public void CheckAndResetDay()
    {
        var now = DateUtils.UTCNow;
        if (now < Model.ResetDate)
            return;
        if (Model.WeeklyLoggedCount > 6)
            Model.WeeklyLoggedCount = 0;
        Model.ResetDate = GetNextDayStart(now);
        Model.HasClaimedToday = false;
        Save();
        OnDailyCheckinChange?.Invoke();
        UpdateNotice();
    }

    public static DateTime GetNextDayStart(DateTime now) => DateTime.SpecifyKind(now.Date.AddDays(1), DateTimeKind.Utc);

    public void StartAutoResetTimer()
    {
        StopAutoResetTimer();
        _timerCts = new CancellationTokenSource();
        RunResetTimer(_timerCts.Token).Forget();
    }

    public void StopAutoResetTimer()
    {
        _timerCts?.Cancel();
        _timerCts?.Dispose();
        _timerCts = null;
    }

    async Task RunResetTimer(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            double span = (Model.ResetDate - DateUtils.UTCNow).TotalMilliseconds;
            if (span > 0)
                await Async.Delay((int)Math.Min(span, int.MaxValue), token);
            if (token.IsCancellationRequested)
                return;
            // The wait counts game time, so it may end early or late: only the clock decides.
            if (DateUtils.UTCNow >= Model.ResetDate)
                CheckAndResetDay();
        }
    }

    public void UpdateNotice() => PlayerNotices.Set(NoticeKey.DailyCheckinReward, !Model.HasClaimedToday || HasReadyToClaimMilestone());

    public bool CanClaimDay(int day) => day == Model.WeeklyLoggedCount + 1 && !Model.HasClaimedToday;

    /// Claims today's day of the cycle and grants its rewards; refused, with nothing changed, when the day
    /// cannot be claimed or has no reward to give.
    public bool ClaimDaily(int day)
    {
        if (!CanClaimDay(day))
            return false;
        var manager = PlayerParts.Manager;
        var record = ConfigManager.DailyCheckin?.GetRecordByDay(day);
        var rewards = VelkorUtils.ParseStringToListItemInfo(record?.Rewards);
        if (record == null || rewards.Count == 0 || manager == null)
        {
            Log.Error("[PlayerDailyCheckin] Day " + day + " has no reward to grant; the claim is refused");
            return false;
        }
        Model.HasClaimedToday = true;
        Model.WeeklyLoggedCount = day;
        Model.TotalLoggedCount++;
        Save();
        OnDailyCheckinChange?.Invoke();
        manager.AddListItem(rewards, SourceReason.ClaimDailyCheckin, mergeSameId: true, showPopupReward: true).Forget();
        UpdateNotice();
        return true;
    }
}
