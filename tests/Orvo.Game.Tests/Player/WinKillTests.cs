using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Orvo.Game.Tests.Player;

/// The desktop app, killed as kill -9 would at moments from the end of its first win on through the win dialog,
/// then started again on what it left.
public sealed class WinKillTests(ITestOutputHelper output)
{
    // Long enough for a start on a loaded machine, short enough that a hang fails the test instead of the run.
    static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(90);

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
                Directory.Delete(folder, recursive: true);
            }
        });
        output.WriteLine($"{delays.Length} kills: stage and reward both kept {kept} times, both not {lost} times");
        Assert.Empty(failures);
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
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DesktopApp);
        start.ArgumentList.Add("--headless");
        start.Environment["ORVO_DATA_DIR"] = folder;
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(WinningChild).Assembly.Location;
        start.Environment[WinningChild.ModeVariable] = "win";
        if (killMs is { } ms)
            start.Environment[WinningChild.KillVariable] = ms.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var child = Process.Start(start)!;
        var stderr = child.StandardError.ReadToEndAsync();
        var stdout = child.StandardOutput.ReadToEndAsync();
        bool ended = child.WaitForExit(ChildTimeout);
        if (!ended)
            child.Kill(entireProcessTree: true);
        child.WaitForExit();
        string text = stdout.GetAwaiter().GetResult();
        var lines = text.Split('\n').Where(l => l.StartsWith(WinningChild.Prefix, StringComparison.Ordinal))
            .Select(l => l[WinningChild.Prefix.Length..].TrimEnd()).ToList();
        // A kill ends the child with the signal's status; a quit with 0.
        bool byItself = ended && child.ExitCode == 0;
        return new(byItself, lines, $"exit {(ended ? child.ExitCode.ToString(System.Globalization.CultureInfo.InvariantCulture) : "none (timed out)")}, out: {text.Trim()} err: {stderr.GetAwaiter().GetResult().Trim()}");
    }

    // The desktop app of this build: the test project builds it first.
    static string DesktopApp
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            string configuration = dir.Parent!.Name;
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Orvo.sln")))
                dir = dir.Parent;
            if (dir is null)
                throw new InvalidOperationException("No Orvo.sln above " + AppContext.BaseDirectory);
            return Path.Combine(dir.FullName, "src", "Orvo.Desktop", "bin", configuration, "net10.0", "Orvo.Desktop.dll");
        }
    }
}
