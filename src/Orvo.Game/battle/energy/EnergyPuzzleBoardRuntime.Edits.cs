/*
 * Places, moves, turns and removes the pipes, weapons and chips of the board. Adding builds a
 * candidate and relayout takes a placed piece, and both end in the same internal layout call,
 * where append tells a new piece from a placed one. Removal undoes the bookkeeping here: occupied
 * cells, the list, the port lookup for weapons, then the chip refresh. Weapons are addressed by
 * channel id and chips by runtime id, and an unknown id makes the edit return false.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// Edits on the player's behalf. Each succeeds whole or leaves the board as it was; the caller runs the solver after.
public sealed partial class EnergyPuzzleBoardRuntime
{
    /// Refused outside the board and on a weapon or chip cell. Replaces any pipe, locked or not; None removes it.
    public bool TrySetPipe(EnergyCell cell, EnergyPipeShape shape, int rotationQuarterTurnsCW, bool isLocked)
    {
        // The bounds test has to come first, because the index made from the cell is used on both
        // occupancy maps and on the pipes.
        if (!IsInside(cell))
            return false;
        int index = Index(cell);
        if (_weaponOccupied[index] || _chipOccupied[index])
            return false;
        _pipes[index].SetPipe(shape, rotationQuarterTurnsCW, isLocked);
        return true;
    }

    /// Refused outside the board, without a pipe and on a locked pipe.
    public bool TryRotatePipe(EnergyCell cell, int deltaQuarterTurnsCW) =>
        IsInside(cell) && _pipes[Index(cell)].TryRotate(deltaQuarterTurnsCW);

    /// Adds a weapon of the model at the model's place under the next free channel. The model's ids are
    /// normalised first, so a blank weapon id is generated into the caller's model.
    public bool TryAddWeapon(EnergyWeaponRuntimeModel? config, out EnergyWeaponRuntime? weapon) =>
        TryAddWeaponInternal(config, logErrors: true, out weapon);

    /// <summary>
    /// Validates the port setup before touching the board. The candidate already holds a channel
    /// id, but it is handed to the caller only once the layout has accepted it; on each refusal the
    /// out value stays null. With logErrors false the refusals made here are silent.
    /// </summary>
    bool TryAddWeaponInternal(EnergyWeaponRuntimeModel? config, bool logErrors, out EnergyWeaponRuntime? weapon)
    {
        weapon = null;
        if (config == null)
            return false;
        config.NormalizeIds();
        var candidate = EnergyWeaponRuntime.FromModel(config, GetNextChannelId(), clampHeroStats: true);
        // Without a port database no weapon can be added, as the port count for the setup and
        // shape comes from it.
        if (_portSetupDatabase == null || !_portSetupDatabase.TryGetPortCount(candidate.PortSetupId, candidate.Shape, out int portCount))
        {
            if (logErrors)
                Log.Error(LogTag + "Cannot add weapon '" + candidate.WeaponId + "': invalid PortSetupId='" + candidate.PortSetupId + "'.");
            return false;
        }
        int configured = config.GetConfiguredPortElementCount();
        // Elements are matched to ports by index, so the counts must agree: a setup with 3 ports
        // and a config with 2 elements is refused.
        if (portCount != configured)
        {
            if (logErrors)
            {
                Log.Error(string.Format(LogTag + "Cannot add weapon '{0}': PortSetupId='{1}' has {2} ports, ", candidate.WeaponId, candidate.PortSetupId, portCount)
                    + string.Format("but weapon config expects {0}.", configured));
            }
            return false;
        }
        // The buffer has room for the largest setup, and only the first portCount entries are
        // passed on.
        Span<EnergyElementType> elements = stackalloc EnergyElementType[EnergyWeaponPortSetupDatabase.MaxPortCount];
        for (int i = 0; i < portCount; i++)
            elements[i] = config.GetPortElement(i);
        if (!TryRelayoutWeaponInternal(candidate, candidate.OriginCell, candidate.Rotation, elements[..portCount], append: true, logErrors))
            return false;
        weapon = candidate;
        return true;
    }

    public bool TryMoveWeapon(int channelId, EnergyCell nextOriginCell)
    {
        var weapon = GetWeaponByChannel(channelId);
        return weapon != null && TryRelayoutPlacedWeapon(weapon, nextOriginCell, weapon.Rotation, logErrors: true);
    }

    public bool TryRotateWeapon(int channelId, bool clockwise)
    {
        var weapon = GetWeaponByChannel(channelId);
        // The sum may leave the range of quarter turns, as 0 - 1 = -1 does;
        // TryRelayoutPlacedWeapon normalises it.
        return weapon != null && TryRelayoutPlacedWeapon(weapon, weapon.OriginCell, weapon.Rotation + (clockwise ? 1 : -1), logErrors: true);
    }

    public bool TryRelayoutWeapon(int channelId, EnergyCell nextOriginCell, int nextRotation)
    {
        var weapon = GetWeaponByChannel(channelId);
        return weapon != null && TryRelayoutPlacedWeapon(weapon, nextOriginCell, nextRotation, logErrors: true);
    }

    // A placed weapon keeps its port elements wherever it goes.
    bool TryRelayoutPlacedWeapon(EnergyWeaponRuntime weapon, EnergyCell nextOrigin, int nextRotation, bool logErrors)
    {
        // The elements are copied out first, so the layout reads them from this buffer and not
        // from the port list of the weapon it is placing.
        Span<EnergyElementType> elements = stackalloc EnergyElementType[EnergyWeaponPortSetupDatabase.MaxPortCount];
        int count = Math.Min(weapon.Ports.Count, elements.Length);
        for (int i = 0; i < count; i++)
            elements[i] = weapon.Ports[i].Element;
        return TryRelayoutWeaponInternal(weapon, nextOrigin, EnergyDirectionUtil.NormalizeQuarterTurns(nextRotation), elements[..count], append: false, logErrors);
    }

    public bool TryRemoveWeapon(int channelId)
    {
        var weapon = GetWeaponByChannel(channelId);
        if (weapon == null)
            return false;
        // The occupancy map is kept apart from the weapon list. If the cells were not released
        // here, TrySetPipe would go on refusing them after the weapon is gone.
        MarkCells(weapon.OccupiedCells, _weaponOccupied, false);
        _weapons.Remove(weapon);
        // Both calls need the list without the weapon: the lookup must drop its ports, and chips
        // that touched it must lose that contact.
        RebuildPortLookup();
        RefreshChipContactsAndEffects();
        return true;
    }

    public bool TryAddChip(EnergyChipRuntimeModel? config, out EnergyChipRuntime? chip)
    {
        chip = null;
        if (config == null)
            return false;
        // The chip's ports come straight from the config, in the chip's unturned frame, and the
        // layout turns them by the candidate's rotation.
        var candidate = ChipFromModel(config, GetNextChipRuntimeId());
        if (!TryRelayoutChipInternal(candidate, candidate.OriginCell, candidate.Rotation, config.Ports, append: true))
            return false;
        chip = candidate;
        return true;
    }

    public bool TryMoveChip(int chipRuntimeId, EnergyCell nextOriginCell)
    {
        var chip = GetChipByRuntimeId(chipRuntimeId);
        return chip != null && TryRelayoutPlacedChip(chip, nextOriginCell, chip.Rotation);
    }

    public bool TryRotateChip(int chipRuntimeId, bool clockwise)
    {
        var chip = GetChipByRuntimeId(chipRuntimeId);
        return chip != null && TryRelayoutPlacedChip(chip, chip.OriginCell, chip.Rotation + (clockwise ? 1 : -1));
    }

    public bool TryRelayoutChip(int chipRuntimeId, EnergyCell nextOriginCell, int nextRotation)
    {
        var chip = GetChipByRuntimeId(chipRuntimeId);
        return chip != null && TryRelayoutPlacedChip(chip, nextOriginCell, nextRotation);
    }

    /// <summary>
    /// Scratch storage shared by chip relayouts and overwritten by each, so the models hold good
    /// only during one call. It has room for two ports, and the copy loop stops there.
    /// </summary>
    readonly EnergyChipPortRuntimeModel[] _chipPortScratch = [new(), new()];
    readonly List<EnergyChipPortRuntimeModel> _chipPortModels = new(2);

    // The chip's ports go back into its own frame, then the placement turns them again.
    bool TryRelayoutPlacedChip(EnergyChipRuntime chip, EnergyCell nextOrigin, int nextRotation)
    {
        var models = _chipPortModels;
        models.Clear();
        for (int i = 0; i < chip.Ports.Count && i < _chipPortScratch.Length; i++)
        {
            var port = chip.Ports[i];
            var model = _chipPortScratch[i];
            // The port's cell is on the board and already turned, so the origin is subtracted and
            // the chip's current rotation undone. With origin (2,3), port cell (3,3) and rotation
            // 1, the offset (1,0) is turned by -1. Passing it on as it is would make a plain move
            // turn the ports a second time.
            var offset = new EnergyCellOffset(port.ChipCell.Row - chip.OriginCell.Row, port.ChipCell.Col - chip.OriginCell.Col);
            model.CellOffset = EnergyDirectionUtil.RotateOffset(offset, -chip.Rotation);
            model.Side = EnergyDirectionUtil.Rotate(port.ChipSide, -chip.Rotation);
            models.Add(model);
        }
        return TryRelayoutChipInternal(chip, nextOrigin, EnergyDirectionUtil.NormalizeQuarterTurns(nextRotation), models, append: false);
    }

    public bool TryRemoveChip(int chipRuntimeId)
    {
        var chip = GetChipByRuntimeId(chipRuntimeId);
        if (chip == null)
            return false;
        // As with weapons, the cells are freed separately from the list. The refresh then rebuilds
        // the bonuses from the remaining chips, which is how this chip's share disappears.
        MarkCells(chip.OccupiedCells, _chipOccupied, false);
        _chips.Remove(chip);
        RefreshChipContactsAndEffects();
        return true;
    }
}
