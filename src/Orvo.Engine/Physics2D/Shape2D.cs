namespace Orvo.Engine.Physics2D;

/// A collider's shape in world space, on the xy plane: a circle, or a box as the parallelogram its transform
/// makes of it (rotation, mirroring and non-uniform scale included).
internal readonly struct Shape2D
{
    // Points on an edge count as inside, also after float rounding.
    const float Tolerance = 1e-5f;

    readonly Matrix3x2 _inverse;
    readonly Vector2 _offset;
    readonly Vector2 _half;
    readonly Vector2 _c0, _c1, _c2, _c3;

    Shape2D(bool isCircle, Vector2 center, float radius, Matrix3x2 inverse, Vector2 offset, Vector2 half,
        Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, Vector2 min, Vector2 max)
    {
        IsCircle = isCircle;
        Center = center;
        Radius = radius;
        _inverse = inverse;
        _offset = offset;
        _half = half;
        (_c0, _c1, _c2, _c3) = (c0, c1, c2, c3);
        Min = min;
        Max = max;
    }

    public bool IsCircle { get; }

    public Vector2 Center { get; }

    public float Radius { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public bool IsFinite => float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Max.X) && float.IsFinite(Max.Y);

    /// The 2D part of a world matrix: where the object's xy plane lands, whatever its z scale.
    public static Matrix3x2 Flatten(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// A circle stays round: its radius grows with the larger of the two axis scales.
    public static Shape2D Circle(Matrix3x2 world, Vector2 offset, float radius)
    {
        var center = Vector2.Transform(offset, world);
        float scale = MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        float r = MathF.Abs(radius) * scale;
        var extent = new Vector2(r, r);
        return new Shape2D(true, center, r, default, default, default, default, default, default, default, center - extent, center + extent);
    }

    /// None when the transform flattens the box to a line or a point (a zero x or y scale): it covers nothing.
    public static bool TryBox(Matrix3x2 world, Vector2 offset, Vector2 size, out Shape2D shape)
    {
        shape = default;
        if (MathF.Abs(world.GetDeterminant()) < 1e-12f || !Matrix3x2.Invert(world, out var inverse))
            return false;
        var half = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        var c0 = Vector2.Transform(offset + new Vector2(-half.X, -half.Y), world);
        var c1 = Vector2.Transform(offset + new Vector2(half.X, -half.Y), world);
        var c2 = Vector2.Transform(offset + new Vector2(half.X, half.Y), world);
        var c3 = Vector2.Transform(offset + new Vector2(-half.X, half.Y), world);
        var min = Vector2.Min(Vector2.Min(c0, c1), Vector2.Min(c2, c3));
        var max = Vector2.Max(Vector2.Max(c0, c1), Vector2.Max(c2, c3));
        shape = new Shape2D(false, (c0 + c2) * 0.5f, 0f, inverse, offset, half, c0, c1, c2, c3, min, max);
        return true;
    }

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
            return Vector2.DistanceSquared(point, Center) <= Radius * Radius + Tolerance;
        var local = Vector2.Transform(point, _inverse) - _offset;
        return MathF.Abs(local.X) <= _half.X + Tolerance && MathF.Abs(local.Y) <= _half.Y + Tolerance;
    }

    /// Touching counts as overlapping.
    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.Max.X < b.Min.X - Tolerance || b.Max.X < a.Min.X - Tolerance || a.Max.Y < b.Min.Y - Tolerance || b.Max.Y < a.Min.Y - Tolerance)
            return false;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r + Tolerance;
        }
        if (a.IsCircle)
            return b.OverlapsCircle(a.Center, a.Radius);
        if (b.IsCircle)
            return a.OverlapsCircle(b.Center, b.Radius);
        return !a.SeparatesOnOwnAxes(b) && !b.SeparatesOnOwnAxes(a);
    }

    bool OverlapsCircle(Vector2 center, float radius)
    {
        if (Contains(center))
            return true;
        float r2 = radius * radius + Tolerance;
        return SegmentDistanceSquared(center, _c0, _c1) <= r2 || SegmentDistanceSquared(center, _c1, _c2) <= r2
            || SegmentDistanceSquared(center, _c2, _c3) <= r2 || SegmentDistanceSquared(center, _c3, _c0) <= r2;
    }

    // Separating axes of a parallelogram are the normals of its two edge directions.
    bool SeparatesOnOwnAxes(in Shape2D other) => Separates(Perpendicular(_c1 - _c0), other) || Separates(Perpendicular(_c3 - _c0), other);

    bool Separates(Vector2 axis, in Shape2D other)
    {
        var (minA, maxA) = Project(axis);
        var (minB, maxB) = other.Project(axis);
        float slack = Tolerance * MathF.Max(1f, axis.Length());
        return maxA < minB - slack || maxB < minA - slack;
    }

    (float Min, float Max) Project(Vector2 axis)
    {
        float p0 = Vector2.Dot(_c0, axis), p1 = Vector2.Dot(_c1, axis), p2 = Vector2.Dot(_c2, axis), p3 = Vector2.Dot(_c3, axis);
        return (MathF.Min(MathF.Min(p0, p1), MathF.Min(p2, p3)), MathF.Max(MathF.Max(p0, p1), MathF.Max(p2, p3)));
    }

    static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
