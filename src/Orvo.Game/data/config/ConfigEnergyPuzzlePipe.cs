namespace Orvo.Game.Data.Config;

public sealed partial class ConfigEnergyPuzzlePipe : ConfigDataTable<ConfigEnergyPuzzlePipeRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigEnergyPuzzlePipeRecord.Stage), canMulti: true);
    }

    /// The table's own list (do not change it), or null when there are none.
    public IReadOnlyList<ConfigEnergyPuzzlePipeRecord>? GetByStage(int stage) => GetRecordsByIndex(nameof(ConfigEnergyPuzzlePipeRecord.Stage), stage);
}
