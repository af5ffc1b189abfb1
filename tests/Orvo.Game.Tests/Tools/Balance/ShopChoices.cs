using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Tools.Balance;

/// The scripted buyer's choices, read off the board: which placed weapon an offer merges into, where a weapon
/// offer is powered, where a pipe feeds the most free cells. Whoever acts on them (the driver's calls of the
/// balance run, the pointer of the career) shares one judgement.
public static class ShopChoices
{
    /// The origin of a lit placed weapon the offer merges into, or none.
    public static EnergyCell? MergeTarget(GamePlayManager driver, EnergyWeaponShopData offer)
    {
        var model = offer.ToRuntimeModel();
        foreach (var placed in driver.EnergyPuzzleV2!.Board.Weapons)
        {
            if (placed.IsOn && driver.TryCanMergeEnergyWeaponWithConfig(model, placed.ChannelId))
                return placed.OriginCell;
        }
        return null;
    }

    /// The channel of a lit placed weapon the offer merges into; 0 for none.
    public static int MergeChannel(GamePlayManager driver, EnergyWeaponShopData offer) =>
        MergeTarget(driver, offer) is { } cell && driver.TryGetEnergyWeaponAtCell(cell.Row, cell.Col, out int channel) ? channel : 0;

    /// A free spot and turn where the offer would be powered, keeping off the sources' own cells where it can; none
    /// when there is no such spot.
    public static EnergyWeaponRuntimeModel? PoweredPlace(GamePlayManager driver, EnergyWeaponShopData offer)
    {
        EnergyWeaponRuntimeModel? best = null;
        bool bestBlocksEntry = true;
        var grid = driver.PuzzleGrid!;
        for (int row = 0; row < grid.Row; row++)
        {
            for (int col = 0; col < grid.Column; col++)
            {
                for (int turns = 0; turns < 4; turns++)
                {
                    var model = offer.ToRuntimeModel();
                    model.OriginCell = new EnergyCell(row, col);
                    model.Rotation = turns;
                    if (!CellsFree(driver, model, out bool onEntry) || !driver.TryEvaluateEnergyWeaponPreviewState(model, out bool on) || !on)
                        continue;
                    // A source's own cell is worth more under a pipe that feeds several weapons.
                    if (best is null || (bestBlocksEntry && !onEntry))
                    {
                        best = model;
                        bestBlocksEntry = onEntry;
                    }
                }
            }
        }
        return best;
    }

    static bool CellsFree(GamePlayManager driver, EnergyWeaponRuntimeModel model, out bool onEntry)
    {
        onEntry = false;
        var cells = new List<EnergyCellOffset>();
        EnergyShapeLibrary.GetRotatedWeaponCells(model.Shape, model.Rotation, cells);
        foreach (var offset in cells)
        {
            int row = model.OriginCell.Row + offset.Row, col = model.OriginCell.Col + offset.Col;
            if (!IsFree(driver, row, col))
                return false;
            onEntry |= IsEntry(driver, row, col);
        }
        return cells.Count > 0;
    }

    /// No piece, weapon or chip on the cell.
    public static bool IsFree(GamePlayManager driver, int row, int col) =>
        driver.PuzzleGrid!.GetBlock(row, col) is { BlockUnit: null }
        && !driver.IsEnergyPuzzleV2CellBlocked(row, col)
        && !driver.TryGetEnergyWeaponAtCell(row, col, out _);

    public static bool IsEntry(GamePlayManager driver, int row, int col) => driver.EnergyPuzzleV2!.Board.Sources.Any(s => s.EntryCell == new EnergyCell(row, col));

    /// The energised spot and turn that opens onto the most free cells; a pipe is worth buying only when it gives
    /// more powered cells than the one it takes. Two-lane pipes are left alone: energy leaves them by one side only.
    public static (EnergyCell Cell, BlockDirection Direction)? PipeSpot(GamePlayManager driver, BlockUnitData pipe)
    {
        if (pipe.Type is not (BlockUnitType.PathPipeStraight or BlockUnitType.PathPipeCorner or BlockUnitType.PathPipeTee or BlockUnitType.PathPipeCross))
            return null;
        var grid = driver.PuzzleGrid!;
        (EnergyCell Cell, BlockDirection Direction, int Free)? best = null;
        for (int row = 0; row < grid.Row; row++)
        {
            for (int col = 0; col < grid.Column; col++)
            {
                if (!IsFree(driver, row, col))
                    continue;
                foreach (var direction in (BlockDirection[])[BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up])
                {
                    if (!driver.TryEvaluateEnergyPipePreviewState(row, col, pipe.Type, direction, out bool on, out _) || !on)
                        continue;
                    int free = 0;
                    foreach (var exit in VelkorUtils.GetExitPointsByDirection(pipe.Type, direction))
                    {
                        var step = EnergyDirectionUtil.ToOffset((EnergySide)(int)exit);
                        if (IsFree(driver, row + step.Row, col + step.Col))
                            free++;
                    }
                    if (free > 1 && (best is null || free > best.Value.Free))
                        best = (new EnergyCell(row, col), direction, free);
                }
            }
        }
        return best is { } spot ? (spot.Cell, spot.Direction) : null;
    }
}
