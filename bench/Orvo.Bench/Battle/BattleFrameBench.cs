using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Tools.BattleSandbox;

namespace Orvo.Bench.Battle;

/// One frame of a full battle on the headless host: 200 units (100 a side, every fifth a lobber) with their
/// weapons, timed radars and walking controllers, which hold where they can shoot; about 100 bolts and shells
/// in flight and 20 blasts at any time. The units cannot die, so the load stays steady.
/// Goal: at most 0.5 ms and 0 bytes allocated per frame.
[MemoryDiagnoser]
public class BattleFrameBench
{
    HeadlessHost _host = null!;
    ZkObjectManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 11);
        _host.LoadEmptyScene("battle");
        var spawner = BattleSandbox.Build(new BattleSandboxSettings
        {
            UnitsPerSide = 100,
            LobberEvery = 5,
            UnitHp = 1e15,
            HalfWidth = 5f,
            HalfHeight = 6f,
            AttackSpeedScale = 1.8f,
            BlastSeconds = 0.55f,
        });
        _manager = spawner.GetComponent<ZkObjectManager>()!;
        _host.StepSeconds(20f);
        Console.WriteLine("// battle load: " + Census());
    }

    [Benchmark(Description = "battle frame, 200 units")]
    public void Frame() => _host.StepFrame();

    [Benchmark(Description = "battle registry pass alone, 200 units")]
    public void RegistryPass() => _manager.RunPass(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// battle load at the end: " + Census());
        _host.Dispose();
    }

    string Census()
    {
        int units = 0, shots = 0, blasts = 0;
        foreach (var obj in _manager.Objects)
        {
            if (obj is Orvo.Game.Battle.Engine.Units.Unit { IsRunning: true })
                units++;
            else if (obj is Projectile { IsRunning: true })
                shots++;
            else if (obj is Explosion { IsRunning: true })
                blasts++;
        }
        return $"{units} units, {shots} projectiles in flight, {blasts} explosions";
    }
}
