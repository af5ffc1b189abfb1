/*
 * Answers geometry questions about weapon footprints and path pipes from tables written for the
 * unrotated position. Weapon queries look a shape up in Templates and turn its cells on request.
 * Pipe queries that start from a board side first turn it back into the pipe's own frame, choose
 * there, and turn any resulting sides forward again. No method keeps state between calls, and a
 * shape without data yields zero, false or an empty list.
 */
namespace Orvo.Game.Energy;

/// Footprints of weapon and chip shapes, and which sides each path pipe opens and joins.
public static class EnergyShapeLibrary
{
    /// <summary>
    /// These must stay constants, because the switch arms below use them as patterns.
    /// </summary>
    const EnergySide L = EnergySide.Left;
    const EnergySide D = EnergySide.Down;
    const EnergySide R = EnergySide.Right;
    const EnergySide U = EnergySide.Up;

    /// <summary>
    /// Each pair is a row, then a column: L4 fills rows 0 to 2 of column 0 plus row 0, column 1.
    /// </summary>
    static readonly Dictionary<EnergyWeaponShape, WeaponTemplate> Templates = new()
    {
        [EnergyWeaponShape.Single1] = new WeaponTemplate((0, 0)),
        [EnergyWeaponShape.Domino2] = new WeaponTemplate((0, 0), (0, 1)),
        [EnergyWeaponShape.LTriomino3] = new WeaponTemplate((0, 0), (1, 0), (0, 1)),
        [EnergyWeaponShape.Square4] = new WeaponTemplate((0, 0), (0, 1), (1, 0), (1, 1)),
        [EnergyWeaponShape.L4] = new WeaponTemplate((0, 0), (1, 0), (2, 0), (0, 1)),
        [EnergyWeaponShape.Z4] = new WeaponTemplate((0, 0), (0, 1), (1, 1), (1, 2)),
        [EnergyWeaponShape.I4] = new WeaponTemplate((0, 0), (0, 1), (0, 2), (0, 3)),
    };

    public static int GetWeaponCellCount(EnergyWeaponShape shape) =>
        Templates.TryGetValue(shape, out var template) ? template.CellOffsets.Length : 0;

    /// <summary>
    /// Hands out the template's own array, not a copy: a caller that writes to it changes the shape
    /// for every later query.
    /// </summary>
    public static bool TryGetWeaponCells(EnergyWeaponShape shape, out EnergyCellOffset[]? cells)
    {
        cells = null;
        if (!Templates.TryGetValue(shape, out var template) || template.CellOffsets.Length == 0)
            return false;
        cells = template.CellOffsets;
        return true;
    }

    /// <summary>
    /// Refills the caller's list, so one list can serve many calls. It is cleared before the
    /// look-up, so an unknown shape leaves it empty rather than holding the previous shape's cells.
    /// </summary>
    public static void GetRotatedWeaponCells(EnergyWeaponShape shape, int quarterTurnsCW, List<EnergyCellOffset>? output)
    {
        if (output == null)
            return;
        output.Clear();
        if (!Templates.TryGetValue(shape, out var template))
            return;
        foreach (var offset in template.CellOffsets)
            output.Add(EnergyDirectionUtil.RotateOffset(offset, quarterTurnsCW));
    }

    static EnergySide[] LocalOpenSides(EnergyPipeShape shape) => shape switch
    {
        EnergyPipeShape.Straight => [L, R],
        EnergyPipeShape.Corner => [L, D],
        EnergyPipeShape.Tee => [L, U, R],
        EnergyPipeShape.Cross or EnergyPipeShape.ElbowCross or EnergyPipeShape.Crossover => [L, U, R, D],
        _ => [],
    };

    public static void GetPipeExits(EnergyPipeShape shape, int quarterTurnsCW, List<EnergySide> output)
    {
        output.Clear();
        foreach (var side in LocalOpenSides(shape))
            output.Add(EnergyDirectionUtil.Rotate(side, quarterTurnsCW));
    }

    /// <summary>
    /// Lists the board sides by which energy that came in at inSide can leave. An unrotated Corner
    /// entered from the left gives only down; entered from the right, which is closed, it gives
    /// nothing.
    /// </summary>
    public static void GetPipeForwardExits(EnergyPipeShape shape, int quarterTurnsCW, EnergySide inSide, List<EnergySide> output)
    {
        output.Clear();
        // Adding the turns undoes Rotate, and the mask wraps the sum into 0 to 3: side 3 with 2
        // turns gives 5, which becomes 1.
        var localIn = (EnergySide)(((int)inSide + quarterTurnsCW) & 3);
        foreach (var side in LocalForwardExits(shape, localIn))
            output.Add(EnergyDirectionUtil.Rotate(side, quarterTurnsCW));
    }

    // Tee and Cross do not test the in-side against their open sides: the solver only asks for open ones.
    static IEnumerable<EnergySide> LocalForwardExits(EnergyPipeShape shape, EnergySide localIn) => shape switch
    {
        EnergyPipeShape.Straight => localIn switch { L => [R], R => [L], _ => [] },
        EnergyPipeShape.Corner => localIn switch { L => [D], D => [L], _ => [] },
        EnergyPipeShape.Tee => new[] { L, U, R }.Where(s => s != localIn),
        EnergyPipeShape.Cross => new[] { L, U, R, D }.Where(s => s != localIn),
        EnergyPipeShape.ElbowCross => localIn switch { L => [D], D => [L], R => [U], _ => [R] },
        EnergyPipeShape.Crossover => [EnergyDirectionUtil.Opposite(localIn)],
        _ => [],
    };

    public static bool IsDualLanePipe(EnergyPipeShape shape) =>
        shape is EnergyPipeShape.ElbowCross or EnergyPipeShape.Crossover;

    /// <summary>
    /// Tells which of a dual-lane pipe's two separate paths touches a board side. Lanes are
    /// numbered in the pipe's own frame, so a Crossover's lane 0 runs left to right unrotated and
    /// up and down after one quarter turn. Other shapes give false and lane -1.
    /// </summary>
    public static bool TryGetPipeLaneIndex(EnergyPipeShape shape, int quarterTurnsCW, EnergySide side, out int lane)
    {
        var local = (EnergySide)(((int)side + quarterTurnsCW) & 3);
        lane = shape switch
        {
            EnergyPipeShape.ElbowCross => local is L or D ? 0 : 1,
            EnergyPipeShape.Crossover => local is L or R ? 0 : 1,
            _ => -1,
        };
        return lane >= 0;
    }

    /// The cells of one shape in its drawn position, the origin cell first.
    public sealed class WeaponTemplate
    {
        public readonly EnergyCellOffset[] CellOffsets;

        public WeaponTemplate(params (int Row, int Col)[] cells)
        {
            CellOffsets = cells.Select(c => new EnergyCellOffset(c.Row, c.Col)).ToArray();
        }
    }
}
