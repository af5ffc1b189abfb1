using System.Diagnostics;
using Orvo.Engine.IO;
using Orvo.Engine.Mathematics;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Bench.Flow;

/// The heaviest wave of <see cref="BattleWaveBench"/> in a real window with every renderer drawing, stepped as
/// fast as it goes (no frame cap). Prints the median and the 99th percentile frame time. Needs a display: under
/// xvfb-run it measures the software renderer of the virtual display.
internal static class WaveWindow
{
    public static void Run(int frames)
    {
        string folder = Orvo.Engine.Hosting.HeadlessHost.UseTemporaryUserData();
        using var host = RaylibHost.Create("wave", 540, 960, hidden: true);
        try
        {
            Rng.Seed(17);
            BattleWaveBench.Build(host, () => host.StepFrame());
            var times = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.StepFrame();
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            Array.Sort(times);
            Console.WriteLine($"window, {frames} frames of the heaviest wave: median {times[frames / 2]:F2} ms, p99 {times[frames * 99 / 100]:F2} ms ({host.Renderer.DrawCallsThisFrame} draw calls, {host.Renderer.QuadsThisFrame} quads in the last)");
        }
        finally
        {
            AppPaths.OverrideUserDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
