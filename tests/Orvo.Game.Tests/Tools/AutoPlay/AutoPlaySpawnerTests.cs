/*
 * Checks how the auto-play manager repairs a pipe grid: dragging, turning, swapping and relocating
 * pieces, breaking rocks, and carrying out whole-grid plans. A typical test places its pieces,
 * calls SpawnerWithPath to lay a path through those that belong to it, calls the bot, steps the
 * host and then reads the grid and the log. Path pieces must already stand on the grid when
 * SpawnerWithPath runs, because it puts their cells into the path's nodes. A pipe not handed to it
 * stays off the path, which makes it an orphan or a blocker.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Grid;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Tools.AutoPlay;

/// The bot's repairs on fixture grids with a spawner, whose paths the fixture lays out by hand.
public sealed class AutoPlaySpawnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so placed pieces and log lines do
    /// not carry over from one test to the next.
    /// </summary>
    readonly PuzzleScene _scene = new();

    AutoPlayManager Bot => AutoPlayManager.Instance!;

    Orvo.Game.Battle.Grid.PuzzleGrid Grid => _scene.Grid;

    /// <summary>
    /// Runs after each test, so an error logged during a repair fails the test even when its own
    /// assertions held.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    /// <summary>
    /// Hands out the very list the test filled, so the path under test does not depend on tracing a
    /// route from the pieces.
    /// </summary>
    sealed class FixtureSpawner : BlockUnit
    {
        public readonly List<BlockSpawnerPath> Paths = [];

        public override List<BlockSpawnerPath> GetPaths() => Paths;

        public override void OnTroopMovingTrigger(Component carrierController) { }
    }

    /// A spawner at (2,0) whose one path leaves it to the Right, then runs through the given cells of row 2.
    (FixtureSpawner Spawner, BlockSpawnerPath Path) SpawnerWithPath(params BlockUnit[] pieces)
    {
        var spawner = new SceneObject("Spawner").AddComponent<FixtureSpawner>();
        spawner.Setup(new BlockUnitData(BlockUnitType.Spawner, 1) { Spawner = new BlockSpawnerData() });
        spawner.Rotate(BlockDirection.Right);
        spawner.SetBlock(Grid.GetBlock(2, 0));
        var path = new BlockSpawnerPath(spawner, null);
        // The spawner's own cell is the first node. With no pieces given it is also the last, so
        // the path's free end is the cell to its right, (2,1).
        path.LstNodes.Add(new BlockPathNode(spawner.Block, BlockDirection.Left, BlockDirection.Right));
        foreach (var piece in pieces)
        {
            // Left in and Right out is recorded whatever the piece's shape, so callers pass pieces
            // that stand in row 2, in order from column 1.
            path.LstNodes.Add(new BlockPathNode(piece.Block, BlockDirection.Left, BlockDirection.Right));
            piece.ConnectLine(path, BlockDirection.Left);
        }
        spawner.Paths.Add(path);
        _scene.Host.StepFrame();
        return (spawner, path);
    }

    /// <summary>
    /// Puts locked crosses on the empty cells not listed in open; occupied cells keep their piece.
    /// Call it after the rest of the layout is in place, or a cross takes a cell the spawner or a
    /// pipe needs.
    /// </summary>
    void FillExcept(params (int Row, int Col)[] open)
    {
        for (int r = 0; r < Grid.Row; r++)
        {
            for (int c = 0; c < Grid.Column; c++)
            {
                if (!open.Contains((r, c)) && Grid.GetBlock(r, c)!.BlockUnit is null)
                    _scene.Place(BlockUnitType.PathPipeCross, r, c, locked: true);
            }
        }
    }

    [Fact]
    public void An_orphan_pipe_is_dragged_onto_the_free_path_end()
    {
        var orphan = _scene.Place(BlockUnitType.PathPipeStraight, 4, 4);
        SpawnerWithPath();
        Assert.True(Bot.TryConnectOrphanPipesToPath(Grid));
        _scene.Host.StepSeconds(0.5f);
        Assert.Same(orphan, _scene.PieceAt(2, 1));
        Assert.Null(_scene.PieceAt(4, 4));
        Assert.True(_scene.Host.LogLines.Contains("Orphan pipe connected: PathPipeStraight moved from [4,4] to [2,1]"));
    }

    [Fact]
    public void A_blocked_paths_straight_last_piece_turns_down_only()
    {
        var last = _scene.Place(BlockUnitType.PathPipeStraight, 2, 1);
        _scene.Place(BlockUnitType.PathPipeCross, 2, 2, locked: true);
        SpawnerWithPath(last);
        // The wall at (2,2) stops the path from growing to the right, so the bot has to turn the
        // last piece instead of adding to it.
        Assert.True(Bot.TryRotatePipesOnGrid(Grid));
        _scene.Host.StepSeconds(0.5f);
        Assert.Equal(BlockDirection.Down, last.Direction);
        Assert.Same(last, _scene.PieceAt(2, 1));
        Assert.True(_scene.Host.LogLines.Contains("Rotating pipe at [2,1] from Left to Down"));
    }

    /// <summary>
    /// Gold of 2 is refused and 10 is accepted, which brackets the threshold without pinning its
    /// exact value.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(10, true)]
    public void A_rock_at_a_path_end_is_tapped_only_when_the_gold_allows(int gold, bool tapped)
    {
        _scene.Place(BlockUnitType.Rock, 2, 1);
        SpawnerWithPath();
        _scene.SetGold(gold);
        Assert.Equal(tapped, Bot.TryBreakRock(Grid));
        Assert.Equal(tapped, _scene.Host.LogLines.Contains("Breaking rock at [2,1] to extend path"));
    }

    [Fact]
    public void A_swap_with_no_empty_cell_left_changes_nothing()
    {
        var pathPiece = _scene.Place(BlockUnitType.PathPipeStraight, 2, 1);
        var orphan = _scene.Place(BlockUnitType.PathPipeTee, 0, 0);
        orphan.Data!.Star = 2;
        SpawnerWithPath(pathPiece);
        FillExcept();
        // True here does not mean the swap was completed: the bot logs that it found no temporary
        // cell, and both pieces stay where they were.
        Assert.True(Bot.TryUpgradePathWithOrphanPipes(Grid));
        _scene.Host.StepSeconds(0.5f);
        Assert.True(_scene.Host.LogLines.Contains("Cannot find temp block for swap"));
        Assert.Same(pathPiece, _scene.PieceAt(2, 1));
        Assert.Same(orphan, _scene.PieceAt(0, 0));
    }

    [Fact]
    public void A_whole_grid_plan_moves_the_blocking_piece_off_the_path_end()
    {
        var blocker = _scene.Place(BlockUnitType.PathPipeCorner, 2, 1);
        SpawnerWithPath();
        Assert.True(Bot.TryOptimizeEntireGrid(Grid));
        _scene.Host.StepSeconds(0.5f);
        Assert.Null(_scene.PieceAt(2, 1));
        // Still having a cell shows that the blocker was moved elsewhere on the grid, not taken
        // off it.
        Assert.NotNull(blocker.Block);
        Assert.True(_scene.Host.LogLines.Contains("Executing grid optimization plan: Move blocking pipe from [2,1] to "));
    }

    [Fact]
    public void A_blocker_that_cannot_move_leaves_the_plan_that_turns_the_last_piece_once()
    {
        var last = _scene.Place(BlockUnitType.PathPipeStraight, 2, 1);
        var wall = _scene.Place(BlockUnitType.PathPipeCross, 2, 2, locked: true);
        var rock = _scene.Place(BlockUnitType.Rock, 0, 0);
        var (spawner, path) = SpawnerWithPath(last);

        AutoPlayManager.GridAnalysis analysis = Bot.AnalyzeGrid(Grid, [spawner]);
        Assert.True(analysis.hasBlockedPaths);
        var info = Assert.Single(analysis.pathInfos);
        Assert.True(info.IsBlocked);
        Assert.Same(path, info.Path);
        // The four occupied cells are the spawner, the last pipe, the wall and the rock.
        Assert.Equal(Grid.Row * Grid.Column - 4, analysis.emptyBlocks.Count);
        Assert.Equal([last], analysis.movablePipes);
        Assert.DoesNotContain(wall, analysis.movablePipes);
        Assert.DoesNotContain(rock, analysis.movablePipes);

        AutoPlayManager.OptimizationPlan plan = AutoPlayManager.FindBestOptimizationPlan(analysis, Grid)!;
        Assert.Equal("Rotate last pipe at [2,1] to Down", plan.description);
        // The target is the piece's own cell, so this move is a turn in place; the direction
        // carries the change.
        Assert.Equal((last, last.Block, (BlockDirection?)BlockDirection.Down), Assert.Single(plan.moves));

        Assert.True(Bot.ExecuteOptimizationPlan(plan, Grid));
        Assert.Equal(BlockDirection.Down, last.Direction);
        // The piece already faces Down, so running the same plan again changes nothing and returns
        // false, as does a plan with no moves.
        Assert.False(Bot.ExecuteOptimizationPlan(plan, Grid));
        Assert.False(Bot.ExecuteOptimizationPlan(new AutoPlayManager.OptimizationPlan(), Grid));
    }

    [Fact]
    public void A_plan_to_move_a_piece_onto_a_taken_cell_is_refused()
    {
        var piece = _scene.Place(BlockUnitType.PathPipeCorner, 1, 1);
        var taken = _scene.Place(BlockUnitType.PathPipeStraight, 3, 3).Block!;
        var plan = new AutoPlayManager.OptimizationPlan { moves = [(piece, taken, null)] };
        Assert.False(Bot.ExecuteOptimizationPlan(plan, Grid));
        Assert.Same(piece, _scene.PieceAt(1, 1));
    }

    [Fact]
    public void Relocation_moves_a_blocking_piece_to_the_cell_beside_open_gates()
    {
        _scene.Place(BlockUnitType.PathPipeCorner, 2, 1);
        SpawnerWithPath();
        Assert.True(Bot.TryRelocatePipes(Grid));
        _scene.Host.StepSeconds(0.5f);
        Assert.True(_scene.Host.LogLines.Contains("Relocating blocking pipe at [2,1] to "));
        Assert.Null(_scene.PieceAt(2, 1));
    }
}
