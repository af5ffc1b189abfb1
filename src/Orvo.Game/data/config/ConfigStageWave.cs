/*
 * Looks up wave rows in two ways: the rows of a stage through the base class index, and a single
 * row through a dictionary keyed by stage and wave index. RebuildIndex fills both.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigStageWave : ConfigDataTable<ConfigStageWaveRecord>
{
    readonly Dictionary<string, ConfigStageWaveRecord> _dctWaves = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigStageWaveRecord.Stage), canMulti: true);
        _dctWaves.Clear();
        // When two rows share a stage and wave, the later one replaces the earlier in this
        // dictionary.
        foreach (var record in Records)
            _dctWaves[ConfigListParser.Key(record.Stage, record.WaveIndex)] = record;
    }

    /// The table's own list (do not change it), or null.
    public IReadOnlyList<ConfigStageWaveRecord>? GetStageWaves(int stage) =>
        GetRecordsByIndex(nameof(ConfigStageWaveRecord.Stage), stage);

    public ConfigStageWaveRecord? GetStageWave(int stage, int waveIndex) =>
        _dctWaves.GetValueOrDefault(ConfigListParser.Key(stage, waveIndex));
}
