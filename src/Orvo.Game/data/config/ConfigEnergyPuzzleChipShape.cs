/*
 * Finds a chip shape row by its template id, through an index that accepts repeated ids.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleChipShape : ConfigDataTable<ConfigEnergyPuzzleChipShapeRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigEnergyPuzzleChipShapeRecord.ShapeTemplateId), canMulti: true);
    }

    /// <summary>
    /// Yields a single row even where the id repeats; a null or blank id gives null without
    /// touching the index.
    /// </summary>
    public ConfigEnergyPuzzleChipShapeRecord? GetByTemplateId(string? shapeTemplateId) =>
        string.IsNullOrWhiteSpace(shapeTemplateId) ? null : GetRecordByIndex(nameof(ConfigEnergyPuzzleChipShapeRecord.ShapeTemplateId), shapeTemplateId);
}
