using System.Numerics;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

// Keeps the grid's pipe looks and the source views in step with the board, and maps board cells to the world:
// a board cell sits where the grid puts the grid cell of the same row and column.
public partial class EnergyPuzzleV2Controller
{
    /// Evaluates the flow and brings every view up to date; after every build and edit.
    internal void RefreshBoardVisuals()
    {
        if (_board.Rows <= 0 || _board.Cols <= 0)
        {
            HideWeaponViews();
            HideChipViews();
            ResetAllPathPipeVisuals();
            return;
        }
        EnergyFlowSolver.EvaluatePortFlow(_board);
        UpdateSourceViews();
        UpdateSourceCooldownVisuals();
        UpdateWeaponViews();
        UpdateChipViews();
        RefreshPipeViews();
    }

    /// Shows every path pipe of the grid in the energy of the board cell under it.
    internal void RefreshPipeViews() => ApplyPathPipeLooks(fromBoard: true);

    internal void ResetAllPathPipeVisuals() => ApplyPathPipeLooks(fromBoard: false);

    void ApplyPathPipeLooks(bool fromBoard)
    {
        var grid = _puzzleGrid;
        if (grid == null)
            return;
        for (int row = 0; row < grid.Rows; row++)
        {
            for (int col = 0; col < grid.Columns; col++)
            {
                if (!grid.TryGetPiece(row, col, out var piece) || !VelkorUtils.IsPathPipeType(piece.Type))
                    continue;
                var pipe = fromBoard ? _board.GetPipe(new EnergyCell(row, col)) : null;
                bool energized = false;
                var element = EnergyElementType.None;
                var lane0 = EnergyElementType.None;
                var lane1 = EnergyElementType.None;
                if (pipe is { HasPipe: true })
                {
                    energized = pipe.IsEnergized;
                    element = pipe.EnergizedElement;
                    if (EnergyShapeLibrary.IsDualLanePipe(pipe.Shape))
                    {
                        lane0 = pipe.LaneElement0;
                        lane1 = pipe.LaneElement1;
                    }
                }
                if (piece.IsDualLane)
                    grid.ApplyEnergyStateDual(row, col, lane0, lane1);
                else
                    grid.ApplyEnergyState(row, col, energized, element);
            }
        }
    }

    internal void EnsureSourceViews()
    {
        if (_sourcePrefab == null)
        {
            HideSourceViews();
            return;
        }
        for (int side = 0; side < 4; side++)
            _sourceViews[side] ??= _sourcePrefab((EnergySide)side);
    }

    /// One view per edge that has a source with an element, at that source's place along its edge.
    internal void UpdateSourceViews()
    {
        EnsureSourceViews();
        ApplySourceCooldownVisibility(_phase == EnergyPuzzlePhase.Battle);
        if (_sourcePrefab == null)
            return;
        Span<EnergyElementType> elements = stackalloc EnergyElementType[4];
        foreach (var source in _board.Sources)
        {
            int side = (int)source.EntrySide;
            // A later source on the same side wins.
            if (side is >= 0 and <= 3 && source.Element != EnergyElementType.None)
                elements[side] = source.Element;
        }
        GetVisualGridSize(out int rows, out int cols);
        for (int side = 0; side < 4; side++)
        {
            var view = _sourceViews[side];
            if (view == null)
                continue;
            if (elements[side] != EnergyElementType.None)
                view.Apply(elements[side], (EnergySide)side, GetSourceWorldPosition((EnergySide)side, rows, cols));
            else
                view.Hide();
        }
    }

    internal void UpdateSourceCooldownVisuals()
    {
        for (int side = 0; side < 4; side++)
        {
            var view = _sourceViews[side];
            if (view == null)
                continue;
            float progress = 0f;
            if (TryGetSourceBySide((EnergySide)side, out var source, out int index) && index < _sourcePulseTimers.Count)
                progress = Math.Clamp(_sourcePulseTimers[index] / GetPulseInterval(source!), 0f, 1f);
            view.SetCooldownProgress01(progress);
        }
    }

    internal void ApplySourceCooldownVisibility(bool visible)
    {
        foreach (var view in _sourceViews)
            view?.SetCooldownVisible(visible);
    }

