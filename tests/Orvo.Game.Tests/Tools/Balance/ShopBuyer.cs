using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Tools.Balance;

/// The simplest sensible player of a prepare phase: it buys only what the shop offers and pays the slot's price,
/// merges a weapon offer into an equal placed weapon first, places a weapon only where it is powered, then lays a
/// branching pipe where it feeds more free cells (moving a one-cell weapon off its source for it), and rerolls a
/// few times, with gold to spare, when nothing on offer is of use.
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
        {
            if (item.TryGetActiveEnergyWeaponShopData(out var weapon) && TryMerge(weapon!, item.Cost))
                return Bought(slot);
        }
        foreach (var (slot, item) in Offers())
        {
            if (item.TryGetActiveEnergyWeaponShopData(out var weapon) && TryPlace(weapon!, item.Cost))
                return Bought(slot);
        }
        // What is left after the weapons goes into pipes that open more powered cells for later offers.
        foreach (var (slot, item) in Offers())
        {
            if (item.UIBlockUnit is { IsDropped: false, RandomData.Data: { } pipe } && (TryBranchSource(pipe, item.Cost) || TryLayPipe(pipe, item.Cost)))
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
        if (driver.Gold < panel.GetRerollCost() + 10)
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
        int channel = ShopChoices.MergeChannel(driver, offer);
        return channel > 0 && driver.SubGold(cost) && driver.TryMergeEnergyWeaponWithConfig(offer.ToRuntimeModel(), channel);
    }

    bool TryPlace(EnergyWeaponShopData offer, int cost) =>
        ShopChoices.PoweredPlace(driver, offer) is { } best && driver.SubGold(cost) && driver.TryAddEnergyWeapon(best, out _);

    bool IsFree(int row, int col) => ShopChoices.IsFree(driver, row, col);

    bool TryLayPipe(BlockUnitData pipe, int cost) =>
        _pipes < MaxPipes && ShopChoices.PipeSpot(driver, pipe) is { } spot && TryDropPipe(pipe, spot.Cell.Row, spot.Cell.Col, spot.Direction, cost);

    bool TryDropPipe(BlockUnitData pipe, int row, int col, BlockDirection direction, int cost)
    {
        var grid = driver.PuzzleGrid!;
        if (!driver.SubGold(cost))
            return false;
        if (grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(pipe.Type, pipe.Star), RowIndex = row, ColIndex = col, Direction = direction }) is null)
        {
            driver.AddGold(cost);
            return false;
        }
        grid.NotifyLayoutCommitted(grid.GetBlock(row, col));
        _pipes++;
        return true;
    }

    /// A branching pipe is worth most on a source's own cell: a one-cell weapon that sits there makes way for it
    /// and moves to a cell the pipe feeds, so the source powers that weapon and more besides.
    bool TryBranchSource(BlockUnitData pipe, int cost)
    {
        if (_pipes >= MaxPipes || pipe.Type is not (BlockUnitType.PathPipeTee or BlockUnitType.PathPipeCross))
            return false;
        var board = driver.EnergyPuzzleV2!.Board;
        foreach (var source in board.Sources)
        {
            var entry = source.EntryCell;
            if (!driver.TryGetEnergyWeaponAtCell(entry.Row, entry.Col, out int channel) || board.GetWeaponByChannel(channel) is not { Shape: EnergyWeaponShape.Single1 } weapon
                || driver.PuzzleGrid!.GetBlock(entry.Row, entry.Col) is not { BlockUnit: null })
                continue;
            var home = (weapon.OriginCell, weapon.Rotation);
            foreach (var direction in (BlockDirection[])[BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up])
            {
                var exits = VelkorUtils.GetExitPointsByDirection(pipe.Type, direction).Select(e => (EnergySide)(int)e).ToList();
                if (!exits.Contains(source.EntrySide))
                    continue;
                var fed = exits.Where(e => e != source.EntrySide)
                    .Select(e => EnergyDirectionUtil.ToOffset(e))
                    .Select(o => new EnergyCell(entry.Row + o.Row, entry.Col + o.Col))
                    .Where(c => IsFree(c.Row, c.Col)).ToList();
                if (fed.Count < 2 || !driver.TryRelayoutEnergyWeapon(channel, fed[0].Row, fed[0].Col, weapon.Rotation))
                    continue;
                if (!TryDropPipe(pipe, entry.Row, entry.Col, direction, cost))
                {
                    driver.TryRelayoutEnergyWeapon(channel, home.OriginCell.Row, home.OriginCell.Col, home.Rotation);
                    return false;
                }
                TryPowerInPlace(channel, fed[0]);
                return true;
            }
        }
        return false;
    }

    bool TryPowerInPlace(int channel, EnergyCell cell)
    {
        for (int turns = 0; turns < 4; turns++)
        {
            if (driver.TryEvaluateEnergyWeaponRelayoutPreviewState(channel, cell.Row, cell.Col, turns, out bool on) && on)
                return driver.TryRelayoutEnergyWeapon(channel, cell.Row, cell.Col, turns);
        }
        return false;
    }
}
