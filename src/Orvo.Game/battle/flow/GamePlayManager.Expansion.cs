/*
 * Sells larger grids during the prepare phase and carries the energy puzzle over to the new size.
 * CanExpandGrid and TryExpandGrid walk ExpandDirections from the same starting step, set by
 * _expandCount, so the check and the purchase apply the same size limits. A purchase takes the
 * gold first; RequestExpandPuzzleGridOutcome then captures the puzzle, grows the grid, refreshes
 * map and cameras, and rebuilds the puzzle from the capture. Only a complete expansion raises the
 * count.
 */
using Orvo.Game.Battle.Grid;

namespace Orvo.Game.Battle.Flow;

// Buying grid expansions: alternately a row or a column at each end, up to 9 x 9, for 10 gold more each time.
public sealed partial class GamePlayManager
{
    public const int MaxGridSize = 9;

    /// Rows added, columns added, row offset, column offset.
    public static readonly IReadOnlyList<(int Rows, int Columns, int RowOffset, int ColumnOffset)> ExpandDirections =
    [
        (1, 0, 1, 0),
        (0, 1, 0, 0),
        (1, 0, 0, 0),
        (0, 1, 0, 1),
    ];

    /// <summary>
    /// Sets both the price and the starting step: at 5 the price is 60 and the walk starts at index
    /// 5 % 4 = 1, a column.
    /// </summary>
    [NonSerialized] int _expandCount;

    public int ExpandCount => _expandCount;

    public int ExpandGoldCost => 10 + 10 * _expandCount;

    bool CanEditGridSize => _state == GameState.Prepare && _puzzleGrid is not null && _energyPuzzleV2 is { IsRuntimeEnabled: true };

    public bool CanExpandGrid
    {
        get
        {
            if (!CanEditGridSize)
                return false;
            for (int i = 0; i < ExpandDirections.Count; i++)
            {
                // Looks past a side that is full: at 9 rows by 8 columns a row step fails the
                // test, but the column step after it still fits.
                var step = ExpandDirections[(i + _expandCount) % ExpandDirections.Count];
                if (_puzzleGrid!.Row + step.Rows <= MaxGridSize && _puzzleGrid.Column + step.Columns <= MaxGridSize)
                    return true;
            }
            return false;
        }
    }

    public bool TryExpandGrid()
    {
        if (!CanEditGridSize)
            return false;
        // Kept in a local so that a refund returns exactly what was paid.
        int price = ExpandGoldCost;
        if (!SubGold(price))
            return false;
        for (int i = 0; i < ExpandDirections.Count; i++)
        {
            var step = ExpandDirections[(i + _expandCount) % ExpandDirections.Count];
            int rows = _puzzleGrid!.Row + step.Rows, columns = _puzzleGrid.Column + step.Columns;
            if (rows > MaxGridSize || columns > MaxGridSize)
                continue;
            var outcome = RequestExpandPuzzleGridOutcome(rows, columns, step.RowOffset, step.ColumnOffset);
            if (outcome == ExpandOutcome.Done)
            {
                _expandCount++;
                return true;
            }
            // Once the grid has grown, trying another step would grow it again for the same payment.
            if (outcome == ExpandOutcome.GrownButFailed)
                break;
        }
        AddGold(price);
        return false;
    }

    enum ExpandOutcome
    {
        Refused,
        GrownButFailed,
        Done,
    }

    /// <summary>
    /// Takes no gold, checks no battle phase and leaves _expandCount alone. False can also mean
    /// that the grid grew but the puzzle was not rebuilt.
    /// </summary>
    public bool RequestExpandPuzzleGrid(int targetRows, int targetColumns, int rowOffset, int colOffset) =>
        RequestExpandPuzzleGridOutcome(targetRows, targetColumns, rowOffset, colOffset) == ExpandOutcome.Done;

    ExpandOutcome RequestExpandPuzzleGridOutcome(int targetRows, int targetColumns, int rowOffset, int colOffset)
    {
        if (_puzzleGrid is not { } grid || _energyPuzzleV2 is not { } energy)
            return ExpandOutcome.Refused;
        if (targetRows > MaxGridSize || targetColumns > MaxGridSize)
        {
            Log.Warning(string.Format("[GridExpand] Target exceeds max size {0}x{1}. target={2}x{3}", MaxGridSize, MaxGridSize, targetRows, targetColumns));
            return ExpandOutcome.Refused;
        }
        if (targetRows < grid.Row || targetColumns < grid.Column)
            return ExpandOutcome.Refused;
        // Must come before ExpandTo, while the grid still has its old size; a failed capture then
        // returns with the grid not yet grown.
        if (!energy.TryCaptureExpansionSnapshot(targetRows, targetColumns, rowOffset, colOffset, out var snapshot))
            return ExpandOutcome.Refused;
        if (!grid.ExpandTo(targetRows, targetColumns, rowOffset, colOffset))
            return ExpandOutcome.Refused;
        ApplyPuzzleGridLayoutIfAvailable(targetRows, targetColumns);
        grid.RefreshStateLayout(_state, animate: false);
        if (_map is not null)
        {
            _map.RefreshLayoutRuntime(repositionMainCharacter: true);
            _map.ResetAvoidGridSystem();
        }
        grid.RefreshCameraSize();
        FitCameras();
        if (!energy.ApplyExpansionSnapshot(snapshot))
        {
            Log.Warning(string.Format("[GridExpand] Failed to rebuild runtime after expanding to {0}x{1}.", targetRows, targetColumns));
            return ExpandOutcome.GrownButFailed;
        }
        PlaceEnemySpawner();
        return ExpandOutcome.Done;
    }
}