    internal void HideSourceViews()
    {
        foreach (var view in _sourceViews)
            view?.Hide();
    }

    public float GetCellWorldSize() => Math.Max(0.01f, _puzzleGrid?.BlockSize ?? _cellSize);

    public Vector3 LogicalCellToWorld(int row, int col)
    {
        if (_puzzleGrid != null)
            return _puzzleGrid.GetCellCenterWorld(row, col);
        return GetGridOriginFallback() + new Vector3(_cellSize * col, _cellSize * row, 0f);
    }

    public Vector3 CellToWorld(EnergyCell cell) => LogicalCellToWorld(cell.Row, cell.Col);

    /// The grid's size, or the board's without a grid; each at least 1.
    public void GetVisualGridSize(out int rows, out int cols)
    {
        rows = Math.Max(1, _puzzleGrid?.Rows ?? _board.Rows);
        cols = Math.Max(1, _puzzleGrid?.Columns ?? _board.Cols);
    }

    public Vector3 GetGridOriginFallback()
    {
        if (_gridOrigin is { } origin)
            return origin;
        if (_map != null)
            return _map.PowerupCenterPosition;
        return IsDestroyed ? Vector3.Zero : Transform.Position;
    }

    public Vector3 GetWeaponSpawnPosition(EnergyWeaponRuntime? weapon) =>
        weapon == null ? GetGridOriginFallback() : AtFallbackDepth(CellToWorld(weapon.OriginCell));

    public Vector3 GetChipSpawnPosition(EnergyChipRuntime? chip) =>
        chip == null ? GetGridOriginFallback() : AtFallbackDepth(CellToWorld(chip.OriginCell));

    Vector3 AtFallbackDepth(Vector3 point) => point with { Z = GetGridOriginFallback().Z };

    /// The port's cell centre moved half a cell toward the port's side.
    public Vector3 GetWeaponPortWorldPosition(EnergyWeaponRuntime? weapon, int portIndex)
    {
        if (weapon == null || portIndex < 0 || portIndex >= weapon.Ports.Count)
            return GetGridOriginFallback();
        var port = weapon.Ports[portIndex];
        return GetPipeExitWorldPosition(port.WeaponCell, port.WeaponSide);
    }

    public Vector3 GetPipeExitWorldPosition(EnergyCell cell, EnergySide exitSide) =>
        LogicalCellToWorld(cell.Row, cell.Col) + TowardSide(exitSide, 0.5f * GetCellWorldSize());

    // Rows grow along world y and columns along world x.
    static Vector3 TowardSide(EnergySide side, float distance)
    {
        var offset = EnergyDirectionUtil.ToOffset(side);
        return new Vector3(offset.Col * distance, offset.Row * distance, 0f);
    }

    public bool TryGetSourceBySide(EnergySide side, out EnergySourceRuntime? source, out int sourceIndex)
    {
        var sources = _board.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            if (sources[i].EntrySide == side)
            {
                source = sources[i];
                sourceIndex = i;
                return true;
            }
        }
        source = null;
        sourceIndex = -1;
        return false;
    }

    /// Where a side's source stands: beyond the edge cell of its entry, half a cell to the edge and then the
    /// authored distance in cells.
    public Vector3 GetSourceWorldPosition(EnergySide side, int rows, int cols)
    {
        int maxRow = Math.Max(1, rows) - 1;
        int maxCol = Math.Max(1, cols) - 1;
        int anchorRow = maxRow / 2;
        int anchorCol = maxCol / 2;
        if (TryGetSourceBySide(side, out var source, out _))
        {
            anchorRow = Math.Clamp(source!.EntryCell.Row, 0, maxRow);
            anchorCol = Math.Clamp(source.EntryCell.Col, 0, maxCol);
        }
        var edge = side switch
        {
            EnergySide.Left => new EnergyCell(anchorRow, 0),
            EnergySide.Down => new EnergyCell(0, anchorCol),
            EnergySide.Right => new EnergyCell(anchorRow, maxCol),
            _ => new EnergyCell(maxRow, anchorCol),
        };
        float size = GetCellWorldSize();
        float distance = 0.5f * size + size * Math.Max(0f, _sourceDistanceFromGridInCells);
        return CellToWorld(edge) + TowardSide(side, distance);
    }
}
