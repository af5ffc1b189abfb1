using System.Diagnostics;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Timing;
using Orvo.Game;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Bench.Flow;

/// A whole stage played headless by a simple seeded buyer (a pipe and a water weapon, every coin into merging
/// and more weapons), at a game speed, frame after frame as fast as the machine goes. Prints game seconds per
/// real second, after warm-up plays (printed apart) that let the runtime optimise the game's code. Goal: at
/// least 500 at game speed 4, drawn. With drawing off the frames skip their draw phase, which with the headless
/// renderer is still about half of a frame (the world's walk and sort, the HUD's layout and text).
internal static class StageSpeed
{
    const string Weapon = "IceBullet";
    const string Port = "Single1_1L";
    const int Price = 5;
    const int MaxFrames = 200_000;

    public sealed record Result(string Stage, float Speed, bool Won, int Waves, double HeroHealth, int Frames, double GameSeconds, double RealSeconds)
    {
        public double Ratio => GameSeconds / RealSeconds;
    }

    /// Plays before the timed ones. A play lasts well under a second and each one loads its scene anew, which
    /// keeps the runtime compiling, so the battle's code is optimised only after several plays; no long career
    /// runs unoptimised code after its first minutes.
    const int WarmUpPlays = 8;

    public static void Run(string stage, float speed, int repeats, bool draw)
    {
        var ratios = new List<string>(WarmUpPlays);
        for (int i = 0; i < WarmUpPlays; i++)
            ratios.Add($"{Play(stage, speed, draw).Ratio:0}x");
        Console.WriteLine($"warm-up: {WarmUpPlays} plays ({string.Join(", ", ratios)})");
        for (int i = 0; i < repeats; i++)
        {
            var r = Play(stage, speed, draw);
            Console.WriteLine($"stage {r.Stage} at {r.Speed}x{(draw ? "" : ", not drawn")}: {(r.Won ? "won" : "lost")}, wave {r.Waves}, hero health {r.HeroHealth:0.#}, {r.Frames} frames, {r.GameSeconds:0.0} game s in {r.RealSeconds:0.000} real s: {r.Ratio:0}x real time");
        }
    }

    public static Result Play(string stage, float speed, bool draw = true, Action<GamePlayManager, long>? onFrameBytes = null)
    {
        string folder = HeadlessHost.UseTemporaryUserData();
        var host = new HeadlessHost(540, 960, seed: 5);
        try
        {
            GameSetup.Register(host);
            Rng.Seed(5);
            host.GetService<BattleLaunch>().StageText = stage;
            host.Scenes.Load(GameplayScene.Name);
            host.RunUntil(() => GamePlayManager.Instance?.GameConfig is not null, maxFrames: 300);
            host.StepSeconds(0.6f);
            var driver = GamePlayManager.Instance!;
            Time.TimeScale = speed;
            host.DrawFrames = draw;
            int frames = 0;
            long start = Stopwatch.GetTimestamp();
            void RunUntil(Func<bool> done)
            {
                while (!done() && frames < MaxFrames)
                {
                    long bytes = onFrameBytes is null ? 0 : GC.GetAllocatedBytesForCurrentThread();
                    host.StepFrame();
                    frames++;
                    onFrameBytes?.Invoke(driver, GC.GetAllocatedBytesForCurrentThread() - bytes);
                }
            }
            BuyPipe(driver, 2, 0);
            int channel = BuyWeapon(driver, 2, 1);
            int star = 1;
            int[] freeRows = [1, 3, 0, 4];
            int placed = 0;
            while (driver.State != GameState.End && frames < MaxFrames)
            {
                RunUntil(() => driver.State is GameState.Prepare or GameState.End);
                if (driver.State == GameState.End)
                    break;
                while (star < 2 && driver.Gold >= Price && Merge(driver, channel))
                    star++;
                while (star == 2 && placed < freeRows.Length && driver.Gold >= Price)
                    BuyWeapon(driver, freeRows[placed++], 0);
                driver.StartWaveBattle();
                RunUntil(() => driver.State != GameState.Battle);
            }
            double real = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var hero = driver.MainHero!.Unit!;
            bool won = hero.IsAlive && driver.WaveIndex >= driver.TotalWave;
            return new Result(stage, speed, won, driver.WaveIndex, Math.Max(0, hero.GetRemainHp()), frames, frames * HeadlessHost.DefaultFrameSeconds * speed, real);
        }
        finally
        {
            host.Dispose();
            AppPaths.OverrideUserDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    static void BuyPipe(GamePlayManager driver, int row, int column)
    {
        driver.SubGold(2);
        var grid = driver.PuzzleGrid!;
        grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(BlockUnitType.PathPipeStraight, 1), RowIndex = row, ColIndex = column, Direction = BlockDirection.Left });
        grid.NotifyLayoutCommitted(grid.GetBlock(row, column));
    }

    static EnergyWeaponRuntimeModel Model() =>
        EnergyWeaponShopData.FromRecord(ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar(Weapon, 1), 1, Port)!.ToRuntimeModel();

    static int BuyWeapon(GamePlayManager driver, int row, int column)
    {
        var model = Model();
        model.OriginCell = new EnergyCell(row, column);
        driver.SubGold(Price);
        driver.TryAddEnergyWeapon(model, out int channel);
        return channel;
    }

    static bool Merge(GamePlayManager driver, int channel) => driver.SubGold(Price) && driver.TryMergeEnergyWeaponWithConfig(Model(), channel);
}
