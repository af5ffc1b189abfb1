/*
 * Groups the turn rows by stage and wave, keeping file order inside each group, and has each row
 * parse its enemy list on the way.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigWaveTurn : ConfigDataTable<ConfigWaveTurnRecord>
{
    readonly Dictionary<string, List<ConfigWaveTurnRecord>> _dctTurns = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dctTurns.Clear();
        foreach (var record in Records)
        {
            // Parsing here does the work while the index is built, instead of at the first read of
            // the ids.
            record.ParseEnemyIds();
            string key = ConfigListParser.Key(record.Stage, record.WaveIndex);
            if (!_dctTurns.TryGetValue(key, out var list))
                _dctTurns[key] = list = [];
            list.Add(record);
        }
    }

    /// The wave's turns in file order (the table's own list), or null.
    public IReadOnlyList<ConfigWaveTurnRecord>? GetWaveTurns(int stage, int waveIndex) =>
        _dctTurns.GetValueOrDefault(ConfigListParser.Key(stage, waveIndex));
}
