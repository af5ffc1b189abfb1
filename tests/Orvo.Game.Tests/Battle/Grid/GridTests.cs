/*
 * Checks the puzzle grid as a data structure: the mapping between world points and cells, growth
 * with pieces on it, the choice of a layout profile, and the view of the grid that the energy code
 * gets through IEnergyPuzzleGrid. The tests run on the live grid of a puzzle scene, which starts
 * at 5 by 5, except the profile test, which builds its own small database. Rows count upwards and
 * columns to the right, both from zero at the bottom left.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Layout;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

public sealed class GridTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    Orvo.Game.Battle.Grid.PuzzleGrid Grid => _scene.Grid;

    // Offsets from a cell's centre in cells; a point just inside an edge stays in the cell, one over goes next door.
    [Theory]
    [InlineData(0, 0, 0f, 0f, 0, 0)]
    [InlineData(4, 4, 0f, 0f, 4, 4)]
    [InlineData(2, 3, 0.49f, -0.49f, 2, 3)]
    [InlineData(2, 3, 0.51f, 0f, 2, 4)]
    [InlineData(2, 3, 0f, -0.51f, 1, 3)]
    [InlineData(0, 0, -0.51f, 0f, 0, -1)]
    [InlineData(4, 4, 0f, 0.51f, 5, 4)]
    public void A_world_point_maps_to_the_cell_under_it_unclamped(int row, int col, float dx, float dy, int expectedRow, int expectedCol)
    {
        // dx runs along the columns and dy along the rows. From (2,3), 0.51 of a cell to the right
        // gives (2,4) and 0.51 down gives (1,3). A point off the grid yields an index such as -1
        // or 5, so whoever uses GetCell has to check the range.
        var c = Grid.GetCellCenterWorld(row, col);
        float size = Grid.BlockSize;
        Assert.Equal((expectedRow, expectedCol), Grid.GetCell(c.X + dx * size, c.Y + dy * size));
    }

    [Fact]
    public void Cells_lie_row_by_row_from_the_bottom_left_around_the_grid_origin()
    {
        var origin = Grid.Transform.Position;
        var first = Grid.GetCellCenterWorld(0, 0);
        var last = Grid.GetCellCenterWorld(4, 4);
        // The midpoint of two opposite corner cells is the centre of the grid, so this pins the
        // transform to the middle and not to a corner. The 4 is the number of decimals compared.
        Assert.Equal(origin.X, (first.X + last.X) / 2f, 4);
        Assert.Equal(origin.Y, (first.Y + last.Y) / 2f, 4);
        Assert.True(first.X < last.X && first.Y < last.Y);
        Assert.Equal(Grid.BlockSize, Grid.GetCellCenterWorld(0, 1).X - first.X, 4);
        Assert.Null(Grid.GetBlock(5, 0));
        Assert.Null(Grid.GetBlock(0, -1));
        // Unlike GetCell, this lookup clamps: a point far to the left and above ends on the top
        // left cell, (4,0).
        Assert.Equal((4, 0), Grid.GetClosestCell(first.X - 10f, last.Y + 10f));
    }

    [Fact]
    public void Expanding_keeps_every_piece_on_its_cell_at_the_offset()
    {
        var a = _scene.Place(BlockUnitType.PathPipeCorner, 0, 0);
        var b = _scene.Place(BlockUnitType.PathPipeTee, 4, 4);
        // Takes the new row and column counts, then the shift of the old cells: (0,0) becomes
        // (1,1) and (4,4) becomes (5,5).
        Assert.True(Grid.ExpandTo(7, 6, 1, 1));
        Assert.Equal((7, 6), (Grid.Row, Grid.Column));
        Assert.Same(a, Grid.GetBlock(1, 1)!.BlockUnit);
        Assert.Same(b, Grid.GetBlock(5, 5)!.BlockUnit);
        Assert.Equal((1, 1), a.Block!.Index);
        // Still two pieces, so none was lost and none stayed behind on its old cell as well.
        Assert.Equal(2, Grid.PlacedPieces().Count());
        var centre = Grid.GetCellCenterWorld(5, 5);
        // The piece's own transform must follow too; a cell that merely refers to it would leave
        // it drawn in the old place.
        Assert.Equal(centre.X, b.Transform.Position.X, 4);
        Assert.Equal(centre.Y, b.Transform.Position.Y, 4);
    }

    /// <summary>
    /// Ten on either side is refused, and so is 4 rows, being fewer than the present 5. Asking for
    /// the present 5 by 5 is accepted. A refusal leaves the size as it was.
    /// </summary>
    [Theory]
    [InlineData(10, 5, false)]
    [InlineData(9, 10, false)]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(9, 9, true)]
    public void Expansion_stops_at_nine_by_nine_and_never_shrinks(int rows, int columns, bool accepted)
    {
        Assert.Equal(accepted, Grid.ExpandTo(rows, columns, 0, 0));
        Assert.Equal(accepted ? (rows, columns) : (5, 5), (Grid.Row, Grid.Column));
    }

    [Fact]
    public void A_layout_profile_is_found_by_its_exact_counts_before_its_largest_side()
    {
        var square = new PuzzleGridLayoutProfileEntry { GridMaxSize = 6 };
        var exact = new PuzzleGridLayoutProfileEntry { RowCount = 5, ColumnCount = 6, GridMaxSize = 6 };
        // Both entries have a largest side of 6 and the square one stands first, so (5,6) finds
        // the exact one only if counts are tried before the side. (6,4) matches no counts and
        // falls back to its larger side, 6. The null entry must be skipped.
        var db = new PuzzleGridLayoutProfileDatabase { _entries = [null, square, exact] };
        Assert.True(db.TryGetProfile(5, 6, out var e1));
        Assert.Same(exact, e1);
        Assert.True(db.TryGetProfile(6, 4, out var e2));
        Assert.Same(square, e2);
        Assert.True(db.TryGetProfile(6, out var e3));
        Assert.Same(square, e3);
        Assert.False(db.TryGetProfile(7, 7, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void The_energy_board_reads_the_pieces_hears_each_drop_and_lights_the_pipes()
    {
        IEnergyPuzzleGrid board = Grid;
        int drops = 0;
        board.OnDropBlock += () => drops++;
        var pipe = (BlockPathPipe)_scene.Place(BlockUnitType.PathPipeCorner, 1, 2, BlockDirection.Right, locked: true);
        Assert.True(board.TryGetPiece(1, 2, out var piece));
        Assert.Equal(new EnergyGridPiece(BlockUnitType.PathPipeCorner, BlockDirection.Right, true), piece);
        // An empty cell and one outside the grid are both answered with false, not with an
        // exception.
        Assert.False(board.TryGetPiece(0, 0, out _));
        Assert.False(board.TryGetPiece(9, 9, out _));
        Assert.Equal((5, 5), (board.Rows, board.Columns));

        _scene.Drag(_scene.SlotCenter(0), _scene.CellCenter(3, 3));
        // The drag from the shop slot is the one drop counted; placing the corner through the
        // scene helper raised no event.
        Assert.Equal(1, drops);

        // The energy state goes in through the interface and must arrive at the pipe on that cell,
        // down to the sprite for its shape and element.
        board.ApplyEnergyState(1, 2, true, EnergyElementType.Fire);
        Assert.True(pipe.IsOn);
        Assert.Equal(EnergyElementType.Fire, pipe.Element);
        Assert.Equal("epv2_pipe_corner_fire", pipe.MainSprite!.Sprite!.Name);
    }
}
