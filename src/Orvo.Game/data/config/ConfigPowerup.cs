/*
 * Looks power-ups up by id and star together, through a dictionary that RebuildIndex refills from
 * the records.
 */
using System.Globalization;
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigPowerup : ConfigDataTable<ConfigPowerupRecord>
{
    readonly Dictionary<string, ConfigPowerupRecord> _dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dct.Clear();
        // The indexer overwrites, so of two rows with the same id and star the later one wins.
        foreach (var record in Records)
            _dct[Key(record.Id, record.Star)] = record;
    }

    static string Key(PowerupId id, int star) => string.Create(CultureInfo.InvariantCulture, $"{id}_{star}");

    public ConfigPowerupRecord? GetPowerup(PowerupId id, int star) => _dct.GetValueOrDefault(Key(id, star));
}
