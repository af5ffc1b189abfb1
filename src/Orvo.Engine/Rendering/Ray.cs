namespace Orvo.Engine.Rendering;

/// A half-line from <see cref="Origin"/> along <see cref="Direction"/> (normalised on creation).
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// Distance along the ray to <paramref name="plane"/>; null when the ray is parallel to it or points away.
    public float? Intersect(Plane plane)
    {
        float denom = Vector3.Dot(plane.Normal, Direction);
        if (MathF.Abs(denom) < 1e-6f)
            return null;
        float t = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / denom;
        return t >= 0f ? t : null;
    }

    /// The plane through <paramref name="point"/> facing <paramref name="normal"/>.
    public static Plane PlaneThrough(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }
}
