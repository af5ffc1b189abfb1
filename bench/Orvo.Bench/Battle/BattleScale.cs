using System.Diagnostics;
using Orvo.Engine.Hosting;
using Orvo.Game.Battle.Engine;

namespace Orvo.Bench.Battle;

/// The battle of <see cref="BattleFrameBench"/> at each of its unit counts, timed frame by frame in one run:
/// the frame, the cost per unit and the ratio of the frame at 1,000 units to the frame at 200 (goal: at most 6
/// in every round).
/// Every count's battle is built first and kept, then timed in rounds that take the counts in turn, each round
/// the same frames of every battle: a spell of load on the machine lands on every count of a round alike
/// instead of on one count's whole run, and every count is timed over the same stretch of its battle (the same
/// game seconds after the opening). A count's figure is the median of its round medians.
internal static class BattleScale
{
    /// Untimed frames before each timed stretch: the battle timed before this one has filled the caches with its
    /// own objects.
    const int RefillFrames = 60;

    sealed class Case(int units, HeadlessHost host, ZkObjectManager manager)
    {
        public int Units { get; } = units;
        public HeadlessHost Host { get; } = host;
        public ZkObjectManager Manager { get; } = manager;
        public List<double> RoundMedians { get; } = [];
        public List<double> Times { get; } = [];
        public long Bytes { get; set; }
        public int Collections { get; set; }
        public BattleLoad Load { get; } = new();
    }

    public static void Run(int rounds, int frames, IReadOnlyList<int>? counts = null)
    {
        string folder = HeadlessHost.UseTemporaryUserData();
        var cases = new List<Case>();
        try
        {
            foreach (int units in counts ?? [50, 200, 1000, 2000])
            {
                var (host, manager) = BattleFrameBench.Build(units);
                cases.Add(new Case(units, host, manager));
            }
            // Building the battles ran every frame path for many seconds, long enough for the runtime to have
            // replaced its first quick code with optimised code before the first timed frame.
            Console.WriteLine($"{rounds} rounds of {frames} frames a count, after {RefillFrames} untimed frames each; the load: {LoadAverage()}");
            for (int r = 0; r < rounds; r++)
            {
                foreach (var c in cases)
                    TimeRound(c, frames);
                Console.WriteLine($"round {r + 1}: " + string.Join("  ", cases.Select(c => $"{c.Units}: {c.RoundMedians[^1]:F3} ms")) +
                    RatioText(cases, c => c.RoundMedians[^1]));
            }
            Console.WriteLine($"the load after: {LoadAverage()}");
            Report(cases, rounds, frames);
        }
        finally
        {
            foreach (var c in cases)
                c.Host.Dispose();
            Orvo.Engine.IO.AppPaths.OverrideUserDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    static void TimeRound(Case c, int frames)
    {
        c.Host.MakeCurrent();
        // The load is counted in these frames, spread over the timed stretch, rather than in a census before it:
        // the crowd thickens and thins over minutes, and each skirmish of a row repeats the first one later by
        // the frames its line-up waited to enter, so only the timed stretch itself says how thick every count
        // stood while it was timed.
        for (int i = 0; i < RefillFrames; i++)
        {
            c.Host.StepFrame();
            c.Load.Count(c.Manager);
        }
        // Garbage left by the other battles is collected here, not in some count's timed frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[frames];
        int collections = GC.CollectionCount(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            c.Host.StepFrame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        c.Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        c.Collections += GC.CollectionCount(0) - collections;
        c.Times.AddRange(times);
        Array.Sort(times);
        c.RoundMedians.Add(times[frames / 2]);
    }

    static void Report(List<Case> cases, int rounds, int frames)
    {
        Console.WriteLine($"{"units",6} {"median ms",10} {"rounds lo",10} {"rounds hi",10} {"p10",8} {"p90",8} {"µs/unit",8} {"B/frame",8}  load");
        foreach (var c in cases)
        {
            var all = c.Times.Order().ToArray();
            double median = Median(c.RoundMedians);
            Console.WriteLine($"{c.Units,6} {median,10:F3} {c.RoundMedians.Min(),10:F3} {c.RoundMedians.Max(),10:F3} " +
                $"{all[all.Length / 10],8:F3} {all[all.Length * 9 / 10],8:F3} {median * 1000 / c.Units,8:F2} " +
                $"{(double)c.Bytes / (rounds * frames),8:F1}  {c.Load}, {c.Collections} collections");
        }
        var at200 = cases.Find(c => c.Units == 200);
        var at1000 = cases.Find(c => c.Units == 1000);
        if (at200 is null || at1000 is null)
            return;
        var ratios = at1000.RoundMedians.Zip(at200.RoundMedians, (a, b) => a / b).ToList();
        Console.WriteLine($"frame at 1,000 units / frame at 200: {Median(at1000.RoundMedians) / Median(at200.RoundMedians):F2} " +
            $"(medians of the rounds); by round {string.Join(", ", ratios.Select(x => x.ToString("F2")))}, the highest {ratios.Max():F2}");
    }

    static string RatioText(List<Case> cases, Func<Case, double> figure)
    {
        var at200 = cases.Find(c => c.Units == 200);
        var at1000 = cases.Find(c => c.Units == 1000);
        return at200 is null || at1000 is null ? "" : $"  1,000 / 200: {figure(at1000) / figure(at200):F2}";
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    static string LoadAverage()
    {
        try
        {
            return "load average " + File.ReadAllText("/proc/loadavg").Split(' ')[0] + $" on {Environment.ProcessorCount} cores";
        }
        catch (IOException)
        {
            return "load average unknown";
        }
    }
}
