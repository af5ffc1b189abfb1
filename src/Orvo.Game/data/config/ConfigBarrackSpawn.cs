namespace Orvo.Game.Data.Config;

public sealed class ConfigBarrackSpawn : ConfigDataTable<ConfigBarrackSpawnRecord>
{
    // Keyed by value: every prepare counts the barracks' sends.
    readonly Dictionary<(int Stage, int Wave), List<ConfigBarrackSpawnRecord>> _dctSpawns = [];

    protected override void RebuildIndex()
    {
        _dctSpawns.Clear();
        foreach (var record in Records)
        {
            record.ParseEnemyIds();
            var key = (record.Stage, record.Wave);
            if (!_dctSpawns.TryGetValue(key, out var list))
                _dctSpawns[key] = list = [];
            list.Add(record);
        }
    }

    /// The rows in file order; an empty list when the wave has no barrack.
    public IReadOnlyList<ConfigBarrackSpawnRecord> GetBarrackSpawns(int stage, int wave) =>
        _dctSpawns.TryGetValue((stage, wave), out var list) ? list : [];
}
