/*
 * Frees blocked paths by moving one piece, or by turning or moving a spawner. TryRelocatePipes
 * tries its remedies from narrow to broad: mend a single blocked path, send a pathless piece to an
 * open path end, shift a path piece to a roomier cell, and last move a whole path. Spawner fixes
 * are trials made at once: change, UpdatePipeLines, judge with PathImproved, then put back with a
 * second update if nothing was gained. Piece moves are not judged; RelocatePipe starts them as a
 * gesture, so true from there means a move was begun, not that the grid has already changed.
 */
using System.Collections;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using PuzzleGridComponent = Orvo.Game.Battle.Grid.PuzzleGrid;

namespace Orvo.Game.Tools.AutoPlay;

// Moving pieces to better cells when turning and rock tapping did not open a path: one move a call.
public sealed partial class AutoPlayManager
{
    public bool TryRelocatePipes(PuzzleGridComponent grid)
    {
        var spawners = SpawnersOf(grid);
        if (spawners.Count == 0)
            return false;
        var pieces = new List<BlockUnit>();
        foreach (var cell in CellsOf(grid))
        {
            if (cell.BlockUnit is { IsLock: false } unit && !IsSpawner(unit) && CanLift(unit))
                pieces.Add(unit);
        }
        // Without a movable piece the method ends here, so the spawner fixes below are not tried
        // either.
        if (pieces.Count == 0)
            return false;
        LogDebug(string.Format("TryRelocatePipes: Found {0} movable pipes", pieces.Count));
        foreach (var spawner in spawners)
        {
            if (spawner.IsLock)
                continue;
            // ToList takes a copy because a trial inside TryFixBlockedPath calls UpdatePipeLines,
            // and a change to the live list would break the foreach.
            foreach (var path in PathsOf(spawner).ToList())
            {
                if (TryFixBlockedPath(spawner, path, grid))
                    return true;
            }
        }
        foreach (var piece in pieces)
        {
            // No open path end gives null here and leaves the stray where it is.
            if (piece.Path is null && FindBetterPositionForOrphanPipe(piece, grid) is { } cell && !ReferenceEquals(cell, piece.Block))
            {
                LogDebug(string.Format("Relocating orphan pipe at {0} to {1}", At(piece.Block), At(cell)));
                RelocatePipe(piece, cell, grid);
                return true;
            }
        }
        foreach (var piece in pieces)
        {
            if (piece.Path is not null && FindPositionToCreateSpace(piece, grid) is { } cell && !ReferenceEquals(cell, piece.Block))
            {
                LogDebug(string.Format("Relocating pipe from {0} to {1} to create space", At(piece.Block), At(cell)));
                RelocatePipe(piece, cell, grid);
                return true;
            }
        }
        if (TryRelocateEntirePath(spawners, grid))
            return true;
        LogDebug("TryRelocatePipes: No relocation possible");
        return false;
    }

