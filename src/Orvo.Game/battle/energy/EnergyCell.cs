namespace Orvo.Game.Battle.Energy;

/// A board cell; row 0 is the bottom row and rows count upward, column 0 is the left column.
public readonly record struct EnergyCell(int Row, int Col)
{
    public EnergyCellOffset ToOffset() => new(Row, Col);

    public static EnergyCell operator +(EnergyCell cell, EnergyCellOffset offset) => new(cell.Row + offset.Row, cell.Col + offset.Col);
}
