namespace Orvo.Engine.Rendering;

/// What a sprite covers in its own units, its flips folded in: the corners of its one quad and of its box. The
/// render world keeps it per slot, so a sprite that only moved is placed again from its world matrix without
/// reading the renderer or its sprite.
internal struct SpritePlacement
{
    public Vector2 QuadMin, QuadMax;
    public Vector2 BoxMin, BoxMax;

    // A flip mirrors the matrix's x or y row; negating the local coordinate instead gives the same products, so
    // the corners come out bit for bit as under the mirrored matrix.
    public static Vector2 Flip(Vector2 v, bool flipX, bool flipY) => new(flipX ? -v.X : v.X, flipY ? -v.Y : v.Y);

    /// What of a world matrix places a sprite on the view's plane: x and y of the first two rows and of the
    /// translation. A third of the matrix, so the render world keeps one per slot.
    public static Matrix3x2 Flat(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// Places the box under <paramref name="m"/>, and the quad's corners too when <paramref name="hasQuad"/>
    /// and the quad draws something; the quad keeps its state, texture rectangle and colour. The products are
    /// those of <see cref="RenderContext.Apply"/> on the full matrix.
    public readonly void Place(in Matrix3x2 m, bool hasQuad, ref WorldQuad quad, out Vector2 center, out Vector2 extents)
    {
        var a = Apply(m, BoxMin.X, BoxMin.Y);
        var b = Apply(m, BoxMax.X, BoxMin.Y);
        var c = Apply(m, BoxMax.X, BoxMax.Y);
        var d = Apply(m, BoxMin.X, BoxMax.Y);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        center = (lo + hi) * 0.5f;
        extents = (hi - lo) * 0.5f;
        if (!hasQuad || quad.IsEmpty)
            return;
        quad = new WorldQuad(quad.State, Apply(m, QuadMin.X, QuadMin.Y), Apply(m, QuadMax.X, QuadMin.Y),
            Apply(m, QuadMax.X, QuadMax.Y), Apply(m, QuadMin.X, QuadMax.Y), quad.UvMin, quad.UvMax, quad.Rgba);
    }

    static Vector2 Apply(in Matrix3x2 m, float x, float y) => new(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);
}
