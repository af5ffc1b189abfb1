/*
 * Turns a shop offer into a drop on the grid in two stages: a search for the best cell, then a
 * drag played out over several frames. Spawners go to the cell with the most open space, other
 * pieces to the end of the best spawner path, and null means nothing fits. The search hands over a
 * cell without a facing, so the drop routine chooses one itself unless the caller gives a turn.
 * After the hover it asks the grid's selection whether the drop may go ahead.
 */
using System.Collections;
using Orvo.Engine.UI.Events;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using PuzzleGridComponent = Orvo.Game.Battle.Grid.PuzzleGrid;

namespace Orvo.Game.Tools.AutoPlay;

// Where an offer is dropped, which way it faces, and the drop itself through the shop view's own drag.
public sealed partial class AutoPlayManager
{
    public Block? FindBestDropPosition(UIPanelUnitChoiceItem offer, PuzzleGridComponent grid)
    {
        if (offer.UIBlockUnit is not { RandomData.Data: { } data } view)
            return null;
        if (data.Type == BlockUnitType.Spawner)
            return FindBestSpawnerPosition(grid);
        int hint = grid.CheckCanConnectPathNode(view);
        LogDebug(string.Format("CheckCanConnectPathNode for {0}: {1}", data.Type, hint));
        if (hint == 0)
        {
            LogDebug(string.Format("No connectable path node for {0}", data.Type));
            return null;
        }
        // A wrong facing does not rule the offer out, and nothing is turned here: DropRoutine
        // turns the view before it lifts the piece.
        if (hint == 1)
            LogDebug(string.Format("Path node found but direction not match, trying to rotate {0}", data.Type));
        return FindBestPipePosition(grid, view);
    }

    public Block? FindBestSpawnerPosition(PuzzleGridComponent grid)
    {
        (Block Cell, int Score, BlockDirection Direction)? best = null;
        foreach (var cell in CellsOf(grid))
        {
            if (!IsEmpty(cell))
                continue;
            int potential = 0;
            var direction = BlockDirection.Left;
            foreach (var d in Directions)
            {
                int p = CalculatePathPotential(cell, d, grid, 0, []);
                if (p > potential)
                {
                    potential = p;
                    direction = d;
                }
            }
            // A higher row index adds 5 a row, little beside the 100 of one empty cell. In row 0 a
            // cell with no open side scores 0 and is refused, while in row 2 it scores 10 and
            // still qualifies.
            int score = potential + 5 * cell.Index.Row;
            if (score >= 1 && (best is null || score > best.Value.Score))
                best = (cell, score, direction);
        }
        if (best is not { } b)
            return null;
        LogDebug(string.Format("Best spawner position: [{0},{1}] Direction: {2} Score: {3}", b.Cell.Index.Row, b.Cell.Index.Col, b.Direction, b.Score));
        return b.Cell;
    }

    /// Open space behind a cell side: 100 an empty cell, 30 a rock (not entered), each cell counted once.
    public int CalculatePathPotential(Block start, BlockDirection direction, PuzzleGridComponent grid, int depth, HashSet<Block> visited)
    {
        // Bounds the recursion: the first cell is entered at depth 0, so a branch goes at most 11
        // cells deep.
        if (depth > 10)
            return 0;
        if (start.GetNeighborBlock(direction) is not { } next || !visited.Add(next))
            return 0;
        if (next.BlockUnit is null)
        {
            // An empty cell whose only other neighbour is a rock gives 100 + 30 = 130. The shared
            // visited set keeps the branches from adding the same cell twice.
            int sum = 100;
            var back = VelkorUtils.GetOppositeDirection(direction);
            foreach (var d in Directions)
            {
                if (d != back)
                    sum += CalculatePathPotential(next, d, grid, depth + 1, visited);
            }
            return sum;
        }
        return IsRock(next.BlockUnit) ? 30 : 0;
    }

    /// <summary>
    /// Pipes only extend paths: the candidates are the end cells of the spawners' paths. A path is
    /// passed over when it refuses the piece, ends off the grid or ends on an occupied cell.
    /// </summary>
    public Block? FindBestPipePosition(PuzzleGridComponent grid, UIBlockUnit view)
    {
        var kind = view.RandomData?.Data?.Type ?? BlockUnitType.None;
        var spawners = SpawnersOf(grid);
        if (spawners.Count == 0)
        {
            LogDebug("No spawner found, cannot place pipe");
            return null;
        }
        (Block Cell, int Score, BlockUnit Spawner)? best = null;
        foreach (var spawner in spawners)
        {
            foreach (var path in PathsOf(spawner))
            {
                if (view.RandomData?.Data is not { } data || !CanAddToPath(data, path) || PathEndOf(path) is not { } end || !IsEmpty(end))
                    continue;
                int score = CalculatePipeScore(spawner, path);
                if (best is null || score > best.Value.Score)
                    best = (end, score, spawner);
            }
        }
        if (best is not { } b)
        {
            LogDebug(string.Format("No valid path for {0}, skipping", kind));
            return null;
        }
        LogDebug(string.Format("Best pipe position for {0}: Spawner star {1}, Score: {2}", kind, b.Spawner.Data?.Star ?? 0, b.Score));
        return b.Cell;
    }

    public static int CalculatePipeScore(BlockUnit spawner, BlockSpawnerPath path) =>
        CalculatePipeScore(TroopLevelOf(spawner), spawner.Data?.Star ?? 0, path.LstNodes.Count);

