using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Energy;
using Orvo.Game.Puzzle;
using Orvo.Game.Puzzle.Shop;

namespace Orvo.Game.Tests.Tools.Balance;

/// The simplest sensible player of a prepare phase: it buys only what the shop offers and pays the slot's price,
/// merges a weapon offer into an equal placed weapon first, lays a pipe only where it carries energy on towards
/// free cells, places a weapon only where it is powered, and rerolls a few times when nothing on offer is of use.
/// Pieces go onto the board through the driver, as a drop from the shop does, so the tutorial's locks of the first
/// stages do not stop it.
public sealed class ShopBuyer(GamePlayManager driver, Action settle)
{
    public const int MaxRerollsPerWave = 3;
    public const int MaxPipes = 8;

    readonly HashSet<int> _bought = [];
    int _pipes;

    /// Spends the gold of this prepare phase.
    public void PlayPrepare()
    {
        _bought.Clear();
        int rerolls = 0;
        while (true)
        {
            if (TryBuyOne())
            {
                settle();
                continue;
            }
            if (rerolls < MaxRerollsPerWave && TryReroll())
            {
                rerolls++;
                continue;
            }
            return;
        }
    }

    IEnumerable<(int Slot, UIPanelUnitChoiceItem Item)> Offers()
    {
        var items = driver.UIPanelUnitChoice!.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (!_bought.Contains(i) && items[i].SceneObject.ActiveInHierarchy && items[i].Cost <= driver.Gold)
                yield return (i, items[i]);
        }
    }

    bool TryBuyOne()
    {
        foreach (var (slot, item) in Offers())
            Console.WriteLine($"offer {slot} cost {item.Cost} gold {driver.Gold} pipe {item.UIBlockUnit?.RandomData?.Data?.Type} dropped {item.UIBlockUnit?.IsDropped} weapon {(item.TryGetActiveEnergyWeaponShopData(out var w) ? w!.WeaponId : "-")}");
        foreach (var (slot, item) in Offers())
        {
            if (item.TryGetActiveEnergyWeaponShopData(out var weapon) && TryMerge(weapon!, item.Cost))
                return Bought(slot);
        }
        // A pipe that would leave too little for any weapon on offer waits for a later phase.
        bool weaponOnOffer = Offers().Any(o => o.Item.TryGetActiveEnergyWeaponShopData(out _));
        foreach (var (slot, item) in Offers())
        {
            if (item.UIBlockUnit is { IsDropped: false, RandomData.Data: { } pipe } && (!weaponOnOffer || driver.Gold - item.Cost >= 5)
                && TryLayPipe(pipe, item.Cost))
                return Bought(slot);
        }
        foreach (var (slot, item) in Offers())
        {
            if (item.TryGetActiveEnergyWeaponShopData(out var weapon) && TryPlace(weapon!, item.Cost))
                return Bought(slot);
        }
        return false;
    }

    bool Bought(int slot)
    {
        _bought.Add(slot);
        return true;
    }

    bool TryReroll()
    {
        var panel = driver.UIPanelUnitChoice!;
        // A reroll is only worth its price when a weapon can still be bought after it.
        if (driver.Gold < panel.GetRerollCost() + 5)
            return false;
        int before = panel.RerollCount;
        panel.OnBtnRefresh();
        if (panel.RerollCount == before)
            return false;
        _bought.Clear();
        return true;
    }

    bool TryMerge(EnergyWeaponShopData offer, int cost)
    {
        var model = offer.ToRuntimeModel();
        foreach (var placed in driver.EnergyPuzzleV2!.Board.Weapons)
        {
            if (placed.IsOn && driver.TryCanMergeEnergyWeaponWithConfig(model, placed.ChannelId))
                return driver.SubGold(cost) && driver.TryMergeEnergyWeaponWithConfig(model, placed.ChannelId);
        }
        return false;
    }

    bool TryPlace(EnergyWeaponShopData offer, int cost)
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
                    if (!CellsFree(model, out bool onEntry) || !driver.TryEvaluateEnergyWeaponPreviewState(model, out bool on) || !on)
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
        return best is not null && driver.SubGold(cost) && driver.TryAddEnergyWeapon(best, out _);
    }

    bool CellsFree(EnergyWeaponRuntimeModel model, out bool onEntry)
    {
        onEntry = false;
        var cells = new List<EnergyCellOffset>();
        EnergyShapeLibrary.GetRotatedWeaponCells(model.Shape, model.Rotation, cells);
        foreach (var offset in cells)
        {
            int row = model.OriginCell.Row + offset.Row, col = model.OriginCell.Col + offset.Col;
            if (!IsFree(row, col))
                return false;
            onEntry |= IsEntry(row, col);
        }
        return cells.Count > 0;
    }

    bool IsFree(int row, int col) =>
        driver.PuzzleGrid!.GetBlock(row, col) is { BlockUnit: null }
        && !driver.IsEnergyPuzzleV2CellBlocked(row, col)
        && !driver.TryGetEnergyWeaponAtCell(row, col, out _);

    bool IsEntry(int row, int col) => driver.EnergyPuzzleV2!.Board.Sources.Any(s => s.EntryCell == new EnergyCell(row, col));

    /// The energised spot and turn that opens onto the most free cells; the pipe is bought only when it gives
    /// more powered cells than the one it takes. Two-lane pipes are left alone: energy leaves them by one side only.
    bool TryLayPipe(BlockUnitData pipe, int cost)
    {
        if (_pipes >= MaxPipes || pipe.Type is not (BlockUnitType.PathPipeStraight or BlockUnitType.PathPipeCorner or BlockUnitType.PathPipeTee or BlockUnitType.PathPipeCross))
            return false;
        var grid = driver.PuzzleGrid!;
        (int Row, int Col, BlockDirection Direction, int Free)? best = null;
        for (int row = 0; row < grid.Row; row++)
        {
            for (int col = 0; col < grid.Column; col++)
            {
                if (!IsFree(row, col))
                    continue;
                foreach (var direction in (BlockDirection[])[BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up])
                {
                    if (!driver.TryEvaluateEnergyPipePreviewState(row, col, pipe.Type, direction, out bool on, out _) || !on)
                        continue;
                    int free = 0;
                    foreach (var exit in VelkorUtils.GetExitPointsByDirection(pipe.Type, direction))
                    {
                        var step = EnergyDirectionUtil.ToOffset((EnergySide)(int)exit);
                        if (IsFree(row + step.Row, col + step.Col))
                            free++;
                    }
                    if (free > 1 && (best is null || free > best.Value.Free))
                        best = (row, col, direction, free);
                }
            }
        }
        if (best is not { } spot || !driver.SubGold(cost))
            return false;
        var placed = grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(pipe.Type, pipe.Star), RowIndex = spot.Row, ColIndex = spot.Col, Direction = spot.Direction });
        if (placed is null)
        {
            driver.AddGold(cost);
            return false;
        }
        grid.NotifyLayoutCommitted(grid.GetBlock(spot.Row, spot.Col));
        _pipes++;
        return true;
    }
}
