using System.Diagnostics;
using System.Globalization;
using System.Text;
using Orvo.Engine.Hosting;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Tools.Balance;

/// A scripted buyer, seeded, through every shipped stage: the first must fall to a newcomer's play and the last must cost more. Beside it the
/// auto-play bot plays the same stages at four times the speed. With ORVO_BALANCE_REPORT set to a file, both tables are written there
/// (docs/balance.md is made this way).
public sealed class BalanceRunTests
{
    const int MaxFrames = 120_000;
    const int BotMaxFrames = 30_000;
    const float BotSpeed = 4f;

    sealed record StageResult(int Stage, bool Ended, bool Won, int WaveReached, int TotalWaves, int Kills, int Gold, double HeroHealth, double HeroMaxHealth, double Seconds);

    static StageResult PlayAtNormalSpeed(int stage) => Play(stage, 1f);

    static StageResult Play(int stage, float speed)
    {
        using var scene = new BattleScene(stage.ToString(CultureInfo.InvariantCulture));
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
            return Result(scene, stage, frames, speed);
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

    static StageResult Result(BattleScene scene, int stage, int frames, float speed)
    {
        var hero = scene.Hero.Unit!;
        bool ended = scene.Driver.State == GameState.End;
        bool won = ended && hero.IsAlive && scene.Driver.WaveIndex >= scene.Driver.TotalWave;
        return new StageResult(stage, ended, won, scene.Driver.WaveIndex, scene.Driver.TotalWave, scene.Driver.TotalKillCount, scene.Driver.Gold,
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
            return (Result(scene, stage, frames, BotSpeed), clock.Elapsed.TotalSeconds);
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
    public void Every_stage_plays_to_an_end_and_the_table_is_written()
    {
        var results = Enumerable.Range(1, ConfigStage.MaxStage).Select(PlayAtNormalSpeed).ToList();
        var runs = Enumerable.Range(1, ConfigStage.MaxStage).Select(PlayByBot).ToList();
        var bot = runs.Select(r => r.Result).ToList();
        // The speed counts the stages that came to an end: a bot waiting in a prepare phase steps cheap frames.
        var battles = runs.Where(r => r.Result.Ended).ToList();
        double speed = battles.Sum(r => r.Result.Seconds) / Math.Max(0.001, battles.Sum(r => r.RealSeconds));
        string? report = Environment.GetEnvironmentVariable("ORVO_BALANCE_REPORT");
        if (!string.IsNullOrEmpty(report))
            File.WriteAllText(report, Report(results, bot, speed));

        Assert.True(results[0].Won, "a newcomer's play loses stage 1");
        Assert.True(results[1].Won && results[2].Won, "the simple buyer loses an early stage");
        // The last stage must cost this buyer more than the first: a loss, or a win with less health left.
        var last = results[^1];
        Assert.True(!last.Won || last.HeroHealth < results[0].HeroHealth);
    }

    static string Report(List<StageResult> buyer, List<StageResult> bot, double botGameSecondsPerRealSecond)
    {
        var text = new StringBuilder();
        text.AppendLine("# Balance run");
        text.AppendLine();
        text.AppendLine("Made by `ORVO_BALANCE_REPORT=$PWD/docs/balance.md dotnet test tests/Orvo.Game.Tests --filter BalanceRunTests`, on a fresh profile, seed 5, stage by stage.");
        text.AppendLine();
        text.AppendLine("## Scripted buyer");
        text.AppendLine();
        text.AppendLine("At normal speed. It buys only what the shop offers: a weapon offer merges into an equal placed weapon first, else goes only where it is");
        text.AppendLine("powered; then a branching pipe goes where it feeds more free cells (a one-cell weapon on a source moves aside for it); it rerolls a few");
        text.AppendLine("times, with gold to spare, when nothing on offer is of use.");
        text.AppendLine();
        Table(text, buyer);
        text.AppendLine();
        text.AppendLine("## Auto-play bot");
        text.AppendLine();
        text.AppendLine(string.Format(CultureInfo.InvariantCulture,
            "Headless at game speed {0:0}x, the bot alone from the first prepare phase; \"unfinished\" is a stage it had not ended after {1:0} s of game time.",
            BotSpeed, BotMaxFrames * HeadlessHost.DefaultFrameSeconds * BotSpeed));
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, "Measured speed over the stages that ended: {0:0} game seconds per real second.", botGameSecondsPerRealSecond));
        text.AppendLine();
        Table(text, bot);
        return text.ToString();
    }

    static void Table(StringBuilder text, List<StageResult> results)
    {
        text.AppendLine("| Stage | Result | Wave reached | Gold left | Hero health | Time (s) |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var r in results)
        {
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2}/{3} | {4} | {5:0}/{6:0} | {7:0} |",
                r.Stage, !r.Ended ? "unfinished" : r.Won ? "won" : "lost", r.WaveReached, r.TotalWaves, r.Gold, r.HeroHealth, r.HeroMaxHealth, r.Seconds));
        }
    }
}
