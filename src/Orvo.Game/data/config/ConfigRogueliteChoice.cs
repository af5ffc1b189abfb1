/*
 * Finds a roguelite choice row by its enum id; the index key type and the GetRogueliteChoice
 * parameter are the same type.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigRogueliteChoice : ConfigDataTable<ConfigRogueliteChoiceRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<RogueliteChoiceId>(nameof(ConfigRogueliteChoiceRecord.Id), canMulti: false);
    }

    public ConfigRogueliteChoiceRecord? GetRogueliteChoice(RogueliteChoiceId id) => GetRecordByIndex(nameof(ConfigRogueliteChoiceRecord.Id), id);
}
