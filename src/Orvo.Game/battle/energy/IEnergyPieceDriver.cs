using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The battle driver's energy forwards that the pieces on the grid use beyond what the grid and the shop use:
/// every answer is false with neutral out-values (0, None, the empty text, star 1) while the stage has no running
/// energy puzzle. The driver of the battle scene implements it beside the grid's driver seam.
public interface IEnergyPieceDriver
{
    bool TryGetEnergyWeaponState(int channelId, out bool isOn);

    bool TryGetEnergyChipState(int chipRuntimeId, out bool isOn);

    bool TryGetEnergyWeaponPortElement(int channelId, int portIndex, out EnergyElementType element);

    bool TryGetEnergyWeaponPortActive(int channelId, int portIndex, out bool isActive);

    bool TryGetEnergyChipId(int chipRuntimeId, out string chipId);

    bool TryGetEnergyWeaponStar(int channelId, out int star);

    bool TryGetEnergyWeaponIdAndStar(int channelId, out string weaponId, out int star);

    bool TryEvaluateEnergyWeaponRelayoutPreviewState(int channelId, int row, int column, int rotation, out bool isOn);

    bool TryEvaluateEnergyChipRelayoutPreviewState(int chipRuntimeId, int row, int column, int rotation, out bool isOn);

    bool TryRemoveEnergyWeapon(int channelId);

    bool TryRemoveEnergyChip(int chipRuntimeId);

    bool TryRelayoutEnergyWeapon(int channelId, int row, int column, int rotation);

    bool TryRelayoutEnergyChip(int chipRuntimeId, int row, int column, int rotation);

    bool TryMergeEnergyWeapons(int sourceChannelId, int targetChannelId);

    bool TryCanMergeEnergyWeapons(int sourceChannelId, int targetChannelId);

    /// World positions of the placed weapons the placed weapon could merge into; none when there are none.
    List<Vector3>? GetEnergyWeaponMergeCandidatePositions(int sourceChannelId);
}
