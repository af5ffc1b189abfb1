/*
 * Builds a trash can by hand on the shop's canvas and asks it whether a dragged piece is inside
 * and what it would refund. The constructor wires the can's parts and works out _inside, the world
 * position that lies over it, which both tests use as the pointer's place.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.Battle.Grid;

/// The grid's own trash can, which pays back half a piece's price rounded up, on the puzzle scene's shop canvas.
public sealed class TrashCanTests : IDisposable
{
    readonly PuzzleScene _scene = new();
    readonly UITrashCan _can;
    readonly VxToggle _active;
    readonly Vector3 _inside;

    public TrashCanTests()
    {
        var canvas = _scene.Panel.Canvas!;
        var rect = UiBuild.Rect("TrashCan", canvas.Transform, new Vector2(160f, 160f), new Vector2(0f, 300f));
        _can = rect.SceneObject.AddComponent<UITrashCan>();
        _can._canvas = canvas;
        _can._rTransBg = rect;
        _can._stgInactive = UiBuild.Rect("Inactive", rect, rect.SizeDelta).SceneObject.AddComponent<VxToggle>();
        _active = UiBuild.Rect("Active", rect, rect.SizeDelta).SceneObject.AddComponent<VxToggle>();
        _can._stgActive = _active;
        _can._txtRefund = UiBuild.Text(rect, "", new Vector2(160f, 40f));
        // The checks take world coordinates of the battle camera, while the can lies on a canvas
        // with its own. Its position therefore goes through the screen: canvas to screen, then
        // screen to world.
        var screen = UiGeometry.WorldToScreenPoint(canvas.EventCamera, rect.Position);
        _inside = _scene.Driver.WorldCamera!.ScreenToWorldPoint(screen);
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_placed_piece_priced_five_is_paid_back_three_and_one_from_the_shop_is_never_inside()
    {
        var pipe = _scene.Place(BlockUnitType.PathPipeStraight, 2, 2, star: 2);
        // The piece stands on the grid and is not being dragged yet, so even a point over the can
        // does not count.
        Assert.False(_can.CheckDragging(pipe, _inside.X, _inside.Y));

        var from = _scene.CellCenter(2, 2);
        _scene.Host.PressPointer(from);
        _scene.Host.StepFrame();
        // The 30 pixel move turns the press into a drag; from here the can accepts the piece.
        _scene.Host.MovePointer(from + new Vector2(30f, 0f));
        _scene.Host.StepFrame();
        Assert.True(_can.CheckDragging(pipe, _inside.X, _inside.Y));
        Assert.Equal((3, "+3", true), (_can.Refund, _can._txtRefund!.Value, _active.Visible));
        Assert.False(_can.CheckDragging(pipe, _inside.X + 20f, _inside.Y));

        // The check before this one left the piece outside, so it is brought back in before the
        // sale is completed.
        Assert.True(_can.CheckDragging(pipe, _inside.X, _inside.Y));
        int gold = _scene.Driver.Gold;
        _can.CompleteMoveToTrash();
        Assert.Equal(gold + 3, _scene.Driver.Gold);
        Assert.True(_can._stgInactive!.Visible);
    }

    /// <summary>
    /// A price of 5 refunds 3, and -4 is held at 0 while the piece still counts as inside. A piece
    /// that may not be sold is outside even at the same point.
    /// </summary>
    [Theory]
    [InlineData(true, 5, true, 3)]
    [InlineData(true, -4, true, 0)]
    [InlineData(false, 5, false, 0)]
    public void An_energy_piece_is_paid_back_half_its_sale_price_only_when_it_may_be_sold(bool canSell, int sellCost, bool inside, int refund)
    {
        Assert.Equal(inside, _can.CheckDraggingTetris(_inside.X, _inside.Y, canSell, sellCost));
        Assert.Equal((inside, refund), (_can.IsInsideTrashCan(), _can.Refund));
    }
}
