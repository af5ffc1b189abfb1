using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Orvo.Game.Tests.Desktop;
using Xunit.Abstractions;

namespace Orvo.Game.Tests.Player;

/// The desktop app, killed as kill -9 would at moments from the end of its first win on through the win dialog,
/// then started again on what it left.
public sealed class WinKillTests(ITestOutputHelper output)
{
    [Fact]
    [Trait("Speed", "Slow")]
    public void A_game_killed_after_a_win_restarts_with_the_stage_and_its_reward_both_kept_or_both_not_and_pays_once()
    {
        // Every millisecond of the first 60 after the win's end, then a few times while the dialog shows.
        int[] delays = [.. Enumerable.Range(0, 61), 150, 300, 600, 1000];
        var failures = new ConcurrentQueue<string>();
        int kept = 0, lost = 0;
        Parallel.ForEach(delays, new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 2, 8) }, ms =>
        {
            string folder = Path.Combine(Path.GetTempPath(), "orvo-kill-" + Guid.NewGuid().ToString("N"));
            try
            {
                switch (KillAfterWinThenRestart(folder, ms))
                {
                    case { Failure: { } failure }:
                        failures.Enqueue($"killed {ms} ms after the win: {failure}");
                        break;
                    case { KeptAtRestart: true }:
                        Interlocked.Increment(ref kept);
                        break;
                    default:
                        Interlocked.Increment(ref lost);
                        break;
                }
            }
            finally
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
        });
        output.WriteLine($"{delays.Length} kills: stage and reward both kept {kept} times, both not {lost} times");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    sealed record Outcome(bool KeptAtRestart, string? Failure = null);

    static Outcome KillAfterWinThenRestart(string folder, int killMs)
    {
        var first = RunChild(folder, killMs);
        if (!first.Lines.Contains("won") || first.ExitedByItself)
            return new(false, "the first run did not win and die: " + first.Transcript);
        var second = RunChild(folder, killMs: null);
        if (second.ExitedByItself is false || second.Lines.FirstOrDefault(l => l.StartsWith("state ", StringComparison.Ordinal)) is not { } state)
            return new(false, "the restart did not report the save: " + second.Transcript);
        // What the restarted game holds once its set-up has run: stage 1 with its 20 gems and 110 coins, or none.
        bool kept = state == "state 1 20 110";
        if (!kept && state != "state 0 0 0")
            return new(false, $"the restart holds one without the other ({state}; stage, gems, coins)");
        if (!kept && !second.Lines.Contains("paid"))
            return new(false, "the replay after the restart did not pay: " + second.Transcript);
        // Either way the save now holds stage 1 and its reward paid once.
        var profile = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "save", "Profile.json")))!;
        var currencies = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "save", "Currency.json")))!["Currencies"]!;
        if ((int)profile["Stage"]! != 1 || (double)currencies["Gem"]! != 20 || (double)currencies["Coin"]! != 110)
            return new(kept, $"the save ends with stage {profile["Stage"]}, {currencies["Gem"]} gems and {currencies["Coin"]} coins");
        return new(kept);
    }

    sealed record ChildRun(bool ExitedByItself, List<string> Lines, string Transcript);

    static ChildRun RunChild(string folder, int? killMs)
    {
        var environment = new Dictionary<string, string>
        {
            ["DOTNET_STARTUP_HOOKS"] = typeof(WinningChild).Assembly.Location,
            [WinningChild.ModeVariable] = "win",
        };
        if (killMs is { } ms)
            environment[WinningChild.KillVariable] = ms.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var run = DesktopApp.RunToEnd(folder, ["--headless"], environment);
        var lines = run.Output.Split('\n').Where(l => l.StartsWith(WinningChild.Prefix, StringComparison.Ordinal))
            .Select(l => l[WinningChild.Prefix.Length..].TrimEnd()).ToList();
        // A kill ends the child with the signal's status; a quit with 0.
        return new(run.ExitCode == 0, lines, run.ToString());
    }
}
