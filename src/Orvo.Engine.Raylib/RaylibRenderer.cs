using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Raylib_cs;
using EngineColor = Orvo.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Orvo.Engine.RaylibBackend;

/// Draws into the window. Engine coordinates have y up from the bottom; Raylib's go down from the top.
internal sealed class RaylibRenderer : RenderBackend
{
    static RayColor ToRay(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    static float FlipY(float y, float height) => Raylib.GetScreenHeight() - y - height;

    public override void BeginFrame(EngineColor clear)
    {
        DrawCallsThisFrame = 0;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRay(clear));
    }

    public override void FillRect(Rect rect, EngineColor color)
    {
        DrawCallsThisFrame++;
        Raylib.DrawRectangleRec(new Rectangle(rect.X, FlipY(rect.Y, rect.Height), rect.Width, rect.Height), ToRay(color));
    }

    public override void DrawText(string text, Vector2 position, float size, EngineColor color)
    {
        DrawCallsThisFrame++;
        var font = Raylib.GetFontDefault();
        Raylib.DrawTextEx(font, text, new Vector2(position.X, FlipY(position.Y, size)), size, size / 10f, ToRay(color));
    }

    public override void EndFrame() => Raylib.EndDrawing();

    public override bool SaveScreenshot(string path)
    {
        // The back buffer was just presented; read what is on screen now.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool ok = Raylib.ExportImage(image, full);
            if (!ok)
                Log.Error($"Screenshot could not be written: {full}");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
