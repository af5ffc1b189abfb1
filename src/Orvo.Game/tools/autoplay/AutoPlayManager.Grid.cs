using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using PuzzleGridComponent = Orvo.Game.Battle.Grid.PuzzleGrid;

namespace Orvo.Game.Tools.AutoPlay;

// How the bot reads the grid: cells in row-major order (row 0 first, column 0 first), sides in the order Left,
// Down, Right, Up, and the classic path model of spawners, their paths and path ends.
public sealed partial class AutoPlayManager
{
    internal static readonly BlockDirection[] Directions = [BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up];

    internal static IEnumerable<Block> CellsOf(PuzzleGridComponent grid)
    {
        for (int r = 0; r < grid.Row; r++)
        {
            for (int c = 0; c < grid.Column; c++)
            {
                if (grid.GetBlock(r, c) is { } cell)
                    yield return cell;
            }
        }
    }

    /// The energy board keeps its weapons and chips off the cells' piece slots, so their cells read empty.
    internal static bool IsEmpty(Block? cell) => cell is not null && cell.BlockUnit is null;

    internal static bool IsSpawner(BlockUnit unit) => unit.Data?.Type == BlockUnitType.Spawner;

    internal static bool IsRock(BlockUnit unit) => unit.Data?.Type == BlockUnitType.Rock && unit is BlockRock;

    /// Not locked, neither a spawner nor a rock.
    internal static bool IsMovable(BlockUnit unit) =>
        !unit.IsLock && unit.Data?.Type is not (BlockUnitType.Spawner or BlockUnitType.Rock);

    /// The player could lift the piece now. A piece or cell under a tutorial lock refuses every gesture, and
    /// choosing it again each step would keep the bot from ever reaching the start.
    internal static bool CanLift(BlockUnit unit) => unit.AcceptsInput() && unit.Block is { TutorialLock: false };

    internal static List<BlockUnit> SpawnersOf(PuzzleGridComponent grid) => grid.GetBlocksByType(BlockUnitType.Spawner);

    /// A spawner's paths that exist and have nodes.
    internal static IEnumerable<BlockSpawnerPath> PathsOf(BlockUnit spawner)
    {
        foreach (var path in spawner.GetPaths())
        {
            if (path is { LstNodes.Count: > 0 })
                yield return path;
        }
    }

    /// The cell across the last node's exit: where the path would grow; none off the grid.
    internal static Block? PathEndOf(BlockSpawnerPath path) =>
        path.LstNodes.Count == 0 ? null : path.LstNodes[^1] is { Block: { } last } node ? last.GetNeighborBlock(node.ExitPoint) : null;

    internal static int SpawnerStar(BlockSpawnerPath path) => path.Spawner?.Data?.Star ?? 0;

    internal static int TroopLevelOf(BlockUnit? spawner) => GetTroopLevel(spawner?.Data?.Spawner);

    /// The exits of a kind facing that way, straight kinds folded onto Left and Down.
    internal static List<BlockDirection> ExitsOf(BlockUnitType type, BlockDirection direction) => VelkorUtils.GetExitPointsByDirection(type, direction);

    /// False only for a straight kind and Right or Up.
    public static bool CanRotateTo(BlockUnitType type, BlockDirection direction) =>
        !(VelkorUtils.IsStraight(type) && direction is BlockDirection.Right or BlockDirection.Up);

    static string At(Block? cell) => cell is null ? "[?,?]" : $"[{cell.Index.Row},{cell.Index.Col}]";
}
