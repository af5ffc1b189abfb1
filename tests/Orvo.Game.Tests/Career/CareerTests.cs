using Orvo.Engine.Logging;
using Orvo.Game.Data.Config;
using Xunit.Abstractions;

namespace Orvo.Game.Tests.Career;

/// The newcomer's road from a fresh start through every stage, by the pointer only. With ORVO_CAREER_REPORT
/// naming a file, the per-stage table and what the road came to are written there too.
public sealed class CareerTests(ITestOutputHelper output)
{
    public const int StagesANewcomerMustWin = 5;

    [Fact]
    [Trait("Speed", "Slow")]
    public void A_newcomer_plays_every_stage_from_a_fresh_start_with_the_pointer() =>
        PlayAndCheck(ConfigStage.MaxStage, StagesANewcomerMustWin, [.. FirstStagesMoves, "growths"]);

    // The first stages and the first relaunch, in the normal run: the lessons of the start, the menu between.
    [Fact]
    public void A_newcomer_wins_the_first_three_stages_with_the_pointer() => PlayAndCheck(3, 3, FirstStagesMoves);

    // What the shop's player must have done with the pointer on the way, so the road goes through every move.
    static readonly string[] FirstStagesMoves = ["placed", "merged", "offers turned", "pipes laid"];

    void PlayAndCheck(int lastStage, int mustWin, string[] movesMade)
    {
        using var career = new Career();
        try
        {
            career.Play(lastStage);
        }
        finally
        {
            Report(career, lastStage);
        }
        Assert.All(career.Results.Take(mustWin), r => Assert.True(r.Won, $"stage {r.Stage} was lost {r.Tries} times"));
        Assert.All(career.RelaunchChecks, c => Assert.Equal(c.Before, c.After));
        Assert.Equal(Career.Relaunches.Count(s => career.Results.Any(r => r.Stage == s && r.Won)), career.RelaunchChecks.Count);
        Assert.Empty(career.Misses);
        Assert.All(movesMade, kind => Assert.True(career.Shop.Done.GetValueOrDefault(kind) > 0, $"the road went without {kind}"));
        Assert.Empty(career.LogLines.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
    }

    void Report(Career career, int lastStage)
    {
        var lines = new List<string> { career.Table(lastStage) };
        lines.AddRange(career.RelaunchChecks.Select(c => $"relaunch after stage {c.AfterStage}: {c.After}"));
        lines.AddRange(career.Misses.Select(m => "missed: " + m));
        lines.Add("shop: " + string.Join(", ", career.Shop.Done.Select(d => $"{d.Value} {d.Key}")));
        lines.Add("menu dialogs: " + string.Join(", ", career.Menu.DialogsClosed));
        lines.AddRange(career.LogLines.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).Distinct().Select(w => "warning: " + w));
        lines.Add("menu lessons: " + string.Join(", ", career.Menu.LessonSteps));
        string report = string.Join(Environment.NewLine, lines);
        output.WriteLine(report);
        if (Environment.GetEnvironmentVariable("ORVO_CAREER_REPORT") is { Length: > 0 } path)
            File.WriteAllText(path, report + Environment.NewLine);
    }
}
