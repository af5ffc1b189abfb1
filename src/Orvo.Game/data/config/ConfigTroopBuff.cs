/*
 * Finds a troop buff row by id and star through a dictionary that RebuildIndex refills from the
 * rows; a later row with the same pair replaces the earlier.
 */
using System.Globalization;
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopBuff : ConfigDataTable<ConfigTroopBuffRecord>
{
    readonly Dictionary<string, ConfigTroopBuffRecord> _dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dct.Clear();
        foreach (var record in Records)
            _dct[Key(record.Id, record.Star)] = record;
    }

    /// <summary>
    /// The underscore keeps the two parts of the key apart.
    /// </summary>
    static string Key(TroopBuffId id, int star) => string.Create(CultureInfo.InvariantCulture, $"{id}_{star}");

    public ConfigTroopBuffRecord? GetTroopBuff(TroopBuffId id, int star) => _dct.GetValueOrDefault(Key(id, star));
}
