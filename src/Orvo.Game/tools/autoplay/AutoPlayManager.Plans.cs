/*
 * Gives the bot two ways to free a stuck path, each making at most one change per call.
 * TryRelocateEntirePath looks for a larger open area behind the path's spawner and moves the first
 * piece it can into it. TryOptimizeEntireGrid takes a snapshot of the grid, draws up single-move
 * plans for the blocked paths and carries out the first. Each call must look at the grid afresh,
 * because a move changes the paths and cells the lists were taken from.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using PuzzleGridComponent = Orvo.Game.Battle.Grid.PuzzleGrid;

namespace Orvo.Game.Tools.AutoPlay;

// Moving a blocked path into a larger empty area, and whole-grid plans: analyse every path, draw up plans,
// carry out the first move of the best.
public sealed partial class AutoPlayManager
{
    /// <summary>
    /// A snapshot that goes stale once a piece moves. Its cells are in row-major order, which
    /// decides the target a blocking piece is sent to.
    /// </summary>
    public sealed class GridAnalysis
    {
        public bool hasBlockedPaths;
        public List<(BlockUnit Spawner, BlockSpawnerPath Path, bool IsBlocked, int Potential)> pathInfos = [];
        public List<Block> emptyBlocks = [];
        public List<BlockUnit> movablePipes = [];
    }

    public sealed class OptimizationPlan
    {
        public string description = "";
        /// <summary>
        /// A null direction means a move to the empty target; a set one means a turn in place, with
        /// the piece's own cell as target.
        /// </summary>
        public List<(BlockUnit Piece, Block Target, BlockDirection? Direction)> moves = [];
    }

    public bool TryRelocateEntirePath(List<BlockUnit> spawners, PuzzleGridComponent grid)
    {
        foreach (var spawner in spawners)
        {
            foreach (var path in PathsOf(spawner).ToList())
            {
                var end = PathEndOf(path);
                // Only paths that end off the grid or at a rock go on; an empty end can still
                // grow. IsBlocked draws the line elsewhere and does not count a rock as blocking.
                if (end is not null && !(end.BlockUnit is { } b && IsRock(b)))
                    continue;
                if (FindLargerEmptyArea(path, spawner, grid) is not { Count: > 0 } area)
                    continue;
                LogDebug(string.Format("Found larger area with {0} empty blocks, relocating entire path", area.Count));
                return RelocateEntirePath(path, area, grid);
            }
        }
        return false;
    }

    /// <summary>
    /// The chosen side must count more cells than the path has nodes, and the empty cells gathered
    /// there must exceed the nodes by more than 2: a path of 3 nodes needs 6. As at most 10 are
    /// gathered, a path of 8 or more nodes gets null.
    /// </summary>
    public static List<Block>? FindLargerEmptyArea(BlockSpawnerPath path, BlockUnit spawner, PuzzleGridComponent grid)
    {
        if (spawner.Block is not { } start)
            return null;
        int n = path.LstNodes.Count;
        int best = n;
        BlockDirection? chosen = null;
        foreach (var d in Directions)
        {
            int potential = CalculateDirectionPotential(start, d, grid);
            if (potential > best)
            {
                best = potential;
                chosen = d;
            }
        }
        if (chosen is not { } direction)
            return null;
        var area = new List<Block>();
        // The count above includes rocks but this list does not, so a side can win the count and
        // still yield too few cells; one that begins with a rock yields none.
        CollectEmptyBlocks(start, direction, grid, area, [], 10);
        return area.Count > n + 2 ? area : null;
    }

    /// Breadth-first count of the open cells behind a side; stops once more than 14 are counted.
    public static int CalculateDirectionPotential(Block start, BlockDirection direction, PuzzleGridComponent grid)
    {
        if (start.GetNeighborBlock(direction) is not { } first)
            return 0;
        // A rock right behind the side is counted and searched past, whereas rocks met later are
        // counted but not entered.
        if (first.BlockUnit is { } unit && !IsRock(unit))
            return 0;
        var visited = new HashSet<Block> { start, first };
        var queue = new Queue<Block>();
        queue.Enqueue(first);
        int count = 1;
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            foreach (var d in Directions)
            {
                if (cell.GetNeighborBlock(d) is not { } next || !visited.Add(next))
                    continue;
                if (next.BlockUnit is null)
                {
                    count++;
                    queue.Enqueue(next);
                }
                else if (IsRock(next.BlockUnit))
                {
                    count++;
                }
            }
            // Checked after a whole cell has been expanded, so the result can pass 15: from 14, a
            // cell with three new neighbours gives 17.
            if (count > 14)
                break;
        }
        return count;
    }

    /// <summary>
    /// Walks depth first, straight on before the two turns, so the list starts with the line
    /// leading away from the start. Occupied cells end a branch, and the result never grows past
    /// maxCount.
    /// </summary>
    public static void CollectEmptyBlocks(Block from, BlockDirection direction, PuzzleGridComponent grid, List<Block> result, HashSet<Block> visited, int maxCount)
    {
        if (from.GetNeighborBlock(direction) is not { } cell || visited.Contains(cell) || result.Count >= maxCount)
            return;
        visited.Add(cell);
        if (cell.BlockUnit is not null)
            return;
        result.Add(cell);
        CollectEmptyBlocks(cell, direction, grid, result, visited, maxCount);
        var back = VelkorUtils.GetOppositeDirection(direction);
        foreach (var d in Directions)
        {
            if (d != direction && d != back)
                CollectEmptyBlocks(cell, d, grid, result, visited, maxCount);
        }
    }

    /// <summary>
    /// Moves one piece only: the first unlocked one in path order, spawner excluded, for which the
    /// area has another empty cell. True means the move was handed to RelocatePipe, not that the
    /// piece has landed.
    /// </summary>
    public bool RelocateEntirePath(BlockSpawnerPath path, List<Block> area, PuzzleGridComponent grid)
    {
        if (area.Count < path.LstNodes.Count)
            return false;
        var pieces = new List<BlockUnit>();
        foreach (var node in path.LstNodes)
        {
            if (node.Block?.BlockUnit is { IsLock: false } unit && !IsSpawner(unit))
                pieces.Add(unit);
        }
        foreach (var piece in pieces)
        {
            if (area.FirstOrDefault(c => IsEmpty(c) && !ReferenceEquals(c, piece.Block)) is not { } target)
                continue;
            LogDebug(string.Format("Relocating path pipe {0} from {1} to {2}", KindOf(piece), At(piece.Block), At(target)));
            RelocatePipe(piece, target, grid);
            return true;
        }
        return false;
    }

    /// A path is blocked when its end is off the grid or holds a piece other than a rock.
    static bool IsBlocked(BlockSpawnerPath path) => PathEndOf(path) is not { } end || (end.BlockUnit is { } unit && !IsRock(unit));

    public bool TryOptimizeEntireGrid(PuzzleGridComponent grid)
    {
        var spawners = SpawnersOf(grid);
        if (spawners.Count == 0)
            return false;
        var analysis = AnalyzeGrid(grid, spawners);
        if (!analysis.hasBlockedPaths || FindBestOptimizationPlan(analysis, grid) is not { } plan)
            return false;
        LogDebug("Executing grid optimization plan: " + plan.description);
        return ExecuteOptimizationPlan(plan, grid);
    }

    public GridAnalysis AnalyzeGrid(PuzzleGridComponent grid, List<BlockUnit> spawners)
    {
        var analysis = new GridAnalysis();
        foreach (var spawner in spawners)
        {
            foreach (var path in PathsOf(spawner))
            {
                bool blocked = IsBlocked(path);
                analysis.hasBlockedPaths |= blocked;
                var last = path.LstNodes[^1];
                int potential = last.Block is { } cell ? CalculatePathPotential(cell, last.ExitPoint, grid, 0, []) : 0;
                analysis.pathInfos.Add((spawner, path, blocked, potential));
            }
        }
        foreach (var cell in CellsOf(grid))
        {
            if (cell.BlockUnit is not { } unit)
                analysis.emptyBlocks.Add(cell);
            else if (IsMovable(unit))
                analysis.movablePipes.Add(unit);
        }
        return analysis;
    }

    public static OptimizationPlan? FindBestOptimizationPlan(GridAnalysis analysis, PuzzleGridComponent grid)
    {
        var plans = new List<OptimizationPlan>();
        foreach (var info in analysis.pathInfos)
        {
            if (!info.IsBlocked)
                continue;
            var last = info.Path.LstNodes[^1];
            var end = PathEndOf(info.Path);
            if (end?.BlockUnit is { IsLock: false } blocker && !IsSpawner(blocker) && CanLift(blocker))
            {
                // Takes the first empty cell that touches a piece on some path or has at least two
                // empty neighbours, so a closed-in cell away from the paths is passed over.
                var target = analysis.emptyBlocks.FirstOrDefault(c =>
                    Directions.Any(d => c.GetNeighborBlock(d)?.BlockUnit is { Path: not null }) || CountEmptyNeighbors(c, grid) >= 2);
                // Added before the turns of the same path, so moving the blocker wins over turning
                // when both are possible.
                if (target is not null)
                    plans.Add(Plan(string.Format("Move blocking pipe from {0} to {1}", At(end), At(target)), blocker, target, null));
            }
            if (last.Block is not { BlockUnit: { IsLock: false } unit } cell || IsSpawner(unit) || !CanLift(unit))
                continue;
            foreach (var d in Directions)
            {
                // A turn must be one the kind allows, change the facing and open onto an empty
                // cell. For a straight kind facing Left, that leaves only Down.
                if (!CanRotateTo(KindOf(unit), d) || d == unit.Direction || !OpensOntoEmpty(unit, cell, d))
                    continue;
                plans.Add(Plan(string.Format("Rotate last pipe at {0} to {1}", At(cell), d), unit, cell, d));
            }
        }
        // Every plan has one move, so the fewest moves is the first plan drawn up.
        return plans.Count == 0 ? null : plans.MinBy(p => p.moves.Count);
    }

    static OptimizationPlan Plan(string description, BlockUnit piece, Block target, BlockDirection? direction) =>
        new() { description = description, moves = [(piece, target, direction)] };

    public bool ExecuteOptimizationPlan(OptimizationPlan plan, PuzzleGridComponent grid)
    {
        if (plan.moves.Count == 0)
            return false;
        var (piece, target, direction) = plan.moves[0];
        if (direction is not { } d)
        {
            if (!IsEmpty(target))
                return false;
            StartGesture(DirectMovePipeToEmpty(piece, target, grid));
            return true;
        }
        if (piece.Direction == d)
            return false;
        // The turn is made within this call and is not counted by IsGestureRunning, unlike the
        // drag above, which goes through StartGesture.
        TurnInPlace(piece, d);
        grid.UpdatePipeLines();
        LogDebug(string.Format("Rotated pipe at {0} to {1}", At(piece.Block), d));
        return true;
    }
}
