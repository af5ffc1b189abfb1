/*
 * Shows one quest period from the save: Setup fills the rows, then the milestone bar, then the
 * countdown. Quest, points and claim state are read again on each call, and row widgets are the
 * one thing reused, so calling Setup after a change is enough to refresh the tab. The Period of
 * the subclass selects the quests, the points track and the rewards.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Quest;

/// A quest tab: the period's points with its milestone bar, the time left, and the quest rows in their order.
/// The daily and the weekly tab differ only in their period.
public abstract class UIQuestPanel : Component
{
    public const int MaxPoints = 100;

    public List<UIQuestItem> _lstRows = [];
    public Text _tmpCurrentPoint = null!;
    public UITimeRemainCountdown _tmpCooldown = null!;
    public List<UIQuestMilestoneItem> _lstMilestones = [];
    public Image _sldMilestone = null!;

    [NonSerialized] public Func<UIQuestItem>? RowBuilder;

    public abstract QuestPeriod Period { get; }

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    public void Setup()
    {
        if (Manager?.Quest is not { } quest)
            return;
        int stage = Manager.Profile?.GetLocalModel() != null ? Manager.Profile.GetCurrentStage() : 0;
        var rows = QuestRules.SortedQuests(Period, quest, stage);
        // Row widgets are built on demand and then kept. With 3 widgets and 5 quests the builder
        // runs twice; if a later call has 4 quests, the fifth widget is hidden, not destroyed.
        while (_lstRows.Count < rows.Count && RowBuilder != null)
            _lstRows.Add(RowBuilder());
        for (int i = 0; i < _lstRows.Count; i++)
        {
            if (i < rows.Count)
                _lstRows[i].Setup(rows[i], stage);
            else
                _lstRows[i].SceneObject.SetActive(false);
        }
        SetupMilestones();
        SetupTimeCounter();
    }

    public void SetupMilestones()
    {
        var track = Manager?.Quest is { } quest ? Period.PointTrack(quest) : null;
        int points = track?.Point ?? 0;
        var rewards = Period.Rewards();
        // Index of the first milestone above the points, which relies on the rewards being in
        // ascending order. For milestones 20, 40, 60 and 45 points it is 2; once all are reached
        // it is -1, which marks no widget.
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
        // The cast matters: 45 points give 0.45, while integer division would give 0.
        ScreenArt.SetBar(_sldMilestone, (float)points / MaxPoints);
    }

    public void SetupTimeCounter()
    {
        var track = Manager?.Quest is { } quest ? Period.PointTrack(quest) : null;
        // Without a track the end time counts as 0, and the clamp turns the negative difference
        // into 0.
        _tmpCooldown.Setup(Math.Max(0, (track?.EndTime ?? 0) - DateUtils.UtcSecondNow));
    }

    /// Claims every reached milestone of the period in one grant; the period's change event rebuilds the tab.
    public void ClaimMilestones()
    {
        if (Manager is { } manager)
            QuestRules.ClaimMilestones(Period, manager);
    }

    public void HideAllBubbleReward() => UIQuestMilestoneItem.HideAll(_lstMilestones);
}
