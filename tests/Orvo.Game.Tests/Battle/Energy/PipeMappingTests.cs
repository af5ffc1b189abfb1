/*
 * Checks how the grid's pipe kinds and directions translate to the board's pipe shapes and quarter
 * turns. The grid and the board each have their own table of openings, so the main test compares
 * the exits from both for each listed kind in all four directions. It relies on IsSameExitSet,
 * whose own rules are tested last.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy;

public sealed class PipeMappingTests
{
    // Quarter turns for the grid directions Left, Down, Right, Up.
    [Theory]
    [InlineData(BlockUnitType.PathPipeStraight, EnergyPipeShape.Straight, new[] { 0, 1, 0, 1 })]
    [InlineData(BlockUnitType.PathPipeCorner, EnergyPipeShape.Corner, new[] { 0, 3, 2, 1 })]
    [InlineData(BlockUnitType.PathPipeTee, EnergyPipeShape.Tee, new[] { 0, 3, 2, 1 })]
    [InlineData(BlockUnitType.PathPipeCross, EnergyPipeShape.Cross, new[] { 0, 0, 0, 0 })]
    [InlineData(BlockUnitType.PathPipeCrossover, EnergyPipeShape.Crossover, new[] { 0, 0, 0, 0 })]
    [InlineData(BlockUnitType.PathPipeElbowCross, EnergyPipeShape.ElbowCross, new[] { 0, 1, 0, 1 })]
    public void A_grid_pipe_maps_to_the_board_shape_turned_to_open_the_same_sides(BlockUnitType kind, EnergyPipeShape shape, int[] turns)
    {
        Assert.True(EnergyPuzzleV2Controller.TryMapPathPipeShape(kind, out var mapped));
        Assert.Equal(shape, mapped);
        // The order must match the turn arrays: for a corner, Down is the second entry and takes 3
        // turns.
        var directions = new[] { BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up };
        Assert.Equal(turns, directions.Select(d => EnergyPuzzleV2Controller.ResolveQuarterTurns(shape, kind, d)));
        var exits = new List<EnergySide>();
        foreach (var direction in directions)
        {
            // The list is reused for the four directions, so GetPipeExits has to clear it first;
            // leftovers would make the sets differ in size.
            EnergyShapeLibrary.GetPipeExits(shape, EnergyPuzzleV2Controller.ResolveQuarterTurns(shape, kind, direction), exits);
            Assert.True(EnergyPuzzleV2Controller.IsSameExitSet(VelkorUtils.GetExitPointsByDirection(kind, direction), exits));
        }
    }

    /// <summary>
    /// A refused kind also sets the shape to None, so a caller never sees a leftover shape.
    /// </summary>
    [Theory]
    [InlineData(BlockUnitType.EnergyWeapon)]
    [InlineData(BlockUnitType.EnergyChip)]
    [InlineData(BlockUnitType.PipeStraightPlus)]
    public void Other_kinds_are_no_path_pipe(BlockUnitType kind)
    {
        Assert.False(EnergyPuzzleV2Controller.TryMapPathPipeShape(kind, out var shape));
        Assert.Equal(EnergyPipeShape.None, shape);
    }

    [Fact]
    public void Exit_sets_compare_as_sets_of_equal_size()
    {
        // Order does not matter, but size does: one Up does not equal two. Null differs from an
        // empty list, and a direction cast from 7 reads as Up.
        Assert.True(EnergyPuzzleV2Controller.IsSameExitSet([], []));
        Assert.True(EnergyPuzzleV2Controller.IsSameExitSet([BlockDirection.Up, BlockDirection.Left], [EnergySide.Left, EnergySide.Up]));
        Assert.False(EnergyPuzzleV2Controller.IsSameExitSet([BlockDirection.Up], [EnergySide.Up, EnergySide.Up]));
        Assert.False(EnergyPuzzleV2Controller.IsSameExitSet(null, []));
        Assert.Equal(EnergySide.Up, EnergyPuzzleV2Controller.ToEnergySide((BlockDirection)7));
    }
}
