using System.Globalization;
using System.Text;
using Orvo.Engine.Hosting;
using Orvo.Engine.Timing;
using Orvo.Game.Data.Config;
using Orvo.Game.Puzzle;
using Orvo.Game.Tests.Battle.Flow;

namespace Orvo.Game.Tests.Tools.Balance;

/// A scripted buyer, seeded, through every shipped stage: the first must fall to a newcomer's play and the last must cost more. With ORVO_BALANCE_REPORT set to a file, the table is written there
/// (docs/balance.md is made this way).
public sealed class BalanceRunTests
{
    const int MaxFrames = 120_000;
    const string Weapon = "IceBullet";
    const string Port = "Single1_1L";
    const int Price = 5;

    sealed record StageResult(int Stage, bool Won, int WaveReached, int TotalWaves, int Kills, int Gold, double HeroHealth, double HeroMaxHealth, double Seconds);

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
            // The simplest sensible buyer: one pipe from the water source to a weapon, then every coin into it
            // (one merge to two stars), then more weapons straight on the source's edge.
            scene.BuyPipe(2, 0);
            int channel = scene.BuyWeapon(Weapon, Port, 2, 1);
            int star = 1;
            int[] freeRows = [1, 3, 0, 4];
            int placed = 0;
            while (scene.Driver.State != GameState.End && frames < MaxFrames)
            {
                RunUntil(() => scene.Driver.State is GameState.Prepare or GameState.End);
                if (scene.Driver.State == GameState.End)
                    break;
                while (star < 2 && scene.Driver.Gold >= Price)
                {
                    scene.BuyMerge(Weapon, Port, channel, Price);
                    star++;
                }
                while (star == 2 && placed < freeRows.Length && scene.Driver.Gold >= Price)
                    scene.BuyWeapon(Weapon, Port, freeRows[placed++], 0, Price);
                scene.Play();
                RunUntil(() => scene.Driver.State != GameState.Battle);
            }
            Assert.True(scene.Driver.State == GameState.End, "stage " + stage + " did not end");
            Assert.Empty(scene.Errors);
            if (Environment.GetEnvironmentVariable("ORVO_BALANCE_TRACE") is { } trace)
                File.WriteAllLines(trace + stage + "_" + speed.ToString(CultureInfo.InvariantCulture), scene.Host.LogLines.Entries.Select(l => l.Message));
            var hero = scene.Hero.Unit!;
            bool won = hero.IsAlive && scene.Driver.WaveIndex >= scene.Driver.TotalWave;
            return new StageResult(stage, won, scene.Driver.WaveIndex, scene.Driver.TotalWave, scene.Driver.TotalKillCount, scene.Driver.Gold,
                Math.Max(0, hero.GetRemainHp()), hero.GetMaxHP(), frames * HeadlessHost.DefaultFrameSeconds * speed);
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

    [Fact]
    public void Every_stage_plays_to_an_end_and_the_table_is_written()
    {
        var results = Enumerable.Range(1, ConfigStage.MaxStage).Select(PlayAtNormalSpeed).ToList();
        string? report = Environment.GetEnvironmentVariable("ORVO_BALANCE_REPORT");
        if (!string.IsNullOrEmpty(report))
            File.WriteAllText(report, Table(results));

        Assert.True(results[0].Won, "a newcomer's play loses stage 1");
        Assert.True(results[1].Won && results[2].Won, "the simple buyer loses an early stage");
        // The last stage must cost this buyer more than the first: a loss, or a win with less health left.
        var last = results[^1];
        Assert.True(!last.Won || last.HeroHealth < results[0].HeroHealth);
    }

    static string Table(List<StageResult> results)
    {
        var text = new StringBuilder();
        text.AppendLine("# Balance run");
        text.AppendLine();
        text.AppendLine("A scripted buyer (one pipe, one water weapon merged to two stars, then more weapons) on a fresh profile, seed 5, at normal speed, stage by stage. Made by");
        text.AppendLine("`ORVO_BALANCE_REPORT=$PWD/docs/balance.md dotnet test tests/Orvo.Game.Tests --filter BalanceRunTests`.");
        text.AppendLine();
        text.AppendLine("| Stage | Result | Wave reached | Gold left | Hero health | Time (s) |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var r in results)
        {
            text.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2}/{3} | {4} | {5:0}/{6:0} | {7:0} |",
                r.Stage, r.Won ? "won" : "lost", r.WaveReached, r.TotalWaves, r.Gold, r.HeroHealth, r.HeroMaxHealth, r.Seconds));
        }
        return text.ToString();
    }
}
