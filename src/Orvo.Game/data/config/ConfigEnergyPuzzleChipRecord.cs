
/*
 * Describes one puzzle chip row: its shape and rotation, the rule that picks its target weapons,
 * and the effect with its two values. The text fields start as empty strings rather than null.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigEnergyPuzzleChipRecord : IConfigRecord<ConfigEnergyPuzzleChipRecord>
{
    public static ConfigColumnList<ConfigEnergyPuzzleChipRecord> Columns { get; } = ConfigColumnList<ConfigEnergyPuzzleChipRecord>.Of(
        nameof(ChipId),
        nameof(Shape),
        nameof(ShapeTemplateId),
        nameof(Rotation),
        nameof(TargetRuleType),
        nameof(TargetWeaponOutputType),
        nameof(TargetWeaponId),
        nameof(EffectType),
        nameof(EffectValue),
        nameof(EffectValue2));

    public string ChipId = "";
    public EnergyWeaponShape Shape;
    /// <summary>
    /// Carries the same name as the key field of ConfigEnergyPuzzleChipShape, whose GetByTemplateId
    /// returns null for a blank id.
    /// </summary>
    public string ShapeTemplateId = "";
    public int Rotation;
    public EnergyChipTargetRuleType TargetRuleType;
    public EnergyWeaponOutputType TargetWeaponOutputType;
    public string TargetWeaponId = "";
    public EnergyChipEffectType EffectType;
    public float EffectValue;
    public float EffectValue2;
}
