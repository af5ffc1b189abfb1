/*
 * Finds booster pack rows by id and level. The index groups the levels of one pack under its id,
 * and both lookups then scan that short list.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigBoosterPack : ConfigDataTable<ConfigBoosterPackRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<BoostPackId>(nameof(ConfigBoosterPackRecord.Id), canMulti: true);
    }

    public ConfigBoosterPackRecord? GetByIdAndLevel(BoostPackId id, int level) =>
        GetRecordsByIndex(nameof(ConfigBoosterPackRecord.Id), id)?.FirstOrDefault(r => r.Level == level);

    public int GetMaxLevel(BoostPackId id)
    {
        var rows = GetRecordsByIndex(nameof(ConfigBoosterPackRecord.Id), id);
        // An unknown id gives null and not an empty list, so Max has at least one row.
        return rows == null ? 0 : rows.Max(r => r.Level);
    }
}
