using Orvo.Game.Energy;

namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleChipShape : ConfigDataTable<ConfigEnergyPuzzleChipShapeRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigEnergyPuzzleChipShapeRecord.ShapeTemplateId), canMulti: true);
    }

    public ConfigEnergyPuzzleChipShapeRecord? GetByTemplateId(string? shapeTemplateId) =>
        string.IsNullOrWhiteSpace(shapeTemplateId) ? null : GetRecordByIndex(nameof(ConfigEnergyPuzzleChipShapeRecord.ShapeTemplateId), shapeTemplateId);

    /// Fills the chip's ports from a template of the expected shape; false when none fits.
    public bool TryAppendPorts(EnergyWeaponShape expectedShape, string? shapeTemplateId, List<EnergyChipPortRuntimeModel>? ports)
    {
        if (ports == null)
            return false;
        ports.Clear();
        var template = GetByTemplateId(shapeTemplateId);
        if (template == null || template.Shape != expectedShape)
            return false;
        if (template.PortCount >= 1)
            ports.Add(new EnergyChipPortRuntimeModel { CellOffset = new EnergyCellOffset(template.Port1RowOffset, template.Port1ColOffset), Side = template.Port1Side });
        if (template.PortCount != 1)
            ports.Add(new EnergyChipPortRuntimeModel { CellOffset = new EnergyCellOffset(template.Port2RowOffset, template.Port2ColOffset), Side = template.Port2Side });
        return ports.Count > 0;
    }
}
