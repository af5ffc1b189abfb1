namespace Orvo.Game.Battle.Energy;

/// A step between cells: <see cref="Row"/> is added to a cell's row, <see cref="Col"/> to its column.
public readonly record struct EnergyCellOffset(int Row, int Col);