    /// <summary>
    /// Picks the remedy by what stands at the path's end. No end cell, a piece of the same path or
    /// a rock calls for another spawner facing or place; a foreign piece that can be lifted is
    /// moved aside; failing that, the path's last piece is moved to where it can go on.
    /// </summary>
    bool TryFixBlockedPath(BlockUnit spawner, BlockSpawnerPath path, PuzzleGridComponent grid)
    {
        var last = path.LstNodes[^1];
        var end = PathEndOf(path);
        var blocker = end?.BlockUnit;
        // A path can run back into one of its own pieces. Moving that piece aside would break the
        // path it belongs to, so this case is handled like a path with no end cell.
        bool ownPiece = blocker is not null && ReferenceEquals(blocker.Path, path);
        if (end is null || ownPiece || (blocker is not null && IsRock(blocker)))
        {
            if (TryRotateSpawnerToFixPath(spawner, path, grid) || TryRelocateSpawnerToFixPath(spawner, path, grid))
                return true;
        }
        // The end cell is passed as excluded so that the blocker cannot be sent back to the place
        // it has to leave.
        if (blocker is { IsLock: false } b && !IsSpawner(b) && CanLift(b) && !ownPiece && FindAlternatePosition(b, grid, end) is { } alternate)
        {
            LogDebug(string.Format("Relocating blocking pipe at {0} to {1}", At(end), At(alternate)));
            RelocatePipe(b, alternate, grid);
            return true;
        }
        if ((end is null || ownPiece) && last.Block is { BlockUnit: { IsLock: false } unit } lastCell && !IsSpawner(unit) && CanLift(unit)
            && FindPositionToExtendPath(unit, path, grid) is { } extend && !ReferenceEquals(extend, lastCell))
        {
            LogDebug(string.Format("Relocating last pipe of path from {0} to {1} to extend path", At(lastCell), At(extend)));
            RelocatePipe(unit, extend, grid);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Looks at all of the spawner's paths, not just the one being mended, and reads them afresh,
    /// so UpdatePipeLines must run first. With a count of 3 before the trial, a path of 4 nodes
    /// passes, and so does a path of 2 whose end is empty.
    /// </summary>
    static bool PathImproved(BlockUnit spawner, int nodeCount) =>
        PathsOf(spawner).Any(p => p.LstNodes.Count > nodeCount || IsEmpty(PathEndOf(p)));

    // A trial turn of the spawner in the hand: kept when one of its paths grows or opens, else turned back.
    public bool TryRotateSpawnerToFixPath(BlockUnit spawner, BlockSpawnerPath path, PuzzleGridComponent grid)
    {
        if (spawner.IsLock || spawner.Block is not { } cell)
            return false;
        var old = spawner.Direction;
        // Goes through the three other facings in turn and wraps round: from value 3 it tries 0, 1
        // and 2.
        for (int i = 1; i <= 3; i++)
        {
            var d = (BlockDirection)(((int)old + i) % 4);
            if (cell.GetNeighborBlock(d) is null)
                continue;
            var back = VelkorUtils.GetOppositeDirection(d);
            // The side behind the spawner does not count as a way out, so a facing whose only
            // empty neighbour lies at the back is not worth a trial.
            if (!Directions.Any(x => x != back && IsEmpty(cell.GetNeighborBlock(x))))
                continue;
            int nodes = path.LstNodes.Count;
            TurnInPlace(spawner, d);
            grid.UpdatePipeLines();
            if (PathImproved(spawner, nodes))
            {
                LogDebug(string.Format("Rotated Spawner at {0} from {1} to {2} to fix blocked path", At(cell), old, d));
                return true;
            }
            // Turning back alone would leave the path model describing the failed trial, hence the
            // second update before the next facing is tried.
            TurnInPlace(spawner, old);
            grid.UpdatePipeLines();
        }
        return false;
    }

    public bool TryRelocateSpawnerToFixPath(BlockUnit spawner, BlockSpawnerPath path, PuzzleGridComponent grid)
    {
        if (spawner.IsLock || spawner.Block is not { } home)
            return false;
        // Facing and node count have to be read before the move: the first is needed to undo it,
        // the second to judge it.
        var oldDirection = spawner.Direction;
        int nodes = path.LstNodes.Count;
        var (target, direction) = FindBetterSpawnerPosition(spawner, grid);
        if (target is null || ReferenceEquals(target, home) || !IsEmpty(target))
            return false;
        MoveNow(spawner, target, direction);
        grid.UpdatePipeLines();
        if (PathImproved(spawner, nodes))
        {
            LogDebug(string.Format("Relocated Spawner from {0} to {1} to fix blocked path", At(home), At(target)));
            return true;
        }
        // The same immediate move is used for the way back, with the old facing, since the trial
        // may have changed both cell and direction.
        MoveNow(spawner, home, oldDirection);
        grid.UpdatePipeLines();
        return false;
    }

    // A trial move has to be judged at once, so it is committed in the same frame through the grid's own drop
    // rather than after the slide of a drag.
    static void MoveNow(BlockUnit piece, Block target, BlockDirection direction)
    {
        // The calls follow the order of a player's drag: lift, turn, carry over the cell, drop,
        // release. The turn comes before Drop so that the grid judges the piece as it will lie.
        piece.OnBeginDrag();
        piece.Rotate(direction);
        var at = target.Transform.Position;
        piece.OnDrag(at.X, at.Y);
        var grid = target.PuzzleGrid;
        // A missing grid counts as a refused drop, because null is not true. The piece then
        // returns to the cell it was lifted from, but keeps the new direction; undoing the turn is
        // up to the caller.
        if (grid?.Drop(piece) != true && piece.BeforeDraggingBlock is { } origin)
            piece.SetBlock(origin);
        piece.OnEndDrag();
    }

    /// <summary>
    /// Adds 10 for each empty side except the back, 50 when the cell ahead is empty, 20 for each
    /// further empty cell ahead, and 5 per column index. In column 2, with three empty sides and
    /// two more empty cells beyond the first, that is 30 + 50 + 40 + 10 = 130.
    /// </summary>
    public static int CalculateSpawnerPositionScore(Block cell, BlockDirection direction, PuzzleGridComponent grid)
    {
        int score = 0;
        var back = VelkorUtils.GetOppositeDirection(direction);
        foreach (var d in Directions)
        {
            if (d != back && IsEmpty(cell.GetNeighborBlock(d)))
                score += 10;
        }
        if (cell.GetNeighborBlock(direction) is { } first && IsEmpty(first))
        {
            score += 50;
            var walk = first;
            // The walk stops at the first occupied or missing cell and after five steps, so a long
            // lane adds 100 at most.
            for (int i = 0; i < 5 && walk.GetNeighborBlock(direction) is { } next && IsEmpty(next); i++)
            {
                score += 20;
                walk = next;
            }
        }
        return score + 5 * cell.Index.Col;
    }

    public static (Block? Cell, BlockDirection Direction) FindBetterSpawnerPosition(BlockUnit spawner, PuzzleGridComponent grid)
    {
        if (spawner.Block is not { } home)
            return (null, spawner.Direction);
        // A move must beat the present place clearly. If home scores 60 the threshold is 80, and a
        // cell with exactly 80 is refused.
        int threshold = CalculateSpawnerPositionScore(home, spawner.Direction, grid) + 20;
        (Block? Cell, BlockDirection Direction) best = (null, spawner.Direction);
        int bestScore = int.MinValue;
        foreach (var cell in CellsOf(grid))
        {
            if (!IsEmpty(cell) || ReferenceEquals(cell, home))
                continue;
            foreach (var d in Directions)
            {
                int s = CalculateSpawnerPositionScore(cell, d, grid);
                if (s > threshold && s > bestScore)
                {
                    bestScore = s;
                    best = (cell, d);
                }
            }
        }
        return best;
    }

    /// Best by a score, first among equals; candidates need a score above <paramref name="floor"/>.
    static Block? BestEmptyCell(PuzzleGridComponent grid, Block? skip, Func<Block, int?> score, int floor = int.MinValue)
    {
        Block? best = null;
        int bestScore = floor;
        foreach (var cell in CellsOf(grid))
        {
            // A null score rules the cell out altogether, whatever the floor.
            if (!IsEmpty(cell) || ReferenceEquals(cell, skip) || score(cell) is not { } s)
                continue;
            if (s > bestScore)
            {
                best = cell;
                bestScore = s;
            }
        }
        return best;
    }

    /// <summary>
    /// Favours cells beside open gates that face them: 100 for a piece on a path, 10 for a stray,
    /// and 5 for an empty neighbour. One path gate and two empty sides give 110. The floor of 0
    /// refuses a cell that has neither gates nor room around it.
    /// </summary>
    public static Block? FindAlternatePosition(BlockUnit piece, PuzzleGridComponent grid, Block? excluded) =>
        BestEmptyCell(grid, excluded, cell =>
        {
            int sum = 0;
            foreach (var d in Directions)
            {
                var n = cell.GetNeighborBlock(d);
                if (n is null)
                    continue;
                if (n.BlockUnit is not { } unit)
                    sum += 5;
                else if (unit.GetGate(VelkorUtils.GetOppositeDirection(d)) is { IsEnabled: true })
                    sum += unit.Path is not null ? 100 : 10;
            }
            return sum;
        }, floor: 0);

    public static Block? FindPositionToExtendPath(BlockUnit piece, BlockSpawnerPath path, PuzzleGridComponent grid) =>
        BestEmptyCell(grid, piece.Block, cell =>
        {
            int empty = 0, adjacent = 0;
            foreach (var d in Directions)
            {
                var n = cell.GetNeighborBlock(d);
                if (IsEmpty(n))
                    empty++;
                else if (n?.BlockUnit is { } unit && ReferenceEquals(unit.Path, path))
                    adjacent++;
            }
            // The cell must touch the path and still leave a way on. Contact weighs more than
            // room: two path neighbours and one empty side give 450, one path neighbour and three
            // empty sides 350.
            return empty >= 1 && adjacent >= 1 ? 200 * adjacent + 50 * empty : null;
        });

    public static Block? FindBetterPositionForOrphanPipe(BlockUnit piece, PuzzleGridComponent grid)
    {
        Block? best = null;
        int bestScore = 0;
        foreach (var spawner in SpawnersOf(grid))
        {
            foreach (var path in PathsOf(spawner))
            {
                if (PathEndOf(path) is not { } end || !IsEmpty(end))
                    continue;
                // The spawner's troop level leads and its star refines: level 3 with star 2 scores
                // 320. A score of 0 is never chosen, and the first end found keeps a tie.
                int score = TroopLevelOf(spawner) * 100 + (spawner.Data?.Star ?? 0) * 10;
                if (score > bestScore)
                {
                    best = end;
                    bestScore = score;
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Looks for a cell with more empty neighbours than the piece has now. A piece on a path must
    /// also stay beside another piece of that path.
    /// </summary>
    public static Block? FindPositionToCreateSpace(BlockUnit piece, PuzzleGridComponent grid)
    {
        var path = piece.Path;
        var own = piece.Block;
        int k = own is null ? 0 : CountEmptyNeighbors(own, grid);
        return BestEmptyCell(grid, own, cell =>
        {
            int empty = 0, adjacent = 0;
            foreach (var d in Directions)
            {
                var n = cell.GetNeighborBlock(d);
                if (n is null)
                    continue;
                // The piece's present cell counts as empty since it will have been left, which
                // also keeps the piece from being counted as its own path neighbour.
                if (IsEmpty(n) || ReferenceEquals(n, own))
                    empty++;
                else if (path is not null && n.BlockUnit is { } unit && ReferenceEquals(unit.Path, path))
                    adjacent++;
            }
            if (empty <= k || (path is not null && adjacent < 1))
                return null;
            // With 1 empty neighbour now, and 3 empty plus 1 path neighbour there, the score is 2
            // * 50 + 100 = 200.
            return (empty - k) * 50 + 100 * adjacent;
        });
    }

    public static int CountEmptyNeighbors(Block cell, PuzzleGridComponent grid) => Directions.Count(d => IsEmpty(cell.GetNeighborBlock(d)));

    public void RelocatePipe(BlockUnit piece, Block cell, PuzzleGridComponent grid)
    {
        if (!IsEmpty(cell))
        {
            LogDebug(string.Format("Cannot relocate: target block [{0},{1}] is not empty", cell.Index.Row, cell.Index.Col));
            return;
        }
        StartGesture(RelocateRoutine(piece, piece.Block, cell, grid));
    }

    IEnumerator RelocateRoutine(BlockUnit piece, Block? from, Block cell, PuzzleGridComponent grid)
    {
        // The cell is tested again because the routine runs apart from the call that chose it, and
        // the cell may have been filled by then.
        if (!IsEmpty(cell))
        {
            LogDebug(string.Format("Cannot relocate: target block [{0},{1}] is no longer empty", cell.Index.Row, cell.Index.Col));
            yield break;
        }
        yield return DirectMovePipeToEmpty(piece, cell, grid);
        LogDebug(string.Format("Pipe relocated from {0} to {1}", At(from), At(cell)));
    }
}
