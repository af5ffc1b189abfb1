using System.Diagnostics;
using Orvo.Engine.Hosting;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// The desktop host: a real window, frames paced at the target frame rate, real time from a stopwatch.
public sealed class RaylibHost : GameHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    RaylibHost(RaylibWindow window)
        : base(window, new RaylibRenderer())
    {
    }

    public static RaylibHost Create(string title = "Orvo", int width = DefaultWidth, int height = DefaultHeight) =>
        new(new RaylibWindow(width, height, title));

    /// Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> frames have run.
    public void Run(int? maxFrames = null)
    {
        var stopwatch = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        int appliedTarget = -1;
        while (!IsQuitRequested && (maxFrames is null || frames < maxFrames))
        {
            if (Clock.TargetFrameRate != appliedTarget)
            {
                appliedTarget = Clock.TargetFrameRate;
                Raylib.SetTargetFPS(appliedTarget);
            }
            double now = stopwatch.Elapsed.TotalSeconds;
            float delta = frames == 0 ? 1f / Math.Max(1, appliedTarget) : (float)(now - last);
            last = now;
            Step(delta);
            frames++;
        }
    }
}
