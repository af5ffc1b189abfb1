/*
 * Finds feature rewards by unique id through an index, and by unlock stage through a scan.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigFeatureReward : ConfigDataTable<ConfigFeatureRewardRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigFeatureRewardRecord.Id), canMulti: false);
    }

    public ConfigFeatureRewardRecord? GetById(string? id) => GetRecordByIndex(nameof(ConfigFeatureRewardRecord.Id), id);

    /// <summary>
    /// Matches the exact stage only, not earlier ones, and gives a new list that is empty when
    /// nothing matches.
    /// </summary>
    public List<ConfigFeatureRewardRecord> GetByStage(int stage) => Records.Where(r => r.StageUnlock == stage).ToList();
}
