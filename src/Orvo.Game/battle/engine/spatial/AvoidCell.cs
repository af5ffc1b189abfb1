namespace Orvo.Game.Battle.Engine.Spatial;

/// A cell of an <see cref="AvoidGridSystem"/> by row (from the bottom) and column (from the left);
/// <see cref="None"/> is no cell.
public readonly record struct AvoidCell(int Row, int Col)
{
    public static readonly AvoidCell None = new(-1, -1);
}
