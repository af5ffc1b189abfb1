using System.Diagnostics;

namespace Orvo.Bench.Flow;

/// The heaviest wave of <see cref="BattleWaveBench"/> stepped frame by frame outside BenchmarkDotNet, after as
/// many frames of warm-up: per-frame time, bytes per frame and how many frames allocate at all.
internal static class WaveFrames
{
    public static void Run(int frames)
    {
        var bench = new BattleWaveBench();
        bench.Setup();
        try
        {
            for (int i = 0; i < frames; i++)
                bench.Frame();
            var times = new double[frames];
            int allocating = 0;
            long total = 0;
            for (int i = 0; i < frames; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                bench.Frame();
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                long spent = GC.GetAllocatedBytesForCurrentThread() - bytes;
                total += spent;
                if (spent != 0)
                    allocating++;
            }
            Array.Sort(times);
            Console.WriteLine($"{frames} frames: median {times[frames / 2]:F3} ms, p99 {times[frames * 99 / 100]:F3} ms, {(double)total / frames:F1} B/frame, {allocating} allocating frames");
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
