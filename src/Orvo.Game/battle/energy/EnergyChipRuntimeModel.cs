/*
 * Describes a chip before placement; EnergyChipModels fills it from table rows.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One chip to place on the board.
public sealed class EnergyChipRuntimeModel
{
    public string ChipId = "";
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
    public EnergyCell OriginCell;
    /// <summary>
    /// TryBuildRuntimeModel keeps only the low two bits, so 5 arrives as 1.
    /// </summary>
    public int Rotation;
    public EnergyChipTargetRuleType TargetRuleType = EnergyChipTargetRuleType.All;
    public EnergyWeaponOutputType TargetWeaponOutputType = EnergyWeaponOutputType.Projectile;
    public string TargetWeaponId = "";
    public EnergyChipEffectType EffectType = EnergyChipEffectType.None;
    public float EffectValue;
    public float EffectValue2;
    public readonly List<EnergyChipPortRuntimeModel> Ports = new(2);

    /// <summary>
    /// Caps the answer, not the list: three entries still report 2.
    /// </summary>
    public int GetPortCount() => Math.Clamp(Ports.Count, 0, 2);
}
