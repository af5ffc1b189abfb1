/*
 * Keeps three views of the weapon identity rows, filled together in one pass: a single row per id,
 * and lists per role and per rarity. The views share the row objects, so a change to a row's data
 * shows in each of them.
 */
namespace Orvo.Game.Data.Config;

/// A table of the older troop design; the loader never fills its slot.
public sealed class ConfigWeaponIdentity : ConfigDataTable<ConfigWeaponIdentityRecord>
{
    readonly Dictionary<WeaponIdentityId, ConfigWeaponIdentityRecord> _dctById = [];
    readonly Dictionary<TroopRole, List<ConfigWeaponIdentityRecord>> _dctByRole = [];
    readonly Dictionary<WeaponIdentityRarity, List<ConfigWeaponIdentityRecord>> _dctByRarity = [];

    protected override void RebuildIndex()
    {
        _dctById.Clear();
        _dctByRole.Clear();
        _dctByRarity.Clear();
        foreach (var record in Records)
        {
            // A repeated id keeps only its last row here, though both rows stay in the role and
            // rarity lists.
            _dctById[record.Id] = record;
            Add(_dctByRole, record.Role, record);
            Add(_dctByRarity, record.Rarity, record);
        }
    }

    static void Add<K>(Dictionary<K, List<ConfigWeaponIdentityRecord>> dct, K key, ConfigWeaponIdentityRecord record) where K : notnull
    {
        if (!dct.TryGetValue(key, out var list))
            dct[key] = list = [];
        list.Add(record);
    }

    public ConfigWeaponIdentityRecord? GetById(WeaponIdentityId id) => _dctById.GetValueOrDefault(id);

    /// <summary>
    /// An unknown role gives a new empty list, so callers need no null check; a known one gives the
    /// table's own list.
    /// </summary>
    public IReadOnlyList<ConfigWeaponIdentityRecord> GetByRole(TroopRole role) =>
        _dctByRole.TryGetValue(role, out var list) ? list : new List<ConfigWeaponIdentityRecord>();

    public IReadOnlyList<ConfigWeaponIdentityRecord> GetByRarity(WeaponIdentityRarity rarity) =>
        _dctByRarity.TryGetValue(rarity, out var list) ? list : new List<ConfigWeaponIdentityRecord>();

    public ConfigWeaponIdentityRecord? GetDefaultByRole(TroopRole role)
    {
        var rows = GetByRole(role);
        // The first row marked IsDefault wins; without one the role's first row is used, and null
        // is left for a role with no rows.
        return rows.FirstOrDefault(r => r.IsDefault) ?? rows.FirstOrDefault();
    }
}
