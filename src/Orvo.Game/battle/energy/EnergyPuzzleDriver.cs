/*
 * Hands piece, drag and merge calls on to an energy puzzle controller, so callers need no check of
 * their own for whether a puzzle is running. A derived driver supplies the controller through
 * DrivenEnergyPuzzle, and the private Energy property turns one that is absent or not enabled into
 * null. The forwards call through Energy with a null-conditional operator and a fallback answer.
 * Adding, removing and merging weapons also pass their result through Dirty, which raises the
 * merge event on success. The class holds no puzzle state of its own, only the event's
 * subscribers.
 */
using Orvo.Game.Core.Utils;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// Base of the drivers that put an energy puzzle behind the grid's pieces, the shop and the lessons: the battle
/// driver and the tool scenes' drivers. Every forward answers false with neutral out-values while the driver has
/// no running energy puzzle; edits that change which weapons can merge raise
/// <see cref="OnEnergyWeaponMergeAvailabilityDirty"/>. The forwards are virtual for a driver with a board of its own.
public abstract class EnergyPuzzleDriver<TSelf> : ManualSingletonMono<TSelf>
    where TSelf : EnergyPuzzleDriver<TSelf>
{
    /// The driver's energy puzzle, running or not; none for a scene without one.
    protected abstract EnergyPuzzleV2Controller? DrivenEnergyPuzzle { get; }

    public virtual bool IsEnergyPuzzleV2Active => DrivenEnergyPuzzle is { IsRuntimeEnabled: true };

    /// <summary>
    /// Read afresh on each forward, so a puzzle that starts or stops between two calls is noticed
    /// by the next one. It tests DrivenEnergyPuzzle directly, so overriding IsEnergyPuzzleV2Active
    /// alone does not change what the forwards do.
    /// </summary>
    EnergyPuzzleV2Controller? Energy => DrivenEnergyPuzzle is { IsRuntimeEnabled: true } running ? running : null;

    /// Raised after an edit that may change which weapons can merge, so the shop and the grid refresh their marks.
    public event Action? OnEnergyWeaponMergeAvailabilityDirty;

    /// <summary>
    /// An event can be raised only from inside its declaring class, so derived drivers and outside
    /// code announce a change through this method. Without subscribers it does nothing.
    /// </summary>
    public void NotifyEnergyWeaponMergeAvailabilityDirty() => OnEnergyWeaponMergeAvailabilityDirty?.Invoke();

    /// <summary>
    /// Wraps an edit's result without changing it. The edit runs first, as the argument, so
    /// subscribers already see the finished board; a refused edit raises nothing.
    /// </summary>
    bool Dirty(bool edited)
    {
        if (edited)
            NotifyEnergyWeaponMergeAvailabilityDirty();
        return edited;
    }

    /// <summary>
    /// Without a running puzzle the answer is false, so no cell counts as blocked.
    /// </summary>
    public virtual bool IsEnergyPuzzleV2CellBlocked(int row, int column) => Energy?.IsCellBlockedForPathPipe(row, column) ?? false;

    public virtual bool TryGetEnergyWeaponAtCell(int row, int column, out int channelId)
    {
        // The out-value must be set first: when Energy is null the call is skipped and would leave
        // it unassigned. The board numbers channels from 1, so 0 matches no weapon it built.
        channelId = 0;
        return Energy?.TryGetWeaponAtCell(new EnergyCell(row, column), out channelId) ?? false;
    }

    public virtual bool TryGetEnergyWeaponState(int channelId, out bool isOn)
    {
        isOn = false;
        return Energy?.TryGetWeaponState(channelId, out isOn) ?? false;
    }

    public virtual bool TryGetEnergyChipState(int chipRuntimeId, out bool isOn)
    {
        isOn = false;
        return Energy?.TryGetChipState(chipRuntimeId, out isOn) ?? false;
    }

    public virtual bool TryGetEnergyWeaponPortElement(int channelId, int portIndex, out EnergyElementType element)
    {
        element = EnergyElementType.None;
        return Energy?.TryGetWeaponPortElement(channelId, portIndex, out element) ?? false;
    }

    public virtual bool TryGetEnergyWeaponPortActive(int channelId, int portIndex, out bool isActive)
    {
        isActive = false;
        return Energy?.TryGetWeaponPortActive(channelId, portIndex, out isActive) ?? false;
    }

    public virtual bool TryGetEnergyChipId(int chipRuntimeId, out string chipId)
    {
        chipId = "";
        return Energy?.TryGetChipId(chipRuntimeId, out chipId) ?? false;
    }

    public virtual bool TryGetEnergyWeaponStar(int channelId, out int star)
    {
        // The neutral star is 1, not 0, matching the board's own look-up, which never reports less
        // than 1.
        star = 1;
        return Energy?.TryGetWeaponStar(channelId, out star) ?? false;
    }

    public virtual bool TryGetEnergyWeaponIdAndStar(int channelId, out string weaponId, out int star)
    {
        weaponId = "";
        star = 1;
        return Energy?.TryGetWeaponIdAndStar(channelId, out weaponId, out star) ?? false;
    }

    public virtual bool TryAddEnergyWeapon(EnergyWeaponRuntimeModel model, out int channelId)
    {
        channelId = 0;
        return Dirty(Energy?.TryAddWeapon(model, out channelId) ?? false);
    }

    /// <summary>
    /// Chip edits skip Dirty, so adding or removing a chip does not raise the merge event.
    /// </summary>
    public virtual bool TryAddEnergyChip(EnergyChipRuntimeModel model, out int chipRuntimeId)
    {
        chipRuntimeId = 0;
        return Energy?.TryAddChip(model, out chipRuntimeId) ?? false;
    }

    /// <summary>
    /// Not wrapped in Dirty, because the board undoes a preview's edit before it answers. The
    /// result and isOn differ: true with isOn false means the weapon fits but would be unpowered,
    /// while false means there is no answer to show.
    /// </summary>
    public virtual bool TryEvaluateEnergyWeaponPreviewState(EnergyWeaponRuntimeModel model, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateWeaponPreviewState(model, out isOn) ?? false;
    }

    public virtual bool TryEvaluateEnergyChipPreviewState(EnergyChipRuntimeModel model, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateChipPreviewState(model, out isOn) ?? false;
    }

    public virtual bool TryEvaluateEnergyWeaponRelayoutPreviewState(int channelId, int row, int column, int rotation, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateWeaponRelayoutPreviewState(channelId, new EnergyCell(row, column), rotation, out isOn) ?? false;
    }

    public virtual bool TryEvaluateEnergyChipRelayoutPreviewState(int chipRuntimeId, int row, int column, int rotation, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateChipRelayoutPreviewState(chipRuntimeId, new EnergyCell(row, column), rotation, out isOn) ?? false;
    }

    /// <summary>
    /// Takes the grid's block type and direction, whereas the board's own preview wants a pipe
    /// shape and quarter turns; the controller stands between the two.
    /// </summary>
    public virtual bool TryEvaluateEnergyPipePreviewState(int row, int column, BlockUnitType kind, BlockDirection direction, out bool isOn, out EnergyElementType element)
    {
        isOn = false;
        element = EnergyElementType.None;
        return Energy?.TryEvaluatePipePreviewState(row, column, kind, direction, out isOn, out element) ?? false;
    }

    /// <summary>
    /// A removed channel number can return: with channels 1, 2 and 3 in use, removing 3 makes the
    /// board's GetNextChannelId answer 3 again, so callers should drop a stored id after removal.
    /// </summary>
    public virtual bool TryRemoveEnergyWeapon(int channelId) => Dirty(Energy?.TryRemoveWeapon(channelId) ?? false);

    public virtual bool TryRemoveEnergyChip(int chipRuntimeId) => Energy?.TryRemoveChip(chipRuntimeId) ?? false;

    /// <summary>
    /// Moving, turning and relaying out a weapon keep the same weapons on the board, so these
    /// forwards do not raise the merge event.
    /// </summary>
    public virtual bool TryMoveEnergyWeapon(int channelId, int row, int column) => Energy?.TryMoveWeapon(channelId, new EnergyCell(row, column)) ?? false;

    public virtual bool TryMoveEnergyChip(int chipRuntimeId, int row, int column) => Energy?.TryMoveChip(chipRuntimeId, new EnergyCell(row, column)) ?? false;

    public virtual bool TryRotateEnergyWeapon(int channelId, bool clockwise) => Energy?.TryRotateWeapon(channelId, clockwise) ?? false;

    public virtual bool TryRotateEnergyChip(int chipRuntimeId, bool clockwise) => Energy?.TryRotateChip(chipRuntimeId, clockwise) ?? false;

    public virtual bool TryRelayoutEnergyWeapon(int channelId, int row, int column, int rotation) =>
        Energy?.TryRelayoutWeapon(channelId, new EnergyCell(row, column), rotation) ?? false;

    public virtual bool TryRelayoutEnergyChip(int chipRuntimeId, int row, int column, int rotation) =>
        Energy?.TryRelayoutChip(chipRuntimeId, new EnergyCell(row, column), rotation) ?? false;

    public virtual bool TryMergeEnergyWeapons(int sourceChannelId, int targetChannelId) =>
        Dirty(Energy?.TryMergeWeapons(sourceChannelId, targetChannelId) ?? false);

    public virtual bool TryMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) =>
        Dirty(Energy?.TryMergeWeaponWithConfig(model, targetChannelId) ?? false);

    /// <summary>
    /// Only asks whether the merge is possible, so it does not go through Dirty.
    /// </summary>
    public virtual bool TryCanMergeEnergyWeapons(int sourceChannelId, int targetChannelId) =>
        Energy?.TryCanMergeWeapons(sourceChannelId, targetChannelId) ?? false;

    public virtual bool TryCanMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) =>
        Energy?.TryCanMergeWeaponWithConfig(model, targetChannelId) ?? false;

    /// <summary>
    /// Null, not an empty list, comes back when no puzzle is running, so callers must check for it.
    /// </summary>
    public virtual List<Vector3>? GetEnergyWeaponMergeCandidatePositions(int sourceChannelId) =>
        Energy?.GetMergeCandidateWorldPositions(sourceChannelId);

    public virtual List<Vector3>? GetEnergyWeaponMergeCandidatePositions(EnergyWeaponRuntimeModel model) =>
        model is null ? null : Energy?.GetMergeCandidateWorldPositions(model);

    public virtual void SetEnergyWeaponMergeAvailableIndicator(int channelId, bool show) => Energy?.SetWeaponMergeAvailableIndicator(channelId, show);

    public virtual void ClearEnergyWeaponMergeAvailableIndicators() => Energy?.ClearWeaponMergeAvailableIndicators();

    public virtual void PlayEnergyWeaponMergeCandidatePunchByChannel(int sourceChannelId) => Energy?.PunchMergeCandidatesForChannel(sourceChannelId);

    public virtual void PlayEnergyWeaponMergeCandidatePunchByConfig(EnergyWeaponRuntimeModel? model)
    {
        if (model is not null)
            Energy?.PunchMergeCandidatesForConfig(model);
    }

    public virtual void CollectEnergyWeaponMergeEntries(List<EnergyPuzzleV2Controller.EnergyWeaponMergeEntry> buffer)
    {
        if (buffer is null)
            return;
        // Emptied before Energy is consulted, so a reused buffer holds no entries from an earlier
        // call even when no puzzle is running.
        buffer.Clear();
        Energy?.CollectWeaponMergeEntries(buffer);
    }

    public virtual void CollectEnergyPipeRequiredSides(int row, int column, List<EnergySide> sides)
    {
        if (Energy is { } energy)
            energy.CollectRequiredPipeSides(row, column, sides);
        else
            sides?.Clear();
    }
}
