using System.Diagnostics;
using Orvo.Engine.Mathematics;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Bench.Replay;

/// The benchmark pair run frame against frame: our window frame and the plain replay of the same quads take turns
/// in one window of one process, so a busy machine slows both alike. Prints the median of each, their ratio and
/// the frame the replay was recorded at.
internal static class PairedFrames
{
    public static readonly string[] Scenes = ["scene_main", "gallery", "gallery_ui", "sprites_1000", "sprites_10000", "sprites_50000"];

    public static void Run(int frames)
    {
        Console.WriteLine($"{"scene",-14} {"ours ms",9} {"plain ms",9} {"ratio",6} {"frame",7}");
        foreach (var scene in Scenes)
        {
            using var host = RaylibHost.Create("paired", WindowFrameBench.Width, WindowFrameBench.Height, hidden: true);
            Rng.Seed(12345);
            BenchScenes.Build(host, scene);
            int stepped = 0;
            for (; stepped < WindowFrameBench.WarmFrames; stepped++)
                host.StepFrame();
            stepped += Warm(() => host.StepFrame());
            // The replay is the frame in the middle of the timed run, recorded headless from the same start and
            // the same fixed frame length: a menu still opening at frame 30 draws another screen than it does
            // hundreds of frames later, and the replay must draw the screen our side is timed on.
            int timed = stepped + frames / 2;
            Rng.Seed(12345);
            var frame = RecordedFrame.Of(scene, timed);
            using var plain = new PlainReplay(frame);
            Warm(plain.DrawFrame);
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
            Console.WriteLine($"{scene,-14} {a,9:F3} {b,9:F3} {a / b,6:F2} {timed,7}");
        }
    }

    // The runtime compiles a method quickly at first and again, fully, once it has run a while (in the background,
    // after a pause in compiling): a few dozen frames would time our frame's first compile against a replay loop
    // long since compiled in full. Each side runs on until then; returns the frames run.
    static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(2);

    static int Warm(Action frame)
    {
        var watch = Stopwatch.StartNew();
        int frames = 0;
        for (; watch.Elapsed < WarmTime; frames++)
            frame();
        return frames;
    }

    static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
