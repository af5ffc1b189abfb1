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
}
