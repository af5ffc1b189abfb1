using Orvo.Game.Battle.Energy;

namespace Orvo.Game.Tests.Battle.Energy;

/// Tests that count the bytes this thread allocates run alone, and measure a few batches: a collection that
/// work finishing elsewhere sets off can show up in the count of the batch it falls in, while an allocation
/// of the measured code shows up in every batch.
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

        AssertAllocatesNothing(Run);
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

        AssertAllocatesNothing(() => controller.TickBattleFlow(0.1f));
    }

    // A thousand runs, up to five times, until one batch allocates nothing.
    static void AssertAllocatesNothing(Action run)
    {
        long allocated = 0;
        for (int batch = 0; batch < 5; batch++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 1000; i++)
                run();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0)
                return;
        }
        Assert.Equal(0, allocated);
    }
}
