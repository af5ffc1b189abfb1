/*
 * Finds an evolve row by troop role and evolve star, using a dictionary that RebuildIndex empties
 * and refills from the rows.
 */
using System.Globalization;
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopEvolve : ConfigDataTable<ConfigTroopEvolveRecord>
{
    readonly Dictionary<string, ConfigTroopEvolveRecord> _dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dct.Clear();
        // The last row with a given pair wins.
        foreach (var record in Records)
            _dct[Key(record.Id, record.EvolveStar)] = record;
    }

    static string Key(TroopRole id, int evolveLevel) => string.Create(CultureInfo.InvariantCulture, $"{id}_{evolveLevel}");

    /// <summary>
    /// Gives null when no row has exactly this pair.
    /// </summary>
    public ConfigTroopEvolveRecord? GetTroopEvolve(TroopRole id, int evolveLevel) => _dct.GetValueOrDefault(Key(id, evolveLevel));
}
