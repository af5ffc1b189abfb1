using Orvo.Game.Data.Config;
using Xunit.Abstractions;

namespace Orvo.Game.Tests.Career;

/// The newcomer's road from a fresh start through every stage, by the pointer only. With ORVO_CAREER_REPORT
/// naming a file, the per-stage table is written there too.
public sealed class CareerTests(ITestOutputHelper output)
{
    public const int StagesANewcomerMustWin = 5;

    [Fact]
    [Trait("Speed", "Slow")]
    public void A_newcomer_plays_every_stage_from_a_fresh_start_with_the_pointer() => PlayAndCheck(ConfigStage.MaxStage, StagesANewcomerMustWin);

    // The first stages and the first relaunch, in the normal run: the lessons of the start, the menu between.
    [Fact]
    public void A_newcomer_wins_the_first_three_stages_with_the_pointer() => PlayAndCheck(3, 3);

    void PlayAndCheck(int lastStage, int mustWin)
    {
        using var career = new Career();
        try
        {
            career.Play(lastStage);
        }
        finally
        {
            Report(career);
        }
        Assert.Equal(Math.Min(lastStage, Math.Max(mustWin, career.Results.Count)), career.Results.Count);
        Assert.All(career.Results.Take(mustWin), r => Assert.True(r.Won, $"stage {r.Stage} was lost {r.Tries} times"));
        Assert.All(career.RelaunchChecks, c => Assert.Equal(c.Before, c.After));
        Assert.Equal(Career.Relaunches.Count(s => career.Results.Any(r => r.Stage == s && r.Won)), career.RelaunchChecks.Count);
        Assert.Empty(career.Misses);
        Assert.Empty(career.Host.LogLines.Errors.Select(e => e.Message));
    }

    void Report(Career career)
    {
        string table = career.Table();
        output.WriteLine(table);
        foreach (var check in career.RelaunchChecks)
            output.WriteLine($"relaunch after stage {check.AfterStage}: {check.After}");
        foreach (var miss in career.Misses)
            output.WriteLine("missed: " + miss);
        output.WriteLine("menu dialogs: " + string.Join(", ", career.Menu.DialogsClosed));
        output.WriteLine("menu lessons: " + string.Join(", ", career.Menu.LessonSteps));
        if (Environment.GetEnvironmentVariable("ORVO_CAREER_REPORT") is { Length: > 0 } path)
            File.WriteAllText(path, table);
    }
}
