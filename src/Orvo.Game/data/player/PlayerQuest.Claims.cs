/*
 * Adds points to the daily and weekly tracks, records claims and works out whether either period
 * has something left to collect. The point and claim methods share one path: find the item, refuse
 * with false if it is missing or its window is closed, change it in the model, save, then
 * recompute the badges through UpdateNoti. The badge state is not stored here; it is derived from
 * the quests, the two tracks and the config tables on each call. These methods pay no reward, so a
 * caller has to check the returned bool before granting anything.
 */
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

// Points, claims and the two badges.
public sealed partial class PlayerQuest
{
    public bool UpdateDailyPoint(int point)
    {
        var track = Model.DailyPoint;
        // The window is tested at the moment of the call, so a track left over from a finished
        // period takes no more points.
        if (track == null || !IsOpen(track, DateUtils.UtcSecondNow))
            return false;
        track.Point += point;
        Save();
        UpdateNoti();
        return true;
    }

    public bool UpdateWeeklyPoint(int point)
    {
        var track = Model.WeeklyPoint;
        if (track == null || !IsOpen(track, DateUtils.UtcSecondNow))
            return false;
        track.Point += point;
        Save();
        UpdateNoti();
        return true;
    }

    /// Marks a quest claimed; refused (false) for an unknown quest or one whose window has closed.
    public bool ClaimQuest(string questId, int index)
    {
        var item = GetQuestItem(questId);
        if (item == null)
        {
            Log.Error("[PlayerQuest] Unknown quest " + questId + "; nothing claimed");
            return false;
        }
        if (!IsOpen(item, DateUtils.UtcSecondNow))
            return false;
        (item.LstClaimedMilestones ??= []).Add(index);
        DctItems[questId] = item;
        Save();
        UpdateNoti();
        return true;
    }

    /// Records claimed milestones; false, with nothing recorded, once the period's window has closed.
    public bool ClaimRewardDailyPoint(List<int> lstIndex)
    {
        var track = Model.DailyPoint;
        if (track == null || !IsOpen(track, DateUtils.UtcSecondNow))
            return false;
        (track.LstClaimedMilestones ??= []).AddRange(lstIndex);
        // Listeners run before the save and the badge update, but after the milestones are in the
        // list, so they already read the new claims.
        OnDailyChange?.Invoke();
        Save();
        UpdateNoti();
        return true;
    }

    /// Records claimed milestones; false, with nothing recorded, once the period's window has closed.
    public bool ClaimRewardWeeklyPoint(List<int> lstIndex)
    {
        var track = Model.WeeklyPoint;
        if (track == null || !IsOpen(track, DateUtils.UtcSecondNow))
            return false;
        (track.LstClaimedMilestones ??= []).AddRange(lstIndex);
        OnWeeklyChange?.Invoke();
        Save();
        UpdateNoti();
        return true;
    }

    /// <summary>
    /// Daily and weekly are answered in one pass over the quests, which stops early once both are
    /// true; the point tracks are then added with an or, so they can only turn a flag on.
    /// </summary>
    public (bool Daily, bool Weekly) HasDailyQuestClaimable()
    {
        bool daily = false;
        bool weekly = false;
        var quests = ConfigManager.QuestAction;
        foreach (var item in DctItems.Values)
        {
            if (daily && weekly)
                break;
            var record = quests?.GetQuestById(item.Id);
            // A single claimed entry takes the whole quest out, whatever its index; a quest
            // without a config record is skipped.
            if (record == null || item.Point < record.Target || item.LstClaimedMilestones is { Count: > 0 })
                continue;
            if (record.Category == QuestCategory.DailyQuest)
                daily = true;
            else if (record.Category == QuestCategory.WeeklyQuest)
                weekly = true;
        }
        // With 50 points, milestones at 20, 40 and 60 and only 20 claimed, the 40 is reached and
        // unclaimed, so daily becomes true.
        if (Model.DailyPoint is { } dailyTrack)
            daily |= ConfigManager.DailyQuestReward?.Records.Any(r => IsReachedUnclaimed(dailyTrack, r.Milestone)) == true;
        if (Model.WeeklyPoint is { } weeklyTrack)
            weekly |= ConfigManager.WeeklyQuestReward?.Records.Any(r => IsReachedUnclaimed(weeklyTrack, r.Milestone)) == true;
        return (daily, weekly);
    }

    /// <summary>
    /// Claimed entries are compared with the milestone's point value, not with its position in the
    /// table; a null list counts as nothing claimed.
    /// </summary>
    static bool IsReachedUnclaimed(Core.Save.QuestItem track, int milestone) =>
        milestone <= track.Point && track.LstClaimedMilestones?.Contains(milestone) != true;

    public void UpdateNoti()
    {
        var (daily, weekly) = HasDailyQuestClaimable();
        PlayerNotices.Set(NoticeKey.DailyQuestAvailable, daily);
        PlayerNotices.Set(NoticeKey.WeeklyQuestAvailable, weekly);
    }
}
