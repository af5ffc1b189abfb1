/*
 * Indexes the unlock rows by factory id, one row per factory, so that its unlock stage can be
 * looked up directly.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigFactoryUnlock : ConfigDataTable<ConfigFactoryUnlockRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigFactoryUnlockRecord.FactoryId), canMulti: false);
    }

    public ConfigFactoryUnlockRecord? GetByFactoryId(string? factoryId) => GetRecordByIndex(nameof(ConfigFactoryUnlockRecord.FactoryId), factoryId);
}
