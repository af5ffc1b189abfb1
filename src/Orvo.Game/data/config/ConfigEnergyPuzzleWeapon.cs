namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleWeapon : ConfigDataTable<ConfigEnergyPuzzleWeaponRecord>
{
    readonly Dictionary<string, ConfigEnergyPuzzleWeaponRecord> _dctByIdAndStar = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dctByIdAndStar.Clear();
        RebuildIndexByField<string>(nameof(ConfigEnergyPuzzleWeaponRecord.WeaponId), canMulti: true);
        foreach (var record in Records)
        {
            if (!string.IsNullOrWhiteSpace(record.WeaponId))
                _dctByIdAndStar[Key(record.WeaponId, record.Star)] = record;
        }
    }

    static string Key(string weaponId, int star) => ConfigListParser.Key(weaponId, Math.Max(1, star));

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
        return rows.FirstOrDefault(r => r.Star <= 1) ?? rows[0];
    }

    public List<ConfigEnergyPuzzleWeaponRecord> GetAll() => [.. Records];
}
