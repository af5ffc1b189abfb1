using Orvo.Engine.Hosting;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// A resizable desktop window; closing it asks the game to quit.
internal sealed class RaylibWindow : WindowBackend
{
    /// The library's own messages below this level are dropped: warnings (a shader that failed to compile) stay.
    public const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    RaylibWindow()
    {
    }

    /// Opens the window; null, with one sentence for the player, when there is no display to open it on.
    public static RaylibWindow? TryOpen(int width, int height, string title, bool hidden, out string? problem)
    {
        // The library does not survive a platform it cannot open (it goes on and crashes), so the display is
        // tried first, and held until the window has its own connection: an X server left with no client
        // resets itself, and a connection made during the reset fails.
        using var display = DisplayProbe.Open(out problem);
        if (problem is not null)
            return null;
        Raylib.SetTraceLogLevel(TraceLevel);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (hidden)
            flags = ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            problem = "no window can be opened: the display gave no OpenGL 3.3 context";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow();
    }

    public override int Width => Raylib.GetScreenWidth();

    public override int Height => Raylib.GetScreenHeight();

    // The desktop's logical density is 96 pixels an inch, scaled by the monitor's content scale.
    public override float Dpi => 96f * MathF.Max(1f, Raylib.GetWindowScaleDPI().X);

    public override bool IsCloseRequested => Raylib.WindowShouldClose();

    public override void Dispose() => Raylib.CloseWindow();
}
