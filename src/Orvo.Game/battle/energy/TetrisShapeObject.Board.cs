using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Energy;

// The board edits and queries of a piece, each asked of the driver's weapon or chip forward by the list the
// piece belongs to. A driver without the piece forwards answers like one without a running energy puzzle.
public abstract partial class TetrisShapeObject
{
    protected virtual bool TryMoveRuntime(IGamePlayManager driver, int runtimeId, int row, int col) =>
        IsChip ? driver.TryMoveEnergyChip(runtimeId, row, col) : driver.TryMoveEnergyWeapon(runtimeId, row, col);

    protected virtual bool TryRotateRuntime(IGamePlayManager driver, int runtimeId, bool clockwise) =>
        IsChip ? driver.TryRotateEnergyChip(runtimeId, clockwise) : driver.TryRotateEnergyWeapon(runtimeId, clockwise);

    protected virtual bool TryRelayoutRuntime(IGamePlayManager driver, int runtimeId, int row, int col, int rotation) =>
        driver is IEnergyPieceDriver f
        && (IsChip ? f.TryRelayoutEnergyChip(runtimeId, row, col, rotation) : f.TryRelayoutEnergyWeapon(runtimeId, row, col, rotation));

    protected virtual bool TryRemoveRuntime(IGamePlayManager driver, int runtimeId) =>
        driver is IEnergyPieceDriver f && (IsChip ? f.TryRemoveEnergyChip(runtimeId) : f.TryRemoveEnergyWeapon(runtimeId));

    protected virtual bool TryEvaluateRelayoutPreviewRuntime(IGamePlayManager driver, int runtimeId, int row, int col, int rotation, out bool isOn)
    {
        isOn = false;
        if (driver is not IEnergyPieceDriver f)
            return false;
        return IsChip
            ? f.TryEvaluateEnergyChipRelayoutPreviewState(runtimeId, row, col, rotation, out isOn)
            : f.TryEvaluateEnergyWeaponRelayoutPreviewState(runtimeId, row, col, rotation, out isOn);
    }

    protected virtual bool TryGetRuntimeState(IGamePlayManager driver, int runtimeId, out bool isOn)
    {
        isOn = false;
        if (driver is not IEnergyPieceDriver f)
            return false;
        return IsChip ? f.TryGetEnergyChipState(runtimeId, out isOn) : f.TryGetEnergyWeaponState(runtimeId, out isOn);
    }

    /// Chips never merge.
    protected virtual bool TryGetMergeTargetAtCell(IGamePlayManager driver, int row, int col, out int targetRuntimeId)
    {
        targetRuntimeId = 0;
        return !IsChip && driver.TryGetEnergyWeaponAtCell(row, col, out targetRuntimeId);
    }

    protected virtual bool TryMergeRuntime(IGamePlayManager driver, int sourceRuntimeId, int targetRuntimeId) =>
        !IsChip && driver is IEnergyPieceDriver f && f.TryMergeEnergyWeapons(sourceRuntimeId, targetRuntimeId);

    /// The refund of selling the piece: a chip's price at star 1, a weapon's at its star.
    public virtual int GetSellCostRuntime()
    {
        if (ConfigManager.BlockCost is not { } costs || Driver is not { } driver)
            return 0;
        var f = driver as IEnergyPieceDriver;
        if (IsChip)
        {
            string chipId = "";
            if (f?.TryGetEnergyChipId(_channelId, out chipId) != true)
                chipId = "";
            return costs.GetCost(BlockUnitType.EnergyChip, chipId, 1);
        }
        string weaponId = "";
        int star = 1;
        if (f?.TryGetEnergyWeaponIdAndStar(_channelId, out weaponId, out star) != true)
        {
            weaponId = "";
            star = 1;
        }
        return costs.GetCost(BlockUnitType.EnergyWeapon, weaponId, star);
    }

    /// The star the info bubble shows: 1 for a chip or when the board cannot say.
    int GetDisplayStar()
    {
        if (IsChip || Forwards is not { } f || !f.TryGetEnergyWeaponStar(_channelId, out int star))
            return 1;
        return Math.Max(1, star);
    }
}
