/*
 * Plays taps and drags on weapon pieces and checks that the view and the board's model agree
 * afterwards. A test places weapons with AddWeapon, gets a view by its channel and calls the
 * gesture methods on it. A drag runs as OnBeginDrag, OnDrag with a world point, then OnEndDrag;
 * OnDrag updates the preview, and the move, merge or sale takes effect at the end. Disposal also
 * fails the test if an error was logged.
 */
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy.Pieces;

/// Weapons on the real board of the energy scene, with an empty grid: taps turn them, drags move, merge and
/// sell them, and every change goes through the board first.
public sealed class TetrisShapeObjectTests : IDisposable
{
    readonly EnergyScene _scene = new(startPieces: false);

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    /// <summary>
    /// Adds the view's origin to the rotated offsets of its shape. The cells are sorted so that
    /// footprints compare equal whatever order the library lists them in.
    /// </summary>
    static List<(int, int)> Cells(EnergyWeaponObject view)
    {
        var offsets = new List<EnergyCellOffset>();
        EnergyShapeLibrary.GetRotatedWeaponCells(view.Shape, view.Rotation, offsets);
        return offsets.Select(o => (view.OriginRow + o.Row, view.OriginCol + o.Col)).OrderBy(c => c).ToList();
    }

    [Fact]
    public void A_domino_on_the_bottom_row_turns_after_the_kick_one_row_up()
    {
        // The domino covers (0,2) and (0,3). A quarter turn sends its second cell from offset
        // (0,1) to (-1,0), which would be row -1, so the origin is kicked up to (1,2) and the
        // piece covers (1,2) and (0,2).
        var view = _scene.View(_scene.AddWeapon("FireBullet", "Domino2_1L", 0, 2));
        view.OnTap();
        Assert.Equal((1, 2, 1), (view.OriginRow, view.OriginCol, view.Rotation));
        Assert.Equal([(0, 2), (1, 2)], Cells(view));
        var board = _scene.Energy.Board.GetWeaponByChannel(view.ChannelId)!;
        Assert.Equal((new EnergyCell(1, 2), 1), (board.OriginCell, board.Rotation));
    }

    /// <summary>
    /// The square at (2,2) covers rows 2 and 3. Turning about its origin would shift it to rows 1
    /// and 2, so the origin moves up to row 3 and the same four cells stay covered. A single cell
    /// turns in place.
    /// </summary>
    [Theory]
    [InlineData("ArmorForge", "Square4_1L", 3, 2)]
    [InlineData("IceBullet", "Single1_1L", 2, 2)]
    public void A_symmetric_footprint_turns_keeping_its_lowest_row_and_leftmost_column(string id, string ports, int row, int col)
    {
        var view = _scene.View(_scene.AddWeapon(id, ports, 2, 2));
        var before = Cells(view);
        view.OnTap();
        Assert.Equal((row, col, 1), (view.OriginRow, view.OriginCol, view.Rotation));
        Assert.Equal(before, Cells(view));
    }

    [Fact]
    public void A_piece_boxed_in_shakes_over_red_cells_and_a_cut_short_shake_leaves_it_on_its_cell()
    {
        // The domino lies on (0,0) and (0,1) with the two singles right above it, and the square
        // covers rows 1 and 2 of columns 2 and 3. A standing domino needs a free cell in row 1, so
        // the turn and its kicks fail.
        _scene.AddWeapon("ArmorForge", "Square4_1L", 1, 2);
        var view = _scene.View(_scene.AddWeapon("FireBullet", "Domino2_1L", 0, 0));
        _scene.AddWeapon("IceBullet", "Single1_1L", 1, 0);
        _scene.AddWeapon("IceBullet", "Single1_1L", 1, 1);
        var home = view.Transform.Position;
        view.OnTap();
        Assert.Equal((0, 0, 0), (view.OriginRow, view.OriginCol, view.Rotation));
        Assert.True(view.IsPlayingBlockedFeedback);
        Assert.NotEmpty(view.BlockedPreviewBlocks);
        // The shake is stopped after three frames, when the piece may be off its cell. Stopping
        // has to restore the exact home position and clear the red cells.
        _scene.Host.StepFrames(3);
        view.StopBlockedFeedback();
        Assert.Equal(home, view.Transform.Position);
        Assert.Empty(view.BlockedPreviewBlocks);
    }

