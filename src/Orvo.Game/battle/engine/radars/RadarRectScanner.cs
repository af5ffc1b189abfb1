using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// Lists the units inside a rectangle in the radar's local space, so it moves, turns and scales with its
/// object; the range plays no part. Both edges count as inside.
public sealed class RadarRectScanner : RadarScannerBase
{
    [field: SerializeField]
    public Vector2 RectOffset { get; set; }

    /// Size along the local x axis.
    [field: SerializeField]
    public float RectLength { get; set; } = 2f;

    /// Size along the local y axis.
    [field: SerializeField]
    public float RectWidth { get; set; } = 1f;

    public override bool InShape(Unit unit)
    {
        var local = Transform.InverseTransformPoint(new Vector3(unit.GetPosition(), Transform.Position.Z));
        return MathF.Abs(local.X - RectOffset.X) <= MathF.Max(0f, RectLength) / 2f
            && MathF.Abs(local.Y - RectOffset.Y) <= MathF.Max(0f, RectWidth) / 2f;
    }

    // The rectangle's corners in the world, when the radar only turns about the depth axis and scales in the
    // plane (then the rectangle lands on a parallelogram of the plane); any other pose looks at every unit.
    protected override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        var m = Transform.LocalToWorld;
        const float flat = 1e-6f;
        if (MathF.Abs(m.M13) > flat || MathF.Abs(m.M23) > flat || MathF.Abs(m.M31) > flat || MathF.Abs(m.M32) > flat
            || MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-8f)
            return false;
        float hx = MathF.Max(0f, RectLength) / 2f, hy = MathF.Max(0f, RectWidth) / 2f;
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < 4; i++)
        {
            float x = RectOffset.X + ((i & 1) == 0 ? -hx : hx), y = RectOffset.Y + ((i & 2) == 0 ? -hy : hy);
            var p = new Vector2(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // A hair wider: the radar's inverse runs link by link, and rounds apart from the matrix.
        var grow = new Vector2(1e-3f + 1e-4f * MathF.Max(max.X - min.X, max.Y - min.Y));
        min -= grow;
        max += grow;
        return float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(max.X) && float.IsFinite(max.Y);
    }
}
