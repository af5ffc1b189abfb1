/*
 * Samples a flat spiral in the XY plane around the object's world position, keeps the points for
 * readers, and copies them into a line renderer when the object has one. Draw can be called again,
 * since it clears the old points first.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Decor;

/// Draws an outward spiral on its object's line on the first frame.
public sealed class SpiralDrawer : Component
{
    [SerializeField] internal int turns = 5;
    [SerializeField] internal int segmentsPerTurn = 100;
    [SerializeField] internal float radiusStep = 0.01f;
    [NonSerialized] List<Vector3> points = [];
    [NonSerialized] LineRenderer? lineRenderer;

    public IReadOnlyList<Vector3> Points => points;

    protected override void OnCreate()
    {
        lineRenderer = SceneObject.GetComponent<LineRenderer>();
        points = [];
    }

    protected override void OnBegin() => Draw();

    public void Draw()
    {
        points.Clear();
        if (segmentsPerTurn <= 0)
            return;
        // With 5 turns of 100 segments, count is 500. The loop includes both ends, so the line
        // needs 501 positions.
        int count = turns * segmentsPerTurn;
        if (lineRenderer is not null)
            lineRenderer.PositionCount = count + 1;
        var origin = Transform.Position;
        for (int i = 0; i <= count; i++)
        {
            float a = i * 2f * MathF.PI / segmentsPerTurn;
            // The radius grows per segment, not per turn: 0.01 over 500 segments ends 5 units out.
            float r = radiusStep * i;
            var p = origin + new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
            points.Add(p);
            lineRenderer?.SetPosition(i, p);
        }
    }
}
