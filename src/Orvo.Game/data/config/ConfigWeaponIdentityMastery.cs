/*
 * Finds a mastery row by weapon identity and mastery through a dictionary of text keys, which
 * RebuildIndex clears and refills.
 */
using System.Globalization;
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigWeaponIdentityMastery : ConfigDataTable<ConfigWeaponIdentityMasteryRecord>
{
    readonly Dictionary<string, ConfigWeaponIdentityMasteryRecord> _dct = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dct.Clear();
        foreach (var record in Records)
            _dct[Key(record.IdentityId, record.Mastery)] = record;
    }

    static string Key(WeaponIdentityId identityId, int mastery) => string.Create(CultureInfo.InvariantCulture, $"{identityId}_{mastery}");

    /// <summary>
    /// Looks for the exact pair: there is no fallback to a lower mastery, and a miss gives null.
    /// </summary>
    public ConfigWeaponIdentityMasteryRecord? Get(WeaponIdentityId identityId, int mastery) => _dct.GetValueOrDefault(Key(identityId, mastery));
}
