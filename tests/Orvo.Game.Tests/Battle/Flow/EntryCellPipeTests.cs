/*
 * Checks which weapons around the water source's entry cell receive energy for a given pipe shape
 * and direction. A test places or merges a pipe on cell (2,0), then LitNeighbours buys the three
 * weapons, steps a frame so the board can update, and reads their state by channel.
 */
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Flow;

/// A pipe on the water source's entry cell (2,0) of stage 1-1, with a water weapon on each of its other three
/// sides, each weapon's port facing the pipe: which of them the grid's pipe lights, through the real grid and board.
public sealed class EntryCellPipeTests
{
    /// <summary>
    /// Water enters from the left, so a pipe closed on that side lights nothing: the straight pipe
    /// turned Down and the tee turned Up. The other tees light their two remaining open sides;
    /// turned Left, the tee is closed below and feeds above and right.
    /// </summary>
    [Theory]
    [InlineData(BlockUnitType.PathPipeStraight, BlockDirection.Left, false, false, true)]
    [InlineData(BlockUnitType.PathPipeStraight, BlockDirection.Down, false, false, false)]
    [InlineData(BlockUnitType.PathPipeTee, BlockDirection.Left, true, false, true)]
    [InlineData(BlockUnitType.PathPipeTee, BlockDirection.Down, true, true, false)]
    [InlineData(BlockUnitType.PathPipeTee, BlockDirection.Right, false, true, true)]
    [InlineData(BlockUnitType.PathPipeTee, BlockDirection.Up, false, false, false)]
    [InlineData(BlockUnitType.PathPipeCross, BlockDirection.Left, true, true, true)]
    [InlineData(BlockUnitType.PathPipeCross, BlockDirection.Up, true, true, true)]
    public void A_pipe_on_the_entry_cell_lights_the_weapons_its_open_sides_face(BlockUnitType kind, BlockDirection direction, bool above, bool below, bool right)
    {
        using var scene = new BattleScene();
        scene.Driver.AddGold(100);
        scene.BuyPipe(2, 0, direction, kind);
        var lit = LitNeighbours(scene);

        Assert.Equal(kind, scene.Driver.PuzzleGrid!.GetBlock(2, 0)!.BlockUnit!.Data!.Type);
        Assert.Equal((above, below, right), lit);
    }

    [Fact]
    public void Two_straight_pipes_merged_on_the_entry_cell_make_a_tee_that_feeds_up_and_on()
    {
        using var scene = new BattleScene();
        scene.Driver.AddGold(100);
        scene.BuyPipe(2, 0);
        scene.BuyPipe(4, 4);
        var grid = scene.Driver.PuzzleGrid!;
        var cell = grid.GetBlock(2, 0)!;
        var dragged = grid.GetBlock(4, 4)!.BlockUnit!;

        // Merge changes the pipe on the cell but leaves the dragged one in place, so that one is
        // deleted, and the grid is then told of the finished layout before the frame that updates
        // the energy.
        Assert.True(cell.BlockUnit!.Merge(dragged));
        dragged.Delete();
        grid.NotifyLayoutCommitted(cell);
        scene.Host.StepFrame();

        Assert.Equal(BlockUnitType.PathPipeTee, cell.BlockUnit!.Data!.Type);
        Assert.Equal((true, false, true), LitNeighbours(scene));
    }

    /// <summary>
    /// Rows count upward, so row 3 lies above the pipe and row 1 below it. The call buys weapons
    /// into fixed cells, so it suits one use per scene.
    /// </summary>
    static (bool Above, bool Below, bool Right) LitNeighbours(BattleScene scene)
    {
        var board = scene.Driver.EnergyPuzzleV2!.Board;
        int above = scene.BuyWeapon("IceBullet", "Single1_1D", 3, 0);
        int below = scene.BuyWeapon("IceBullet", "Single1_1U", 1, 0);
        int right = scene.BuyWeapon("IceBullet", "Single1_1L", 2, 1);
        scene.Host.StepFrame();
        bool IsOn(int channel) => board.Weapons.First(w => w.ChannelId == channel).IsOn;
        return (IsOn(above), IsOn(below), IsOn(right));
    }
}
