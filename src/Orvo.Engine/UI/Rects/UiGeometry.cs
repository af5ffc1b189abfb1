using Orvo.Engine.Mathematics;

namespace Orvo.Engine.UI.Rects;

/// Conversions between screen pixels and UI rectangles. A null camera means a screen-overlay canvas, whose
/// world space is the screen itself.
public static class UiGeometry
{
    /// The world point on the plane of <paramref name="rect"/> under a screen point; false when the view ray runs
    /// parallel to that plane.
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screen, IUiCamera? camera, out Vector3 world)
    {
        if (camera is null)
        {
            world = PlaneHit(rect, new Vector3(screen, -1f), new Vector3(screen, 1f), out bool ok);
            return ok;
        }
        var near = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var far = camera.ScreenToWorldPoint(new Vector3(screen, 1f));
        world = PlaneHit(rect, near, far, out bool hit);
        return hit;
    }

    static Vector3 PlaneHit(RectTransform rect, Vector3 a, Vector3 b, out bool ok)
    {
        var m = rect.LocalToWorld;
        var origin = m.Translation;
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
        if (float.IsNaN(normal.X))
            normal = Vector3.UnitZ;
        var dir = b - a;
        float denom = Vector3.Dot(normal, dir);
        if (MathF.Abs(denom) < 1e-8f)
        {
            ok = false;
            return a;
        }
        float t = Vector3.Dot(normal, origin - a) / denom;
        ok = true;
        return a + dir * t;
    }

    /// The point in <paramref name="rect"/>'s local space under a screen point.
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, IUiCamera? camera, out Vector2 local)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screen, camera, out var world))
        {
            local = default;
            return false;
        }
        local = rect.WorldToLocal(world);
        return true;
    }

    /// Whether a screen point falls inside the rectangle (edges included).
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, IUiCamera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    /// A world point as a screen point; null camera: the point itself.
    public static Vector2 WorldToScreenPoint(IUiCamera? camera, Vector3 world)
    {
        if (camera is null)
            return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// A screen point back into world space through <paramref name="camera"/> at <paramref name="depth"/> in
    /// front of it (a UI element followed by a world object, or the reverse).
    public static Vector3 ScreenToWorldPoint(IUiCamera? camera, Vector2 screen, float depth = 0f) =>
        camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, depth));

    /// The screen-space bounds of a rectangle seen through a camera.
    public static Rect ScreenRect(RectTransform rect, IUiCamera? camera)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var s = WorldToScreenPoint(camera, c[i]);
            minX = MathF.Min(minX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxX = MathF.Max(maxX, s.X);
            maxY = MathF.Max(maxY, s.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// The overlap of two rectangles; an empty rectangle when they do not meet.
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
