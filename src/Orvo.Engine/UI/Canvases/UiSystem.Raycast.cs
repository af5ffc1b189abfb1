using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Canvases;

/// The topmost graphic under a screen point: its canvas and its place in drawing order.
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, int Depth)
{
    public Objects.SceneObject SceneObject => Graphic.SceneObject;
}

public sealed partial class UiSystem
{
    /// The topmost raycast target under <paramref name="screen"/> over every canvas with an enabled
    /// <see cref="GraphicRaycaster"/>, as the canvases were last laid out. Graphics with raycast target off, under a
    /// canvas group that does not block raycasts, or outside their masks are passed through.
    public bool Raycast(Vector2 screen, out RaycastResult hit) => Walk(screen, null, out hit);

    /// Every raycast target under <paramref name="screen"/> (by the rules of <see cref="Raycast"/>), topmost first,
    /// appended to <paramref name="results"/>; returns how many were found.
    public int RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        int before = results.Count;
        Walk(screen, results, out _);
        return results.Count - before;
    }

    // Stops at the first hit unless every hit is wanted.
    bool Walk(Vector2 screen, List<RaycastResult>? all, out RaycastResult first)
    {
        first = default;
        bool found = false;
        for (int c = _ordered.Count - 1; c >= 0; c--)
        {
            var canvas = _ordered[c];
            if (!canvas.IsActiveAndEnabled || canvas.GetComponent<GraphicRaycaster>() is not { IsActiveAndEnabled: true })
                continue;
            var nodes = canvas.Nodes;
            for (int i = nodes.Count - 1; i >= 0; i--)
            {
                var n = nodes[i];
                if (n.Graphic is not { IsActiveAndEnabled: true, RaycastTarget: true } g || !n.BlocksRaycasts)
                    continue;
                if (n.State.HasClip && !n.State.Clip.Contains(screen))
                    continue;
                if (!g.SceneObject.ActiveInHierarchy)
                    continue;
                if (!UiGeometry.ScreenPointToLocalPointInRectangle(n.Rect, screen, n.State.Camera, out var local) || !g.HitTest(local))
                    continue;
                var hit = new RaycastResult(g, canvas, screen, i);
                if (!found)
                    first = hit;
                found = true;
                if (all is null)
                    return true;
                all.Add(hit);
            }
        }
        return found;
    }
}
