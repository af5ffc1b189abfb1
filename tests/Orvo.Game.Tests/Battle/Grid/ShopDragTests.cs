/*
 * Runs a real purchase from end to end: the pointer lifts an offer out of a shop slot, and the
 * release over a grid cell either places a piece and takes gold or sends the offer home. xUnit
 * builds a new instance for each test, so gold, slots and grid start fresh in the shared _scene
 * field. The tests read gold, cost and positions before they act, then compare them with the
 * driver, the slot and the grid cell afterwards. Dispose closes a test by requiring an empty error
 * log.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

/// Buying from the shop by dragging an offer onto the grid.
public sealed class ShopDragTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    public void Dispose()
    {
        // The log belongs to the scene's host, so it is read before the scene is disposed.
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    [Fact]
    public void A_pipe_dragged_from_the_shop_lands_on_the_cell_and_is_paid_for()
    {
        // Gold, cost and type are read before the drag, because the purchase empties the slot and
        // changes the gold they are compared with.
        int gold = _scene.Driver.Gold;
        int cost = _scene.Slot(0).Cost;
        var type = _scene.Slot(0).UIBlockUnit!.RandomData!.Data!.Type;
        _scene.Drag(_scene.SlotCenter(0), _scene.CellCenter(2, 2));
        Assert.Equal(type, _scene.PieceAt(2, 2)?.Data?.Type);
        Assert.Equal(gold - cost, _scene.Driver.Gold);
        Assert.True(_scene.Slot(0).IsEmpty());
        Assert.Equal(0, _scene.Panel.LastDragOriginSlotIndex);
    }

    [Fact]
    public void An_offer_dropped_back_on_the_panel_returns_to_its_slot_and_spends_nothing()
    {
        int gold = _scene.Driver.Gold;
        var view = _scene.Slot(1).UIBlockUnit!;
        // The resting centre is kept before the drag, since the view travels with the pointer and
        // must end exactly here again.
        var home = _scene.SlotCenter(1);
        _scene.Drag(home, _scene.SlotCenter(2));
        Assert.Equal(gold, _scene.Driver.Gold);
        Assert.False(view.IsDropped);
        Assert.Equal(home, view.GetScreenCenter());
        Assert.Empty(_scene.Grid.PlacedPieces());
    }

    [Fact]
    public void A_drop_the_grid_refuses_returns_the_offer_and_spends_nothing()
    {
        // The locked cross is put straight on the grid, not bought, and makes cell (1, 1) refuse
        // the drop. Gold is read only after that, so the comparison covers the drag alone.
        _scene.Place(BlockUnitType.PathPipeCross, 1, 1, locked: true);
        int gold = _scene.Driver.Gold;
        _scene.Drag(_scene.SlotCenter(0), _scene.CellCenter(1, 1));
        Assert.Equal(gold, _scene.Driver.Gold);
        Assert.False(_scene.Slot(0).IsEmpty());
        Assert.Equal(BlockUnitType.PathPipeCross, _scene.PieceAt(1, 1)?.Data?.Type);
        // Still one piece on the grid: the refused offer neither replaced the cross nor landed on
        // a neighbouring cell.
        Assert.Single(_scene.Grid.PlacedPieces());
    }

    [Fact]
    public void An_offer_the_gold_cannot_pay_is_locked_and_cannot_be_lifted()
    {
        var slot = _scene.Slot(0);
        // Both sides of the limit are tried: gold equal to the cost still pays, and one less shows
        // the padlock.
        _scene.SetGold(slot.Cost);
        Assert.False(slot.IsLockShown);
        _scene.SetGold(slot.Cost - 1);
        Assert.True(slot.IsLockShown);
        Assert.Equal(slot._colorNotEnoughGold, slot._txtCost!.Color);
        // The price stays readable beside the padlock.
        var padlock = Orvo.Engine.UI.Rects.UiGeometry.ScreenRect((Orvo.Engine.UI.Rects.RectTransform)slot._objLock!.Transform, null);
        var price = Orvo.Engine.UI.Rects.UiGeometry.ScreenRect((Orvo.Engine.UI.Rects.RectTransform)slot._objCostContainer!.Transform, null);
        // Compares the padlock's lowest edge with the price's highest, so touching edges pass and
        // any vertical overlap fails.
        Assert.True(padlock.YMin >= price.YMax, $"the padlock ({padlock}) covers the price ({price})");
        _scene.Drag(_scene.SlotCenter(0), _scene.CellCenter(2, 2));
        Assert.Null(_scene.PieceAt(2, 2));
        Assert.Equal(slot.Cost - 1, _scene.Driver.Gold);
    }

    [Fact]
    public void Gold_spent_during_the_drag_makes_the_drop_refuse_the_purchase()
    {
        var view = _scene.Slot(0).UIBlockUnit!;
        var from = _scene.SlotCenter(0);
        var to = _scene.CellCenter(3, 1);
        // The drag is written out here instead of calling Drag, because the gold has to vanish
        // between the last move and the release. The offer is affordable when lifted, so only a
        // second check at the drop can refuse it.
        _scene.Host.PressPointer(from);
        _scene.Host.StepFrame();
        for (int i = 1; i <= 6; i++)
        {
            _scene.Host.MovePointer(Vector2.Lerp(from, to, i / 6f));
            _scene.Host.StepFrame();
        }
        _scene.SetGold(0);
        _scene.Host.ReleasePointer(to);
        _scene.Host.StepSeconds(0.6f);
        Assert.Null(_scene.PieceAt(3, 1));
        Assert.Equal(0, _scene.Driver.Gold);
        Assert.False(view.IsDropped);
    }

    [Fact]
    public void Tapping_shop_offers_turns_them_through_their_own_orders()
    {
        var straight = _scene.Slot(0).UIBlockUnit!;
        var corner = _scene.Slot(1).UIBlockUnit!;
        var seenStraight = new List<BlockDirection>();
        var seenCorner = new List<BlockDirection>();
        // Directions are recorded after each tap, so the lists begin with the first turn. Four
        // taps take the straight pipe twice through its two directions and the corner once through
        // its four, which brings both back to Left.
        for (int i = 0; i < 4; i++)
        {
            _scene.Tap(_scene.SlotCenter(0));
            _scene.Tap(_scene.SlotCenter(1));
            seenStraight.Add(straight.Direction);
            seenCorner.Add(corner.Direction);
        }
        Assert.Equal([BlockDirection.Down, BlockDirection.Left, BlockDirection.Down, BlockDirection.Left], seenStraight);
        Assert.Equal([BlockDirection.Down, BlockDirection.Right, BlockDirection.Up, BlockDirection.Left], seenCorner);
    }

    [Fact]
    public void A_turned_offer_lands_facing_the_way_it_was_turned()
    {
        // One tap turns the corner offer in slot 1 to Down, and the placed piece must take that
        // direction over from the view.
        _scene.Tap(_scene.SlotCenter(1));
        _scene.Drag(_scene.SlotCenter(1), _scene.CellCenter(0, 4));
        Assert.Equal(BlockDirection.Down, _scene.PieceAt(0, 4)?.Direction);
    }

    [Fact]
    public void A_slot_refilled_after_a_purchase_shows_its_next_offer_at_home_and_sells_it_too()
    {
        // The 30 gold has to cover two purchases and the reroll between them.
        _scene.SetGold(30);
        var home = _scene.SlotCenter(0);
        _scene.Drag(home, _scene.CellCenter(2, 2));
        var bought = _scene.PieceAt(2, 2);
        _scene.Panel.OnBtnRefresh();
        _scene.Host.StepFrame();
        var view = _scene.Slot(0).UIBlockUnit!;
        Assert.False(view.IsDropped);
        Assert.True(view.SceneObject.ActiveInHierarchy);
        // The refilled view must have let go of the piece it sold; otherwise the next drag could
        // move or replace the one already standing on (2, 2).
        Assert.Null(view.BlockUnit);
        Assert.Equal(home, view.GetScreenCenter());
        // Read after the reroll, so its price stays out of the sum and only the second purchase is
        // measured.
        int gold = _scene.Driver.Gold;
        _scene.Drag(home, _scene.CellCenter(3, 3));
        Assert.NotNull(_scene.PieceAt(3, 3));
        Assert.Same(bought, _scene.PieceAt(2, 2));
        Assert.Equal(gold - _scene.Slot(0).Cost, _scene.Driver.Gold);
    }

    [Fact]
    public void A_bought_offer_ignores_taps_until_the_next_fill()
    {
        _scene.Drag(_scene.SlotCenter(0), _scene.CellCenter(2, 2));
        var view = _scene.Slot(0).UIBlockUnit!;
        var before = view.Direction;
        // Calls the tap handler directly, without the pointer, so the refusal has to come from the
        // handler and not from a missed hit on an emptied slot.
        _scene.Slot(0).OnBtnTapClick();
        Assert.Equal(before, view.Direction);
    }
}
