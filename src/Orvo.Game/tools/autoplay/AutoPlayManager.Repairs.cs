/*
 * Improves paths with pieces already on the grid, and opens them by turning or tapping. Each Try
 * method searches in a fixed order of preference, acts on the first match and returns true.
 * Joining and upgrading start a gesture whose routine checks again before dragging, while turning
 * the last piece and tapping a rock act directly. Drags end in UpdatePipeLines, because the next
 * search reads its paths and path ends from that model. Whether a piece fits is worked out from
 * ExitsOf and CanRotateTo for a possible facing, without touching the piece itself.
 */
using System.Collections;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using PuzzleGridComponent = Orvo.Game.Battle.Grid.PuzzleGrid;

namespace Orvo.Game.Tools.AutoPlay;

// Repairs of the path model: stray pieces joined to path ends, paths upgraded with better strays, blocked
// paths' last pieces turned, and rocks tapped. None acts on a grid without a spawner.
public sealed partial class AutoPlayManager
{
    /// <summary>
    /// Strays that cannot be lifted are included; callers that mean to drag them filter with
    /// CanLift.
    /// </summary>
    public static List<BlockUnit> GetOrphanPipes(PuzzleGridComponent grid)
    {
        var result = new List<BlockUnit>();
        foreach (var cell in CellsOf(grid))
        {
            if (cell.BlockUnit is { } unit && IsMovable(unit) && unit.Path is null)
                result.Add(unit);
        }
        return result;
    }

    /// <summary>
    /// Some kinds cannot take every facing, so a facing counts only if it is both allowed and open
    /// on the entry side.
    /// </summary>
    public static bool CanPipeConnectToDirection(BlockUnit piece, BlockDirection entry)
    {
        var kind = KindOf(piece);
        return Directions.Any(d => CanRotateTo(kind, d) && ExitsOf(kind, d).Contains(entry));
    }

    /// <summary>
    /// Tries the facings that open towards the path and rates where the other exits lead: 100 for
    /// an open gate of a piece on a path, 50 for an empty cell, nothing for an edge or any other
    /// piece. A corner whose free exit meets an empty cell scores 50.
    /// </summary>
    public static BlockDirection? FindOptimalDirectionForOrphan(BlockUnit orphan, Block end, BlockDirection entry, PuzzleGridComponent grid)
    {
        var kind = KindOf(orphan);
        // Starting below zero lets a facing with a sum of 0 win, so null means that no allowed
        // facing opens onto the entry side. Among equals the first in Directions stays.
        int best = -1;
        BlockDirection? result = null;
        foreach (var d in Directions)
        {
            var exits = ExitsOf(kind, d);
            if (!CanRotateTo(kind, d) || !exits.Contains(entry))
                continue;
            int sum = 0;
            foreach (var exit in exits)
            {
                if (exit == entry || end.GetNeighborBlock(exit) is not { } neighbour)
                    continue;
                if (neighbour.BlockUnit is not { } unit)
                    sum += 50;
                else if (unit.Path is not null && unit.GetGate(VelkorUtils.GetOppositeDirection(exit)) is { IsEnabled: true })
                    sum += 100;
            }
            if (sum > best)
            {
                best = sum;
                result = d;
            }
        }
        return result;
    }

    public bool TryConnectOrphanPipesToPath(PuzzleGridComponent grid)
    {
        var orphans = GetOrphanPipes(grid).FindAll(CanLift);
        var spawners = SpawnersOf(grid);
        if (orphans.Count == 0 || spawners.Count == 0)
            return false;
        var ends = new List<(Block End, BlockSpawnerPath Path, BlockDirection Entry, int Level)>();
        foreach (var spawner in spawners)
        {
            int level = TroopLevelOf(spawner);
            foreach (var path in PathsOf(spawner))
            {
                // The entry side is seen from the end cell: if the last node leaves to the Right,
                // the new piece must open to the Left.
                if (PathEndOf(path) is { } end && IsEmpty(end))
                    ends.Add((end, path, VelkorUtils.GetOppositeDirection(path.LstNodes[^1].ExitPoint), level));
            }
        }
        if (ends.Count == 0)
            return false;
        // The strongest stray chooses first, and for each stray the ends of the highest troop
        // level come first. A stray that fits nowhere gives way to the next.
        foreach (var orphan in orphans.OrderByDescending(StarOf))
        {
            foreach (var (end, path, entry, _) in ends.OrderByDescending(e => e.Level))
            {
                if (orphan.Data is not { } data || !CanAddToPath(data, path) || !CanPipeConnectToDirection(orphan, entry))
                    continue;
                // After the test above some facing is known to fit, and any fitting facing scores
                // at least 0, so this mainly unwraps the value.
                if (FindOptimalDirectionForOrphan(orphan, end, entry, grid) is not { } direction)
                    continue;
                LogDebug(string.Format("Connecting orphan pipe {0} (Star {1}) to path at [{2},{3}]", data.Type, data.Star, end.Index.Row, end.Index.Col));
                StartGesture(ConnectRoutine(orphan, end, direction));
                return true;
            }
        }
        return false;
    }

