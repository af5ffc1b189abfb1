using System.Diagnostics;
using Orvo.Engine.Mathematics;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Bench.Replay;

/// The benchmark pair run frame against frame: our window frame and the plain replay of the same quads take turns
/// in one window of one process, so a busy machine slows both alike. Prints the median of each and their ratio.
internal static class PairedFrames
{
    public static readonly string[] Scenes = ["scene_main", "gallery", "gallery_ui", "sprites_1000", "sprites_10000", "sprites_50000"];

    public static void Run(int frames)
    {
        Console.WriteLine($"{"scene",-14} {"ours ms",9} {"plain ms",9} {"ratio",6}");
        foreach (var scene in Scenes)
        {
            var frame = RecordedFrame.Of(scene, WindowFrameBench.WarmFrames);
            using var host = RaylibHost.Create("paired", WindowFrameBench.Width, WindowFrameBench.Height, hidden: true);
            Rng.Seed(12345);
            BenchScenes.Build(host, scene);
            for (int i = 0; i < WindowFrameBench.WarmFrames; i++)
                host.StepFrame();
            using var plain = new PlainReplay(frame);
            Warm(host, plain);
            var ours = new double[frames];
            var theirs = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.StepFrame();
                long t1 = Stopwatch.GetTimestamp();
                plain.DrawFrame();
                long t2 = Stopwatch.GetTimestamp();
                ours[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
                theirs[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
            }
            double a = Median(ours), b = Median(theirs);
            Console.WriteLine($"{scene,-14} {a,9:F3} {b,9:F3} {a / b,6:F2}");
        }
    }

    // The runtime compiles a method quickly at first and again, fully, once it has run a while (in the background,
    // after a pause in compiling): a few dozen frames would time our frame's first compile against a replay loop
    // long since compiled in full. Both sides run on until then.
    static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(2);

    static void Warm(RaylibHost host, PlainReplay plain)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < WarmTime)
        {
            host.StepFrame();
            plain.DrawFrame();
        }
    }

    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
