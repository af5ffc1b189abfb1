using Orvo.Game.Energy;

namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleChip : ConfigDataTable<ConfigEnergyPuzzleChipRecord>
{
    protected override void RebuildIndex()
    {
        RebuildIndexByField<string>(nameof(ConfigEnergyPuzzleChipRecord.ChipId), canMulti: true);
    }

    public ConfigEnergyPuzzleChipRecord? GetByChipId(string? chipId) =>
        string.IsNullOrWhiteSpace(chipId) ? null : GetRecordByIndex(nameof(ConfigEnergyPuzzleChipRecord.ChipId), chipId);

    public List<ConfigEnergyPuzzleChipRecord> GetAll() => [.. Records];

    /// The chip's runtime model; the model is handed out even when its ports cannot be resolved.
    public bool TryBuildRuntimeModel(string? chipId, EnergyCell originCell, int rotation, out EnergyChipRuntimeModel? model)
    {
        model = null;
        var row = GetByChipId(chipId);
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
}
