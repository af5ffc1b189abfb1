/*
 * Indexes the enemy rows by id, one row per id, so that an enemy's stats are found without a scan.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigEnemy : ConfigDataTable<ConfigEnemyRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<EnemyId>(nameof(ConfigEnemyRecord.Id), canMulti: false);
    }

    public ConfigEnemyRecord? GetById(EnemyId id) => GetRecordByIndex(nameof(ConfigEnemyRecord.Id), id);
}