    /// <summary>
    /// One troop level weighs as much as ten stars or a hundred nodes, and shorter paths win among
    /// equals. Level 2, star 3 and 4 nodes give 2000 + 300 - 40 + 100 = 2360.
    /// </summary>
    public static int CalculatePipeScore(int troopLevel, int spawnerStar, int nodeCount) =>
        troopLevel * 1000 + spawnerStar * 100 - nodeCount * 10 + 100;

    /// <summary>
    /// The path itself decides about a powerup or castle tech by its id, and a piece of those kinds
    /// without its record is refused. Weapon upgrade pipes are always turned down, and kinds not
    /// listed need no check.
    /// </summary>
    public static bool CanAddToPath(BlockUnitData data, BlockSpawnerPath path) => data.Type switch
    {
        BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup => data.Powerup is { } powerup && path.IsCanAddPowerup(powerup.Id),
        BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeCornerWeaponUpgrade => false,
        BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech => data.CastleTech is { } tech && path.IsCanAddCastleTech(tech.Id),
        _ => true,
    };

    /// The side a dropped piece should face: the one whose exits meet the most empty cells and open gates.
    public BlockDirection? FindOptimalDirection(BlockUnitData data, Block target, PuzzleGridComponent grid)
    {
        // Starting below zero lets a facing that meets nothing still win with a sum of 0, so null
        // comes back only when no side is allowed. Ties keep the earlier side in the order Left,
        // Down, Right, Up.
        int best = -1;
        BlockDirection? result = null;
        foreach (var d in Directions)
        {
            if (!CanRotateTo(data.Type, d))
                continue;
            int sum = 0;
            foreach (var exit in ExitsOf(data.Type, d))
            {
                if (target.GetNeighborBlock(exit) is not { } neighbour)
                    continue;
                if (neighbour.BlockUnit is not { } unit)
                {
                    sum += 5;
                    continue;
                }
                // The neighbour's gate must lie on the side that faces back to this cell. A gate
                // on the path of a level 2 spawner adds 2 * 50 + 100 = 200, one without a spawner
                // 50, and a closed or missing gate nothing.
                if (unit.GetGate(VelkorUtils.GetOppositeDirection(exit)) is { IsEnabled: true })
                    sum += unit.Path?.Spawner is { } spawner ? TroopLevelOf(spawner) * 50 + 100 : 50;
            }
            if (sum > best)
            {
                best = sum;
                result = d;
            }
        }
        return result;
    }

    public void PerformDrop(UIPanelUnitChoiceItem offer, Block cell) => StartGesture(DropRoutine(offer, cell, null));

    public void PerformMergeDrop(UIPanelUnitChoiceItem offer, Block cell, BlockDirection? turn) => StartGesture(DropRoutine(offer, cell, turn));

    // The player's drag of an offer: lift it from the shop, hover the cell, release. The shop takes the price
    // when the grid commits the drop and, when the gold no longer pays, takes the piece off the grid again.
    IEnumerator DropRoutine(UIPanelUnitChoiceItem offer, Block cell, BlockDirection? turn)
    {
        if (offer.UIBlockUnit is not { } view || view.IsDropped || view.RandomData is not { Data: { } data } record)
            yield break;
        if (Driver is not { PuzzleGrid: { } grid })
            yield break;
        if (turn is { } t)
        {
            LogDebug(string.Format("Rotating {0} from {1} to {2}", data.Type, record.Direction, t));
            yield return TurnView(view, t);
        }
        else if (FindOptimalDirection(data, cell, grid) is { } facing && facing != record.Direction)
        {
            LogDebug(string.Format("Rotating {0} to optimal direction {1}", data.Type, facing));
            yield return TurnView(view, facing);
        }
        var pointer = new PointerEventData();
        view.OnBeginDrag(pointer);
        // The view may refuse the lift; without a piece in the hand there is nothing to hover or
        // release.
        if (view.BlockUnit is not { } piece || !view.IsDragging)
        {
            LogDebug(string.Format("Cannot drop {0} at [{1},{2}], cleaning up", data.Type, cell.Index.Row, cell.Index.Col));
            yield break;
        }
        view._transPipe?.SceneObject.SetActive(false);
        piece.SceneObject.SetActive(true);
        var at = cell.Transform.Position;
        piece.OnDrag(at.X, at.Y);
        yield return null;
        var selection = grid.CurrentSelectingBlock;
        // The grid may have selected another cell than the one hovered, so the drop counts only
        // when it names this very cell and allows it.
        bool canDrop = ReferenceEquals(selection.CurrentBlock, cell) && selection.IsCanDrop;
        if (!canDrop)
        {
            LogDebug(string.Format("Cannot drop {0} at [{1},{2}], cleaning up", data.Type, cell.Index.Row, cell.Index.Col));
            // The selection is cleared before OnEndDrag, so the release does not act on a cell the
            // bot did not choose.
            grid.ResetSelecting();
        }
        view.OnEndDrag(pointer);
        if (!canDrop)
        {
            grid.HideDraggingEffect();
            yield return Settle();
            yield break;
        }
        LogDebug(string.Format("Dropped {0} at [{1},{2}]", data.Type, cell.Index.Row, cell.Index.Col));
        yield return Settle();
        if (!view.IsDropped)
            LogDebug(string.Format("Payment for {0} refused, drop undone", data.Type));
    }

    /// <summary>
    /// Turns one step a frame and reads the record again each time, so it stops as soon as the
    /// facing matches and takes no step when it already does.
    /// </summary>
    IEnumerator TurnView(UIBlockUnit view, BlockDirection direction)
    {
        // Four turns reach every side; a view that cannot turn (a tutorial lock) is left as it is.
        for (int i = 0; i < 4 && view.RandomData is { } record && record.Direction != direction; i++)
        {
            view.RotateNext();
            yield return null;
        }
    }
}
