using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Tools.BattleSandbox;

namespace Orvo.Bench.Battle;

/// One frame of a full battle on the headless host: 200 units (100 a side, every tenth a lobber) with their
/// weapons, timed radars and walking controllers, which hold where they can shoot; about 100 bolts and shells
/// in flight and 20 blasts at any time, the bolts leaving burns and the blasts stunning and pushing. The units
/// cannot die, so the load stays steady.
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
            LobberEvery = 10,
            UnitHp = 1e15,
            HalfWidth = 5f,
            HalfHeight = 6f,
            AttackSpeedScale = 3.5f,
            BlastSeconds = 0.65f,
        });
        _manager = spawner.GetComponent<ZkObjectManager>()!;
        _host.StepSeconds(60f);
        Console.WriteLine("// battle load, mean of 600 frames: " + Census(600));
    }

    [Benchmark(Description = "battle frame, 200 units")]
    public void Frame() => _host.StepFrame();

    [Benchmark(Description = "battle registry pass alone, 200 units")]
    public void RegistryPass() => _manager.RunPass(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// battle load at the end, mean of 600 frames: " + Census(600));
        _host.Dispose();
    }

    // The mean load over the next frames: a census of one frame would catch a volley or the gap after it.
    string Census(int frames)
    {
        long units = 0, shots = 0, blasts = 0;
        for (int f = 0; f < frames; f++)
        {
            _host.StepFrame();
            foreach (var obj in _manager.Objects)
            {
                if (obj is Orvo.Game.Battle.Engine.Units.Unit { IsRunning: true })
                    units++;
                else if (obj is Projectile { IsRunning: true })
                    shots++;
                else if (obj is Explosion { IsRunning: true })
                    blasts++;
            }
        }
        return $"{units / frames} units, {shots / frames} projectiles in flight, {blasts / frames} explosions";
    }
}
