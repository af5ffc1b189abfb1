using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// Sides run counter-clockwise (Left, Down, Right, Up), so a clockwise quarter turn subtracts one.
public static class EnergyDirectionUtil
{
    public static EnergyCellOffset ToOffset(EnergySide side) => side switch
    {
        EnergySide.Left => new EnergyCellOffset(0, -1),
        EnergySide.Down => new EnergyCellOffset(-1, 0),
        EnergySide.Right => new EnergyCellOffset(0, 1),
        EnergySide.Up => new EnergyCellOffset(1, 0),
        _ => default,
    };

    public static EnergySide Opposite(EnergySide side) => (EnergySide)(((int)side & 3) ^ 2);

    public static int NormalizeQuarterTurns(int quarterTurnsCW) => quarterTurnsCW & 3;

    /// The board side a piece's own side faces once the piece is turned clockwise.
    public static EnergySide Rotate(EnergySide side, int quarterTurnsCW) => (EnergySide)(((int)side - quarterTurnsCW) & 3);

    public static EnergyCellOffset RotateOffset(EnergyCellOffset offset, int quarterTurnsCW) => (quarterTurnsCW & 3) switch
    {
        0 => offset,
        1 => new EnergyCellOffset(-offset.Col, offset.Row),
        2 => new EnergyCellOffset(-offset.Row, -offset.Col),
        _ => new EnergyCellOffset(offset.Col, -offset.Row),
    };
}
