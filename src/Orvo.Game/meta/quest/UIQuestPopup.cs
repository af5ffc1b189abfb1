/*
 * Switches between three panels and keeps their claim dots current. Each showing opens on the
 * check-in tab and then subscribes to the save parts; from then on a change event refreshes the
 * matching panel and its dots until OnHiding unsubscribes. A tab click goes through Select, which
 * sets visibility and dots, and then through the Setup of the chosen panel.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Checkin;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Quest;

/// The quest screen: three tabs, the seven-day check-in, the daily quests and the weekly quests, each with a
/// dot while something can be claimed. While shown it follows the save parts' change events.
public sealed class UIQuestPopup : UIPopup
{
    /// <summary>
    /// The values double as indexes into _tabSelected, so their order must match the order of that
    /// list.
    /// </summary>
    public enum Tab
    {
        DailyCheckin = 0,
        DailyQuest = 1,
        WeeklyQuest = 2,
    }

    public UIDailyCheckinPanel _dailyCheckinPanel = null!;
    public UIDailyQuestPanel _dailyQuestPanel = null!;
    public UIWeeklyQuestPanel _weeklyQuestPanel = null!;
    public List<SceneObject> _tabSelected = [];
    public SceneObject _notiDailyCheckin = null!;
    public SceneObject _notiDailyQuest = null!;
    public SceneObject _notiWeeklyQuest = null!;

    [NonSerialized] Tab _current;
    [NonSerialized] PlayerDailyCheckin? _checkin;
    [NonSerialized] PlayerQuest? _quest;

    public Tab CurrentTab => _current;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    protected override void OnShowing()
    {
        base.OnShowing();
        OnTabDailyCheckinClick();
        // The subscribed objects are remembered so that OnHiding detaches from these same
        // instances, whatever the manager returns by then.
        _checkin = Manager?.DailyCheckin;
        _quest = Manager?.Quest;
        if (_checkin != null)
            _checkin.OnDailyCheckinChange += OnCheckinChange;
        if (_quest != null)
        {
            _quest.OnDailyChange += OnDailyChange;
            _quest.OnWeeklyChange += OnWeeklyChange;
        }
        UpdateNotiDailyCheckin();
        UpdateNotiQuest();
    }

    protected override void OnHiding()
    {
        base.OnHiding();
        if (_checkin != null)
            _checkin.OnDailyCheckinChange -= OnCheckinChange;
        if (_quest != null)
        {
            _quest.OnDailyChange -= OnDailyChange;
            _quest.OnWeeklyChange -= OnWeeklyChange;
        }
        // Dropping the references leaves nothing to detach if OnHiding runs again before the next
        // showing.
        _checkin = null;
        _quest = null;
    }

    void OnCheckinChange()
    {
        _dailyCheckinPanel.OnDailyReset();
        UpdateNotiDailyCheckin();
    }

    void OnDailyChange()
    {
        _dailyQuestPanel.OnDailyReset();
        UpdateNotiQuest();
    }

    /// <summary>
    /// Runs whichever tab is in front, so the weekly panel is rebuilt even while hidden.
    /// </summary>
    void OnWeeklyChange()
    {
        _weeklyQuestPanel.OnWeeklyReset();
        UpdateNotiQuest();
    }

    public void OnTabDailyCheckinClick()
    {
        Select(Tab.DailyCheckin);
        _dailyCheckinPanel.Setup();
    }

    public void OnTabDailyQuestClick()
    {
        Select(Tab.DailyQuest);
        _dailyQuestPanel.Setup();
    }

    public void OnTabWeeklyQuestClick()
    {
        Select(Tab.WeeklyQuest);
        _weeklyQuestPanel.Setup();
    }

    void Select(Tab tab)
    {
        _current = tab;
        _dailyCheckinPanel.SceneObject.SetActive(tab == Tab.DailyCheckin);
        _dailyQuestPanel.SceneObject.SetActive(tab == Tab.DailyQuest);
        _weeklyQuestPanel.SceneObject.SetActive(tab == Tab.WeeklyQuest);
        for (int i = 0; i < _tabSelected.Count; i++)
            _tabSelected[i].SetActive(i == (int)tab);
        UpdateNotiQuest();
        UpdateNotiDailyCheckin();
    }

    public void UpdateNotiDailyCheckin()
    {
        var checkin = Manager?.DailyCheckin;
        // The day asked about is the one after those already logged: with 3 logged days it is day
        // 4. A milestone ready to claim lights the dot on its own.
        bool red = checkin != null && (checkin.CanClaimDay(checkin.WeeklyLoggedCount + 1) || checkin.HasReadyToClaimMilestone());
        _notiDailyCheckin.SetActive(red);
    }

    public void UpdateNotiQuest()
    {
        // One call answers for both periods; without a manager or quest data both dots go dark.
        var (daily, weekly) = Manager?.Quest?.HasDailyQuestClaimable() ?? (false, false);
        _notiDailyQuest.SetActive(daily);
        _notiWeeklyQuest.SetActive(weekly);
    }
}
