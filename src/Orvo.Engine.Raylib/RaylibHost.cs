using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Orvo.Engine.Audio;
using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// The desktop host: a real window, frames paced at the target frame rate, real time from a stopwatch; input
/// from the window's mouse and keyboard and sound from the audio device (silent when there is none).
public sealed class RaylibHost : GameHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    readonly RaylibAudio _audio;

    RaylibHost(RaylibWindow window)
        : base(window, new RaylibRenderer())
    {
        SetService(new InputState(new RaylibInput()));
        _audio = new RaylibAudio();
        SetService(new AudioMixer(_audio));
    }

    /// Opens the window; throws when none can be opened. <paramref name="hidden"/> keeps it off screen (pixel
    /// tests under a virtual display).
    public static RaylibHost Create(string title = "Orvo", int width = DefaultWidth, int height = DefaultHeight, bool hidden = false) =>
        TryCreate(out var host, out var problem, title, width, height, hidden) ? host : throw new InvalidOperationException(problem);

    /// Opens the window; false, with one sentence for the player, when the platform gives none (no display, no
    /// OpenGL).
    public static bool TryCreate([NotNullWhen(true)] out RaylibHost? host, [NotNullWhen(false)] out string? problem,
        string title = "Orvo", int width = DefaultWidth, int height = DefaultHeight, bool hidden = false)
    {
        var window = RaylibWindow.TryOpen(width, height, title, hidden, out problem);
        host = window is null ? null : new RaylibHost(window);
        return host is not null;
    }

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

    /// One frame of a fixed length without pacing (tests and benchmarks).
    public void StepFrame(float delta = 1f / 60f) => Step(delta);

    // A second dispose must not close the window again: the library does not survive that.
    public override void Dispose()
    {
        if (IsDisposed)
            return;
        try
        {
            Shutdown();
            _audio.Dispose();
            ((RaylibRenderer)Renderer).Dispose();
        }
        finally
        {
            // Closes the window and waits for the saves, even when releasing a device failed.
            base.Dispose();
        }
    }
}
