using System.Numerics;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The puzzle grid as the energy controller sees it: the grid owns the path pipes, the board mirrors them, and
/// the board's cells sit where the grid's cells sit.
public interface IEnergyPuzzleGrid
{
    int Rows { get; }

    int Columns { get; }

    /// World size of one cell.
    float BlockSize { get; }

    /// Raised whenever a piece drop or a layout change is committed on the grid.
    event Action? OnDropBlock;

    /// The piece lying on the cell; false for an empty cell or a cell outside the grid.
    bool TryGetPiece(int row, int col, out EnergyGridPiece piece);

    Vector3 GetCellCenterWorld(int row, int col);

    /// Shows the single-lane path pipe on the cell on or off in an element's look.
    void ApplyEnergyState(int row, int col, bool isOn, EnergyElementType element);

    /// Shows each lane of the two-lane path pipe on the cell in its element's look (None: unpowered).
    void ApplyEnergyStateDual(int row, int col, EnergyElementType lane0Element, EnergyElementType lane1Element);
}
