using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Quest;

/// The daily or the weekly quest tab: the period's points with its milestone bar, the time left, and the
/// quest rows in their order.
public sealed class UIQuestPanel : Component
{
    public const int MaxPoints = 100;

    public List<UIQuestItem> _lstRows = [];
    public Text _tmpCurrentPoint = null!;
    public UITimeRemainCountdown _tmpCooldown = null!;
    public List<UIQuestMilestoneItem> _lstMilestones = [];
    public Image _sldMilestone = null!;

    [NonSerialized] public QuestPeriod Period = QuestPeriod.Daily;
    [NonSerialized] public Func<UIQuestItem>? RowBuilder;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    protected override void OnCreate()
    {
        foreach (var milestone in _lstMilestones)
        {
            milestone.OnClaim = OnMilestoneClaim;
            milestone.OnBubble = OnMilestoneBubble;
        }
    }

    public void Setup()
    {
        if (Manager?.Quest is not { } quest)
            return;
        int stage = Manager.Profile?.GetLocalModel() != null ? Manager.Profile.GetCurrentStage() : 0;
        var rows = QuestRules.SortedQuests(Period, quest, stage);
        while (_lstRows.Count < rows.Count && RowBuilder != null)
            _lstRows.Add(RowBuilder());
        for (int i = 0; i < _lstRows.Count; i++)
        {
            var row = _lstRows[i];
            row.Panel = this;
            if (i < rows.Count)
                row.Setup(rows[i], stage);
            else
                row.SceneObject.SetActive(false);
        }
        SetupMilestones();
        SetupTimeCounter();
    }

    public void SetupMilestones()
    {
        var track = Manager?.Quest is { } quest ? Period.PointTrack(quest) : null;
        int points = track?.Point ?? 0;
        var rewards = Period.Rewards();
        int next = rewards.ToList().FindIndex(r => r.Milestone > points);
        for (int i = 0; i < _lstMilestones.Count; i++)
        {
            var widget = _lstMilestones[i];
            widget.SceneObject.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            var (milestone, reward) = rewards[i];
            bool claimed = track?.LstClaimedMilestones.Contains(milestone) == true;
            widget.Setup(milestone.ToString(CultureInfo.InvariantCulture), reward, claimed, points >= milestone, i == next);
        }
        if (_tmpCurrentPoint != null)
            _tmpCurrentPoint.Value = points.ToString(CultureInfo.InvariantCulture);
        ScreenArt.SetBar(_sldMilestone, (float)points / MaxPoints);
    }

    public void SetupTimeCounter()
    {
        var track = Manager?.Quest is { } quest ? Period.PointTrack(quest) : null;
        _tmpCooldown.Setup(Math.Max(0, (track?.EndTime ?? 0) - DateUtils.UtcSecondNow));
    }

    void OnMilestoneClaim()
    {
        if (Manager is { } manager)
            QuestRules.ClaimMilestones(Period, manager);
    }

    void OnMilestoneBubble(UIQuestMilestoneItem item) => UIQuestMilestoneItem.ToggleBubble(item, _lstMilestones);

    public void HideAllBubbleReward() => UIQuestMilestoneItem.HideAll(_lstMilestones);

    /// The period's change event (a new day, a milestone claim) rebuilds the tab.
    public void OnPeriodChange() => Setup();
}
