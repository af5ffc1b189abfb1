using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Game;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Tools.BattleSandbox;

namespace Orvo.Bench.Battle;

/// One frame of a full battle on the headless host: half the units a side (every tenth a lobber) with their
/// weapons, timed radars and walking controllers, which hold where they can shoot; at 200 units about 100 bolts
/// and shells in flight and 20 blasts at any time, the bolts leaving burns and the blasts stunning and pushing.
/// The field grows in height with the units and keeps its width, so the fronts, where the crowd gathers within
/// its weapons' range of the enemy, grow in length and keep the density they have at 200 on a 10 x 12 field: a
/// unit meets as many others in its range at every count, and only the battle's own overheads can grow faster
/// than it. (A field grown both ways keeps the fronts' band as deep while its length grows only with the root
/// of the count, so the crowd there thickens, and a scan meets more units the more there are.)
/// The units cannot die, so the load stays steady.
/// Goal: at most 0.5 ms and 0 bytes allocated per frame at 200 units; the cost per unit flat from 50 to 2,000
/// (the frame at 1,000 within 6 times the frame at 200).
[MemoryDiagnoser]
public class BattleFrameBench
{
    HeadlessHost _host = null!;
    ZkObjectManager _manager = null!;
    string _folder = "";

    [Params(50, 200, 1000, 2000)]
    public int Units { get; set; } = 200;

    [GlobalSetup]
    public void Setup()
    {
        _folder = HeadlessHost.UseTemporaryUserData();
        (_host, _manager) = Build(Units);
        Console.WriteLine("// battle load, mean of 600 frames: " + Census(_host, _manager, 600));
    }

    /// The battle at <paramref name="units"/> units, brought to its steady load.
    public static (HeadlessHost Host, ZkObjectManager Manager) Build(int units)
    {
        var host = new HeadlessHost(seed: 11);
        // The registry registers itself with the game's scene singletons, which the composition makes.
        GameSetup.Register(host);
        host.LoadEmptyScene("battle");
        float scale = units / 200f;
        var spawner = BattleSandbox.Build(new BattleSandboxSettings
        {
            UnitsPerSide = units / 2,
            LobberEvery = 10,
            UnitHp = 1e15,
            HalfWidth = 5f,
            HalfHeight = 6f * scale,
            AttackSpeedScale = 3.5f,
            BlastSeconds = 0.65f,
        });
        var manager = spawner.GetComponent<ZkObjectManager>()!;
        host.StepSeconds(60f);
        return (host, manager);
    }

    [Benchmark(Description = "battle frame")]
    public void Frame() => _host.StepFrame();

    [Benchmark(Description = "battle registry pass alone")]
    public void RegistryPass() => _manager.RunPass(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine("// battle load at the end, mean of 600 frames: " + Census(_host, _manager, 600));
        _host.Dispose();
        Orvo.Engine.IO.AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(_folder, recursive: true);
    }

    /// The mean load over the next frames: a census of one frame would catch a volley or the gap after it.
    public static string Census(HeadlessHost host, ZkObjectManager manager, int frames)
    {
        long units = 0, shots = 0, blasts = 0;
        for (int f = 0; f < frames; f++)
        {
            host.StepFrame();
            foreach (var obj in manager.Objects)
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
