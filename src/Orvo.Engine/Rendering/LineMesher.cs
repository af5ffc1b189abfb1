/*
 * Turns a polyline into one quad per segment in two passes. The first finds a left and a right
 * edge point for each input point; the second joins neighbouring pairs into quads for the
 * RenderContext. Adjoining quads share edge points, which keeps the joints closed.
 */
namespace Orvo.Engine.Rendering;

/// Builds a strip of quads along world points, mitred at the joints (a sharp joint falls back to a bevel-like
/// short miter so it never spikes), with a width and colour interpolated along the strip.
internal static class LineMesher
{
    // Scratch for one call; per thread, since hosts may draw on several.
    [ThreadStatic] static Vector2[]? _left;
    [ThreadStatic] static Vector2[]? _right;

    public static void Emit(RenderContext context, in DrawState state, ReadOnlySpan<Vector2> points, bool loop,
        float startWidth, float endWidth, Color startColor, Color endColor, bool fadeAlongAge = false)
    {
        int n = points.Length;
        if (n < 2)
            return;
        // Both buffers are replaced together, so the length of one stands for both.
        if (_left is null || _right is null || _left.Length < n)
        {
            _left = new Vector2[n * 2];
            _right = new Vector2[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            float t = n == 1 ? 0f : i / (float)(n - 1);
            float half = (startWidth + (endWidth - startWidth) * t) * 0.5f;
            var prev = i > 0 ? points[i - 1] : loop ? points[n - 1] : points[i];
            var next = i < n - 1 ? points[i + 1] : loop ? points[0] : points[i];
            var dirIn = Normalize(points[i] - prev);
            var dirOut = Normalize(next - points[i]);
            // An open end or a repeated point gives a zero direction; the other side's direction
            // then stands in.
            if (dirIn == Vector2.Zero)
                dirIn = dirOut;
            if (dirOut == Vector2.Zero)
                dirOut = dirIn;
            var normal = Perp(Normalize(dirIn + dirOut));
            // A line that doubles straight back cancels the sum, so the incoming direction
            // decides.
            if (normal == Vector2.Zero)
                normal = Perp(dirIn);
            // The cosine of half the turn: a right angle gives 0.707 and a miter of 1.41
            // half-widths, and the 0.35 floor caps it near 2.86.
            float cos = Vector2.Dot(normal, Perp(dirIn));
            float miter = half / MathF.Max(0.35f, cos);
            _left[i] = points[i] + normal * miter;
            _right[i] = points[i] - normal * miter;
        }
        var uv0 = new Vector2(0f, 1f);
        var uv1 = new Vector2(1f, 1f);
        var uv2 = new Vector2(1f, 0f);
        var uv3 = new Vector2(0f, 0f);
        int segments = loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            // A loop's closing quad keeps the end colour: with 4 points ta is 3/3, and j / 3 would
            // give 0 and fade back to the start.
            float ta = i / (float)(n - 1), tb = loop && j == 0 ? 1f : j / (float)(n - 1);
            uint ca = SpriteVertex.Pack(Color.Lerp(startColor, endColor, ta));
            uint cb = SpriteVertex.Pack(Color.Lerp(startColor, endColor, tb));
            context.AddQuad(state, _right[i], _right[j], _left[j], _left[i], uv0, uv1, uv2, uv3, ca, cb, cb, ca);
        }
    }

    static Vector2 Normalize(Vector2 v)
    {
        float l = v.Length();
        return l < 1e-6f ? Vector2.Zero : v / l;
    }

    static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);
}
