using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// Lists the units within its range of the radar.
public sealed class RadarScanner : RadarScannerBase
{
    public override bool InShape(Unit unit) =>
        Vector2.DistanceSquared(Utils.Position2D(Transform), unit.GetPosition()) <= Range * Range;

    // The circle grown by the offset's diagonal and a hair for rounding.
    protected override bool MayHold(Vector2 position, float offset)
    {
        float r = MathF.Abs(Range) * 1.0001f + offset * 1.4143f + 1e-3f;
        return Vector2.DistanceSquared(Utils.Position2D(Transform), position) <= r * r;
    }

    // A hair wider than the circle: the grid only has to hold every unit inside it.
    protected override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        var center = Utils.Position2D(Transform);
        float r = MathF.Abs(Range) * 1.0001f + 1e-3f;
        min = center - new Vector2(r);
        max = center + new Vector2(r);
        return float.IsFinite(r);
    }
}
