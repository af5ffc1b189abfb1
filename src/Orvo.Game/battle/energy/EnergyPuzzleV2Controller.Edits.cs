/*
 * Guards the board behind two gates: queries and previews need a live controller, while edits also
 * need pipe input to be unlocked. A piece edit goes to the board first and, only if the board
 * accepts it, continues through AfterPieceEdit, which redraws the board and then syncs the hero's
 * channels; a pipe edit stops after the redraw. Out-values get their neutral value before the gate
 * is tested, so an early refusal still leaves them defined. Weapons are addressed by channel id
 * and chips by runtime id, and both ids come from the board when a piece is added.
 */
using System.Numerics;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// The face the rest of the game talks to: queries, edits, previews and merge helpers, each checked against the
// controller's state and handed to the board. Refusals answer false with neutral out-values and log nothing.
public partial class EnergyPuzzleV2Controller
{
    /// One placed weapon as the merge display sees it.
    public readonly record struct EnergyWeaponMergeEntry(int ChannelId, string WeaponId, int Star);

    /// <summary>
    /// Tested before the board in the queries and previews below, so that a controller which is
    /// disabled or not yet built answers false without asking it.
    /// </summary>
    bool IsLive => _enableRuntime && _isBuilt;

    /// Edits are refused in battle unless the lock is off or the showcase mode lets the player edit.
    public bool IsPipeInputLockedInBattle =>
        _lockPipeInputDuringBattle && _phase == EnergyPuzzlePhase.Battle && Driver is not { IsCPI: true };

    /// <summary>
    /// Previews and the TryCanMerge checks use IsLive instead, so they can still answer true during
    /// a battle in which the edit itself is refused.
    /// </summary>
    bool CanEdit => IsLive && !IsPipeInputLockedInBattle;

    /// <summary>
    /// Asks only for a built board, not for the runtime switch. Before the build no cell counts as
    /// blocked.
    /// </summary>
    public bool IsCellBlockedForPathPipe(int row, int col)
    {
        var cell = new EnergyCell(row, col);
        return _isBuilt && (_board.IsWeaponOccupied(cell) || _board.IsChipOccupied(cell));
    }

    /// The sides a path pipe in the cell must open: a source entering there, then every weapon port waiting on
    /// the cell, Left to Up, each once.
    public bool CollectRequiredPipeSides(int row, int col, List<EnergySide> output)
    {
        // Cleared before the live check, so a false answer leaves the caller with an empty list
        // rather than the sides of an earlier call.
        output.Clear();
        if (!IsLive)
            return false;
        var cell = new EnergyCell(row, col);
        foreach (var source in _board.Sources)
        {
            // Two sources may enter the same cell from the same side, hence the duplicate check.
            // Source sides go in first, so the Left to Up order holds only among the sides that
            // the ports add.
            if (source.EntryCell == cell && !output.Contains(source.EntrySide))
                output.Add(source.EntrySide);
        }
        for (int side = 0; side < 4; side++)
        {
            // A side no port waits on may come back as null or as an empty list; the pattern skips
            // both.
            var refs = _board.GetPortRefs(cell, (EnergySide)side);
            if (refs is { Count: > 0 } && !output.Contains((EnergySide)side))
                output.Add((EnergySide)side);
        }
        return true;
    }

    public bool TryGetWeaponAtCell(EnergyCell cell, out int channelId)
    {
        channelId = 0;
        if (!IsLive || !_board.TryGetWeaponAtCell(cell, out var weapon))
            return false;
        channelId = weapon!.ChannelId;
        return true;
    }

    public bool TryGetWeaponState(int channelId, out bool isOn)
    {
        isOn = false;
        var weapon = LiveWeapon(channelId);
        if (weapon == null)
            return false;
        isOn = weapon.IsOn;
        return true;
    }

    public bool TryGetChipState(int chipRuntimeId, out bool isOn)
    {
        isOn = false;
        var chip = IsLive ? _board.GetChipByRuntimeId(chipRuntimeId) : null;
        if (chip == null)
            return false;
        isOn = chip.IsOn;
        return true;
    }

    public bool TryGetWeaponPortElement(int channelId, int portIndex, out EnergyElementType element)
    {
        element = EnergyElementType.None;
        return IsLive && _board.TryGetWeaponPortElement(channelId, portIndex, out element);
    }

    /// <summary>
    /// False means there is no such weapon or port; an existing port without energy answers true
    /// with isActive false. The index is checked against Ports and PortFlow separately because
    /// their lengths are not assumed to agree.
    /// </summary>
    public bool TryGetWeaponPortActive(int channelId, int portIndex, out bool isActive)
    {
        isActive = false;
        var weapon = LiveWeapon(channelId);
        if (weapon == null || portIndex < 0 || portIndex >= weapon.Ports.Count || portIndex >= weapon.PortFlow.Length)
            return false;
        isActive = weapon.PortFlow[portIndex] > 0f;
        return true;
    }

