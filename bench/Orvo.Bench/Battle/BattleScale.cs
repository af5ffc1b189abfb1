using Orvo.Bench.Engine;

namespace Orvo.Bench.Battle;

/// The battle of <see cref="BattleFrameBench"/> at each of its unit counts, timed frame by frame in one run:
/// the frame, the cost per unit and the ratio of the frame at 1,000 units to the frame at 200 (goal: at most 6).
internal static class BattleScale
{
    public static void Run(int frames, IReadOnlyList<int>? counts = null)
    {
        Console.WriteLine($"{"units",6} {"median ms",10} {"p10",8} {"p90",8} {"µs/unit",8} {"B/frame",8}  load");
        var medians = new Dictionary<int, double>();
        string folder = Orvo.Engine.Hosting.HeadlessHost.UseTemporaryUserData();
        foreach (int units in counts ?? [50, 200, 1000, 2000])
        {
            var (host, manager) = BattleFrameBench.Build(units);
            try
            {
                string load = BattleFrameBench.Census(host, manager, 120);
                var s = FrameSampler.Run(() => host.StepFrame(), frames);
                medians[units] = s.MedianMs;
                Console.WriteLine($"{units,6} {s.MedianMs,10:F3} {s.P10Ms,8:F3} {s.P90Ms,8:F3} {s.MedianMs * 1000 / units,8:F2} {s.BytesPerFrame,8:F1}  {load}, {s.Collections} collections ({s.GcPauseMs:F0} ms paused)");
            }
            finally
            {
                host.Dispose();
            }
        }
        Orvo.Engine.IO.AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(folder, recursive: true);
        if (medians.ContainsKey(1000) && medians.ContainsKey(200))
            Console.WriteLine($"frame at 1,000 units / frame at 200: {medians[1000] / medians[200]:F2}");
    }
}
