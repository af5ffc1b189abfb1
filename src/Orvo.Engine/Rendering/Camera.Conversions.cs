namespace Orvo.Engine.Rendering;

public sealed partial class Camera
{
    /// Screen pixels to world; the z of the result is the camera's z plus <paramref name="screen"/>.Z.
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));

    /// World to screen pixels; the z of the result is the distance in front of the camera.
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width <= 0f ? 0f : (screen.X - r.X) / r.Width,
            r.Height <= 0f ? 0f : (screen.Y - r.Y) / r.Height,
            screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        float h = OrthographicSize, w = h * Aspect;
        return new Vector3(p.X + (viewport.X * 2f - 1f) * w, p.Y + (viewport.Y * 2f - 1f) * h, p.Z + viewport.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        float h = OrthographicSize, w = h * Aspect;
        return new Vector3((world.X - p.X) / (2f * w) + 0.5f, (world.Y - p.Y) / (2f * h) + 0.5f, world.Z - p.Z);
    }

    /// The ray from a screen point straight into the scene (along +z), starting on the camera's plane.
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(new Vector3(screen, 0f)), Vector3.UnitZ);

    /// Where the ray through a screen point meets <paramref name="plane"/>; null when it misses.
    public Vector3? ScreenPointOnPlane(Vector2 screen, Plane plane)
    {
        var ray = ScreenPointToRay(screen);
        return ray.Intersect(plane) is { } t ? ray.GetPoint(t) : null;
    }
}
