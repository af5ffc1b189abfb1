using System.Runtime.InteropServices;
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

    /// Opens the window; null, with one sentence for the player, when the platform gives none (no display,
    /// no OpenGL). Nothing else may be called on the library then.
    public static RaylibWindow? TryOpen(int width, int height, string title, bool hidden, out string? problem)
    {
        // The library does not survive a platform it cannot open (it goes on and crashes), so the display is
        // tried first.
        problem = FindDisplayProblem();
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
            problem = "no window can be opened: the display gave no OpenGL 3.3 context (see the lines above)";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow();
    }

    // On Linux the window goes through X11 (directly or through the desktop's X server for Wayland).
    static unsafe string? FindDisplayProblem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0)
            return "no window can be opened: there is no display ($DISPLAY is unset; --headless runs without one)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "no window can be opened: the X11 client library (libX11.so.6) is not installed";
        nint connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (connection == 0)
            return $"no window can be opened: the display {display} does not answer";
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        return null;
    }

    public override int Width => Raylib.GetScreenWidth();

    public override int Height => Raylib.GetScreenHeight();

    public override bool IsCloseRequested => Raylib.WindowShouldClose();

    public override void Dispose() => Raylib.CloseWindow();
}
