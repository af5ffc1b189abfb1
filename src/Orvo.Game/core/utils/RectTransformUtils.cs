using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Core.Utils;

/// The nine corner anchors of a UI rectangle, numbered row by row from the top: 0 upper-left, 1 upper-centre,
/// 2 upper-right, 3 middle-left, 4 middle-centre, 5 middle-right, 6 lower-left, 7 lower-centre, 8 lower-right.
public static class RectTransformUtils
{
    const float Epsilon = 1e-10f;

    static readonly (Vector2 Point, int Corner)[] MatchOrder =
    [
        (new(0.5f, 0f), 7), (new(0f, 0f), 6), (new(1f, 0f), 8), (new(0f, 0.5f), 3), (new(1f, 0.5f), 5),
        (new(0.5f, 1f), 1), (new(0f, 1f), 0), (new(1f, 1f), 2),
    ];

    /// The anchor point of a corner in the parent's normalised space; the centre for a number outside 0-8.
    public static Vector2 GetAnchorMinMaxByCorner(int corner)
    {
        if (corner is < 0 or > 8)
            return new Vector2(0.5f, 0.5f);
        float x = (corner % 3) * 0.5f;
        float y = 1f - (corner / 3) * 0.5f;
        return new Vector2(x, y);
    }

    /// Pins both anchor corners to the corner's point; a number outside 0-8 changes nothing.
    public static void SetAnchorCorner(RectTransform rt, int corner)
    {
        if (corner is < 0 or > 8)
            return;
        var p = GetAnchorMinMaxByCorner(corner);
        rt.AnchorMax = p;
        rt.AnchorMin = p;
    }

    /// The corner whose point both anchor corners sit on; 4 for the centre, stretched anchors or anything else.
    public static int GetAnchorCorner(RectTransform rt)
    {
        foreach (var (point, corner) in MatchOrder)
        {
            if (Vector2.DistanceSquared(rt.AnchorMin, point) < Epsilon && Vector2.DistanceSquared(rt.AnchorMax, point) < Epsilon)
                return corner;
        }
        return 4;
    }

    /// The world point in B's plane that shows at the screen point of A's world position; zero when that
    /// point's ray misses B's plane.
    public static Vector3 ConvertPositionBetweenTwoRectTransform(RectTransform a, IUiCamera? cameraA, RectTransform b, IUiCamera? cameraB)
    {
        var world = a.Position;
        var screen = cameraA?.WorldToScreenPoint(world) ?? world;
        var planePoint = b.Position;
        if (cameraB is null)
            return new Vector3(screen.X, screen.Y, planePoint.Z);
        var near = cameraB.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        var far = cameraB.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 1f));
        var dir = far - near;
        var normal = b.Forward;
        float denom = Vector3.Dot(normal, dir);
        if (MathF.Abs(denom) < 1e-6f)
            return Vector3.Zero;
        float t = Vector3.Dot(normal, planePoint - near) / denom;
        return near + dir * t;
    }

    /// The position with x and y clamped so the rectangle stays inside its canvas.
    public static Vector3 KeepFullyOnScreen(RectTransform rt, RectTransform canvas, Vector3 position)
    {
        float maxX = (canvas.SizeDelta.X - rt.SizeDelta.X) / 2f;
        float maxY = (canvas.SizeDelta.Y - rt.SizeDelta.Y) / 2f;
        return new Vector3(Math.Clamp(position.X, -MathF.Abs(maxX), MathF.Abs(maxX)), Math.Clamp(position.Y, -MathF.Abs(maxY), MathF.Abs(maxY)), position.Z);
    }
}
