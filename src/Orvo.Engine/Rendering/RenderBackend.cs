using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

/// Where a frame is drawn. Coordinates are screen pixels with the origin at the bottom left and y up;
/// a backend converts to its own.
public abstract class RenderBackend
{
    /// Draw submissions since the frame began (the headless backend only counts).
    public int DrawCallsThisFrame { get; protected set; }

    public abstract void BeginFrame(Color clear);

    public abstract void FillRect(Rect rect, Color color);

    /// Draws one line of text with its baseline box's bottom-left corner at <paramref name="position"/>.
    public abstract void DrawText(string text, Vector2 position, float size, Color color);

    public abstract void EndFrame();

    /// Writes the last finished frame as a PNG; false (with an error line) when this backend cannot.
    public abstract bool SaveScreenshot(string path);
}
