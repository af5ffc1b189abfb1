
namespace Orvo.Game.Data.Config;

public sealed class ConfigBlockCost : ConfigDataTable<ConfigBlockCostRecord>
{
    readonly Dictionary<string, ConfigBlockCostRecord> _dctCosts = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dctCosts.Clear();
        foreach (var record in Records)
            _dctCosts[ConfigListParser.Key(record.Type, record.Id ?? "", record.Star)] = record;
    }

    /// The price of a piece: the row of its id, else the kind's row without id, else 0.
    public int GetCost(BlockUnitType type, string? id, int star)
    {
        if (!string.IsNullOrEmpty(id) && _dctCosts.TryGetValue(ConfigListParser.Key(type, id, star), out var byId))
            return byId.Cost;
        return _dctCosts.TryGetValue(ConfigListParser.Key(type, "", star), out var byKind) ? byKind.Cost : 0;
    }
}
