using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Game;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Tests.Battle.Energy;

namespace Orvo.Bench.Energy;

/// One fixed step of the battle on the largest board: flow, pipe looks, speed boosts and pulses of the four
/// sources. Goal: at most 20 µs and 0 bytes. The emitting run fills every weapon on every pulse, so it shows
/// what the payloads and ammo items of emissions add.
[MemoryDiagnoser]
public class BattleTickBench
{
    HeadlessHost _host = null!;
    EnergyPuzzleV2Controller _steady = null!;
    EnergyPuzzleV2Controller _emitting = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameSetup.Register(_host);
        _host.LoadEmptyScene("bench");
        NineByNineBattle.LoadTables();
        _steady = NineByNineBattle.Create(maxEnergy: float.MaxValue);
        _emitting = NineByNineBattle.Create(maxEnergy: 1f);
        for (int i = 0; i < 20; i++)
        {
            _steady.TickBattleFlow(0.1f);
            _emitting.TickBattleFlow(0.1f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void BattleTick() => _steady.TickBattleFlow(0.1f);

    [Benchmark]
    public void BattleTickEmitting() => _emitting.TickBattleFlow(0.1f);
}
