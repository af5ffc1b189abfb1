namespace Orvo.Game.Data.Config;

public sealed class ConfigStage : ConfigDataTable<ConfigStageRecord>
{
    /// The highest stage the player profile advances to.
    public static int MaxStage { get; } = 15;

    /// The highest stage in the loaded table; 0 while it is empty.
    public int HighestStage { get; private set; }

    /// The highest chapter a stage of the loaded table belongs to; 0 while it is empty.
    public int HighestChapter { get; private set; }

    protected override void RebuildIndex()
    {
        HighestStage = 0;
        HighestChapter = 0;
        foreach (var record in Records)
        {
            HighestStage = Math.Max(HighestStage, record.Stage);
            HighestChapter = Math.Max(HighestChapter, record.Chapter);
        }
        RebuildIndexByField<int>(nameof(ConfigStageRecord.Stage), canMulti: false);
        RebuildIndexByField<int>(nameof(ConfigStageRecord.Chapter), canMulti: true);
    }

    public ConfigStageRecord? GetStage(int stage) => GetRecordByIndex(nameof(ConfigStageRecord.Stage), stage);

    /// The table's own list (do not change it), or null when the chapter has no stage.
    public IReadOnlyList<ConfigStageRecord>? GetStagesByChapter(int chapter) =>
        GetRecordsByIndex(nameof(ConfigStageRecord.Chapter), chapter);
}
