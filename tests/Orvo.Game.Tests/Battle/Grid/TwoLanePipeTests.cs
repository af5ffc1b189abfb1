using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Flow;
using static Orvo.Game.Data.BlockDirection;

namespace Orvo.Game.Tests.Battle.Grid;

/// Crossovers and elbow crosses in a stage-3 battle, whose sources are water on the left (entering at row 2),
/// fire above and earth below (both in column 2).
public sealed class TwoLanePipeTests : IDisposable
{
    readonly BattleScene _scene = new("3");

    public void Dispose() => _scene.Dispose();

    BlockPathPipeDualLane TwoLane(int row, int column) =>
        Assert.IsType<BlockPathPipeDualLane>(_scene.Driver.PuzzleGrid!.GetBlock(row, column)!.BlockUnit);

    [Fact]
    public void A_crossover_where_water_and_fire_cross_shows_each_lane_in_its_own_element()
    {
        _scene.BuyPipe(2, 0);
        _scene.BuyPipe(2, 1);
        _scene.BuyPipe(4, 2, Down);
        _scene.BuyPipe(3, 2, Down);
        _scene.BuyPipe(2, 2, kind: BlockUnitType.PathPipeCrossover);

        var crossover = TwoLane(2, 2);
        Assert.True(((IEnergyPuzzleGrid)_scene.Driver.PuzzleGrid!).TryGetPiece(2, 2, out var piece) && piece.IsDualLane);
        Assert.Equal((EnergyElementType.Water, EnergyElementType.Fire), (crossover.Lane0Element, crossover.Lane1Element));
        Assert.Equal(("epv2_pipe_straight_water", "epv2_pipe_bridge_fire"), (crossover.Lane0Renderer!.Sprite!.Name, crossover.Lane1Renderer!.Sprite!.Name));
        // A crossover never merges, not even with another crossover.
        Assert.False(crossover.IsCanMerge(crossover));
        Assert.Empty(_scene.Errors);
    }

    [Theory]
    [InlineData(Left, Down)]
    [InlineData(Down, Up)]
    public void Water_entering_an_elbow_cross_from_the_left_lights_the_corner_drawn_over_its_way(BlockDirection turn, BlockDirection exit)
    {
        _scene.BuyPipe(2, 0);
        _scene.BuyPipe(2, 1, turn, BlockUnitType.PathPipeElbowCross);

        var elbow = TwoLane(2, 1);
        var lit = new[] { elbow.Lane0Renderer!, elbow.Lane1Renderer! }.Single(r => r.Sprite!.Name == "epv2_pipe_corner_water");
        var unlit = lit == elbow.Lane0Renderer ? elbow.Lane1Renderer! : elbow.Lane0Renderer!;
        Assert.Equal("epv2_pipe_corner_off", unlit.Sprite!.Name);
        Assert.Equal([Left, exit], CoveredSides(lit.Transform.Rotation).Order());
        // Turned Down the first renderer draws the second lane.
        Assert.Equal(turn == Down, elbow.ShouldSwapLaneRenderers());
    }

    // The corner picture bends from Left to Down; a renderer turned by whole quarter turns covers those sides turned.
    static BlockDirection[] CoveredSides(Quaternion rotation)
    {
        int quarters = (int)MathF.Round(2f * MathF.Atan2(rotation.Z, rotation.W) / (MathF.PI / 2f));
        return [(BlockDirection)(((int)Left + quarters + 8) % 4), (BlockDirection)(((int)Down + quarters + 8) % 4)];
    }
}
