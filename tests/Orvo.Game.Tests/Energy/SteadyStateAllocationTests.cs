using Orvo.Game.Energy;

namespace Orvo.Game.Tests.Energy;

/// Tests that count the bytes this thread allocates run alone: while other tests allocate beside them, the
/// count of the thread measured is not exact.
[CollectionDefinition(nameof(SteadyStateAllocationTests), DisableParallelization = true)]
public sealed class SteadyStateAllocationCollection;

[Collection(nameof(SteadyStateAllocationTests))]
public sealed class SteadyStateAllocationTests
{
    [Fact]
    public void A_thousand_evaluations_of_a_full_nine_by_nine_board_allocate_nothing()
    {
        // Boards register their port setups with the running game.
        using var game = new TestGame();
        var board = NineByNineBoard.Create();
        var routes = new List<EnergyPulseRoute>();
        void Run()
        {
            EnergyFlowSolver.EvaluatePortFlow(board);
            foreach (var source in board.Sources)
                EnergyFlowSolver.CollectConnectedPortRoutes(board, source, routes);
        }
        Run();
        Assert.Equal(12, board.Weapons.Count(w => w.IsOn));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_thousand_battle_steps_on_a_full_nine_by_nine_board_allocate_nothing()
    {
        // Charges that never fill: emissions make their payloads, the steps themselves nothing.
        using var game = new TestGame(started: _ => NineByNineBattle.LoadTables());
        var controller = NineByNineBattle.Create(maxEnergy: 1e9f);
        for (int i = 0; i < 20; i++)
            controller.TickBattleFlow(0.1f);
        Assert.Equal(12, controller.Board.Weapons.Count(w => w.IsOn));
        Assert.All(controller.Board.Weapons, w => Assert.True(w.CurrentEnergy >= 2f));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            controller.TickBattleFlow(0.1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
