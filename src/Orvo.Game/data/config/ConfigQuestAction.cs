namespace Orvo.Game.Data.Config;

public sealed class ConfigQuestAction : ConfigDataTable<ConfigQuestActionRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigQuestActionRecord.Id), canMulti: false);
    }

    /// The older power-up pipe merges no longer happen, so their quests could never complete.
    public static bool IsActionSupported(QuestAction action) =>
        action is not (QuestAction.MergePowerupPipe or QuestAction.MergeTier3PowerupPipe);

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
