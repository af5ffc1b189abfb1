/*
 * Finds factory evolve rows by factory id and star through a dictionary with combined text keys,
 * and lists a factory's rows by scanning the table.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigFactoryEvolve : ConfigDataTable<ConfigFactoryEvolveRecord>
{
    readonly Dictionary<string, ConfigFactoryEvolveRecord> _dctEvolves = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dctEvolves.Clear();
        foreach (var record in Records)
        {
            // A blank id gets no key, and a later row with the same id and star replaces the
            // earlier one.
            if (!string.IsNullOrWhiteSpace(record.Id))
                _dctEvolves[ConfigListParser.Key(record.Id, record.EvolveStar)] = record;
        }
    }

    public ConfigFactoryEvolveRecord? GetFactoryEvolve(string? id, int evolveStar) =>
        string.IsNullOrWhiteSpace(id) ? null : _dctEvolves.GetValueOrDefault(ConfigListParser.Key(id, evolveStar));

    /// <summary>
    /// Builds a new list in table order, empty for a blank or unknown id, so callers need no null
    /// check.
    /// </summary>
    public List<ConfigFactoryEvolveRecord> GetEvolveRecordsById(string? id) =>
        string.IsNullOrWhiteSpace(id) ? [] : Records.Where(r => string.Equals(r.Id, id, StringComparison.Ordinal)).ToList();
}
