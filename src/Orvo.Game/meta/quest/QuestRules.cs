using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.Quest;

/// The quest screen's rules: the order of the list, claiming a quest, claiming milestones and where a quest's
/// go-to button leads. Every claim is recorded before anything is granted, and nothing is granted when the
/// record is refused (a closed day or week), so a claim can never pay twice.
public static class QuestRules
{
    public static bool IsLocked(ConfigQuestActionRecord quest, int stage) => stage < quest.StageUnlock;

    public static bool IsClaimed(QuestItem? state) => state?.LstClaimedMilestones is { Count: > 0 };

    public static bool IsComplete(QuestItem? state, ConfigQuestActionRecord quest) => state != null && state.Point >= quest.Target;

    /// Locked last, then claimed after unclaimed, then complete before incomplete, then by unlock stage.
    public static int Compare(ConfigQuestActionRecord a, ConfigQuestActionRecord b, int stage, Func<string, QuestItem?> state)
    {
        int locked = IsLocked(a, stage).CompareTo(IsLocked(b, stage));
        if (locked != 0)
            return locked;
        var sa = state(a.Id);
        var sb = state(b.Id);
        int claimed = (IsComplete(sa, a) && IsClaimed(sa)).CompareTo(IsComplete(sb, b) && IsClaimed(sb));
        if (claimed != 0)
            return claimed;
        int complete = IsComplete(sb, b).CompareTo(IsComplete(sa, a));
        return complete != 0 ? complete : a.StageUnlock.CompareTo(b.StageUnlock);
    }

    public static List<ConfigQuestActionRecord> SortedQuests(QuestPeriod period, PlayerQuest quest, int stage)
    {
        var rows = ConfigManager.QuestAction?.GetQuestsByCategory(period.Category, 0) ?? [];
        return rows.Order(Comparer<ConfigQuestActionRecord>.Create((a, b) => Compare(a, b, stage, quest.GetQuestItem))).ToList();
    }

    /// Claims a complete quest and adds its points; false when the claim is refused.
    public static bool ClaimQuest(QuestPeriod period, PlayerQuest quest, ConfigQuestActionRecord record)
    {
        var state = quest.GetQuestItem(record.Id);
        if (!IsComplete(state, record) || IsClaimed(state) || !quest.ClaimQuest(record.Id, 0))
            return false;
        period.AddPoints(quest, record.PointReward);
        return true;
    }

    /// The reached milestones not yet claimed, in table order.
    public static List<(int Milestone, string Reward)> ClaimableMilestones(QuestPeriod period, QuestItem? track)
    {
        if (track == null)
            return [];
        return period.Rewards().Where(r => track.Point >= r.Milestone && !track.LstClaimedMilestones.Contains(r.Milestone)).ToList();
    }

    /// Claims every reached milestone in one grant with the reward popup; false when none could be recorded.
    public static bool ClaimMilestones(QuestPeriod period, PlayerDataManager manager)
    {
        if (manager.Quest is not { } quest)
            return false;
        var claimable = ClaimableMilestones(period, period.PointTrack(quest));
        if (claimable.Count == 0 || !period.RecordMilestones(quest, claimable.Select(c => c.Milestone).ToList()))
            return false;
        var rewards = claimable.Select(c => VelkorUtils.ParseStringToItemInfo(c.Reward)).OfType<VelkorItemInfo>().ToList();
        Engine.Async.Async.Forget(manager.AddListItem(rewards, period.Reason, mergeSameId: true, showPopupReward: true));
        return true;
    }

    /// The menu tab a quest's go-to button switches to, and the popup it opens over that tab (or none).
    public static (Shell.TabBarState Tab, string? Popup) Goto(QuestAction action) => action switch
    {
        QuestAction.UpgradeTroop or QuestAction.EvolveTroop => (Shell.TabBarState.Equip, null),
        QuestAction.UpgradeSkillTree => (Shell.TabBarState.SkillTree, null),
        QuestAction.DrawGacha => (Shell.TabBarState.Adventure, nameof(UI.Screens.PopupName.Gacha)),
        _ => (Shell.TabBarState.Adventure, null),
    };
}
