using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Orvo.Engine.Audio;
using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Engine.Logging;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// The desktop host: a real window, frames paced at the target frame rate, real time from a stopwatch; input
/// from the window's mouse and keyboard and sound from the audio device (silent when there is none).
public sealed class RaylibHost : GameHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    readonly RaylibAudio _audio;

    RaylibHost(RaylibWindow window, RaylibRenderer renderer, RaylibAudio audio, Logger logger)
        : base(window, renderer, logger)
    {
        renderer.Window = window;
        audio.Window = window;
        SetService(new InputState(new RaylibInput(window)));
        _audio = audio;
        SetService(new AudioMixer(_audio));
    }

    /// Opens the window; throws when none can be opened. <paramref name="hidden"/> keeps it off screen (pixel
    /// tests under a virtual display).
    public static RaylibHost Create(string title = "Orvo", int width = DefaultWidth, int height = DefaultHeight, bool hidden = false) =>
        TryCreate(out var host, out var problem, title, width, height, hidden) ? host : throw new InvalidOperationException(problem);

    /// Opens the window; false, with one sentence for the player, when the platform gives none (no display, no
    /// OpenGL). On Linux the window may still be opening when this returns (see <see cref="OpenProblem"/>).
    public static bool TryCreate([NotNullWhen(true)] out RaylibHost? host, [NotNullWhen(false)] out string? problem,
        string title = "Orvo", int width = DefaultWidth, int height = DefaultHeight, bool hidden = false) =>
        TryCreate(out host, out problem, title, width, height, hidden, WindowOpening.HandOff);

    /// <paramref name="logger"/> is the log the host is made with (null: a new one on the console).
    internal static bool TryCreate([NotNullWhen(true)] out RaylibHost? host, [NotNullWhen(false)] out string? problem,
        string title, int width, int height, bool hidden, WindowOpening opening, Logger? logger = null)
    {
        // The window opens on a thread of its own before the host exists: what it logs there (a context or a
        // device that failed) goes to the log the host is then made with.
        RaylibLibrary.LoadBesideExecutable();
        logger ??= new Logger();
        using var route = Log.Route(logger);
        // The library does not survive a platform it cannot open (it goes on and crashes), so the display is
        // tried first, and held until the window has its own connection: an X server left with no client
        // resets itself, and a connection made during the reset fails.
        var display = DisplayProbe.Open(out problem);
        if (problem is not null)
        {
            host = null;
            return false;
        }
        var audio = new RaylibAudio();
        var renderer = new RaylibRenderer();
        // The audio device opens after the window, on the thread that opens it, while the game's first frame draws:
        // the library's sound half keeps no state in common with its window half.
        var window = RaylibWindow.TryOpen(width, height, title, hidden, opening, renderer.SetUpContext, audio.OpenDevice,
            display, out var why);
        if (window is null)
        {
            host = null;
            problem = why ?? "no window can be opened";
            return false;
        }
        problem = null;
        host = new RaylibHost(window, renderer, audio, logger);
        return true;
    }

    /// Why the window turned out not to open, once the first frame found out (one sentence for the player);
    /// null while it is open or still opening.
    public string? OpenProblem => ((RaylibWindow)Window).OpenProblem;

    /// Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> frames have run; it
    /// stops in the first frame when the window turned out not to open (<see cref="OpenProblem"/>).
    public void Run(int? maxFrames = null)
    {
        var stopwatch = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        int appliedTarget = -1;
        while (!IsQuitRequested && (maxFrames is null || frames < maxFrames))
        {
            // The pacing belongs to the window: a pending one takes it at the first frame after it opens.
            if (Clock.TargetFrameRate != appliedTarget && ((RaylibWindow)Window).IsOpen)
            {
                appliedTarget = Clock.TargetFrameRate;
                Raylib.SetTargetFPS(appliedTarget);
            }
            double now = stopwatch.Elapsed.TotalSeconds;
            float delta = frames == 0 ? 1f / Math.Max(1, Clock.TargetFrameRate) : (float)(now - last);
            last = now;
            try
            {
                Step(delta);
            }
            catch (WindowUnavailableException)
            {
                return;
            }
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
            // No new upload starts, and the one under way ends beside the scenes' teardown.
            ((RaylibRenderer)Renderer).StopPreparing();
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
