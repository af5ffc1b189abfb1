using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

public static partial class UIMath
{
    const float ReferenceDpi = 96f;
    const float PhoneDpi = 160f;

    public static float DistancePointToLineSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        float l = (b - a).LengthSquared();
        if (l == 0f)
            return (point - a).Length();
        float t = Vector2.Dot(point - a, b - a) / l;
        if (t < 0f)
            return (point - a).Length();
        if (t > 1f)
            return (point - b).Length();
        return (point - (a + t * (b - a))).Length();
    }

    /// 0 inside the quad of four screen points, else the distance to its nearest edge.
    public static float DistanceToRectangle(IReadOnlyList<Vector2> screenPoints, Vector2 mousePos)
    {
        bool inside = false;
        for (int i = 0, previous = 3; i < 4; previous = i++)
        {
            var p0 = screenPoints[i];
            var p1 = screenPoints[previous];
            if ((p0.Y > mousePos.Y) != (p1.Y > mousePos.Y) && mousePos.X < p0.X + (mousePos.Y - p0.Y) * (p1.X - p0.X) / (p1.Y - p0.Y))
                inside = !inside;
        }
        if (inside)
            return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < 4; i++)
            best = MathF.Min(best, DistancePointToLineSegment(mousePos, screenPoints[i], screenPoints[(i + 1) % 4]));
        return best;
    }

    /// The same for a quad of world points seen through <paramref name="cam"/>.
    public static float DistanceToRectangle(IReadOnlyList<Vector3> worldPoints, Vector2 mousePos, Camera cam)
    {
        var screen = new Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var s = cam.WorldToScreenPoint(worldPoints[i]);
            screen[i] = new Vector2(s.X, s.Y);
        }
        return DistanceToRectangle(screen, mousePos);
    }

    /// A height in reference pixels (96 a inch) for this screen's density, always even.
    public static int AdjustByDPI(float height)
    {
        float dpi = Application.Dpi;
        if (dpi == 0f)
            dpi = Application.IsMobile ? PhoneDpi : ReferenceDpi;
        int h = Round(ReferenceDpi / dpi * height);
        if ((h & 1) == 1)
            h++;
        return h;
    }

    /// The point under <paramref name="worldPos"/> of <paramref name="worldCam"/>'s view in
    /// <paramref name="uiCam"/>'s world, in the space of <paramref name="relativeTo"/>'s parent when it has one.
    public static Vector3 WorldToLocalPoint(Vector3 worldPos, Camera worldCam, Camera uiCam, Transform? relativeTo)
    {
        var world = uiCam.ViewportToWorldPoint(worldCam.WorldToViewportPoint(worldPos));
        return relativeTo?.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
    }
}
