/*
 * Tracks one drag at a time in the grid's shared selection record. Selecting turns the pointer
 * position into a cell and stores that cell with a verdict. Drop takes no position and acts on
 * what was stored, so it has to follow a Selecting call; it leaves the selection set until
 * ResetSelecting clears it. The hint methods scan placed pieces or cells with the VelkorUtils
 * rules and either light what matches, which HideDraggingEffect puts out again, or return an
 * answer.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

// The drag selection of pipe pieces: which cell a dragged piece hovers, whether it may land there, and the
// commit of a drop (place, merge or swap). Also the classic upgrade and connect hints, which never light on
// the live grid.
public sealed partial class PuzzleGrid
{
    /// Follows a dragged piece: the hovered cell (the nearest edge cell off the grid) turns green or red.
    public void Selecting(float x, float y, BlockUnit dragged)
    {
        var (row, col) = GetClosestCell(x, y);
        var cell = GetBlock(row, col);
        // While the hovered cell stays the same, the stored verdict and previews stand; they are
        // worked out again only on a change of cell.
        if (cell is null || ReferenceEquals(cell, _selectingBlockData.CurrentBlock))
            return;
        _selectingBlockData.CurrentBlock?.RemoveSelectedEffect();
        _selectingBlockData.MergePreviewBlockUnit = null;
        _selectingBlockData.CurrentBlock = cell;
        // Undoes the previous hover: the piece leaves the cell it was set on and gets its own star
        // back (1 without data) before the new cell is judged.
        dragged.SetBlock(null);
        dragged.SetupStar(dragged.Data?.Star ?? 1);
        bool allowed;
        if (IsRefusedByBoard(cell))
        {
            allowed = false;
        }
        else if (cell.BlockUnit is not { } occupant)
        {
            allowed = true;
            // A free cell takes the piece during the hover already, so Drop may find it in place.
            dragged.SetBlock(cell);
        }
        else if (occupant.IsCanMerge(dragged))
        {
            allowed = true;
            dragged.MergePreview(occupant);
            _selectingBlockData.MergePreviewBlockUnit = occupant;
        }
        else
        {
            // An occupant that cannot merge can only swap, so it must be unlocked and the dragged
            // piece must have an earlier cell to give in exchange.
            allowed = !occupant.IsLock && dragged.BeforeDraggingBlock.IsPresent();
        }
        _selectingBlockData.IsCanDrop = allowed;
        cell.SetCanDrop(allowed);
    }

    /// One rule for the grid and the energy board: a pipe may not land where a placed energy weapon or chip
    /// stands, since the board would drop it; nor on a tutorial-locked cell.
    bool IsRefusedByBoard(Block cell)
    {
        if (cell.TutorialLock)
            return true;
        var driver = BattleDriver.Instance;
        return driver is { IsEnergyPuzzleV2Active: true } && driver.IsEnergyPuzzleV2CellBlocked(cell.Index.Row, cell.Index.Col);
    }

    /// Commits the release of a dragged piece; raises <see cref="OnDropBlock"/> with the cell when it lands.
    public bool Drop(BlockUnit dragged)
    {
        var cell = _selectingBlockData.CurrentBlock;
        if (cell is null || !_selectingBlockData.IsCanDrop)
            return false;
        // When Selecting has already set the piece on this cell, only the event is left to raise.
        if (!ReferenceEquals(dragged.Block, cell))
        {
            if (cell.BlockUnit is { } occupant)
            {
                if (occupant.IsLock)
                    return false;
                // Merge both decides and acts: on true the dragged piece is used up and deleted,
                // on false the two pieces swap cells.
                if (occupant.Merge(dragged))
                {
                    cell.BlockUnit?.SceneObject.SetActive(true);
                    dragged.Delete();
                }
                else
                {
                    var origin = dragged.BeforeDraggingBlock;
                    if (!origin.IsPresent())
                        return false;
                    // Both pieces let go of their cells before either takes its new one, so
                    // neither cell is asked to hold two.
                    occupant.SetBlock(null);
                    dragged.SetBlock(null);
                    occupant.SetBlock(origin);
                    dragged.SetBlock(cell);
                }
            }
            else if (IsRefusedByBoard(cell))
            {
                // The stored verdict dates from when the cell was entered, so a lock or a weapon
                // that arrived since then still refuses the piece.
                return false;
            }
            else
            {
                dragged.SetBlock(cell);
            }
        }
        OnDropBlock?.Invoke(cell);
        return true;
    }

    /// <summary>
    /// Afterwards Drop returns false until the next Selecting, which then judges even the same cell
    /// afresh.
    /// </summary>
    public void ResetSelecting()
    {
        _selectingBlockData.CurrentBlock?.RemoveSelectedEffect();
        _selectingBlockData.CurrentBlock = null;
        _selectingBlockData.IsCanDrop = false;
    }

    public void HideDraggingEffect()
    {
        foreach (var cell in _blocks)
            cell?.ShowCanConnect(false);
        foreach (var unit in PlacedPieces())
            unit.HideCanUpgrade();
    }

    public void ShowCanUpgrade(BlockUnit dragged)
    {
        if (dragged.IsLock || dragged.Data is not { } data)
            return;
        foreach (var unit in PlacedPieces())
        {
            // The dragged piece can itself stand on a cell while it hovers, so it is left out by
            // reference.
            if (!ReferenceEquals(unit, dragged) && !unit.IsLock && unit.Data is { } d && VelkorUtils.IsCanMerge(d, data, unit.Direction, dragged.Direction))
                unit.ShowCanUpgrade(dragged);
        }
    }

    /// <summary>
    /// Here the caller gives the data and direction instead of a piece, so there is no piece to
    /// leave out.
    /// </summary>
    public void ShowCanUpgrade(BlockUnitData data, BlockDirection direction)
    {
        foreach (var unit in PlacedPieces())
        {
            if (!unit.IsLock && unit.Data is { } d && VelkorUtils.IsCanMerge(d, data, unit.Direction, direction))
                unit.ShowCanUpgrade(data, direction);
        }
    }

    public void ShowCanConnect(BlockUnit piece)
    {
        if (piece.Data is { } data)
            ShowConnectHints(data, piece.LstGates, firstOnly: false);
    }

    public void ShowCanConnect(UIBlockUnit view)
    {
        if (view.RandomData?.Data is { } data)
            ShowConnectHints(data, view.LstGates, firstOnly: false);
    }

    public void ShowUICanConnect(UIBlockUnit view)
    {
        if (view.RandomData?.Data is { } data)
            ShowConnectHints(data, view.LstGates, firstOnly: true);
    }

    /// <summary>
    /// For each gate, asks every cell which of its gates would connect and lights the neighbour
    /// each of those points to; a neighbour outside the grid is skipped.
    /// </summary>
    void ShowConnectHints(BlockUnitData data, IEnumerable<IBlockGate> gates, bool firstOnly)
    {
        foreach (var gate in gates)
        {
            for (int r = 0; r < _row; r++)
            {
                for (int c = 0; c < _column; c++)
                {
                    var found = VelkorUtils.GetLstCanConnectGate(data, gate.Direction, _blocks[r, c]);
                    foreach (var g in found)
                        _blocks[r, c].GetNeighborBlock(g.Direction)?.ShowCanConnect(true);
                    // Ends the scan for this gate only: the first matching cell, from row 0 and
                    // column 0, lights all its matches, then the next gate starts over.
                    if (firstOnly && found.Count > 0)
                        goto nextGate;
                }
            }
        nextGate:;
        }
    }

    /// Whether some unlocked placed piece merges with the offer by the classic rule.
    public bool IsCanUpgrade(BlockRandomData offer)
    {
        if (offer.Data is not { } data)
            return false;
        foreach (var unit in PlacedPieces())
        {
            if (!unit.IsLock && unit.Data is { } d && VelkorUtils.IsCanMerge(d, data, unit.Direction, offer.Direction))
                return true;
        }
        return false;
    }

    public bool IsCanConnect(BlockRandomData offer)
    {
        if (offer.Data is not { } data)
            return false;
        foreach (var exit in VelkorUtils.GetDefaultExitPoints(data.Type))
        {
            // The offer has no piece to ask for gates, so its sides are the kind's default exits
            // turned by the offer's direction.
            var side = VelkorUtils.RotateDirection(exit, offer.Direction);
            foreach (var cell in _blocks)
            {
                foreach (var gate in VelkorUtils.GetLstCanConnectGate(data, side, cell))
                {
                    // A match counts only if the cell it opens onto lies inside the grid; what
                    // stands there is not checked.
                    if (cell.GetNeighborBlock(gate.Direction) is not null)
                        return true;
                }
            }
        }
        return false;
    }

    /// 0: no classic path can take the view's offer; 2: one ends facing one of the view's gates; 1 otherwise.
    public int CheckCanConnectPathNode(UIBlockUnit view)
    {
        if (view.RandomData?.Data is not { } data)
            return 0;
        int best = 0;
        foreach (var cell in _blocks)
        {
            var nodes = VelkorUtils.GetLstCanConnectPathNode(data, cell);
            if (nodes.Count == 0)
                continue;
            int result = 1;
            foreach (var node in nodes)
            {
                foreach (var gate in view.LstGates)
                {
                    if (node.ExitPoint == VelkorUtils.GetOppositeDirection(gate.Direction))
                        result = 2;
                }
            }
            // The best cell decides: cells scoring 1, 2 and 1 give 2, and cells without nodes
            // leave the result alone.
            best = Math.Max(best, result);
        }
        return best;
    }
}