    public bool TryGetWeaponStar(int channelId, out int star)
    {
        // This 1 survives only when the controller is not live. Otherwise the board's own call
        // assigns the star, even when it answers false.
        star = 1;
        return IsLive && _board.TryGetWeaponStar(channelId, out star);
    }

    public bool TryGetWeaponIdAndStar(int channelId, out string weaponId, out int star)
    {
        weaponId = "";
        star = 1;
        var weapon = LiveWeapon(channelId);
        if (weapon == null)
            return false;
        weaponId = weapon.WeaponId;
        star = weapon.Star;
        return true;
    }

    public bool TryGetChipId(int chipRuntimeId, out string chipId)
    {
        chipId = "";
        var chip = IsLive ? _board.GetChipByRuntimeId(chipRuntimeId) : null;
        if (chip == null)
            return false;
        chipId = chip.ChipId;
        return true;
    }

    /// <summary>
    /// Null stands for both a controller that is not live and an unknown channel, so callers need a
    /// single check.
    /// </summary>
    EnergyWeaponRuntime? LiveWeapon(int channelId) => IsLive ? _board.GetWeaponByChannel(channelId) : null;

    public void CollectWeaponMergeEntries(List<EnergyWeaponMergeEntry> buffer)
    {
        buffer.Clear();
        if (!IsLive)
            return;
        // Stars below 1 are reported as 1, so the merge display works with a lowest star of 1.
        foreach (var weapon in _board.Weapons)
            buffer.Add(new EnergyWeaponMergeEntry(weapon.ChannelId, weapon.WeaponId, Math.Max(1, weapon.Star)));
    }

    public bool TryCanMergeWeapons(int sourceChannelId, int targetChannelId) =>
        IsLive && _board.CanMergeWeapons(sourceChannelId, targetChannelId);

    public bool TryCanMergeWeaponWithConfig(EnergyWeaponRuntimeModel? sourceConfig, int targetChannelId) =>
        IsLive && sourceConfig != null && _board.CanMergeWeaponWithConfig(sourceConfig, targetChannelId);

    /// Where the shown views of the weapons the placed weapon could merge into stand, in board order; never null.
    public List<Vector3> GetMergeCandidateWorldPositions(int sourceChannelId)
    {
        var positions = new List<Vector3>();
        if (!IsLive)
            return positions;
        foreach (var weapon in _board.Weapons)
        {
            // The placed weapon is left out of its own candidates. The overload for an offered
            // weapon needs no such test, as that weapon has no channel on the board yet.
            if (weapon.ChannelId != sourceChannelId && _board.CanMergeWeapons(sourceChannelId, weapon.ChannelId))
                AddViewPosition(weapon.ChannelId, positions);
        }
        return positions;
    }

    /// The same for an offered weapon that is not on the board.
    public List<Vector3> GetMergeCandidateWorldPositions(EnergyWeaponRuntimeModel? sourceConfig)
    {
        var positions = new List<Vector3>();
        if (!IsLive || sourceConfig == null)
            return positions;
        foreach (var weapon in _board.Weapons)
        {
            if (_board.CanMergeWeaponWithConfig(sourceConfig, weapon.ChannelId))
                AddViewPosition(weapon.ChannelId, positions);
        }
        return positions;
    }

    /// <summary>
    /// A candidate whose view is missing or not shown is passed over, so the list can be shorter
    /// than the number of possible merges and its indexes do not match the board's weapons.
    /// </summary>
    void AddViewPosition(int channelId, List<Vector3> positions)
    {
        if (_weaponViews.TryGetValue(channelId, out var view) && IsShown(view))
            positions.Add(view.SceneObject.Transform.Position);
    }

    public bool TryAddWeapon(EnergyWeaponRuntimeModel? config, out int channelId)
    {
        channelId = 0;
        // The order matters: the board is asked last, so a locked controller or a null config
        // leaves it unchanged. The new id is read only after the board has accepted the weapon.
        if (!CanEdit || config == null || !_board.TryAddWeapon(config, out var weapon))
            return false;
        channelId = weapon!.ChannelId;
        AfterPieceEdit();
        return true;
    }

    public bool TryAddChip(EnergyChipRuntimeModel? config, out int chipRuntimeId)
    {
        chipRuntimeId = 0;
        if (!CanEdit || config == null || !_board.TryAddChip(config, out var chip))
            return false;
        chipRuntimeId = chip!.ChipRuntimeId;
        AfterPieceEdit();
        return true;
    }

    /// <summary>
    /// The short circuit keeps the board untouched while edits are locked. The other one-line edits
    /// follow the same pattern, and Edit receives the finished result.
    /// </summary>
    public bool TryMoveWeapon(int channelId, EnergyCell nextOriginCell) => Edit(CanEdit && _board.TryMoveWeapon(channelId, nextOriginCell));

    public bool TryMoveChip(int chipRuntimeId, EnergyCell nextOriginCell) => Edit(CanEdit && _board.TryMoveChip(chipRuntimeId, nextOriginCell));

    public bool TryRotateWeapon(int channelId, bool clockwise) => Edit(CanEdit && _board.TryRotateWeapon(channelId, clockwise));

