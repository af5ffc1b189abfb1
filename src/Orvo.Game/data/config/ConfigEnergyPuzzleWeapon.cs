/*
 * Serves weapon rows in two ways: by weapon id and star through its own dictionary, and by weapon
 * id alone through the inherited index. RebuildIndex must fill both from the same rows before any
 * lookup.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleWeapon : ConfigDataTable<ConfigEnergyPuzzleWeaponRecord>
{
    // Keyed by value: the shop looks a row up at every roll.
    readonly Dictionary<(string WeaponId, int Star), ConfigEnergyPuzzleWeaponRecord> _dctByIdAndStar = [];

    protected override void RebuildIndex()
    {
        // Without this, rows from an earlier build would stay reachable after the table is
        // rebuilt.
        _dctByIdAndStar.Clear();
        RebuildIndexByField<string>(nameof(ConfigEnergyPuzzleWeaponRecord.WeaponId), canMulti: true);
        foreach (var record in Records)
        {
            // Rows with a blank id are left out; of rows with an equal key, the last one stays.
            if (!string.IsNullOrWhiteSpace(record.WeaponId))
                _dctByIdAndStar[Key(record.WeaponId, record.Star)] = record;
        }
    }

    /// <summary>
    /// Raises stars below 1 to 1, when storing and when looking up alike, so stars 0 and 1 meet at
    /// the same key while star 3 keeps its own.
    /// </summary>
    static (string, int) Key(string weaponId, int star) => (weaponId, Math.Max(1, star));

    public ConfigEnergyPuzzleWeaponRecord? GetByWeaponIdAndStar(string? weaponId, int star) =>
        string.IsNullOrWhiteSpace(weaponId) ? null : _dctByIdAndStar.GetValueOrDefault(Key(weaponId, star));

    /// The weapon's base row: its first row of star 1 or less, else its first row.
    public ConfigEnergyPuzzleWeaponRecord? GetByWeaponId(string? weaponId)
    {
        if (string.IsNullOrWhiteSpace(weaponId))
            return null;
        var rows = GetRecordsByIndex(nameof(ConfigEnergyPuzzleWeaponRecord.WeaponId), weaponId);
        if (rows == null)
            return null;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].Star <= 1)
                return rows[i];
        }
        return rows[0];
    }

    public List<ConfigEnergyPuzzleWeaponRecord> GetAll() => [.. Records];
}
