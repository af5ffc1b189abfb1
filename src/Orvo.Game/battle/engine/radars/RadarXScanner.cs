using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// Lists the units whose x lies within its range of the radar's, whatever their y.
public sealed class RadarXScanner : RadarScannerBase
{
    public override bool InShape(Unit unit) => MathF.Abs(unit.GetPosition().X - Transform.Position.X) <= Range;

    protected override bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        float x = Transform.Position.X;
        float r = MathF.Abs(Range) * 1.0001f + 1e-3f;
        min = new Vector2(x - r, float.NegativeInfinity);
        max = new Vector2(x + r, float.PositiveInfinity);
        return float.IsFinite(r);
    }
}
