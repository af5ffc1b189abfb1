/*
 * Finds a name and description row by its Id, through a single-row index that RebuildIndex sets up
 * over the records.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigNameAndDescription : ConfigDataTable<ConfigNameAndDescriptionRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigNameAndDescriptionRecord.Id), canMulti: false);
    }

    public ConfigNameAndDescriptionRecord? GetById(string? id) => GetRecordByIndex(nameof(ConfigNameAndDescriptionRecord.Id), id);
}
