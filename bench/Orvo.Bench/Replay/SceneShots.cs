using Orvo.Engine.Mathematics;
using Orvo.Engine.RaylibBackend;
using Orvo.Game;

namespace Orvo.Bench.Replay;

/// Screenshots of the game's screens at fixed frame steps, so two builds can be compared pixel for pixel: the
/// window host's own loop follows the wall clock, which moves every animation between runs.
internal static class SceneShots
{
    public static readonly string[] Scenes = [GameSetup.MainScene, "gallery", "gallery_ui", "scene_gameplay"];

    public static void Take(string folder, int frames)
    {
        Directory.CreateDirectory(folder);
        // A fresh player's data on both sides: the battle shown is the first stage, whatever this machine's player did.
        string data = Orvo.Engine.Hosting.HeadlessHost.UseTemporaryUserData();
        try
        {
            foreach (var scene in Scenes)
                Take(folder, scene, frames);
        }
        finally
        {
            Orvo.Engine.IO.AppPaths.OverrideUserDataFolder(null);
            Directory.Delete(data, recursive: true);
        }
    }

    static void Take(string folder, string scene, int frames)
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
