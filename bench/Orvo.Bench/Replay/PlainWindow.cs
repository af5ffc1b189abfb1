using Raylib_cs;

namespace Orvo.Bench.Replay;

/// What any program on the library pays to show something: open a window of the game's size, draw one frame,
/// close. Built into the bench and, published natively, into bench/Orvo.PlainWindow.
internal static class PlainWindow
{
    const int Width = 540;
    const int Height = 960;

    public static void OpenAndDrawOneFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "plain window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(23, 28, 41, 255));
        Raylib.DrawRectangle(100, 100, 200, 120, new Color(240, 200, 80, 255));
        Raylib.DrawText("one frame", 110, 140, 32, new Color(20, 20, 20, 255));
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }
}
