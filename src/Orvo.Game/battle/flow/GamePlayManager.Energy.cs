using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Battle.Flow;

// The layer through which pieces, the shop and the tutorials reach the energy puzzle. Every forward answers
// false with neutral out-values while the stage has no running energy puzzle.
public sealed partial class GamePlayManager
{
    public bool IsEnergyPuzzleV2Active => _energyPuzzleV2 is { IsRuntimeEnabled: true };

    EnergyPuzzleV2Controller? Energy => IsEnergyPuzzleV2Active ? _energyPuzzleV2 : null;

    public void NotifyEnergyWeaponMergeAvailabilityDirty() => OnEnergyWeaponMergeAvailabilityDirty?.Invoke();

    bool Dirty(bool edited)
    {
        if (edited)
            NotifyEnergyWeaponMergeAvailabilityDirty();
        return edited;
    }

    public bool IsEnergyPuzzleV2CellBlocked(int row, int column) => Energy?.IsCellBlockedForPathPipe(row, column) ?? false;

    public bool TryGetEnergyWeaponAtCell(int row, int column, out int channelId)
    {
        channelId = 0;
        return Energy?.TryGetWeaponAtCell(new EnergyCell(row, column), out channelId) ?? false;
    }

    public bool TryGetEnergyWeaponState(int channelId, out bool isOn)
    {
        isOn = false;
        return Energy?.TryGetWeaponState(channelId, out isOn) ?? false;
    }

    public bool TryGetEnergyChipState(int chipRuntimeId, out bool isOn)
    {
        isOn = false;
        return Energy?.TryGetChipState(chipRuntimeId, out isOn) ?? false;
    }

    public bool TryGetEnergyWeaponPortElement(int channelId, int portIndex, out EnergyElementType element)
    {
        element = EnergyElementType.None;
        return Energy?.TryGetWeaponPortElement(channelId, portIndex, out element) ?? false;
    }

    public bool TryGetEnergyWeaponPortActive(int channelId, int portIndex, out bool isActive)
    {
        isActive = false;
        return Energy?.TryGetWeaponPortActive(channelId, portIndex, out isActive) ?? false;
    }

    public bool TryGetEnergyChipId(int chipRuntimeId, out string chipId)
    {
        chipId = "";
        return Energy?.TryGetChipId(chipRuntimeId, out chipId) ?? false;
    }

    public bool TryGetEnergyWeaponStar(int channelId, out int star)
    {
        star = 1;
        return Energy?.TryGetWeaponStar(channelId, out star) ?? false;
    }

    public bool TryGetEnergyWeaponIdAndStar(int channelId, out string weaponId, out int star)
    {
        weaponId = "";
        star = 1;
        return Energy?.TryGetWeaponIdAndStar(channelId, out weaponId, out star) ?? false;
    }

    public bool TryAddEnergyWeapon(EnergyWeaponRuntimeModel model, out int channelId)
    {
        channelId = 0;
        return Dirty(Energy?.TryAddWeapon(model, out channelId) ?? false);
    }

    public bool TryAddEnergyChip(EnergyChipRuntimeModel model, out int chipRuntimeId)
    {
        chipRuntimeId = 0;
        return Energy?.TryAddChip(model, out chipRuntimeId) ?? false;
    }

    public bool TryEvaluateEnergyWeaponPreviewState(EnergyWeaponRuntimeModel model, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateWeaponPreviewState(model, out isOn) ?? false;
    }

    public bool TryEvaluateEnergyChipPreviewState(EnergyChipRuntimeModel model, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateChipPreviewState(model, out isOn) ?? false;
    }

    public bool TryEvaluateEnergyWeaponRelayoutPreviewState(int channelId, int row, int column, int rotation, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateWeaponRelayoutPreviewState(channelId, new EnergyCell(row, column), rotation, out isOn) ?? false;
    }

    public bool TryEvaluateEnergyChipRelayoutPreviewState(int chipRuntimeId, int row, int column, int rotation, out bool isOn)
    {
        isOn = false;
        return Energy?.TryEvaluateChipRelayoutPreviewState(chipRuntimeId, new EnergyCell(row, column), rotation, out isOn) ?? false;
    }

