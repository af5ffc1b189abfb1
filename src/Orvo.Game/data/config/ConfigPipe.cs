/*
 * Finds a pipe row by its text Id, using the single-row index that RebuildIndex registers.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigPipe : ConfigDataTable<ConfigPipeRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigPipeRecord.Id), canMulti: false);
    }

    public ConfigPipeRecord? GetById(string? id) => GetRecordByIndex(nameof(ConfigPipeRecord.Id), id);
}
