/*
 * Pins the geometry of the energy puzzle as tables: which sides a pipe opens and where energy
 * leaves it, which cells a weapon covers when turned, and how sides and ids are worked out.
 * Rotations count clockwise quarter turns, and offsets are row then column with rows growing
 * upward. Most checks compare whole sequences, so the order in which sides and cells are listed is
 * part of what is tested. The library methods fill a list passed in by the caller.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class EnergyShapeTests
{
    /// <summary>
    /// Turns the one-letter codes of the tables below into sides.
    /// </summary>
    static readonly Dictionary<char, EnergySide> Sides = new() { ['L'] = EnergySide.Left, ['D'] = EnergySide.Down, ['R'] = EnergySide.Right, ['U'] = EnergySide.Up };

    // Board-side forward exits by shape and rotation: "L:UR" reads energy entering Left leaves Up, then Right.
    public static TheoryData<EnergyPipeShape, int, string> ForwardExits()
    {
        // Exits follow the shape's unturned side list, turned with the pipe, minus the side of
        // entry. A cross starts as Left, Up, Right, Down; one turn makes that Up, Right, Down,
        // Left, so entering Left gives URD and entering Down gives URL. That is why the four cross
        // rows differ although all sides are open. The order matters to the flow search, which
        // follows exits as they are listed.
        var data = new TheoryData<EnergyPipeShape, int, string>();
        void Add(EnergyPipeShape shape, int[] rotations, string table)
        {
            foreach (int r in rotations)
                data.Add(shape, r, table);
        }
        // A side with nothing after the colon is closed: energy arriving there has no way out. A
        // straight pipe looks the same after a half turn, so two rotations share a row.
        Add(EnergyPipeShape.Straight, [0, 2], "L:R R:L D: U:");
        Add(EnergyPipeShape.Straight, [1, 3], "D:U U:D L: R:");
        Add(EnergyPipeShape.Corner, [0], "L:D D:L R: U:");
        Add(EnergyPipeShape.Corner, [1], "L:U U:L D: R:");
        Add(EnergyPipeShape.Corner, [2], "R:U U:R L: D:");
        Add(EnergyPipeShape.Corner, [3], "D:R R:D L: U:");
        Add(EnergyPipeShape.Tee, [0], "L:UR R:LU U:LR");
        Add(EnergyPipeShape.Tee, [1], "D:UR R:UD U:RD");
        Add(EnergyPipeShape.Tee, [2], "L:RD D:RL R:DL");
        Add(EnergyPipeShape.Tee, [3], "L:DU D:LU U:DL");
        Add(EnergyPipeShape.Cross, [0], "L:URD D:LUR R:LUD U:LRD");
        Add(EnergyPipeShape.Cross, [1], "L:URD D:URL R:UDL U:RDL");
        Add(EnergyPipeShape.Cross, [2], "L:RDU D:RLU R:DLU U:RDL");
        Add(EnergyPipeShape.Cross, [3], "L:DUR D:LUR R:DLU U:DLR");
        // The two-lane shapes give one exit per side: an elbow cross joins neighbouring sides in
        // pairs, a crossover joins opposite ones.
        Add(EnergyPipeShape.ElbowCross, [0, 2], "L:D D:L R:U U:R");
        Add(EnergyPipeShape.ElbowCross, [1, 3], "L:U U:L D:R R:D");
        Add(EnergyPipeShape.Crossover, [0, 1, 2, 3], "L:R R:L D:U U:D");
        return data;
    }

    [Theory]
    [MemberData(nameof(ForwardExits))]
    public void Energy_leaves_each_pipe_through_the_tabled_sides(EnergyPipeShape shape, int rotation, string table)
    {
        // The same list goes through every entry of a row, so the call must clear it first. For
        // "L:R R:L D:" the third call has to leave it empty.
        var output = new List<EnergySide>();
        foreach (string entry in table.Split(' '))
        {
            EnergyShapeLibrary.GetPipeForwardExits(shape, rotation, Sides[entry[0]], output);
            // The entry side is the first character and the exits start after the colon, at index
            // 2.
            Assert.Equal(entry[2..].Select(c => Sides[c]), output);
        }
    }

    /// <summary>
    /// The unturned list is turned side by side and not sorted again. A corner starts as Left,
    /// Down; three turns make Left into Down and Down into Right, hence DR.
    /// </summary>
    [Theory]
    [InlineData(EnergyPipeShape.Straight, 1, "UD")]
    [InlineData(EnergyPipeShape.Corner, 3, "DR")]
    [InlineData(EnergyPipeShape.Tee, 2, "RDL")]
    [InlineData(EnergyPipeShape.Cross, 1, "URDL")]
    [InlineData(EnergyPipeShape.None, 0, "")]
    public void Open_sides_turn_clockwise(EnergyPipeShape shape, int rotation, string sides)
    {
        var output = new List<EnergySide>();
        EnergyShapeLibrary.GetPipeExits(shape, rotation, output);
        Assert.Equal(sides.Select(c => Sides[c]), output);
    }

    /// <summary>
    /// One clockwise turn maps an offset (row, col) to (-col, row). For Z4, (0,1) becomes (-1,0),
    /// (1,1) becomes (-1,1) and (1,2) becomes (-2,1). The origin cell stays first and the others
    /// keep their order. A rotation of -1 counts as 3, so the last two rows expect the same cells.
    /// </summary>
    [Theory]
    [InlineData(EnergyWeaponShape.Single1, 1, "0,0")]
    [InlineData(EnergyWeaponShape.Domino2, 0, "0,0 0,1")]
    [InlineData(EnergyWeaponShape.Domino2, 1, "0,0 -1,0")]
    [InlineData(EnergyWeaponShape.Domino2, 2, "0,0 0,-1")]
    [InlineData(EnergyWeaponShape.Domino2, 3, "0,0 1,0")]
    [InlineData(EnergyWeaponShape.LTriomino3, 0, "0,0 1,0 0,1")]
    [InlineData(EnergyWeaponShape.LTriomino3, 1, "0,0 0,1 -1,0")]
    [InlineData(EnergyWeaponShape.Square4, 2, "0,0 0,-1 -1,0 -1,-1")]
    [InlineData(EnergyWeaponShape.L4, 1, "0,0 0,1 0,2 -1,0")]
    [InlineData(EnergyWeaponShape.L4, 2, "0,0 -1,0 -2,0 0,-1")]
    [InlineData(EnergyWeaponShape.L4, 3, "0,0 0,-1 0,-2 1,0")]
    [InlineData(EnergyWeaponShape.Z4, 0, "0,0 0,1 1,1 1,2")]
    [InlineData(EnergyWeaponShape.Z4, 1, "0,0 -1,0 -1,1 -2,1")]
    [InlineData(EnergyWeaponShape.I4, 3, "0,0 1,0 2,0 3,0")]
    [InlineData(EnergyWeaponShape.I4, -1, "0,0 1,0 2,0 3,0")]
    public void Footprints_swing_around_the_origin_cell(EnergyWeaponShape shape, int rotation, string cells)
    {
        var output = new List<EnergyCellOffset>();
        EnergyShapeLibrary.GetRotatedWeaponCells(shape, rotation, output);
        var expected = cells.Split(' ').Select(c => c.Split(',')).Select(p => new EnergyCellOffset(int.Parse(p[0]), int.Parse(p[1])));
        Assert.Equal(expected, output);
    }

    // The unturned footprints, origin cell first, as the shop's pieces are drawn.
    public static TheoryData<EnergyWeaponShape, EnergyShapeLibrary.WeaponTemplate?> Footprints() => new()
    {
        { EnergyWeaponShape.Single1, new((0, 0)) },
        { EnergyWeaponShape.Domino2, new((0, 0), (0, 1)) },
        { EnergyWeaponShape.LTriomino3, new((0, 0), (1, 0), (0, 1)) },
        { EnergyWeaponShape.Square4, new((0, 0), (0, 1), (1, 0), (1, 1)) },
        { EnergyWeaponShape.L4, new((0, 0), (1, 0), (2, 0), (0, 1)) },
        { EnergyWeaponShape.Z4, new((0, 0), (0, 1), (1, 1), (1, 2)) },
        { EnergyWeaponShape.I4, new((0, 0), (0, 1), (0, 2), (0, 3)) },
        { (EnergyWeaponShape)0, null },
        { (EnergyWeaponShape)8, null },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void Each_shape_has_its_unturned_footprint_and_an_unknown_shape_has_none(EnergyWeaponShape shape, EnergyShapeLibrary.WeaponTemplate? template)
    {
        // An unknown shape must fail in all three ways at once: a false result, null cells and a
        // count of 0. The null template in the table stands for that case.
        Assert.Equal(template is not null, EnergyShapeLibrary.TryGetWeaponCells(shape, out var cells));
        Assert.Equal(template?.CellOffsets, cells);
        Assert.Equal(template?.CellOffsets.Length ?? 0, EnergyShapeLibrary.GetWeaponCellCount(shape));
    }

    [Fact]
    public void Sides_turn_and_mirror()
    {
        Assert.Equal(EnergySide.Up, EnergyDirectionUtil.Rotate(EnergySide.Left, 1));
        Assert.Equal(EnergySide.Left, EnergyDirectionUtil.Rotate(EnergySide.Down, 1));
        // Three clockwise turns equal one turn back, so Up becomes Left.
        Assert.Equal(EnergySide.Left, EnergyDirectionUtil.Rotate(EnergySide.Up, 3));
        Assert.Equal(EnergySide.Up, EnergyDirectionUtil.Opposite(EnergySide.Down));
        Assert.Equal(3, EnergyDirectionUtil.NormalizeQuarterTurns(-1));
    }

    /// <summary>
    /// The lane is found from the side as it was before the turn. In an unturned crossover Left and
    /// Right are lane 0. After three turns Left comes from Up, which is lane 1, and Down comes from
    /// Left, which is lane 0. A pipe without lanes gives false and -1.
    /// </summary>
    [Theory]
    [InlineData(EnergyPipeShape.ElbowCross, 1, EnergySide.Up, 0)]
    [InlineData(EnergyPipeShape.ElbowCross, 1, EnergySide.Right, 1)]
    [InlineData(EnergyPipeShape.Crossover, 3, EnergySide.Left, 1)]
    [InlineData(EnergyPipeShape.Crossover, 3, EnergySide.Down, 0)]
    [InlineData(EnergyPipeShape.Straight, 0, EnergySide.Left, -1)]
    public void Dual_lane_pipes_name_the_lane_of_a_side(EnergyPipeShape shape, int rotation, EnergySide side, int lane)
    {
        Assert.Equal(lane >= 0, EnergyShapeLibrary.TryGetPipeLaneIndex(shape, rotation, side, out int found));
        Assert.Equal(lane, found);
    }

    [Fact]
    public void Weapon_ids_spell_shape_elements_and_a_clamped_variant()
    {
        // The port count of 1 drops the second element from the id, even though Water is passed.
        // The variant is held within 1 to 999: 0 becomes 1 and 1500 becomes 999.
        Assert.Equal("I4_Earth_1", EnergyWeaponIdUtil.BuildWeaponId(EnergyWeaponShape.I4, EnergyElementType.Earth, EnergyElementType.Water, 1, 0));
        Assert.Equal("Domino2_Fire_Water_999", EnergyWeaponIdUtil.BuildWeaponId(EnergyWeaponShape.Domino2, EnergyElementType.Fire, EnergyElementType.Water, 2, 1500));
        Assert.Equal("", EnergyWeaponIdUtil.BuildProjectileId(""));
        Assert.Equal("X_expl", EnergyWeaponIdUtil.BuildExplosionId("X"));
    }
}
