/*
 * Claims the rewards for total check-in days and picks the segment of milestones to show. A
 * milestone is open once the total reaches its day and stays open until its day is in the saved
 * claimed list. Both claim methods record the day before they pay through the data manager, then
 * refresh the badge.
 */
using Orvo.Engine.Async;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

// Milestones of total check-in days, shown in segments of five.
public sealed partial class PlayerDailyCheckin
{
    public bool CanClaimMilestone(int milestoneDay) => !Model.ListMilestoneClaimed.Contains(milestoneDay) && Model.TotalLoggedCount >= milestoneDay;

    public bool HasClaimedMilestone(int milestoneDay) => Model.ListMilestoneClaimed.Contains(milestoneDay);

    public bool HasReadyToClaimMilestone() => ConfigManager.DailyCheckinMilestone?.Records.Any(r => CanClaimMilestone(r.Day)) == true;

    /// <summary>
    /// The list is in claim order, so this is the latest claim and not necessarily the highest day;
    /// 0 means none yet.
    /// </summary>
    public int GetLastMilestoneClaimedDay() => Model.ListMilestoneClaimed.Count > 0 ? Model.ListMilestoneClaimed[^1] : 0;

    public void ClaimMilestone(int milestoneDay)
    {
        var record = ConfigManager.DailyCheckinMilestone?.GetRecordByDay(milestoneDay);
        var manager = PlayerParts.Manager;
        // All checks come before the first change, so a refused claim leaves the model untouched.
        if (!CanClaimMilestone(milestoneDay) || record == null || manager == null)
            return;
        // Marked and saved before paying, so a listener or a second call already sees the day as
        // claimed.
        Model.ListMilestoneClaimed.Add(milestoneDay);
        Save();
        OnDailyCheckinChange?.Invoke();
        manager.AddListItem(record.Reward, SourceReason.ClaimDailyCheckin, mergeSameId: true, showPopupReward: true).Forget();
        UpdateNotice();
    }

    public void ClaimAllAvailableMilestones()
    {
        var items = new List<VelkorItemInfo>();
        var manager = PlayerParts.Manager;
        if (manager != null)
        {
            foreach (var record in ConfigManager.DailyCheckinMilestone?.Records ?? [])
            {
                if (!CanClaimMilestone(record.Day))
                    continue;
                // Marking inside the loop makes a day that appears twice in the table pay only
                // once.
                Model.ListMilestoneClaimed.Add(record.Day);
                if (VelkorUtils.ParseStringToItemInfo(record.Reward) is { } item)
                    items.Add(item);
            }
        }
        if (items.Count > 0)
        {
            Save();
            OnDailyCheckinChange?.Invoke();
            // Items are gathered only when the manager exists, so it cannot be null here. One call
            // for all of them gives one popup.
            manager!.AddListItem(items, SourceReason.ClaimDailyCheckin, mergeSameId: true, showPopupReward: true).Forget();
        }
        UpdateNotice();
    }

    public List<ConfigDailyMilestoneRecord> GetNextSegmentMilestoneRecords()
    {
        var table = ConfigManager.DailyCheckinMilestone;
        if (table == null || table.Records.Count == 0)
            return [];
        int last = GetLastMilestoneClaimedDay();
        if (last == 0)
            return Segment(table, 0);
        // Rounds up so a short last segment counts: 12 records give (12 + 4) / 5 = 3 segments.
        int segments = (table.Records.Count + SegmentSize - 1) / SegmentSize;
        List<ConfigDailyMilestoneRecord> looked = [];
        for (int i = 0; i < segments; i++)
        {
            looked = Segment(table, i);
            // Skips segments that end before the last claimed day.
            if (looked.Count == 0 || looked[^1].Day < last)
                continue;
            // A segment is kept until the total passes its last day. With a last claim of 25 and a
            // segment ending at day 25, a total of 25 returns that segment and a total of 30
            // returns the next.
            if (looked[^1].Day >= Model.TotalLoggedCount)
                return looked;
            if (i + 1 < segments)
                return Segment(table, i + 1);
        }
        // Reached when no later segment exists, so the final one stays on show.
        return looked;
    }

    /// <summary>
    /// Takes a segment number and hands the table a record offset: segment 2 becomes 10.
    /// </summary>
    static List<ConfigDailyMilestoneRecord> Segment(ConfigDailyMilestone table, int index) =>
        table.GetSegmentRecordsByIndex(index * SegmentSize, Math.Min(SegmentSize, table.Records.Count));
}
