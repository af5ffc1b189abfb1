using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// The two procedures behind every weapon and chip add, move, turn and relayout.
public sealed partial class EnergyPuzzleBoardRuntime
{
    /// Places a weapon at a new origin and rotation; its own old cells count as free. On refusal the weapon
    /// keeps its place and cells. Port i takes elements[i], None where fewer are given. Energy, port flow and
    /// on state are left to the solver.
    bool TryRelayoutWeaponInternal(EnergyWeaponRuntime weapon, EnergyCell nextOrigin, int nextRotation, ReadOnlySpan<EnergyElementType> elements, bool append, bool logErrors)
    {
        MarkCells(weapon.OccupiedCells, _weaponOccupied, false);
        var cells = ListCache<EnergyCellOffset>.Get();
        var ports = ListCache<EnergyWeaponPortTemplate>.Get();
        try
        {
            EnergyShapeLibrary.GetRotatedWeaponCells(weapon.Shape, nextRotation, cells);
            if (_portSetupDatabase == null || !_portSetupDatabase.TryGetRotatedPorts(weapon.PortSetupId, weapon.Shape, nextRotation, ports))
            {
                MarkCells(weapon.OccupiedCells, _weaponOccupied, true);
                if (logErrors)
                    Log.Error(LogTag + "Cannot relayout weapon '" + weapon.WeaponId + "': invalid PortSetupId='" + weapon.PortSetupId + "'.");
                return false;
            }
            if (!AreCellsFree(nextOrigin, cells))
            {
                MarkCells(weapon.OccupiedCells, _weaponOccupied, true);
                return false;
            }
            weapon.OriginCell = nextOrigin;
            weapon.Rotation = nextRotation;
            PlaceCells(nextOrigin, cells, weapon.OccupiedCells, _weaponOccupied);
            weapon.Ports.Clear();
            for (int i = 0; i < ports.Count; i++)
                weapon.Ports.Add(BuildPort(nextOrigin, i, i < elements.Length ? elements[i] : EnergyElementType.None, ports[i]));
            if (append)
                _weapons.Add(weapon);
            RebuildPortLookup();
            RefreshChipContactsAndEffects();
            return true;
        }
        finally
        {
            ListCache<EnergyCellOffset>.Release(cells);
            ListCache<EnergyWeaponPortTemplate>.Release(ports);
        }
    }

    /// Places a chip at a new origin and rotation with ports from at most the first two models, in the chip's
    /// own frame; without models the chip has no ports and is never on. On refusal the chip keeps its place.
    bool TryRelayoutChipInternal(EnergyChipRuntime chip, EnergyCell nextOrigin, int nextRotation, IReadOnlyList<EnergyChipPortRuntimeModel>? portModels, bool append)
    {
        MarkCells(chip.OccupiedCells, _chipOccupied, false);
        var cells = ListCache<EnergyCellOffset>.Get();
        try
        {
            EnergyShapeLibrary.GetRotatedWeaponCells(chip.Shape, nextRotation, cells);
            if (!AreCellsFree(nextOrigin, cells))
            {
                MarkCells(chip.OccupiedCells, _chipOccupied, true);
                return false;
            }
            chip.OriginCell = nextOrigin;
            chip.Rotation = nextRotation;
            PlaceCells(nextOrigin, cells, chip.OccupiedCells, _chipOccupied);
            RebuildChipPorts(chip, portModels);
            if (append)
                _chips.Add(chip);
            RefreshChipContactsAndEffects();
            return true;
        }
        finally
        {
            ListCache<EnergyCellOffset>.Release(cells);
        }
    }

    void RebuildChipPorts(EnergyChipRuntime chip, IReadOnlyList<EnergyChipPortRuntimeModel>? portModels)
    {
        int count = portModels == null ? 0 : Math.Min(portModels.Count, EnergyWeaponPortSetupDatabase.MaxPortCount);
        // Port records are reused across moves; a drag relayouts the chip on every hover.
        while (chip.Ports.Count > count)
            chip.Ports.RemoveAt(chip.Ports.Count - 1);
        while (chip.Ports.Count < count)
            chip.Ports.Add(new EnergyChipPortRuntime());
        for (int i = 0; i < count; i++)
        {
            var model = portModels![i];
            var port = chip.Ports[i];
            port.PortIndex = i;
            port.ChipCell = chip.OriginCell + EnergyDirectionUtil.RotateOffset(model?.CellOffset ?? default, chip.Rotation);
            port.ChipSide = EnergyDirectionUtil.Rotate(model?.Side ?? EnergySide.Left, chip.Rotation);
            port.ContactCell = port.ChipCell + EnergyDirectionUtil.ToOffset(port.ChipSide);
            port.IsActive = false;
            port.TargetChannelId = 0;
        }
    }

    bool AreCellsFree(EnergyCell origin, List<EnergyCellOffset> offsets)
    {
        foreach (var offset in offsets)
        {
            var cell = origin + offset;
            if (!IsInside(cell))
                return false;
            int index = Index(cell);
            if (_weaponOccupied[index] || _chipOccupied[index] || _pipes[index].HasPipe)
                return false;
        }
        return true;
    }
}
