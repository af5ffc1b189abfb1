using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// What-if answers for drag feedback: each performs the real edit, reads the answer and undoes the edit, so the
// board ends as it was with its flow freshly evaluated. Previews run on every pointer move, so they stay silent
// about bad models (the refused drop logs once) and never write into the caller's model.
public sealed partial class EnergyPuzzleBoardRuntime
{
    /// Whether a weapon of the model would be powered where the model stands; false when it would not fit.
    public bool TryEvaluateWeaponPreviewState(EnergyWeaponRuntimeModel? config, out bool isOn)
    {
        isOn = false;
        if (config == null)
            return false;
        if (!TryAddWeaponInternal(config.Clone(), logErrors: false, out var weapon))
            return false;
        EnergyFlowSolver.EvaluatePortFlow(this);
        isOn = weapon!.IsAllPortsActive();
        TryRemoveWeapon(weapon.ChannelId);
        EnergyFlowSolver.EvaluatePortFlow(this);
        return true;
    }

    public bool TryEvaluateWeaponRelayoutPreviewState(int channelId, EnergyCell nextOriginCell, int nextRotation, out bool isOn)
    {
        isOn = false;
        var weapon = GetWeaponByChannel(channelId);
        if (weapon == null)
            return false;
        var origin = weapon.OriginCell;
        int rotation = weapon.Rotation;
        if (!TryRelayoutPlacedWeapon(weapon, nextOriginCell, nextRotation, logErrors: false))
            return false;
        EnergyFlowSolver.EvaluatePortFlow(this);
        isOn = weapon.IsAllPortsActive();
        bool restored = TryRelayoutPlacedWeapon(weapon, origin, rotation, logErrors: false);
        EnergyFlowSolver.EvaluatePortFlow(this);
        return restored;
    }

    /// Whether a chip of the model would be on where the model stands; false when it would not fit.
    public bool TryEvaluateChipPreviewState(EnergyChipRuntimeModel? config, out bool isOn)
    {
        isOn = false;
        if (!TryAddChip(config, out var chip))
            return false;
        isOn = chip!.IsOn;
        TryRemoveChip(chip.ChipRuntimeId);
        return true;
    }

    public bool TryEvaluateChipRelayoutPreviewState(int chipRuntimeId, EnergyCell nextOriginCell, int nextRotation, out bool isOn)
    {
        isOn = false;
        var chip = GetChipByRuntimeId(chipRuntimeId);
        if (chip == null)
            return false;
        var origin = chip.OriginCell;
        int rotation = chip.Rotation;
        if (!TryRelayoutPlacedChip(chip, nextOriginCell, nextRotation))
            return false;
        isOn = chip.IsOn;
        return TryRelayoutPlacedChip(chip, origin, rotation);
    }

    /// Whether a pipe of that shape and turn would carry energy in the cell, and whose.
    public bool TryEvaluatePipePreviewState(EnergyCell cell, EnergyPipeShape shape, int rotationQuarterTurnsCW, out bool isOn, out EnergyElementType element)
    {
        isOn = false;
        element = EnergyElementType.None;
        var pipe = GetPipe(cell);
        if (pipe == null || IsWeaponOccupied(cell) || IsChipOccupied(cell))
            return false;
        var oldShape = pipe.Shape;
        int oldRotation = pipe.Rotation;
        bool oldLocked = pipe.IsLocked;
        TrySetPipe(cell, shape, rotationQuarterTurnsCW, false);
        EnergyFlowSolver.EvaluatePortFlow(this);
        if (pipe.HasPipe)
        {
            isOn = pipe.IsEnergized;
            element = pipe.EnergizedElement;
        }
        TrySetPipe(cell, oldShape, oldRotation, oldLocked);
        EnergyFlowSolver.EvaluatePortFlow(this);
        return true;
    }
}
