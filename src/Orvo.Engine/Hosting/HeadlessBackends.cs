using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Hosting;

/// A window that is never shown: a fixed size that tests may change.
public sealed class HeadlessWindow(int width, int height) : WindowBackend
{
    public override int Width => width;

    public override int Height => height;

    public override bool IsCloseRequested => false;

    public void Resize(int newWidth, int newHeight)
    {
        width = newWidth;
        height = newHeight;
    }
}

/// Draws nothing and counts what it would have drawn.
public sealed class HeadlessRenderer : RenderBackend
{
    public int FramesDrawn { get; private set; }

    public List<string> TextsThisFrame { get; } = [];

    public override void BeginFrame(Color clear)
    {
        DrawCallsThisFrame = 0;
        TextsThisFrame.Clear();
    }

    public override void FillRect(Rect rect, Color color) => DrawCallsThisFrame++;

    public override void DrawText(string text, Vector2 position, float size, Color color)
    {
        DrawCallsThisFrame++;
        TextsThisFrame.Add(text);
    }

    public override void EndFrame() => FramesDrawn++;

    public override bool SaveScreenshot(string path)
    {
        Log.Error($"Screenshot needs a window: {path} was not written");
        return false;
    }
}
