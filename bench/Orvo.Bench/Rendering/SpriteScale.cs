using Orvo.Bench.Engine;
using Orvo.Engine.Hosting;

namespace Orvo.Bench.Rendering;

/// The headless frames of <see cref="SpriteFrameBench"/> in one run: each motion at each size, the cost per
/// sprite, and a sprite's cost at 50,000 over its cost at 1,000 (goal: at most 1.3).
internal static class SpriteScale
{
    static readonly int[] Counts = [1000, 10000, 50000];

    public static void Run(int frames)
    {
        Console.WriteLine($"{"motion",-8} {"sprites",8} {"median ms",10} {"p10",8} {"p90",8} {"ns/sprite",10} {"B/frame",8}");
        foreach (var kind in SpriteMotion.Kinds)
        {
            var perSprite = new Dictionary<int, double>();
            foreach (int count in Counts)
            {
                using var host = new HeadlessHost(540, 960);
                SpriteField.Build(host, count);
                var motion = new SpriteMotion(host, kind);
                var s = FrameSampler.Run(() =>
                {
                    motion.Apply();
                    host.Step(1f / 60f);
                }, Math.Max(20, frames * 1000 / count));
                perSprite[count] = s.MedianMs * 1e6 / count;
                Console.WriteLine($"{kind,-8} {count,8} {s.MedianMs,10:F3} {s.P10Ms,8:F3} {s.P90Ms,8:F3} {perSprite[count],10:F1} {s.BytesPerFrame,8:F1}");
            }
            Console.WriteLine($"{kind,-8} cost per sprite at 50,000 / at 1,000: {perSprite[50000] / perSprite[1000]:F2}");
        }
    }
}
