using BenchmarkDotNet.Attributes;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Game;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data.Config;
using Orvo.Game.Energy;
using Orvo.Game.Puzzle;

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
        GameSetup.Register(_host);
        _host.GetService<BattleLaunch>().StageText = "3";
        _host.Scenes.Load(GameplayScene.Name);
        _host.RunUntil(() => GamePlayManager.Instance?.GameConfig is not null, maxFrames: 300);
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
        _host.RunUntil(() => FindBoss() is not null, maxFrames: 60 * 30);
        var boss = FindBoss()!;
        boss.Stat.MaxHP = 1e9f;
        boss.Stat.Speed = 0f;
        _host.StepSeconds(30f);
        Console.WriteLine($"// wave load: {ZkObjectManager.Instance!.GetUnitsByTeam("Red").Count} enemies, {ZkObjectManager.Instance.Objects.Count} battle objects, grid {driver.PuzzleGrid!.Row}x{driver.PuzzleGrid.Column}");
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
