using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

/// The energy chips' runtime models, built from their rows of the chip and chip-shape tables.
public static class EnergyChipModels
{
    /// The chip's runtime model; the model is handed out even when its ports cannot be resolved.
    public static bool TryBuildRuntimeModel(this ConfigEnergyPuzzleChip table, string? chipId, EnergyCell originCell, int rotation, out EnergyChipRuntimeModel? model)
    {
        model = null;
        var row = table.GetByChipId(chipId);
        if (row == null)
            return false;
        model = new EnergyChipRuntimeModel
        {
            ChipId = row.ChipId,
            Shape = row.Shape,
            TargetRuleType = row.TargetRuleType,
            TargetWeaponOutputType = row.TargetWeaponOutputType,
            TargetWeaponId = row.TargetWeaponId,
            EffectType = row.EffectType,
            EffectValue = row.EffectValue,
            EffectValue2 = row.EffectValue2,
            OriginCell = originCell,
            Rotation = rotation & 3,
        };
        string templateId = string.IsNullOrWhiteSpace(row.ShapeTemplateId) ? row.Shape.ToString() : row.ShapeTemplateId;
        var shapes = ConfigManager.EnergyPuzzleChipShape;
        return shapes != null && shapes.TryAppendPorts(row.Shape, templateId, model.Ports);
    }

    /// Fills the chip's ports from a template of the expected shape; false when none fits.
    public static bool TryAppendPorts(this ConfigEnergyPuzzleChipShape table, EnergyWeaponShape expectedShape, string? shapeTemplateId, List<EnergyChipPortRuntimeModel>? ports)
    {
        if (ports == null)
            return false;
        ports.Clear();
        var template = table.GetByTemplateId(shapeTemplateId);
        if (template == null || template.Shape != expectedShape)
            return false;
        if (template.PortCount >= 1)
            ports.Add(new EnergyChipPortRuntimeModel { CellOffset = new EnergyCellOffset(template.Port1RowOffset, template.Port1ColOffset), Side = template.Port1Side });
        if (template.PortCount != 1)
            ports.Add(new EnergyChipPortRuntimeModel { CellOffset = new EnergyCellOffset(template.Port2RowOffset, template.Port2ColOffset), Side = template.Port2Side });
        return ports.Count > 0;
    }
}
