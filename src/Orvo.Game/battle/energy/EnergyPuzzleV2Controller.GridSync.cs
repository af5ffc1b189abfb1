using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// The grid owns the path pipes and the board mirrors them: how each grid piece reads as a board pipe.
public partial class EnergyPuzzleV2Controller
{
    /// The grid committed a drop or layout change: the board takes the grid's pipes again. The hero's channels
    /// stay, as no weapon changed.
    internal void OnGridLayoutCommitted()
    {
        if (!_isBuilt)
            return;
        SyncBoardPipesFromPuzzleGrid();
        RefreshBoardVisuals();
    }

    /// Replaces every board pipe with the grid's path pipe on the same row and column. A pipe that would lie
    /// on a weapon or chip, or beyond the board, is left out.
    internal void SyncBoardPipesFromPuzzleGrid()
    {
        var grid = _puzzleGrid;
        if (grid == null)
            return;
        for (int row = 0; row < _board.Rows; row++)
        {
            for (int col = 0; col < _board.Cols; col++)
                _board.TrySetPipe(new EnergyCell(row, col), EnergyPipeShape.None, 0, false);
        }
        int rows = Math.Min(_board.Rows, grid.Rows);
        int cols = Math.Min(_board.Cols, grid.Columns);
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                if (!grid.TryGetPiece(row, col, out var piece) || !TryMapPathPipeShape(piece.Type, out var shape))
                    continue;
                _board.TrySetPipe(new EnergyCell(row, col), shape, ResolveQuarterTurns(shape, piece.Type, piece.Direction), piece.IsLock);
            }
        }
    }

    /// The board shape of a grid path-pipe kind; false with None for every other kind.
    public static bool TryMapPathPipeShape(BlockUnitType type, out EnergyPipeShape shape)
    {
        shape = type switch
        {
            BlockUnitType.PathPipeStraight => EnergyPipeShape.Straight,
            BlockUnitType.PathPipeCorner => EnergyPipeShape.Corner,
            BlockUnitType.PathPipeTee => EnergyPipeShape.Tee,
            BlockUnitType.PathPipeCross => EnergyPipeShape.Cross,
            BlockUnitType.PathPipeCrossover => EnergyPipeShape.Crossover,
            BlockUnitType.PathPipeElbowCross => EnergyPipeShape.ElbowCross,
            _ => EnergyPipeShape.None,
        };
        return shape != EnergyPipeShape.None;
    }

    /// The clockwise quarter turns under which the board shape opens the same sides as the grid piece of that
    /// kind and direction; 0 when no turn matches.
    public static int ResolveQuarterTurns(EnergyPipeShape shape, BlockUnitType blockType, BlockDirection blockDirection)
    {
        if (shape == EnergyPipeShape.Crossover)
            return 0;
        // The two lanes tell its turns apart where the open sides cannot.
        if (shape == EnergyPipeShape.ElbowCross)
        {
            return blockDirection switch
            {
                BlockDirection.Right => 0,
                BlockDirection.Up => 1,
                _ => EnergyDirectionUtil.NormalizeQuarterTurns((int)blockDirection),
            };
        }
        var expected = VelkorUtils.GetExitPointsByDirection(blockType, blockDirection);
        var actual = ListCache<EnergySide>.Get();
        try
        {
            for (int r = 0; r < 4; r++)
            {
                EnergyShapeLibrary.GetPipeExits(shape, r, actual);
                if (IsSameExitSet(expected, actual))
                    return r;
            }
            return 0;
        }
        finally
        {
            ListCache<EnergySide>.Release(actual);
        }
    }

    public static bool IsSameExitSet(List<BlockDirection>? expected, List<EnergySide>? actual)
    {
        if (expected == null || actual == null || expected.Count != actual.Count)
            return false;
        foreach (var direction in expected)
        {
            if (!actual.Contains(ToEnergySide(direction)))
                return false;
        }
        return true;
    }

    public static EnergySide ToEnergySide(BlockDirection direction) =>
        (int)direction is >= 0 and <= 2 ? (EnergySide)(int)direction : EnergySide.Up;
}
