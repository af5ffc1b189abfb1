namespace Orvo.Game.Data.Config;

public sealed class ConfigRogueliteLevel : ConfigDataTable<ConfigRogueliteLevelRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<int>(nameof(ConfigRogueliteLevelRecord.Level), canMulti: false);
    }

    public ConfigRogueliteLevelRecord? GetLevel(int level) => GetRecordByIndex(nameof(ConfigRogueliteLevelRecord.Level), level);

    /// The number of rows, in file order, before the first whose experience is above the given amount.
    public int GetLevelByExp(int exp)
    {
        int level = 0;
        foreach (var record in Records)
        {
            if (record.Exp > exp)
                break;
            level++;
        }
        return level;
    }
}
