namespace Orvo.Game.Data.Config;

public sealed class ConfigStage : ConfigDataTable<ConfigStageRecord>
{
    /// The highest stage the player profile advances to.
    public static int MaxStage { get; } = 15;

    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigStageRecord.Stage), canMulti: false);
        RebuildIndexByField<int>(nameof(ConfigStageRecord.Chapter), canMulti: true);
    }

    public ConfigStageRecord? GetStage(int stage) => GetRecordByIndex(nameof(ConfigStageRecord.Stage), stage);

    /// The table's own list (do not change it), or null when the chapter has no stage.
    public IReadOnlyList<ConfigStageRecord>? GetStagesByChapter(int chapter) =>
        GetRecordsByIndex(nameof(ConfigStageRecord.Chapter), chapter);
}
