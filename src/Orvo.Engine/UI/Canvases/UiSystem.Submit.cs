using Orvo.Engine.Mathematics;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Canvases;

public sealed partial class UiSystem
{
    /// Draws the list with what the renderer offers: quads as their clipped bounds in their colour, texts as runs.
    void Submit(RenderBackend renderer)
    {
        var commands = DrawList.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind == UiDrawKind.Quad)
            {
                var bounds = c.Bounds;
                if (c.HasClip)
                    bounds = UiGeometry.Intersect(bounds, c.Clip);
                if (bounds.Width > 0f && bounds.Height > 0f)
                    renderer.FillRect(bounds, c.Color);
            }
            else if (c.Text is not null && (!c.HasClip || Inside(c.Clip, c.P0, c.FontSize)))
            {
                renderer.DrawText(c.Text, c.P0, c.FontSize, c.Color);
            }
        }
    }

    // A run is drawn when its baseline lies inside the clip, give or take its descent.
    static bool Inside(Rect clip, Vector2 baseline, float size) =>
        baseline.Y >= clip.YMin - size * 0.2f && baseline.Y <= clip.YMax && baseline.X <= clip.XMax;
}
