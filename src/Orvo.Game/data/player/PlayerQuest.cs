/*
 * Creates the quests and point tracks of the current day and week, and keeps them registered with
 * QuestCenter while the game runs. Load drops null entries, renews finished periods, registers the
 * model and callback, then pushes the badges. From then on QuestCenter calls back when points
 * arrive, and the handler recomputes the badges. Renewal writes fresh items over the old ones and
 * leaves saving to its caller, so a day and a week that end together need one write. Shutdown
 * undoes the registration made by UpdateData.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// Daily and weekly quests with their point tracks. Quests are renewed only at load: a game left running
/// past midnight keeps the old day's quests, whose closed windows accept nothing until the next start.
public sealed partial class PlayerQuest : PlayerBase<DailyWeeklyQuest>
{
    const string _dailyPointId = "Daily_Point1";
    const string _weeklyPointId = "Weekly_Point1";

    public PlayerQuest()
        : base(nameof(ModelKey.DailyWeeklyQuest))
    {
    }

    public event Action? OnDailyChange;

    public event Action? OnWeeklyChange;

    public Dictionary<string, QuestItem> DctItems => Model.DctItems ??= [];

    public QuestItem? DailyPoint => Model.DailyPoint;

    public QuestItem? WeeklyPoint => Model.WeeklyPoint;

    public override async Task Load()
    {
        await base.Load();
        // Null entries have to go before anything walks the quests, since the badge check reads
        // each item's Id. The keys are copied to a list so the dictionary is not changed while it
        // is enumerated.
        foreach (string id in DctItems.Where(e => e.Value == null).Select(e => e.Key).ToList())
            DctItems.Remove(id);
        UpdateData();
        // Pushed here as well because Refresh updates the badges only when it renewed something.
        UpdateNoti();
    }

    /// <summary>
    /// Removes the model and the callback under the same key that UpdateData registered them with.
    /// </summary>
    internal void Shutdown()
    {
        QuestCenter.RemoveModel(GetKey());
        QuestCenter.RemoveCallBack(GetKey(), OnQuestPoint);
    }

    public QuestItem? GetQuestItem(string questId) => DctItems.GetValueOrDefault(questId);

    /// <summary>
    /// Renewal comes first, so the model handed to QuestCenter already holds the current period's
    /// quests.
    /// </summary>
    public void UpdateData()
    {
        Refresh();
        QuestCenter.AddModel(GetKey(), Model);
        QuestCenter.AddCallBack(GetKey(), OnQuestPoint);
    }

    /// <summary>
    /// The action and points are ignored; the badges are recomputed from the whole model.
    /// </summary>
    void OnQuestPoint(string action, int point) => UpdateNoti();

    /// Renews a finished day and a finished week; the record is written once for both.
    public void Refresh()
    {
        long now = DateUtils.UtcSecondNow;
        // The comparison is strict, so a period still counts as running in its last second. Each
        // result has its own variable so that a renewed day does not short-circuit the weekly
        // check.
        bool daily = (Model.DailyPoint == null || Model.DailyPoint.EndTime < now) && RenewDaily();
        bool weekly = (Model.WeeklyPoint == null || Model.WeeklyPoint.EndTime < now) && RenewWeekly();
        if (!daily && !weekly)
            return;
        Save();
        UpdateNoti();
    }

    /// <summary>
    /// Does not look at the end time: a day still running is replaced too, and its points and
    /// claims start again from zero.
    /// </summary>
    public void RefreshDaily()
    {
        if (!RenewDaily())
            return;
        Save();
        UpdateNoti();
    }

    public void RefreshWeekly()
    {
        if (!RenewWeekly())
            return;
        Save();
        UpdateNoti();
    }

    /// <summary>
    /// The track's config record is looked up before anything is written, so a missing one returns
    /// false with the old day intact.
    /// </summary>
    bool RenewDaily()
    {
        var today = DateUtils.UTCNow;
        long start = DateUtils.StartOfDay(today);
        long end = DateUtils.EndOfDay(today);
        var track = ConfigManager.QuestAction?.GetQuestById(_dailyPointId);
        if (track == null)
        {
            Log.Error("Record is null");
            return false;
        }
        FillQuests(QuestCategory.DailyQuest, start, end);
        Model.DailyPoint = CreateQuestItem(track.Id, track.Action, start, end, 0);
        OnDailyChange?.Invoke();
        return true;
    }

    bool RenewWeekly()
    {
        // The window runs from the start of the week's first day to the end of its last.
        long start = DateUtils.StartOfDay(DateUtils.StartOfWeek());
        long end = DateUtils.EndOfDay(DateUtils.EndOfWeek());
        var track = ConfigManager.QuestAction?.GetQuestById(_weeklyPointId);
        if (track == null)
        {
            Log.Error("Record is null");
            return false;
        }
        FillQuests(QuestCategory.WeeklyQuest, start, end);
        Model.WeeklyPoint = CreateQuestItem(track.Id, track.Action, start, end, 0);
        return true;
    }

    /// <summary>
    /// Overwrites the quests of this category by id and leaves other entries alone. Login quests
    /// begin with one point, the others with none.
    /// </summary>
    void FillQuests(QuestCategory category, long start, long end)
    {
        foreach (var quest in ConfigManager.QuestAction?.GetQuestsByCategory(category, 0) ?? [])
            DctItems[quest.Id] = CreateQuestItem(quest.Id, quest.Action, start, end, quest.Action == QuestAction.Login ? 1 : 0);
    }

    public static QuestItem CreateQuestItem(string id, QuestAction action, long startTime, long endTime, int point) => new()
    {
        Id = id,
        Action = action.ToString(),
        Point = point,
        StartTime = startTime,
        EndTime = endTime,
        MaxStreakPoint = 0,
        UpdateTime = 0,
        LstClaimedMilestones = [],
    };

    /// <summary>
    /// Both ends are inclusive, and a start or end of 0 leaves that side open. With 100 to 200, the
    /// seconds 100 and 200 are accepted, 99 and 201 refused.
    /// </summary>
    static bool IsOpen(QuestItem item, long now) =>
        !(item.StartTime > 0 && now < item.StartTime) && !(item.EndTime > 0 && item.EndTime < now);
}