    /// <summary>
    /// With the centre at index 2, the offsets give 2.5, 3.5, 1.5, 0.5 and 2.49, which become 2, 4,
    /// 2, 0 and 2. Rounding halves upwards would give 3 for the first and 1 for the fourth.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1.5f, 4)]
    [InlineData(-0.5f, 2)]
    [InlineData(-1.5f, 0)]
    [InlineData(0.49f, 2)]
    public void A_point_halfway_between_cells_rounds_to_the_even_index(float offsetFromCentre, int expected)
    {
        var grid = _scene.Grid;
        var centre = grid.Transform.Position;
        var point = new Vector2(centre.X + offsetFromCentre * grid.BlockSize, centre.Y + offsetFromCentre * grid.BlockSize);
        // Cell 2 is the centre of a 5 by 5 grid, so half a cell up lands between 2 and 3 and goes to 2.
        Assert.Equal((expected, expected), TetrisShapeObject.GetHoverCell(grid, point));
    }

    [Fact]
    public void A_drop_onto_a_tutorial_locked_cell_is_refused_though_the_preview_was_green()
    {
        var view = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 2, 2));
        var home = view.Transform.Position;
        var locked = _scene.Grid.GetBlock(2, 3)!;
        // The drop honours this lock but the preview does not. The cell turns green under the
        // piece, and on release the piece goes home, the board keeps it at (2,2) and the cell gets
        // its default sprite back.
        locked.TutorialLock = true;
        view.OnBeginDrag();
        view.OnDrag(_scene.WorldOf(2, 3));
        Assert.Equal([locked], view.PreviewBlocks);
        Assert.Same(locked._sprGreen, locked._spr!.Sprite);
        view.OnEndDrag();
        Assert.Equal((2, 2), (view.OriginRow, view.OriginCol));
        Assert.Equal(home, view.Transform.Position);
        Assert.Equal(new EnergyCell(2, 2), _scene.Energy.Board.GetWeaponByChannel(view.ChannelId)!.OriginCell);
        Assert.Same(locked._sprDefault, locked._spr.Sprite);
    }

    [Fact]
    public void A_drag_moves_the_piece_through_the_board_and_repeated_steps_over_a_cell_keep_its_preview()
    {
        var view = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 2, 2));
        view.OnBeginDrag();
        view.OnDrag(_scene.WorldOf(4, 4));
        // Copied into a new list, because comparing the view's own list with itself after the
        // second step would prove nothing.
        var preview = view.PreviewBlocks.ToList();
        // A shift of 0.1 stays within cell (4,4), so the preview must neither be lost nor gain a
        // second entry.
        view.OnDrag(_scene.WorldOf(4, 4) + new Vector2(0.1f, 0.1f));
        Assert.Equal(preview, view.PreviewBlocks);
        view.OnEndDrag();
        Assert.False(view.IsDragging);
        Assert.Equal(new EnergyCell(4, 4), _scene.Energy.Board.GetWeaponByChannel(view.ChannelId)!.OriginCell);
    }

    [Fact]
    public void Dropping_on_an_equal_weapon_merges_and_the_dragged_weapon_is_gone()
    {
        // Both weapons have the default star 1. The one already on the target cell keeps its
        // channel and rises to star 2, while the dragged one's channel disappears from the board.
        int target = _scene.AddWeapon("IceBullet", "Single1_1L", 0, 0);
        var view = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 4, 4));
        int source = view.ChannelId;
        view.OnBeginDrag();
        view.OnDrag(_scene.WorldOf(0, 0));
        // The occupied cell is still previewed, since a merge partner does not block the drop.
        Assert.Equal([_scene.Grid.GetBlock(0, 0)!], view.PreviewBlocks);
        view.OnEndDrag();
        _scene.Host.StepFrame();
        Assert.Null(_scene.Energy.Board.GetWeaponByChannel(source));
        Assert.Equal(2, _scene.Energy.Board.GetWeaponByChannel(target)!.Star);
    }

    [Fact]
    public void Dragging_onto_the_sell_target_clears_the_preview_and_releasing_sells_for_the_refund()
    {
        var view = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 2, 2));
        int gold = _scene.Driver.Gold;
        view.OnBeginDrag();
        _scene.Host.StepSeconds(0.3f);
        view.OnDrag(_scene.WorldOf(4, 4));
        Assert.NotEmpty(view.PreviewBlocks);
        var panel = _scene.Driver.UIPanelUnitChoice!;
        var camera = _scene.Driver.WorldCamera!;
        // Scans the 540 by 960 screen in steps of 8 for a point the panel accepts as inside its
        // sell button, so the test does not depend on the button's position. CheckSellDrag has to
        // run before IsInsideSellButton is read, and both loops stop at the first hit.
        Vector2? inside = null;
        for (int y = 0; y < 960 && inside is null; y += 8)
        {
            for (int x = 0; x < 540 && inside is null; x += 8)
            {
                panel.CheckSellDrag(new Vector2(x, y));
                if (panel.IsInsideSellButton)
                    inside = new Vector2(x, y);
            }
        }
        Assert.NotNull(inside);
        // The button was found in screen coordinates, but OnDrag takes a world point.
        var world = camera.ScreenToWorldPoint(inside.Value);
        view.OnDrag(new Vector2(world.X, world.Y));
        Assert.Empty(view.PreviewBlocks);
        view.OnEndDrag();
        // The sale is given half a second to finish. The check after it asks for more gold than
        // before, not for an exact refund.
        _scene.Host.StepSeconds(0.5f);
        Assert.Null(_scene.Energy.Board.GetWeaponByChannel(view.ChannelId));
        Assert.True(_scene.Driver.Gold > gold, "the sale paid nothing");
    }

    [Fact]
    public void An_unpowered_weapon_shows_its_icon_grey_and_a_powered_one_in_colour()
    {
        var off = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 4, 4));
        Assert.False(off.IsOn);
        Assert.Equal(1f, Grey(off.IconLayer!));
        // The pipe at (2,0) feeds the weapon at (2,1), while the one at (4,4) has no pipe beside
        // it and stays off.
        _scene.Grid.DropStaticBlock(new StaticBlock { RowIndex = 2, ColIndex = 0, Direction = BlockDirection.Left, Data = new BlockUnitData(BlockUnitType.PathPipeStraight, 1) });
        var on = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 2, 1));
        // The grid is told of the change after both pipe and weapon are down, and the frame after
        // it lets the view follow the new power state.
        _scene.Grid.NotifyLayoutCommitted(_scene.Grid.GetBlock(2, 0));
        _scene.Host.StepFrame();
        Assert.True(on.IsOn);
        Assert.Equal(0f, Grey(on.IconLayer!));
        Assert.False(off.FactoryProgress01 > 0f && off.TryGetFactoryProgressTransform(out var bar) && bar!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Reads the grey value from the renderer's property block, where it is set per renderer: 1 is
    /// fully grey and 0 is full colour.
    /// </summary>
    static float Grey(SpriteRenderer renderer)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetFloat(PropertyBlock.GrayScaleId);
    }

    [Fact]
    public void A_piece_switched_off_mid_drag_ends_the_drag_and_puts_itself_back()
    {
        var view = _scene.View(_scene.AddWeapon("IceBullet", "Single1_1L", 2, 2));
        var home = view.Transform.Position;
        view.OnBeginDrag();
        view.OnDrag(_scene.WorldOf(4, 4));
        // OnEndDrag is not called here, so switching the object off must itself cancel the drag,
        // clear the preview and restore both position and layer.
        view.SceneObject.SetActive(false);
        Assert.False(view.IsDragging);
        Assert.Empty(view.PreviewBlocks);
        Assert.Equal(home, view.Transform.Position);
        Assert.Equal(TetrisShapeObject.RestLayer, view.SceneObject.Layer);
    }

    [Fact]
    public void Gestures_are_ignored_in_battle()
    {
        // In the middle of an empty grid the domino has room to turn, so a rotation still at 0
        // shows that the battle blocked the tap.
        var view = _scene.View(_scene.AddWeapon("FireBullet", "Domino2_1L", 2, 2));
        _scene.Driver.StartWaveBattle();
        view.OnTap();
        view.OnBeginDrag();
        Assert.Equal(0, view.Rotation);
        Assert.False(view.IsDragging);
    }
}
