using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// Lists the units within its range of the radar.
public sealed class RadarScanner : RadarScannerBase
{
    public override bool InShape(Unit unit) =>
        Vector2.DistanceSquared(Utils.Position2D(Transform), unit.GetPosition()) <= Range * Range;
}
