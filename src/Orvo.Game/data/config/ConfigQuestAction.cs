namespace Orvo.Game.Data.Config;

public sealed class ConfigQuestAction : ConfigDataTable<ConfigQuestActionRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigQuestActionRecord.Id), canMulti: false);
    }

    /// The actions the game counts toward quests, and the quest points that claims add. A quest of any other
    /// action could never complete, so it is never offered: nothing counts a won battle (a battle's end counts
    /// one played), and the older power-up pipe merges no longer happen.
    public static readonly IReadOnlySet<QuestAction> CountedActions = new HashSet<QuestAction>
    {
        QuestAction.Login,
        QuestAction.UpgradeTroop,
        QuestAction.UpgradeSkillTree,
        QuestAction.EvolveTroop,
        QuestAction.DrawGacha,
        QuestAction.CollectPoint,
        QuestAction.DoneBattle,
        QuestAction.DestroyBlock,
        QuestAction.MergeTier3PipePlus,
    };

    public static bool IsActionSupported(QuestAction action) => CountedActions.Contains(action);

    public static bool IsRecordSupported(ConfigQuestActionRecord? record) =>
        record != null && record.Enable && IsActionSupported(record.Action);

    public ConfigQuestActionRecord? GetQuestById(string? id)
    {
        var record = GetRecordByIndex(nameof(ConfigQuestActionRecord.Id), id);
        return IsRecordSupported(record) ? record : null;
    }

    /// The supported rows of a category in file order; with a stage above 0 only the rows of exactly that stage.
    public List<ConfigQuestActionRecord> GetQuestsByCategory(QuestCategory category, int stageUnlock) =>
        Records.Where(r => IsRecordSupported(r) && r.Category == category && (stageUnlock <= 0 || r.StageUnlock == stageUnlock)).ToList();

    public List<ConfigQuestActionRecord> GetQuestsByActionAndCategory(QuestAction questType, int stageUnlock) =>
        Records.Where(r => IsRecordSupported(r) && r.Action == questType && (stageUnlock <= 0 || r.StageUnlock == stageUnlock)).ToList();
}
