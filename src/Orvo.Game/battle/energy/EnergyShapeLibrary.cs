/*
 * Answers geometry questions for the energy board from fixed tables, which describe each shape
 * unturned. Footprint queries look up a template and, on request, turn each offset by quarter
 * turns. Pipe queries that take a world side first turn it back into the pipe's unturned frame,
 * and resulting exits are rotated out again. Forward exits are worked out once, when the type is
 * initialized, by running the list-filling method over every shape, turn and in-side; later
 * lookups only index that result. Lane numbers and forward exits describe the same side pairs, so
 * the two must change together.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// Footprints of weapon and chip shapes, and which sides each path pipe opens and joins.
public static class EnergyShapeLibrary
{
    const EnergySide L = EnergySide.Left;
    const EnergySide D = EnergySide.Down;
    const EnergySide R = EnergySide.Right;
    const EnergySide U = EnergySide.Up;

    /// <summary>
    /// Offsets are (row, column) from the origin cell: L4 fills rows 0 to 2 of column 0, plus
    /// column 1 of row 0. A shape without an entry counts as having no cells.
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
    /// Hands out the template's own array, not a copy, so a caller that writes to it changes the
    /// shape for everyone. On false, cells is null.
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
    /// Replaces the list's contents and keeps template order, so entry i is still template cell i
    /// after turning. An unknown shape leaves the list empty.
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

    /// The smallest and largest row and column among <paramref name="cells"/>; views call it every frame they
    /// redraw, so it takes a span and enumerates nothing on the heap.
    public static void GetBounds(ReadOnlySpan<EnergyCellOffset> cells, out int minRow, out int maxRow, out int minCol, out int maxCol)
    {
        // An empty span leaves each minimum above its maximum, so extents computed from it mean
        // nothing. L4 unturned gives rows 0 to 2 and columns 0 to 1.
        minRow = minCol = int.MaxValue;
        maxRow = maxCol = int.MinValue;
        foreach (var c in cells)
        {
            minRow = Math.Min(minRow, c.Row);
            maxRow = Math.Max(maxRow, c.Row);
            minCol = Math.Min(minCol, c.Col);
            maxCol = Math.Max(maxCol, c.Col);
        }
    }

    /// <summary>
    /// Static fields initialize in textual order, and building the forward exit table reads these
    /// arrays, so they must stay declared above it.
    /// </summary>
    static readonly EnergySide[] NoSides = [];
    static readonly EnergySide[] StraightSides = [L, R];
    static readonly EnergySide[] CornerSides = [L, D];
    static readonly EnergySide[] TeeSides = [L, U, R];
    static readonly EnergySide[] AllSides = [L, U, R, D];
    static readonly EnergySide[] OnlyL = [L];
    static readonly EnergySide[] OnlyD = [D];
    static readonly EnergySide[] OnlyR = [R];
    static readonly EnergySide[] OnlyU = [U];

    // The solver asks for exits at every state it visits, so the tables are shared arrays, never built per call.
    static EnergySide[] LocalOpenSides(EnergyPipeShape shape) => shape switch
    {
        EnergyPipeShape.Straight => StraightSides,
        EnergyPipeShape.Corner => CornerSides,
        EnergyPipeShape.Tee => TeeSides,
        EnergyPipeShape.Cross or EnergyPipeShape.ElbowCross or EnergyPipeShape.Crossover => AllSides,
        _ => NoSides,
    };

    /// <summary>
    /// Lists open sides whatever the entry side. A Tee opens left, up and right; one clockwise turn
    /// makes that up, right and down.
    /// </summary>
    public static void GetPipeExits(EnergyPipeShape shape, int quarterTurnsCW, List<EnergySide> output)
    {
        output.Clear();
        foreach (var side in LocalOpenSides(shape))
            output.Add(EnergyDirectionUtil.Rotate(side, quarterTurnsCW));
    }

    public static void GetPipeForwardExits(EnergyPipeShape shape, int quarterTurnsCW, EnergySide inSide, List<EnergySide> output)
    {
        output.Clear();
        // Adding the turns undoes the rotation because a clockwise turn lowers a side's number by
        // one, modulo 4. A Corner turned once opens up and left: entering by up is local left,
        // which exits local down, rotated out as left.
        var localIn = (EnergySide)(((int)inSide + quarterTurnsCW) & 3);
        // Tee and Cross do not test the in-side against their open sides: the solver only asks for open ones.
        bool skipInSide = shape is EnergyPipeShape.Tee or EnergyPipeShape.Cross;
        foreach (var side in LocalForwardExits(shape, localIn))
        {
            // Tee and Cross list all their open sides, so the entry side is dropped here to keep
            // energy from flowing straight back. The other shapes' entries already leave it out.
            if (!skipInSide || side != localIn)
                output.Add(EnergyDirectionUtil.Rotate(side, quarterTurnsCW));
        }
    }

    // Forward exits of every shape, turn and in-side, indexed [shape][turns][in-side], for the solver's inner loop.
    static readonly EnergySide[][][][] ForwardExitTable = BuildForwardExitTable();

    static EnergySide[][][][] BuildForwardExitTable()
    {
        var output = new List<EnergySide>(4);
        var shapes = Enum.GetValues<EnergyPipeShape>();
        // Sized by the largest shape value rather than the number of shapes, because the value
        // itself is the index.
        var table = new EnergySide[shapes.Max(s => (int)s) + 1][][][];
        foreach (var shape in shapes)
        {
            var byTurns = table[(int)shape] = new EnergySide[4][][];
            for (int turns = 0; turns < 4; turns++)
            {
                var byInSide = byTurns[turns] = new EnergySide[4][];
                for (int inSide = 0; inSide < 4; inSide++)
                {
                    GetPipeForwardExits(shape, turns, (EnergySide)inSide, output);
                    // Copied because the next call clears and refills the same list.
                    byInSide[inSide] = [.. output];
                }
            }
        }
        return table;
    }

    static readonly EnergySide[][] NoExits = [NoSides, NoSides, NoSides, NoSides];

    /// The exits of <see cref="GetPipeForwardExits"/> for each in-side, as shared arrays the caller must not change.
    internal static EnergySide[][] GetPipeForwardExitTable(EnergyPipeShape shape, int quarterTurnsCW)
    {
        int index = (int)shape;
        // Masking wraps turns into 0 to 3, so 5 reads as 1 and -1 as 3. A shape value outside the
        // table gets no exits.
        return index >= 0 && index < ForwardExitTable.Length ? ForwardExitTable[index][quarterTurnsCW & 3] : NoExits;
    }

    /// <summary>
    /// Straight and Corner give nothing for a closed side. In ElbowCross and Crossover every side
    /// is open, and the default arm stands for up.
    /// </summary>
    static EnergySide[] LocalForwardExits(EnergyPipeShape shape, EnergySide localIn) => shape switch
    {
        EnergyPipeShape.Straight => localIn switch { L => OnlyR, R => OnlyL, _ => NoSides },
        EnergyPipeShape.Corner => localIn switch { L => OnlyD, D => OnlyL, _ => NoSides },
        EnergyPipeShape.Tee => TeeSides,
        EnergyPipeShape.Cross => AllSides,
        EnergyPipeShape.ElbowCross => localIn switch { L => OnlyD, D => OnlyL, R => OnlyU, _ => OnlyR },
        EnergyPipeShape.Crossover => localIn switch { L => OnlyR, R => OnlyL, D => OnlyU, _ => OnlyD },
        _ => NoSides,
    };

    public static bool IsDualLanePipe(EnergyPipeShape shape) =>
        shape is EnergyPipeShape.ElbowCross or EnergyPipeShape.Crossover;

    /// <summary>
    /// Both ends of a lane give the same index at any turn: an ElbowCross turned once has up and
    /// left on lane 0, right and down on lane 1. Other shapes give -1 and false.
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