    IEnumerator ConnectRoutine(BlockUnit orphan, Block end, BlockDirection direction)
    {
        if (!IsEmpty(end))
        {
            LogDebug(string.Format("Target block [{0},{1}] is no longer empty, aborting", end.Index.Row, end.Index.Col));
            yield break;
        }
        // Read before the drag, which changes the piece's cell; the log needs the old one.
        var from = orphan.Block;
        yield return DirectMovePipeToEmpty(orphan, end, Driver?.PuzzleGrid, direction);
        LogDebug(string.Format("Orphan pipe connected: {0} moved from {1} to {2}", KindOf(orphan), At(from), At(end)));
    }

    /// Drags the piece onto an empty cell, turned in the hand when a side is given.
    public IEnumerator DirectMovePipeToEmpty(BlockUnit piece, Block cell, PuzzleGridComponent? grid, BlockDirection? turn = null)
    {
        // Tested here as well as in the callers' routines, since this method is public and
        // dropping onto an occupied cell would not be a plain move.
        if (!IsEmpty(cell))
        {
            LogDebug(string.Format("DirectMovePipeToEmpty failed: target block [{0},{1}] is not empty", cell.Index.Row, cell.Index.Col));
            yield break;
        }
        yield return DragPiece(piece, cell, turn);
        // Without a grid the drag still takes place and just the path update is left out.
        grid?.UpdatePipeLines();
    }

    /// <summary>
    /// Pairs the highest-star stray with the lowest-star path piece it can replace. With strays of
    /// star 3 and 2 and path pieces of star 1 and 2, the pair 3 for 1 is tried first. Equal stars
    /// are never exchanged, as nothing would be gained.
    /// </summary>
    public bool TryUpgradePathWithOrphanPipes(PuzzleGridComponent grid)
    {
        var orphans = GetOrphanPipes(grid).FindAll(CanLift);
        if (orphans.Count == 0 || SpawnersOf(grid).Count == 0)
            return false;
        var pathPieces = new List<BlockUnit>();
        foreach (var cell in CellsOf(grid))
        {
            if (cell.BlockUnit is { IsLock: false, Path: not null } unit && !IsSpawner(unit) && CanLift(unit))
                pathPieces.Add(unit);
        }
        foreach (var orphan in orphans.OrderByDescending(StarOf))
        {
            foreach (var piece in pathPieces.OrderBy(StarOf))
            {
                // The Path of each listed piece was checked when the list was built and nothing
                // moves in between, which is what the null-forgiving mark rests on.
                if (StarOf(piece) >= StarOf(orphan) || !CanReplacePathPipe(orphan, piece, grid) || orphan.Data is not { } data || !CanAddToPath(data, piece.Path!))
                    continue;
                LogDebug(string.Format("Upgrading path: replacing {0} (Star {1}) with {2} (Star {3})", KindOf(piece), StarOf(piece), data.Type, data.Star));
                StartGesture(SwapRoutine(orphan, piece, grid));
                return true;
            }
        }
        return false;
    }

    /// The two sides a piece joins on its path; Left and Right when it is on none.
    static (BlockDirection In, BlockDirection Exit) JoinedSides(BlockUnit piece)
    {
        if (piece.Path is { } path && piece.Block is { } cell)
        {
            // Nodes are matched by cell, not by piece, as a node holds the cell along with the
            // sides where the path enters and leaves it.
            foreach (var node in path.LstNodes)
            {
                if (ReferenceEquals(node.Block, cell))
                    return (node.InPoint, node.ExitPoint);
            }
        }
        return (BlockDirection.Left, BlockDirection.Right);
    }

    public static bool CanReplacePathPipe(BlockUnit orphan, BlockUnit pathPiece, PuzzleGridComponent grid)
    {
        var kind = KindOf(orphan);
        // A piece of the same kind is accepted without looking at its exits. The exception is a
        // straight plus piece facing another way than a target that faces Right or Up; that one
        // has to pass the joining test below.
        if (kind == KindOf(pathPiece)
            && (!IsPipePlus(kind) || orphan.Direction == pathPiece.Direction || pathPiece.Direction is BlockDirection.Left or BlockDirection.Down || !VelkorUtils.IsStraight(kind)))
            return true;
        return FindJoiningDirection(kind, JoinedSides(pathPiece)) is not null;
    }

    /// <summary>
    /// One facing must open on both sides, or the path would be cut at this cell. Null means the
    /// kind cannot bridge them.
    /// </summary>
    static BlockDirection? FindJoiningDirection(BlockUnitType kind, (BlockDirection In, BlockDirection Exit) sides)
    {
        foreach (var d in Directions)
        {
            var exits = ExitsOf(kind, d);
            if (CanRotateTo(kind, d) && exits.Contains(sides.In) && exits.Contains(sides.Exit))
                return d;
        }
        return null;
    }

