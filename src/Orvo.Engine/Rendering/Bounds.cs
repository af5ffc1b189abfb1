namespace Orvo.Engine.Rendering;

/// An axis-aligned box in world units, kept as a centre and half-sizes.
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// Overlap on x and y only: the test a 2D camera culls with.
    public bool Overlaps2D(Bounds other) =>
        MathF.Abs(Center.X - other.Center.X) <= Extents.X + other.Extents.X &&
        MathF.Abs(Center.Y - other.Center.Y) <= Extents.Y + other.Extents.Y;

    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
