using System.Runtime.CompilerServices;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;

namespace Orvo.Game.Tests.Meta;

public sealed class SceneTripTests : IDisposable
{
    readonly string _folder = HeadlessHost.UseTemporaryUserData();

    public void Dispose()
    {
        AppPaths.OverrideUserDataFolderInFlow(null);
        Directory.Delete(_folder, recursive: true);
    }

    // Rocks on the grid from stage 2, lessons on stages 1 and 2, and every other menu left with its lesson open:
    // whatever a scene's components followed or started while it stood ends with it.
    [Fact]
    [Trait("Speed", "Slow")]
    public void A_scene_left_behind_on_a_trip_to_a_battle_and_back_is_freed()
    {
        using var trips = new SceneTrips(Path.Combine(_folder, "save"));
        var left = new List<WeakReference>();
        foreach (var (stage, lessonOpen) in new[] { (1, true), (2, false), (3, true), (10, false), (2, true), (1, false), (10, true), (3, false) })
            trips.Trip(stage, lessonOpen, left);
        Assert.Empty(trips.Host.LogLines.Errors.Select(e => e.Message));
        // The pointer's hit of the frame that changed scenes was taken before the change; the next frame's is not.
        trips.Host.StepFrame();

        Assert.Empty(StillReachable(left));
    }

    // In a method of its own, so no local of the test keeps an object alive through the collection.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<string> StillReachable(List<WeakReference> objects)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        return [.. objects.Select(w => w.Target).OfType<Engine.Objects.SceneObject>().Select(o => o.Name).Distinct().Order()];
    }
}
