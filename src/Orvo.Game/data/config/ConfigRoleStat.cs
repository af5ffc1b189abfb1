/*
 * Looks role stats up by role and star together, through a dictionary rebuilt from the records.
 */
using System.Globalization;
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigRoleStat : ConfigDataTable<ConfigRoleStatRecord>
{
    readonly Dictionary<string, ConfigRoleStatRecord> _dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        // Clearing first keeps rows of an earlier build from surviving; within one build, a later
        // duplicate replaces the earlier row.
        _dct.Clear();
        foreach (var record in Records)
            _dct[Key(record.Role, record.Star)] = record;
    }

    static string Key(TroopRole role, int star) => string.Create(CultureInfo.InvariantCulture, $"{role}_{star}");

    public ConfigRoleStatRecord? GetRoleStat(TroopRole role, int star) => _dct.GetValueOrDefault(Key(role, star));
}
