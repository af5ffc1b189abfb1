/*
 * Adapts the grid to IEnergyPuzzleGrid, whose members are implemented explicitly and so are
 * reached only through the interface. A committed layout raises the grid's OnDropBlock, which is
 * passed on without its cell to the energy listeners. They can then read pieces with TryGetPiece
 * and send the solved state back through the two Apply methods.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

// The grid as the energy board reads it: the pieces on its cells, and the looks it shows once a flow is solved.
public sealed partial class PuzzleGrid : IEnergyPuzzleGrid
{
    [NonSerialized] Action? _onEnergyLayoutChanged;

    int IEnergyPuzzleGrid.Rows => _row;

    int IEnergyPuzzleGrid.Columns => _column;

    event Action? IEnergyPuzzleGrid.OnDropBlock
    {
        add
        {
            // The grid's own event is hooked for the first listener only and released with the
            // last. With two listeners there is still one hook, so a drop calls each once.
            if (_onEnergyLayoutChanged is null)
                OnDropBlock += RaiseEnergyLayoutChanged;
            _onEnergyLayoutChanged += value;
        }
        remove
        {
            _onEnergyLayoutChanged -= value;
            if (_onEnergyLayoutChanged is null)
                OnDropBlock -= RaiseEnergyLayoutChanged;
        }
    }

    void RaiseEnergyLayoutChanged(Block? cell) => _onEnergyLayoutChanged?.Invoke();

    bool IEnergyPuzzleGrid.TryGetPiece(int row, int col, out EnergyGridPiece piece)
    {
        // A cell outside the grid, an empty cell and a piece without data all give false.
        if (GetBlock(row, col)?.BlockUnit is { Data: { } data } unit)
        {
            piece = new EnergyGridPiece(data.Type, unit.Direction, unit.IsLock, unit is BlockPathPipeDualLane);
            return true;
        }
        piece = default;
        return false;
    }

    void IEnergyPuzzleGrid.ApplyEnergyState(int row, int col, bool isOn, EnergyElementType element)
    {
        // Other kinds of piece, and cells with none, are passed over silently.
        switch (GetBlock(row, col)?.BlockUnit)
        {
            case BlockPathPipe pipe:
                pipe.ApplyEnergyState(isOn, element);
                break;
            case BlockPathPipeDualLane dual:
                dual.ApplyEnergyState(isOn, element);
                break;
        }
    }

    void IEnergyPuzzleGrid.ApplyEnergyStateDual(int row, int col, EnergyElementType lane0Element, EnergyElementType lane1Element)
    {
        if (GetBlock(row, col)?.BlockUnit is BlockPathPipeDualLane dual)
            dual.ApplyEnergyStateDual(lane0Element, lane1Element);
    }
}
