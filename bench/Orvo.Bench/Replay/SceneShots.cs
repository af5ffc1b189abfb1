using Orvo.Engine.Mathematics;
using Orvo.Engine.RaylibBackend;
using Orvo.Game;

namespace Orvo.Bench.Replay;

/// Screenshots of the game's screens at fixed frame steps, so two builds can be compared pixel for pixel: the
/// window host's own loop follows the wall clock, which moves every animation between runs.
internal static class SceneShots
{
    public static readonly string[] Scenes = [GameSetup.MainScene, "gallery", "gallery_ui"];

    public static void Take(string folder, int frames)
    {
        Directory.CreateDirectory(folder);
        foreach (var scene in Scenes)
        {
            using var host = RaylibHost.Create("shots", WindowFrameBench.Width, WindowFrameBench.Height, hidden: true);
            host.Renderer.KeepsFrames = true;
            // The window host seeds the engine's random from the clock; particles must fall the same way in both builds.
            Rng.Seed(12345);
            BenchScenes.Build(host, scene);
            for (int i = 0; i < frames; i++)
                host.StepFrame();
            host.Renderer.SaveScreenshot(Path.Combine(folder, scene + ".png"));
        }
    }
}
