
namespace Orvo.Game.Data.Config;

public sealed class ConfigBlockCost : ConfigDataTable<ConfigBlockCostRecord>
{
    // Keyed by value, not by a joined text, so a price looked up at every shop refill makes no string.
    readonly Dictionary<(BlockUnitType Type, string Id, int Star), ConfigBlockCostRecord> _dctCosts = [];

    protected override void RebuildIndex()
    {
        _dctCosts.Clear();
        foreach (var record in Records)
            _dctCosts[(record.Type, record.Id ?? "", record.Star)] = record;
    }

    /// The price of a piece: the row of its id, else the kind's row without id, else 0.
    public int GetCost(BlockUnitType type, string? id, int star)
    {
        if (!string.IsNullOrEmpty(id) && _dctCosts.TryGetValue((type, id, star), out var byId))
            return byId.Cost;
        return _dctCosts.TryGetValue((type, "", star), out var byKind) ? byKind.Cost : 0;
    }
}
