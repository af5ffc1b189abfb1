/*
 * Finds castle tech rows by id and star together. The base class indexes single columns, so this
 * table joins the two into one text key and fills its own dictionary after each load.
 */
using System.Globalization;
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigCastleTech : ConfigDataTable<ConfigCastleTechRecord>
{
    readonly Dictionary<string, ConfigCastleTechRecord> _dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dct.Clear();
        // A later row with the same id and star replaces the earlier one without a message.
        foreach (var record in Records)
            _dct[Key(record.Id, record.Star)] = record;
    }

    /// <summary>
    /// Loading and lookup must both use this: star 3 gives the id, an underscore and 3.
    /// </summary>
    static string Key(CastleTechId id, int star) => string.Create(CultureInfo.InvariantCulture, $"{id}_{star}");

    public ConfigCastleTechRecord? GetCastleTech(CastleTechId id, int star) => _dct.GetValueOrDefault(Key(id, star));
}
