namespace Orvo.Game.Data.Config;

/// A table of the older troop design; the loader never fills its slot.
public sealed class ConfigWeaponIdentityTrigger : ConfigDataTable<ConfigWeaponIdentityTriggerRecord>
{
    readonly Dictionary<WeaponIdentityId, ConfigWeaponIdentityTriggerRecord> _dctByIdentity = [];

    protected override void RebuildIndex()
    {
        _dctByIdentity.Clear();
        foreach (var record in Records)
            _dctByIdentity[record.IdentityId] = record;
    }

    public ConfigWeaponIdentityTriggerRecord? GetByIdentity(WeaponIdentityId identityId) => _dctByIdentity.GetValueOrDefault(identityId);
}
