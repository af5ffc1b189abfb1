using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Game;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Bench.Flow;

/// One frame of the heaviest shipped wave: stage 3's last wave (the turtle boss, which keeps summoning) on the
/// battle scene with its grid grown to 9 x 9 and full of pipes and powered weapons. The hero and the boss cannot
/// die, so the load stays steady.
/// Goal: at most 1 ms and 0 bytes allocated per frame.
[MemoryDiagnoser]
public class BattleWaveBench
{
    HeadlessHost _host = null!;
    string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = HeadlessHost.UseTemporaryUserData();
        _host = new HeadlessHost(540, 960, seed: 17);
        Build(_host, () => _host.StepFrame());
    }

    /// Composes the game on <paramref name="host"/> and brings it to the wave's steady load, stepping frames
    /// with <paramref name="stepFrame"/> (a window host steps its own way).
    public static void Build(GameHost host, Action stepFrame)
    {
        GameSetup.Register(host);
        host.GetService<BattleLaunch>().StageText = "3";
        host.Scenes.Load(GameplayScene.Name);
        StepUntil(() => GamePlayManager.Instance?.GameConfig is not null, 300, stepFrame);
        var driver = GamePlayManager.Instance!;
        driver.AddGold(10_000);
        while (driver.TryExpandGrid()) { }
        FillBoard(driver);
        // The hero cannot die and fires fast enough to keep the bag from growing: the board's nine weapons fill
        // it faster than one shot a second.
        driver.MainHero!.Unit!.Invulnerable = true;
        driver.MainHero._heroAttackSpeed = 10f;
        driver.StartWaveBattle();
        driver.EnemySpawner!.Spawn(driver.GameConfig!.Waves[^1].EnemyTurns);
        // The boss can neither die nor walk on, so it keeps throwing out summons from the middle of the field
        // that walk in and die under fire: every frame has spawns, shots, hits and kills in the mix.
        StepUntil(() => FindBoss() is not null, 60 * 30, stepFrame);
        var boss = FindBoss()!;
        boss.Stat.MaxHP = 1e9f;
        boss.Stat.Speed = 0f;
        for (int i = 0; i < 60 * 30; i++)
            stepFrame();
        Console.WriteLine($"// wave load: {ZkObjectManager.Instance!.GetUnitsByTeam("Red").Count} enemies, {ZkObjectManager.Instance.Objects.Count} battle objects, grid {driver.PuzzleGrid!.Row}x{driver.PuzzleGrid.Column}");
    }

    static void StepUntil(Func<bool> condition, int maxFrames, Action stepFrame)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
            stepFrame();
        if (!condition())
            throw new InvalidOperationException("The heaviest wave did not come within " + maxFrames + " frames");
    }

    static Unit? FindBoss()
    {
        foreach (var unit in ZkObjectManager.Instance!.GetUnitsByTeam("Red"))
        {
            if (unit.Controller is BossTurtleController)
                return unit;
        }
        return null;
    }

    // Every row a weapon fed by a straight pipe from the left, and straight pipes in the remaining cells.
    static void FillBoard(GamePlayManager driver)
    {
        var grid = driver.PuzzleGrid!;
        var record = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar("IceBullet", 1);
        for (int row = 0; row < grid.Row; row++)
        {
            for (int col = 0; col < grid.Column; col++)
            {
                if (col == 1)
                {
                    var model = EnergyWeaponShopData.FromRecord(record, 1, "Single1_1L")!.ToRuntimeModel();
                    model.OriginCell = new EnergyCell(row, col);
                    driver.TryAddEnergyWeapon(model, out _);
                    continue;
                }
                grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(BlockUnitType.PathPipeCross, 1), RowIndex = row, ColIndex = col, Direction = BlockDirection.Left });
            }
        }
        grid.NotifyLayoutCommitted(null);
    }

    [Benchmark(Description = "boss wave frame, 9x9 board")]
    public void Frame() => _host.StepFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(_folder, recursive: true);
    }
}
