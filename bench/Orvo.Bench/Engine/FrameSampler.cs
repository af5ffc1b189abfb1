using System.Diagnostics;

namespace Orvo.Bench.Engine;

/// Times frames one by one outside BenchmarkDotNet: the median and the spread of a run, and what the frames
/// allocated on this thread.
internal static class FrameSampler
{
    public readonly record struct Sample(double MedianMs, double P10Ms, double P90Ms, double BytesPerFrame, int AllocatingFrames, int Collections, double GcPauseMs);

    // The runtime compiles a method again, optimised, once it has run a while, on a background thread: until
    // then a frame runs its first, quick code, several times slower. A warm-up as long as this lets it finish.
    static readonly TimeSpan WarmTime = TimeSpan.FromSeconds(2);

    /// Runs <paramref name="frame"/> untimed for <paramref name="warm"/> frames and at least two seconds, then
    /// <paramref name="frames"/> timed ones.
    public static Sample Run(Action frame, int frames, int warm = 60)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < warm || Stopwatch.GetElapsedTime(start) < WarmTime; i++)
            frame();
        var times = new double[frames];
        long total = 0;
        int allocating = 0;
        int collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        for (int i = 0; i < frames; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long spent = GC.GetAllocatedBytesForCurrentThread() - bytes;
            total += spent;
            if (spent != 0)
                allocating++;
        }
        Array.Sort(times);
        return new Sample(times[frames / 2], times[frames / 10], times[frames * 9 / 10], (double)total / frames, allocating,
            GC.CollectionCount(0) - collections, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
    }
}
