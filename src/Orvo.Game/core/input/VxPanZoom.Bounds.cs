using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Input;

public sealed partial class VxPanZoom
{
    /// Puts the camera inside the move area (the area inside the view when the view is larger); its z becomes 0.
    public void ConstrainToMoveArea(Camera cam)
    {
        if (!EnableMoveArea)
            return;
        var p = Clamp(cam, cam.Transform.Position);
        cam.Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    /// The position the camera would take inside the move area, z kept; unchanged without an area.
    public Vector3 GetPositionConstrainToMoveArea(Camera cam, Vector3 pos)
    {
        if (!EnableMoveArea)
            return pos;
        var p = Clamp(cam, pos);
        return new Vector3(p.X, p.Y, pos.Z);
    }

    Vector2 Clamp(Camera cam, Vector3 pos)
    {
        // The area's corners in this object's frame without its position: rotation and scale only.
        Matrix4x4.Invert(Transform.LocalToWorld, out var inverse);
        var min = Vector3.TransformNormal(_moveArea.Min, inverse);
        var max = Vector3.TransformNormal(_moveArea.Max, inverse);
        var half = GetOrthographicCameraBounds(cam).Extents;
        float loX = min.X + half.X, hiX = max.X - half.X;
        float loY = min.Y + half.Y, hiY = max.Y - half.Y;
        return new Vector2(
            Math.Clamp(pos.X, MathF.Min(loX, hiX), MathF.Max(loX, hiX)),
            Math.Clamp(pos.Y, MathF.Min(loY, hiY), MathF.Max(loY, hiY)));
    }

    /// The largest orthographic size whose view fits inside a width and height at the camera's shape.
    public float GetZoomFromBoudSize(Vector2 boundSize)
    {
        float aspect = _cam?.Aspect ?? 1f;
        return MathF.Min(boundSize.Y / 2f, boundSize.X / aspect / 2f);
    }

    /// The camera's view box: its orthographic size high (half) and that times its own aspect wide, depth 0.
    public static Bounds GetOrthographicCameraBounds(Camera cam)
    {
        float h = cam.OrthographicSize;
        var c = cam.Transform.LocalPosition;
        return new Bounds(new Vector3(c.X, c.Y, 0f), new Vector3(h * cam.Aspect, h, 0f));
    }
}