    public bool TryRotateChip(int chipRuntimeId, bool clockwise) => Edit(CanEdit && _board.TryRotateChip(chipRuntimeId, clockwise));

    public bool TryRelayoutWeapon(int channelId, EnergyCell nextOriginCell, int nextRotation) =>
        Edit(CanEdit && _board.TryRelayoutWeapon(channelId, nextOriginCell, nextRotation));

    public bool TryRelayoutChip(int chipRuntimeId, EnergyCell nextOriginCell, int nextRotation) =>
        Edit(CanEdit && _board.TryRelayoutChip(chipRuntimeId, nextOriginCell, nextRotation));

    public bool TryRemoveWeapon(int channelId) => Edit(CanEdit && _board.TryRemoveWeapon(channelId));

    public bool TryRemoveChip(int chipRuntimeId) => Edit(CanEdit && _board.TryRemoveChip(chipRuntimeId));

    /// <summary>
    /// The board's two extra results are dropped here; callers learn only whether the merge
    /// happened.
    /// </summary>
    public bool TryMergeWeapons(int sourceChannelId, int targetChannelId) =>
        Edit(CanEdit && _board.TryMergeWeapons(sourceChannelId, targetChannelId, out _, out _));

    public bool TryMergeWeaponWithConfig(EnergyWeaponRuntimeModel? sourceConfig, int targetChannelId) =>
        Edit(CanEdit && sourceConfig != null && _board.TryMergeWeaponWithConfig(sourceConfig, targetChannelId, out _));

    // Pipe edits change no weapon, so the hero's channels stay as they are.
    public bool TrySetPipe(EnergyCell cell, EnergyPipeShape shape, int rotationQuarterTurnsCW, bool isLocked)
    {
        if (!CanEdit || !_board.TrySetPipe(cell, shape, rotationQuarterTurnsCW, isLocked))
            return false;
        RefreshBoardVisuals();
        return true;
    }

    public bool TryRotatePipe(EnergyCell cell, bool clockwise)
    {
        // A clockwise turn is +1 quarter turn and a counterclockwise one is -1, the same clockwise
        // count that the pipe views are rotated by.
        if (!CanEdit || !_board.TryRotatePipe(cell, clockwise ? 1 : -1))
            return false;
        RefreshBoardVisuals();
        return true;
    }

    /// <summary>
    /// The argument is evaluated before this runs, so the board has already changed when the
    /// refresh starts. A refused edit causes no redraw and no channel sync.
    /// </summary>
    bool Edit(bool succeeded)
    {
        if (succeeded)
            AfterPieceEdit();
        return succeeded;
    }

    /// <summary>
    /// Chip edits come through here as well as weapon edits. A new kind of piece edit must end here
    /// too, or the views and the hero's channels would lag behind the board.
    /// </summary>
    void AfterPieceEdit()
    {
        RefreshBoardVisuals();
        SyncHeroChannels();
    }

    /// <summary>
    /// The return value says whether the preview could be evaluated, and isOn carries its outcome,
    /// so callers must read both.
    /// </summary>
    public bool TryEvaluateWeaponPreviewState(EnergyWeaponRuntimeModel? config, out bool isOn)
    {
        isOn = false;
        return IsLive && config != null && _board.TryEvaluateWeaponPreviewState(config, out isOn);
    }

    public bool TryEvaluateChipPreviewState(EnergyChipRuntimeModel? config, out bool isOn)
    {
        isOn = false;
        return IsLive && config != null && _board.TryEvaluateChipPreviewState(config, out isOn);
    }

    public bool TryEvaluateWeaponRelayoutPreviewState(int channelId, EnergyCell nextOriginCell, int nextRotation, out bool isOn)
    {
        isOn = false;
        return IsLive && _board.TryEvaluateWeaponRelayoutPreviewState(channelId, nextOriginCell, nextRotation, out isOn);
    }

    public bool TryEvaluateChipRelayoutPreviewState(int chipRuntimeId, EnergyCell nextOriginCell, int nextRotation, out bool isOn)
    {
        isOn = false;
        return IsLive && _board.TryEvaluateChipRelayoutPreviewState(chipRuntimeId, nextOriginCell, nextRotation, out isOn);
    }

    /// Whether a grid path pipe of that kind and direction on the cell would carry energy, and whose.
    public bool TryEvaluatePipePreviewState(int row, int col, BlockUnitType blockType, BlockDirection blockDirection, out bool isOn, out EnergyElementType element)
    {
        isOn = false;
        element = EnergyElementType.None;
        // A block type without a pipe shape is refused here. The shape has to be known first,
        // because the quarter turns below are resolved from it as well as from the block's type
        // and direction.
        if (!IsLive || !TryMapPathPipeShape(blockType, out var shape))
            return false;
        int turns = ResolveQuarterTurns(shape, blockType, blockDirection);
        return _board.TryEvaluatePipePreviewState(new EnergyCell(row, col), shape, turns, out isOn, out element);
    }
}
