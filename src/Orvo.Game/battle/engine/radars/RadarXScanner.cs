using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Engine.Radars;

/// Lists the units whose x lies within its range of the radar's, whatever their y.
public sealed class RadarXScanner : RadarScannerBase
{
    public override bool InShape(Unit unit) => MathF.Abs(unit.GetPosition().X - Transform.Position.X) <= Range;
}
