using Orvo.Bench.Engine;
using Orvo.Bench.Replay;
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;

namespace Orvo.Bench.UI;

/// The headless frame of the game's UI-heavy screens (the UI toolkit gallery, the menu, a battle) timed frame
/// by frame: layout, node lists, text and the draw, with the backend counting instead of drawing.
internal static class UiSceneFrames
{
    static readonly string[] Scenes = ["gallery_ui", "scene_main", "scene_gameplay"];

    public static void Run(int frames)
    {
        string folder = HeadlessHost.UseTemporaryUserData();
        try
        {
            Console.WriteLine($"{"scene",-16} {"median ms",10} {"p10",8} {"p90",8} {"B/frame",8}");
            foreach (var scene in Scenes)
            {
                using var host = new HeadlessHost(WindowFrameBench.Width, WindowFrameBench.Height);
                Rng.Seed(12345);
                BenchScenes.Build(host, scene);
                var s = FrameSampler.Run(() => host.StepFrame(), frames, warm: 120);
                Console.WriteLine($"{scene,-16} {s.MedianMs,10:F3} {s.P10Ms,8:F3} {s.P90Ms,8:F3} {s.BytesPerFrame,8:F1}");
            }
        }
        finally
        {
            Orvo.Engine.IO.AppPaths.OverrideUserDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
