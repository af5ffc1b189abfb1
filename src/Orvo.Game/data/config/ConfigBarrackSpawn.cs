namespace Orvo.Game.Data.Config;

public sealed class ConfigBarrackSpawn : ConfigDataTable<ConfigBarrackSpawnRecord>
{
    readonly Dictionary<string, List<ConfigBarrackSpawnRecord>> _dctSpawns = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dctSpawns.Clear();
        foreach (var record in Records)
        {
            record.ParseEnemyIds();
            string key = ConfigListParser.Key(record.Stage, record.Wave);
            if (!_dctSpawns.TryGetValue(key, out var list))
                _dctSpawns[key] = list = [];
            list.Add(record);
        }
    }

    /// The rows in file order; a new empty list when the wave has no barrack.
    public IReadOnlyList<ConfigBarrackSpawnRecord> GetBarrackSpawns(int stage, int wave) =>
        _dctSpawns.TryGetValue(ConfigListParser.Key(stage, wave), out var list) ? list : new List<ConfigBarrackSpawnRecord>();
}