    public bool TryEvaluateEnergyPipePreviewState(int row, int column, BlockUnitType kind, BlockDirection direction, out bool isOn, out EnergyElementType element)
    {
        isOn = false;
        element = EnergyElementType.None;
        return Energy?.TryEvaluatePipePreviewState(row, column, kind, direction, out isOn, out element) ?? false;
    }

    public bool TryRemoveEnergyWeapon(int channelId) => Dirty(Energy?.TryRemoveWeapon(channelId) ?? false);

    public bool TryRemoveEnergyChip(int chipRuntimeId) => Energy?.TryRemoveChip(chipRuntimeId) ?? false;

    public bool TryMoveEnergyWeapon(int channelId, int row, int column) => Energy?.TryMoveWeapon(channelId, new EnergyCell(row, column)) ?? false;

    public bool TryMoveEnergyChip(int chipRuntimeId, int row, int column) => Energy?.TryMoveChip(chipRuntimeId, new EnergyCell(row, column)) ?? false;

    public bool TryRotateEnergyWeapon(int channelId, bool clockwise) => Energy?.TryRotateWeapon(channelId, clockwise) ?? false;

    public bool TryRotateEnergyChip(int chipRuntimeId, bool clockwise) => Energy?.TryRotateChip(chipRuntimeId, clockwise) ?? false;

    public bool TryRelayoutEnergyWeapon(int channelId, int row, int column, int rotation) =>
        Energy?.TryRelayoutWeapon(channelId, new EnergyCell(row, column), rotation) ?? false;

    public bool TryRelayoutEnergyChip(int chipRuntimeId, int row, int column, int rotation) =>
        Energy?.TryRelayoutChip(chipRuntimeId, new EnergyCell(row, column), rotation) ?? false;

    public bool TryMergeEnergyWeapons(int sourceChannelId, int targetChannelId) =>
        Dirty(Energy?.TryMergeWeapons(sourceChannelId, targetChannelId) ?? false);

    public bool TryMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) =>
        Dirty(Energy?.TryMergeWeaponWithConfig(model, targetChannelId) ?? false);

    public bool TryCanMergeEnergyWeapons(int sourceChannelId, int targetChannelId) =>
        Energy?.TryCanMergeWeapons(sourceChannelId, targetChannelId) ?? false;

    public bool TryCanMergeEnergyWeaponWithConfig(EnergyWeaponRuntimeModel model, int targetChannelId) =>
        Energy?.TryCanMergeWeaponWithConfig(model, targetChannelId) ?? false;

    public List<Vector3>? GetEnergyWeaponMergeCandidatePositions(int sourceChannelId) =>
        Energy?.GetMergeCandidateWorldPositions(sourceChannelId);

    public List<Vector3>? GetEnergyWeaponMergeCandidatePositions(EnergyWeaponRuntimeModel model) =>
        model is null ? null : Energy?.GetMergeCandidateWorldPositions(model);

    public void SetEnergyWeaponMergeAvailableIndicator(int channelId, bool show) => Energy?.SetWeaponMergeAvailableIndicator(channelId, show);

    public void ClearEnergyWeaponMergeAvailableIndicators() => Energy?.ClearWeaponMergeAvailableIndicators();

    public void PlayEnergyWeaponMergeCandidatePunchByChannel(int sourceChannelId) => Energy?.PunchMergeCandidatesForChannel(sourceChannelId);

    public void PlayEnergyWeaponMergeCandidatePunchByConfig(EnergyWeaponRuntimeModel? model)
    {
        if (model is not null)
            Energy?.PunchMergeCandidatesForConfig(model);
    }

    public void CollectEnergyWeaponMergeEntries(List<EnergyPuzzleV2Controller.EnergyWeaponMergeEntry> buffer)
    {
        if (buffer is null)
            return;
        buffer.Clear();
        Energy?.CollectWeaponMergeEntries(buffer);
    }

    public void CollectEnergyPipeRequiredSides(int row, int column, List<EnergySide> sides)
    {
        if (Energy is { } energy)
            energy.CollectRequiredPipeSides(row, column, sides);
        else
            sides?.Clear();
    }
}
