using System.Diagnostics;
using System.Globalization;
using Orvo.Engine.Hosting;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Tools.Balance;

/// A scripted buyer through every shipped stage over many seeds, held to the stages' targets. Beside it the auto-play bot plays the same
/// stages at four times the speed. With ORVO_BALANCE_REPORT set to a file, the tables are written there (docs/balance.md is made this way),
/// with the numbers for the chart beside it; ORVO_BALANCE_SEEDS sets the seeds a stage. While tuning, ORVO_BALANCE_STAGES=3,12 plays only
/// those stages by the buyer, without the careers and the bot.
public sealed class BalanceRunTests
{
    const int MaxFrames = 120_000;
    const int BotMaxFrames = 30_000;
    const float BotSpeed = 4f;

    static StageResult Play(int stage, float speed, int seed = 5)
    {
        using var scene = new BattleScene(stage.ToString(CultureInfo.InvariantCulture), seed);
        try
        {
            Time.TimeScale = speed;
            int frames = 0;
            void RunUntil(Func<bool> done)
            {
                while (!done() && frames < MaxFrames)
                {
                    scene.Host.StepFrame();
                    frames++;
                }
            }
            var buyer = new ShopBuyer(scene.Driver, () => scene.Host.StepFrame());
            while (scene.Driver.State != GameState.End && frames < MaxFrames)
            {
                RunUntil(() => scene.Driver.State is GameState.Prepare or GameState.End);
                if (scene.Driver.State == GameState.End)
                    break;
                buyer.PlayPrepare();
                scene.Play();
                RunUntil(() => scene.Driver.State != GameState.Battle);
            }
            Assert.True(scene.Driver.State == GameState.End, "stage " + stage + " did not end: " + Stuck(scene));
            Assert.Empty(scene.Errors);
            if (Environment.GetEnvironmentVariable("ORVO_BALANCE_TRACE") is { } trace)
                File.WriteAllLines(trace + stage + "_" + speed.ToString(CultureInfo.InvariantCulture), scene.Host.LogLines.Entries.Select(l => l.Message));
            return Result(scene, stage, seed, frames, speed);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    // What a stage that does not end is waiting for: the wave's counts and the enemies still on the field.
    static string Stuck(BattleScene scene)
    {
        var driver = scene.Driver;
        var enemies = ZkObjectManager.Instance?.GetUnitsByTeam("Red") ?? [];
        return string.Format(CultureInfo.InvariantCulture, "wave {0}, {1}, kills {2}/{3}, summons {4}/{5}, enemies at x {6}", driver.WaveIndex, driver.State,
            driver.EnemyKilledCount, driver.EnemyTotalCount, driver.KilledSummonCount, driver.TotalSummonCount,
            string.Join(", ", enemies.Select(u => u.Transform.Position.X.ToString("0.0", CultureInfo.InvariantCulture))));
    }

    static StageResult Result(BattleScene scene, int stage, int seed, int frames, float speed)
    {
        var hero = scene.Hero.Unit!;
        bool ended = scene.Driver.State == GameState.End;
        bool won = ended && hero.IsAlive && scene.Driver.WaveIndex >= scene.Driver.TotalWave;
        return new StageResult(stage, seed, ended, won, scene.Driver.WaveIndex, scene.Driver.TotalWave, scene.Driver.TotalKillCount, scene.Driver.Gold,
            Math.Max(0, hero.GetRemainHp()), hero.GetMaxHP(), frames * HeadlessHost.DefaultFrameSeconds * speed);
    }

    /// The bot's own run of a stage; a stage it cannot finish within the frame budget is reported as such, not failed: the bot is
    /// measured here, not judged.
    static (StageResult Result, double RealSeconds) PlayByBot(int stage)
    {
        using var scene = new BattleScene(stage.ToString(CultureInfo.InvariantCulture));
        try
        {
            Time.TimeScale = BotSpeed;
            AutoPlayManager.Instance!.IsAutoPlayEnabled = true;
            int frames = 0;
            var clock = Stopwatch.StartNew();
            while (scene.Driver.State != GameState.End && frames < BotMaxFrames)
            {
                scene.Host.StepFrame();
                frames++;
            }
            clock.Stop();
            Assert.Empty(scene.Errors);
            return (Result(scene, stage, 5, frames, BotSpeed), clock.Elapsed.TotalSeconds);
        }
        finally
        {
            Time.TimeScale = 1f;
        }
    }

    // The battle is stepped in the same short passes at every game speed, so a sped-up run is the same fight.
    [Fact]
    public void A_stage_at_four_times_the_speed_ends_as_at_normal_speed()
    {
        var normal = Play(1, 1f);
        var fast = Play(1, 4f);

        Assert.Equal(normal.Won, fast.Won);
        Assert.Equal(normal.WaveReached, fast.WaveReached);
        Assert.InRange(fast.Kills, normal.Kills - 1, normal.Kills + 1);
        Assert.InRange(fast.Seconds, normal.Seconds * 0.9, normal.Seconds * 1.1);
    }

    // Most of the suite's time: a developer's inner loop leaves it out with --filter "Speed!=Slow".
    [Fact]
    [Trait("Speed", "Slow")]
    public void Every_stage_over_many_seeds_meets_its_targets_and_the_report_is_written()
    {
        int seedCount = int.TryParse(Environment.GetEnvironmentVariable("ORVO_BALANCE_SEEDS"), out int n) && n > 0 ? n : BalanceReport.DefaultSeedCount;
        var chosen = Environment.GetEnvironmentVariable("ORVO_BALANCE_STAGES")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
        var stages = chosen is { Count: > 0 } ? chosen : Enumerable.Range(1, ConfigStage.MaxStage).ToList();
        bool everything = stages.Count == ConfigStage.MaxStage;
        var jobs = stages.SelectMany(stage => Enumerable.Range(1, seedCount).Select(seed => (stage, seed))).ToList();
        var buyer = new StageResult[jobs.Count];
        var bot = new (StageResult Result, double RealSeconds)[everything ? stages.Count : 0];
        var careers = new List<Career.Career.StageResult>[everything ? seedCount : 0];
        // Every run has its own host, so the runs go side by side; the long careers first.
        Parallel.For(0, careers.Length + jobs.Count + bot.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, i =>
        {
            if (i < careers.Length)
                careers[i] = PlayCareer(seed: i + 1);
            else if (i < careers.Length + jobs.Count)
                buyer[i - careers.Length] = Play(jobs[i - careers.Length].stage, 1f, jobs[i - careers.Length].seed);
            else
                bot[i - careers.Length - jobs.Count] = PlayByBot(stages[i - careers.Length - jobs.Count]);
        });
        var report = new BalanceReport(seedCount, [.. buyer], [.. bot.Select(b => b.Result)], BotGameSecondsPerRealSecond(bot), ChapterOfStage())
        {
            Careers = careers,
        };
        string? path = Environment.GetEnvironmentVariable("ORVO_BALANCE_REPORT");
        if (!string.IsNullOrEmpty(path))
            report.Write(path, BotSpeed, BotMaxFrames * HeadlessHost.DefaultFrameSeconds * BotSpeed);

        var misses = report.MissedTargets().ToList();
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    // The newcomer's road through the menu with the pointer, lessons on: a stage lost three times ends it.
    static List<Career.Career.StageResult> PlayCareer(int seed)
    {
        using var career = new Career.Career(seed);
        career.Play(ConfigStage.MaxStage);
        return career.Results;
    }

    static Dictionary<int, int> ChapterOfStage()
    {
        using var game = new TestGame();
        Assert.True(ConfigManager.Init());
        return ConfigManager.Stage!.Records.ToDictionary(r => r.Stage, r => r.Chapter);
    }

    // The speed counts the stages that came to an end: a bot waiting in a prepare phase steps cheap frames.
    static double BotGameSecondsPerRealSecond((StageResult Result, double RealSeconds)[] runs)
    {
        var battles = runs.Where(r => r.Result.Ended).ToList();
        return battles.Sum(r => r.Result.Seconds) / Math.Max(0.001, battles.Sum(r => r.RealSeconds));
    }
}
