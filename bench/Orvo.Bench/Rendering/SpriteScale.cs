using System.Diagnostics;
using Orvo.Bench.Engine;
using Orvo.Engine.Hosting;

namespace Orvo.Bench.Rendering;

/// The headless frames of <see cref="SpriteFrameBench"/> in one run: each motion at each size, the cost per
/// sprite, and a sprite's cost at 50,000 over its cost at 1,000 (goal: at most 1.3).
/// The frame's changes to the field (the moves, the switches) are also timed apart: they are the game's own work,
/// reading every moved transform, so the rest of the frame says what the drawing itself costs a sprite, and the
/// two say which of them grows with the crowd.
internal static class SpriteScale
{
    static readonly int[] Counts = [1000, 10000, 50000];

    public static void Run(int frames)
    {
        Console.WriteLine($"{"motion",-8} {"sprites",8} {"median ms",10} {"p10",8} {"p90",8} {"ns/sprite",10} {"changes",8} {"the rest",8} {"B/frame",8}");
        foreach (var kind in SpriteMotion.Kinds)
        {
            var perSprite = new Dictionary<int, double>();
            var restPerSprite = new Dictionary<int, double>();
            foreach (int count in Counts)
            {
                using var host = new HeadlessHost(540, 960);
                SpriteField.Build(host, count);
                var motion = new SpriteMotion(host, kind);
                int timed = Math.Max(20, frames * 1000 / count);
                // A ring as long as the timed run: the sampler's warm-up frames come first, so the timed ones are
                // what it holds at the end, and keeping them allocates nothing in a frame.
                var changes = new double[timed];
                int frame = 0;
                var s = FrameSampler.Run(() =>
                {
                    long t0 = Stopwatch.GetTimestamp();
                    motion.Apply();
                    changes[frame++ % timed] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                    host.Step(1f / 60f);
                }, timed);
                double change = Median(changes) * 1e6 / count;
                perSprite[count] = s.MedianMs * 1e6 / count;
                restPerSprite[count] = perSprite[count] - change;
                Console.WriteLine($"{kind,-8} {count,8} {s.MedianMs,10:F3} {s.P10Ms,8:F3} {s.P90Ms,8:F3} {perSprite[count],10:F1} " +
                    $"{change,8:F1} {restPerSprite[count],8:F1} {s.BytesPerFrame,8:F1}");
            }
            Console.WriteLine($"{kind,-8} cost per sprite at 50,000 / at 1,000: {perSprite[50000] / perSprite[1000]:F2} " +
                $"(without the changes: {restPerSprite[50000] / restPerSprite[1000]:F2})");
        }
    }

    static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
