/*
 * Condenses the scripted buyer's runs into one summary a stage, checks those summaries against the
 * balance targets and writes the results as Markdown and tab-separated files. The summaries are
 * computed once, at construction, and both MissedTargets and the tables read them. Write is the
 * way in for files: it calls Markdown, which lists the missed targets and adds the career and bot
 * tables. Career and bot results are only reported; they do not count towards the targets.
 */
using System.Globalization;
using System.Text;

namespace Orvo.Game.Tests.Tools.Balance;

/// The balance run's results by stage, the targets the stage tables are tuned to, and the report: a Markdown table for people and a
/// tab-separated table that docs/balance_chart.py draws.
public sealed class BalanceReport(int seedCount, IReadOnlyList<StageResult> buyer, IReadOnlyList<StageResult> bot, double botGameSecondsPerRealSecond,
    IReadOnlyDictionary<int, int> chapterOfStage)
{
    public const int DefaultSeedCount = 10;
    /// <summary>
    /// The limit itself passes: with 10 seeds, 7 wins meet the target and 6 miss it. The report's
    /// "Targets" paragraph spells out this and the next two limits in words, so change that text
    /// along with the constants.
    /// </summary>
    public const double MinWinRate = 0.7;
    /// <summary>
    /// Exactly half passes: with 10 seeds, 5 untouched wins are allowed and 6 are a miss.
    /// </summary>
    public const double MaxUntouchedShare = 0.5;
    /// Up to this stage a newcomer may still walk through untouched.
    public const int LastGentleStage = 3;

    /// <summary>
    /// WinRate, MedianHealthLeft and UntouchedShare are fractions that the report prints as
    /// percentages. MedianWave is a double because an even number of runs can put the median
    /// between two waves.
    /// </summary>
    public sealed record StageSummary(int Stage, int Runs, double WinRate, double MedianHealthLeft, double MedianWave, int MinWave, int MaxWave, int TotalWaves,
        double MedianSeconds, double UntouchedShare);

    /// The career player's roads, one a seed, each the stages it played in order; none when it was not run.
    public IReadOnlyList<IReadOnlyList<Career.Career.StageResult>> Careers { get; init; } = [];

    /// <summary>
    /// A stage without runs gets no summary, so readers must cope with gaps in the stage numbers.
    /// </summary>
    public IReadOnlyList<StageSummary> Summaries { get; } = buyer.GroupBy(r => r.Stage).OrderBy(g => g.Key).Select(Summarise).ToList();

    /// <summary>
    /// Averaging 1 for a hit and 0 for a miss gives the share directly: 7 wins in 10 runs make 0.7.
    /// A group from GroupBy holds at least one run, so Min, Max and First have something to read.
    /// TotalWaves comes from the first run, which relies on a stage having the same number of waves
    /// under every seed.
    /// </summary>
    static StageSummary Summarise(IGrouping<int, StageResult> runs) => new(runs.Key, runs.Count(), runs.Average(r => r.Won ? 1.0 : 0.0),
        Median(runs.Select(r => r.HealthLeft)), Median(runs.Select(r => (double)r.WaveReached)), runs.Min(r => r.WaveReached), runs.Max(r => r.WaveReached),
        runs.First().TotalWaves, Median(runs.Select(r => r.Seconds)), runs.Average(r => r.IsUntouchedWin ? 1.0 : 0.0));

    /// <summary>
    /// An odd count takes the middle value and an even count the mean of the middle two: 1, 2, 3,
    /// 10 gives mid 2 and (2 + 3) / 2 = 2.5. An empty sequence gives 0, tested before any indexing.
    /// </summary>
    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        int mid = sorted.Count / 2;
        return sorted.Count == 0 ? 0 : sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// Each target a stage misses, as a sentence. A chapter's difficulty is read from its median health left: it falls from the chapter's
    /// first stage to its last, and the next chapter opens above where the last one closed.
    public IEnumerable<string> MissedTargets()
    {
        // The method is an iterator, so its checks run afresh each time the result is enumerated;
        // callers take a list when they need it twice.
        var byStage = Summaries.ToDictionary(s => s.Stage);
        foreach (var s in Summaries)
        {
            if (s.WinRate < MinWinRate)
                yield return Text("stage {0} is won in {1:0%} of seeds, under {2:0%}", s.Stage, s.WinRate, MinWinRate);
            if (s.Stage > LastGentleStage && s.UntouchedShare > MaxUntouchedShare)
                yield return Text("stage {0} is won untouched in {1:0%} of seeds", s.Stage, s.UntouchedShare);
        }
        // The closing stage of the latest earlier chapter that had any runs, null until there is
        // one.
        StageSummary? lastClose = null;
        // Turns the stage-to-chapter map round, giving each chapter its stages, in chapter order.
        foreach (var chapter in chapterOfStage.GroupBy(p => p.Value, p => p.Key).OrderBy(g => g.Key))
        {
            // Stages that were not run look up as null and OfType drops them, so a run over a few
            // chosen stages is judged on those alone.
            var played = chapter.Select(stage => byStage.GetValueOrDefault(stage)).OfType<StageSummary>().OrderBy(s => s.Stage).ToList();
            // Skipping leaves lastClose as it was, so the next played chapter is compared across
            // the gap.
            if (played.Count == 0)
                continue;
            var (open, close) = (played[0], played[^1]);
            // Equal health counts as a miss, since the median has to fall. The count guard is
            // needed because a single stage is both first and last and would otherwise fail
            // against itself.
            if (played.Count > 1 && close.MedianHealthLeft >= open.MedianHealthLeft)
                yield return Text("chapter {0} does not get harder: stage {1} leaves {2:0%} health, its last stage {3} {4:0%}", chapter.Key, open.Stage,
                    open.MedianHealthLeft, close.Stage, close.MedianHealthLeft);
            // Opening level with the last close is also a miss: after a close at 40%, an opening
            // at 40% is reported and one at 41% is not.
            if (lastClose is not null && open.MedianHealthLeft <= lastClose.MedianHealthLeft)
                yield return Text("chapter {0} opens no easier than the last one closed: stage {1} leaves {2:0%} health, stage {3} {4:0%}", chapter.Key,
                    open.Stage, open.MedianHealthLeft, lastClose.Stage, lastClose.MedianHealthLeft);
            lastClose = close;
        }
    }

    void CareerTable(StringBuilder text)
    {
        if (Careers.Count == 0)
            return;
        text.AppendLine("## Career player");
        text.AppendLine();
        text.AppendLine(Text("A newcomer's road from a fresh start, {0} seeds: the menu, every lesson and the shop by the pointer only, stages in order, each", Careers.Count));
        text.AppendLine("replayed up to three times before the road ends (the career harness in tests/Orvo.Game.Tests/Career). Health left and seconds are");
        text.AppendLine("those of the stage's last try.");
        text.AppendLine();
        text.AppendLine("| Stage | Roads that reached it | Won | Won on the first try | Median tries to win | Median health left | Median time (s) |");
        text.AppendLine("|---|---|---|---|---|---|---|");
        // Roads end at different stages, so a stage's group holds only the roads that got that
        // far, and its size is the "reached it" column.
        var runs = Careers.SelectMany(c => c).GroupBy(r => r.Stage).OrderBy(g => g.Key);
        foreach (var stage in runs)
        {
            var won = stage.Where(r => r.Won).ToList();
            // Median tries counts winning roads only and shows "-" when there are none; health and
            // time take in the losing roads too. Health below zero counts as 0, and a maximum of 0
            // gives 0 instead of a division.
            text.AppendLine(Text("| {0} | {1} | {2} | {3} | {4} | {5:0%} | {6:0} |", stage.Key, stage.Count(), won.Count, won.Count(r => r.Tries == 1),
                won.Count == 0 ? "-" : Median(won.Select(r => (double)r.Tries)).ToString("0.#", CultureInfo.InvariantCulture),
                Median(stage.Select(r => r.HeroMaxHealth > 0 ? Math.Max(0, r.HeroHealth) / r.HeroMaxHealth : 0)), Median(stage.Select(r => r.Seconds))));
        }
        text.AppendLine();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on any machine, which the tab-separated
    /// tables need. A "0%" format multiplies by 100, so callers pass fractions: 0.7 prints as 70%.
    /// </summary>
    static string Text(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// Writes the Markdown report to <paramref name="path"/>, the chart's numbers beside it (the same name, .tsv) and every run (.runs.tsv).
    public void Write(string path, float botSpeed, double botGameSecondsBudget)
    {
        // Existing files are overwritten. For docs/balance.md the other two become
        // docs/balance.tsv and docs/balance.runs.tsv.
        File.WriteAllText(path, Markdown(botSpeed, botGameSecondsBudget));
        var table = new StringBuilder("Stage\tWinRate\tMedianHealthLeft\n");
        foreach (var s in Summaries)
            table.AppendLine(Text("{0}\t{1:0.###}\t{2:0.###}", s.Stage, s.WinRate, s.MedianHealthLeft));
        File.WriteAllText(Path.ChangeExtension(path, ".tsv"), table.ToString());
        // The header names must stay in the same order as the placeholders in the row format
        // below.
        var runs = new StringBuilder("Stage\tSeed\tWon\tWaveReached\tHealthLeft\tSeconds\tGold\n");
        foreach (var r in buyer.OrderBy(r => r.Stage).ThenBy(r => r.Seed))
            runs.AppendLine(Text("{0}\t{1}\t{2}\t{3}\t{4:0.###}\t{5:0}\t{6}", r.Stage, r.Seed, r.Won, r.WaveReached, r.HealthLeft, r.Seconds, r.Gold));
        File.WriteAllText(Path.ChangeExtension(path, ".runs.tsv"), runs.ToString());
    }

    string Markdown(float botSpeed, double botGameSecondsBudget)
    {
        var text = new StringBuilder();
        text.AppendLine("# Balance run");
        text.AppendLine();
        text.AppendLine("Made by");
        text.AppendLine();
        text.AppendLine("```");
        text.AppendLine("ORVO_BALANCE_REPORT=$PWD/docs/balance.md dotnet test tests/Orvo.Game.Tests --filter FullyQualifiedName~BalanceRunTests.Every_stage_over_many_seeds");
        text.AppendLine("python3 docs/balance_chart.py");
        text.AppendLine("```");
        text.AppendLine();
        text.AppendLine(Text("on a fresh profile, stage by stage, {0} seeds a stage (seeds 1 to {0}; the seed draws the shop's offers and the enemies' landing spots).", seedCount));
        text.AppendLine();
        text.AppendLine("## Scripted buyer");
        text.AppendLine();
        text.AppendLine("At normal speed. It buys only what the shop offers: a weapon offer merges into an equal placed weapon first, else goes only where it is");
        text.AppendLine("powered; then a branching pipe goes where it feeds more free cells (a one-cell weapon on a source moves aside for it); it rerolls a few");
        text.AppendLine("times, with gold to spare, when nothing on offer is of use. Health left counts a loss as none; waves reached is the median, with the");
        text.AppendLine("fewest and most in brackets; untouched is the share of seeds won with the hero's health full.");
        text.AppendLine();
        text.AppendLine("![Win rate and median health left by stage](balance.svg)");
        text.AppendLine();
        text.AppendLine("| Stage | Win rate | Median health left | Waves reached | Median time (s) | Untouched |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var s in Summaries)
        {
            // The waves column reads median/total (fewest-most): a median of 7.5 out of 10 with
            // runs from 5 to 9 prints as 7.5/10 (5-9).
            text.AppendLine(Text("| {0} | {1:0%} | {2:0%} | {3:0.#}/{4} ({5}-{6}) | {7:0} | {8:0%} |", s.Stage, s.WinRate, s.MedianHealthLeft, s.MedianWave,
                s.TotalWaves, s.MinWave, s.MaxWave, s.MedianSeconds, s.UntouchedShare));
        }
        text.AppendLine();
        text.AppendLine("Targets: every stage won in at least 70 % of seeds; within a chapter the median health left falls from its first stage to its");
        text.AppendLine("last; a chapter opens with more health left than the last one closed with; after stage 3 no stage is won untouched in more than");
        text.AppendLine("half its seeds.");
        text.AppendLine();
        // Listed once, because both the count and the sentences are needed.
        var misses = MissedTargets().ToList();
        text.AppendLine(misses.Count == 0 ? "All targets are met." : "Missed:");
        foreach (string miss in misses)
            text.AppendLine("- " + miss);
        text.AppendLine();
        CareerTable(text);
        text.AppendLine("## Auto-play bot");
        text.AppendLine();
        text.AppendLine(Text("Headless at game speed {0:0}x, the bot alone from the first prepare phase, seed 5; \"unfinished\" is a stage it had not ended after {1:0} s", botSpeed, botGameSecondsBudget));
        text.AppendLine(Text("of game time. Measured speed over the stages that ended: {0:0} game seconds per real second.", botGameSecondsPerRealSecond));
        text.AppendLine();
        text.AppendLine("| Stage | Result | Wave reached | Gold left | Hero health | Time (s) |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var r in bot)
        {
            // Ended is tested before Won, so a stage cut off by the frame budget shows as
            // unfinished and not as lost.
            text.AppendLine(Text("| {0} | {1} | {2}/{3} | {4} | {5:0}/{6:0} | {7:0} |", r.Stage, !r.Ended ? "unfinished" : r.Won ? "won" : "lost", r.WaveReached,
                r.TotalWaves, r.Gold, r.HeroHealth, r.HeroMaxHealth, r.Seconds));
        }
        return text.ToString();
    }
}
