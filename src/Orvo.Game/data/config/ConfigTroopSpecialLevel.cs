/*
 * Finds a special level row by troop role and level. RebuildIndex files each row under a text key,
 * and GetTroopSpecialLevel builds the same key again for a lookup.
 */
using System.Globalization;
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopSpecialLevel : ConfigDataTable<ConfigTroopSpecialLevelRecord>
{
    readonly Dictionary<string, ConfigTroopSpecialLevelRecord> _dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dct.Clear();
        foreach (var record in Records)
            _dct[Key(record.Id, record.Level)] = record;
    }

    /// <summary>
    /// Storing and looking up must both use this method, or lookups would miss.
    /// </summary>
    static string Key(TroopRole id, int level) => string.Create(CultureInfo.InvariantCulture, $"{id}_{level}");

    public ConfigTroopSpecialLevelRecord? GetTroopSpecialLevel(TroopRole id, int level) => _dct.GetValueOrDefault(Key(id, level));
}
