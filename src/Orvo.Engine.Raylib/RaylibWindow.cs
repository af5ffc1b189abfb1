using Orvo.Engine.Hosting;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// A resizable desktop window; closing it asks the game to quit.
internal sealed class RaylibWindow : WindowBackend
{
    public RaylibWindow(int width, int height, string title, bool hidden = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (hidden)
            flags = ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public override int Width => Raylib.GetScreenWidth();

    public override int Height => Raylib.GetScreenHeight();

    // The desktop's logical density is 96 pixels an inch, scaled by the monitor's content scale.
    public override float Dpi => 96f * MathF.Max(1f, Raylib.GetWindowScaleDPI().X);

    public override bool IsCloseRequested => Raylib.WindowShouldClose();

    public override void Dispose() => Raylib.CloseWindow();
}
