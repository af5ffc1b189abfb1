/*
 * Indexes the unlock rows by troop role, one row per role, and serves GetTroopUnlock from that
 * index.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigTroopUnlock : ConfigDataTable<ConfigTroopUnlockRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<TroopRole>(nameof(ConfigTroopUnlockRecord.Id), canMulti: false);
    }

    public ConfigTroopUnlockRecord? GetTroopUnlock(TroopRole id) => GetRecordByIndex(nameof(ConfigTroopUnlockRecord.Id), id);
}
