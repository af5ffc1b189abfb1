using System.Runtime;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Game.Tests.Meta;

namespace Orvo.Bench.Memory;

/// Trips from the main menu into a battle and back, headless, with the heap weighed after a full collection
/// at the end of each. The battles cycle through stages 1, 2, 3 and 10, and every other menu is left with its
/// lesson open. Goal: after the first ten trips the heap grows by less than 20 KB a trip, and no object of a
/// scene left behind is still reachable.
internal static class RoundTrips
{
    static readonly int[] Stages = [1, 2, 3, 10];

    public static void Run(int trips)
    {
        string folder = HeadlessHost.UseTemporaryUserData();
        try
        {
            using var game = new SceneTrips(Path.Combine(folder, "save"));
            // The headless host keeps every log line for tests to read; a player's game keeps none.
            Log.RemoveSink(game.Host.LogLines);
            var heap = new long[trips + 1];
            heap[0] = Weigh();
            var left = new List<WeakReference>();
            for (int i = 0; i < trips; i++)
            {
                game.Trip(Stages[i % Stages.Length], menuLessonOpen: i / Stages.Length % 2 == 1, i == trips - 2 ? left : null);
                heap[i + 1] = Weigh();
                Console.WriteLine($"trip {i + 1,3} (stage {Stages[i % Stages.Length],2}): heap {heap[i + 1] / 1024.0,9:0} KB");
            }
            int settled = Math.Min(10, trips - 1);
            double perTrip = Slope(heap.AsSpan(settled));
            int alive = left.Count(w => w.IsAlive);
            Console.WriteLine($"heap after a full collection: {heap[0] / 1024.0:0} KB at the first menu, {heap[settled] / 1024.0:0} KB after trip {settled}, {heap[trips] / 1024.0:0} KB after trip {trips}");
            Console.WriteLine($"growth after trip {settled}: {perTrip / 1024.0:0.0} KB a trip, the least-squares slope of the weighings (goal: below 20)");
            Console.WriteLine($"objects of the two scenes of trip {trips - 1} still reachable: {alive} of {left.Count} (goal: 0)");
        }
        finally
        {
            AppPaths.OverrideUserDataFolderInFlow(null);
            Directory.Delete(folder, recursive: true);
        }
    }

    // The heap swings by a few hundred kilobytes with what the last scene left in the pools' spare capacity, so the
    // growth is the slope of a line through every weighing, not the difference of two.
    static double Slope(ReadOnlySpan<long> values)
    {
        double n = values.Length, meanX = (n - 1) / 2, meanY = 0;
        foreach (long v in values)
            meanY += v / n;
        double num = 0, den = 0;
        for (int i = 0; i < values.Length; i++)
        {
            num += (i - meanX) * (values[i] - meanY);
            den += (i - meanX) * (i - meanX);
        }
        return den == 0 ? 0 : num / den;
    }

    static long Weigh()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