    IEnumerator SwapRoutine(BlockUnit orphan, BlockUnit pathPiece, PuzzleGridComponent grid)
    {
        // Merging is preferred because it needs no spare cell and leaves no old piece to put away.
        if (KindOf(orphan) == KindOf(pathPiece) && orphan.IsCanMerge(pathPiece))
        {
            var cell = pathPiece.Block;
            yield return DirectMergePipes(orphan, pathPiece, grid);
            LogDebug(string.Format("Merged orphan into path pipe at {0}", At(cell)));
            yield break;
        }
        // CanReplacePathPipe may have accepted the pair on its kind alone, so the facing is worked
        // out here before anything is dragged.
        if (FindJoiningDirection(KindOf(orphan), JoinedSides(pathPiece)) is not { } direction)
            yield break;
        if (FindEmptyBlockForSwap(grid, pathPiece.Block, orphan.Block) is not { } temp)
        {
            LogDebug("Cannot find temp block for swap");
            yield break;
        }
        // Kept before the swap because the path piece will have left this cell by the time the
        // stray is sent to it.
        var place = pathPiece.Block;
        yield return DirectSwapPipes(orphan, pathPiece, place, temp, grid, direction);
        LogDebug(string.Format("Swapped pipes: orphan at {0}, old pipe at {1}", At(place), At(temp)));
    }

    public static Block? FindEmptyBlockForSwap(PuzzleGridComponent grid, Block? skip, Block? otherSkip) =>
        CellsOf(grid).FirstOrDefault(c => IsEmpty(c) && !ReferenceEquals(c, skip) && !ReferenceEquals(c, otherSkip));

    /// B goes to its empty cell first, then A takes B's old place: two player drags.
    public IEnumerator DirectSwapPipes(BlockUnit a, BlockUnit b, Block? cellForA, Block? cellForB, PuzzleGridComponent grid, BlockDirection? turnA = null)
    {
        // Both cells are checked before the first drag, so a missing one leaves both pieces where
        // they are.
        if (cellForA is null || cellForB is null)
        {
            LogDebug("DirectSwapPipes failed: null block");
            yield break;
        }
        // A can only be set down plainly once B has left; dropped earlier, it would land on an
        // occupied cell.
        yield return DragPiece(b, cellForB, null);
        yield return DragPiece(a, cellForA, turnA);
        grid.UpdatePipeLines();
    }

    public bool TryRotatePipesOnGrid(PuzzleGridComponent grid)
    {
        var spawners = SpawnersOf(grid);
        if (spawners.Count == 0)
            return false;
        foreach (var spawner in spawners)
        {
            foreach (var path in PathsOf(spawner))
            {
                var last = path.LstNodes[^1];
                if (last.Block is not { } cell || cell.BlockUnit is not { IsLock: false } unit || IsSpawner(unit) || !CanLift(unit))
                    continue;
                var end = PathEndOf(path);
                // An empty end means the path can already grow, so its last piece is left alone.
                if (IsEmpty(end))
                    continue;
                // Tries the other three facings, wrapping after 3: from value 2 it goes 3, 0, 1.
                // The first allowed one with an exit onto an empty cell is kept.
                for (int r = 1; r <= 3; r++)
                {
                    var turned = (BlockDirection)(((int)unit.Direction + r) % 4);
                    if (!CanRotateTo(KindOf(unit), turned) || !OpensOntoEmpty(unit, cell, turned))
                        continue;
                    LogDebug(string.Format("Rotating pipe at [{0},{1}] from {2} to {3}", cell.Index.Row, cell.Index.Col, unit.Direction, turned));
                    TurnInPlace(unit, turned);
                    // The method returns straight after this update, so the loops do not go on
                    // over path lists that may have been rebuilt.
                    grid.UpdatePipeLines();
                    return true;
                }
            }
        }
        return false;
    }

    static bool OpensOntoEmpty(BlockUnit unit, Block cell, BlockDirection direction) =>
        ExitsOf(KindOf(unit), direction).Any(x => IsEmpty(cell.GetNeighborBlock(x)));

    public bool TryBreakRock(PuzzleGridComponent grid)
    {
        // Needs at least 3 gold or one free unlock: 2 gold with no free unlock ends here, 2 gold
        // with one goes on.
        if (Driver is not { } driver || (driver.Gold <= 2 && driver.FreeUnlockRock <= 0))
            return false;
        var spawners = SpawnersOf(grid);
        if (spawners.Count == 0)
            return false;
        foreach (var spawner in spawners)
        {
            foreach (var path in PathsOf(spawner))
            {
                if (PathEndOf(path) is { BlockUnit: { } rock } end && IsRock(rock))
                {
                    LogDebug(string.Format("Breaking rock at [{0},{1}] to extend path", end.Index.Row, end.Index.Col));
                    rock.OnTap();
                    return true;
                }
            }
        }
        // Rocks beside a spawner are tapped just when no path of any spawner ends at a rock, since
        // clearing a path's end serves an existing path first.
        foreach (var spawner in spawners)
        {
            foreach (var d in Directions)
            {
                if (spawner.Block?.GetNeighborBlock(d) is { BlockUnit: { } rock } cell && IsRock(rock))
                {
                    LogDebug(string.Format("Breaking rock at [{0},{1}] near spawner", cell.Index.Row, cell.Index.Col));
                    rock.OnTap();
                    return true;
                }
            }
        }
        return false;
    }
}
