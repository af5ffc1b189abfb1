namespace Orvo.Game.Data.Config;

/// A table of the older troop design; the loader never fills its slot.
public sealed class ConfigWeaponUpgrade : ConfigDataTable<ConfigWeaponUpgradeRecord>
{
    readonly Dictionary<string, ConfigWeaponUpgradeRecord> _dctUpgrades = new(StringComparer.Ordinal);

    protected override void RebuildIndex()
    {
        _dctUpgrades.Clear();
        foreach (var record in Records)
        {
            record.BuildCache();
            _dctUpgrades[ConfigListParser.Key(record.Id, record.Star)] = record;
        }
    }

    public ConfigWeaponUpgradeRecord? GetWeaponUpgrade(WeaponUpgradeId id, int star) =>
        _dctUpgrades.GetValueOrDefault(ConfigListParser.Key(id, star));
}
