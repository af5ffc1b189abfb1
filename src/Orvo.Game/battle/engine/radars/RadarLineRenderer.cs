/*
 * Each range change rewrites the line's settings and points, sized against the parent's scale;
 * without a line or segments nothing is drawn anew.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Engine.Radars;

/// Draws a radar's range as a looped circle of line segments in local space.
public sealed class RadarLineRenderer : RadarRenderer
{
    [field: SerializeField]
    public LineRenderer? LineRenderer { get; set; }

    [field: SerializeField]
    public int Segments { get; set; } = 64;

    [field: SerializeField]
    public float LineWidth { get; set; } = 0.1f;

    public override void SetRange(float radius)
    {
        var line = LineRenderer;
        if (line is null || Segments <= 0)
            return;
        line.Loop = true;
        line.UseWorldSpace = false;
        line.WidthMultiplier = LineWidth;
        line.PositionCount = Segments;
        float parentScale = Transform.Parent?.LocalScale.X ?? 1f;
        // Undoes the direct parent's x scale: radius 6 under scale 3 gives 2. A zero scale skips
        // the division.
        float r = parentScale == 0f ? radius : radius / parentScale;
        for (int i = 0; i < Segments; i++)
        {
            // With 64 segments the points stop at 354.375 degrees; Loop closes the gap.
            float a = i * 360f / Segments * Utils.Deg2Rad;
            line.SetPosition(i, new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f));
        }
    }
}
