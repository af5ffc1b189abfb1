using BenchmarkDotNet.Attributes;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Tests.Battle.Energy;

namespace Orvo.Bench.Energy;

/// One flow evaluation of the largest board: 9x9, a source on every edge, twelve weapons and a cross pipe in
/// every other cell, so each source searches the whole board. Goal: at most 20 µs and 0 bytes.
[MemoryDiagnoser]
public class FlowSolverBench
{
    EnergyPuzzleBoardRuntime _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _board = NineByNineBoard.Create();
        EnergyFlowSolver.EvaluatePortFlow(_board);
    }

    [Benchmark]
    public void EvaluatePortFlow() => EnergyFlowSolver.EvaluatePortFlow(_board);
}
