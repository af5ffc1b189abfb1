using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Game;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Tools.BattleSandbox;

namespace Orvo.Bench.Battle;

/// One frame of a full battle on the headless host: half the units a side (every fifth of each side a lobber)
/// with their weapons, timed radars and walking controllers, which hold where they can shoot; at 200 units about
/// 100 bolts and shells in flight and 20 blasts at any time, the bolts leaving burns and the blasts stunning and
/// pushing. The units cannot die, so the shots and blasts stay as many.
/// The battle is a row of skirmishes of <see cref="BandUnits"/> units, each on its own 10 x 3 field, stacked along
/// the fronts <see cref="BandPitch"/> apart, and every skirmish opens as the smallest battle does: the same
/// line-up at the same place of its field, so a unit meets about as many others in its range at every count, and
/// only the battle's own overheads can grow faster than the units. (One field grown with the count does not keep
/// that: the crowd spreads past the field's ends by a few lengths of weapon range whatever its size, so a small
/// battle stands thinner than a large one, and a scan meets more units the more there are.) The crowd thickens
/// for its first minute and then thins slowly as it spreads along the fronts, so the counts are compared over
/// the same game seconds.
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

    /// Units of one skirmish of the row.
    public const int BandUnits = 50;

    /// How far apart the skirmishes stand along the fronts: more than a skirmish spreads in its first minutes, so
    /// none reaches another.
    public const float BandPitch = 40f;

    /// The battle at <paramref name="units"/> units (a multiple of <see cref="BandUnits"/>), brought to its
    /// steady load.
    public static (HeadlessHost Host, ZkObjectManager Manager) Build(int units)
    {
        if (units <= 0 || units % BandUnits != 0)
            throw new ArgumentOutOfRangeException(nameof(units), units, $"The battle bench takes a multiple of {BandUnits} units.");
        var host = new HeadlessHost(seed: 11);
        // The registry registers itself with the game's scene singletons, which the composition makes.
        GameSetup.Register(host);
        host.LoadEmptyScene("battle");
        var spawner = BattleSandbox.Build(new BattleSandboxSettings
        {
            UnitsPerSide = units / 2,
            // Every fifth of each side's units lobs shells.
            LobberEvery = 5,
            UnitHp = 1e15,
            HalfWidth = 5f,
            HalfHeight = 1.5f,
            AttackSpeedScale = 3.5f,
            BlastSeconds = 0.65f,
        });
        var manager = spawner.GetComponent<ZkObjectManager>()!;
        DealIntoBands(host, manager, units);
        host.StepSeconds(60f);
        return (host, manager);
    }

    // The opening line-up enters one unit a side a frame on the one field; each skirmish takes the next run of
    // each side's units, and a unit goes to its skirmish the frame it enters, before it has walked. Every later
    // unit takes the place the first skirmish's unit of its rank entered at, so each skirmish opens as the
    // smallest battle opens, only later by the frames its line-up waited to enter. A crowd that chases, shoots
    // and is thrown back is chaotic: skirmishes of line-ups drawn each on its own stand thick or thin by the
    // draw (the enemies in a weapon's range from about 4 to 10 between them), so the battles of one and four
    // skirmishes stood as their few draws fell rather than as the crowd does. Copies drift apart too, as a move
    // rounds differently at each skirmish's place, but far less in the minutes the bench runs; the smallest
    // battle, a single skirmish, still stands as its one copy drifts.
    static void DealIntoBands(HeadlessHost host, ZkObjectManager manager, int units)
    {
        const int perSide = BandUnits / 2;
        float first = -(units / BandUnits - 1) * 0.5f * BandPitch;
        var sides = (ReadOnlySpan<SandboxSide>)[BattleSandbox.Blue, BattleSandbox.Red];
        var lineUps = new Vector3[sides.Length][];
        for (int s = 0; s < sides.Length; s++)
            lineUps[s] = new Vector3[perSide];
        for (int dealt = 0, frame = 0; dealt < units / 2 && frame < units; frame++)
        {
            host.StepFrame();
            for (int s = 0; s < sides.Length; s++)
            {
                var list = manager.GetUnitsByTeam(sides[s].Team);
                for (int i = dealt; i < list.Count; i++)
                {
                    if (i < perSide)
                        lineUps[s][i] = list[i].Transform.Position + new Vector3(0f, first, 0f);
                    list[i].Transform.Position = lineUps[s][i % perSide] + new Vector3(0f, i / perSide * BandPitch, 0f);
                }
            }
            dealt = Math.Min(manager.GetUnitsByTeam(BattleSandbox.Blue.Team).Count, manager.GetUnitsByTeam(BattleSandbox.Red.Team).Count);
        }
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

    /// The mean load over the next <paramref name="frames"/> frames.
    public static string Census(HeadlessHost host, ZkObjectManager manager, int frames)
    {
        var load = new BattleLoad();
        for (int f = 0; f < frames; f++)
        {
            host.StepFrame();
            load.Count(manager);
        }
        return load.ToString();
    }
}
