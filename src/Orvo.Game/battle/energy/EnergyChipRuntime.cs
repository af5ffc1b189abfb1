/*
 * Holds the mutable state of a placed chip: its identity, targeting, effect, cells and ports,
 * where each port carries its own active flag.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One chip placed on the board.
public sealed class EnergyChipRuntime
{
    public int ChipRuntimeId;
    public string ChipId = "";
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
    public EnergyCell OriginCell;
    public int Rotation;
    public EnergyChipTargetRuleType TargetRuleType;
    public EnergyWeaponOutputType TargetWeaponOutputType;
    public string TargetWeaponId = "";
    public EnergyChipEffectType EffectType;
    public float EffectValue;
    public float EffectValue2;
    public bool IsOn;
    public readonly List<EnergyCell> OccupiedCells = new(4);

    /// At most two.
    public readonly List<EnergyChipPortRuntime> Ports = new(2);

    /// <summary>
    /// Computed from the ports on each call and independent of IsOn.
    /// </summary>
    public bool IsAllPortsActive()
    {
        // Without this test a chip with no ports would pass the loop and count as active.
        if (Ports.Count == 0)
            return false;
        foreach (var port in Ports)
        {
            if (!port.IsActive)
                return false;
        }
        return true;
    }
}
