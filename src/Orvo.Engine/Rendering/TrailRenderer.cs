using Orvo.Engine.Hosting;

namespace Orvo.Engine.Rendering;

/// A ribbon left behind by its moving object: a point is added whenever the object has moved
/// <see cref="MinVertexDistance"/> since the last one, and each point lives <see cref="Time"/> seconds (game time).
/// Width and colour run from the head (start) to the tail (end).
public sealed class TrailRenderer : Renderer
{
    readonly List<(Vector2 Position, double Born)> _points = [];
    Vector2[] _scratch = new Vector2[16];

    public float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.05f;

    /// While false the trail adds no points but its old ones still age away.
    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int PositionCount => _points.Count;

    /// Drops every point at once (a pooled object that jumps must not streak across the screen).
    public void Clear() => _points.Clear();

    protected override void LateTick()
    {
        double now = GameHost.Current.Clock.Time;
        var p = Transform.Position;
        var head = new Vector2(p.X, p.Y);
        while (_points.Count > 0 && now - _points[0].Born > Time)
            _points.RemoveAt(0);
        if (!Emitting)
            return;
        if (_points.Count == 0 || Vector2.Distance(_points[^1].Position, head) >= MinVertexDistance)
            _points.Add((head, now));
    }

    public override Bounds Bounds
    {
        get
        {
            var p = Transform.Position;
            var b = new Bounds(p, Vector3.Zero);
            foreach (var (pos, _) in _points)
                b = b.Encapsulate(new Vector3(pos, p.Z));
            float pad = MathF.Max(StartWidth, EndWidth);
            return new Bounds(b.Center, b.Extents + new Vector3(pad, pad, 0f));
        }
    }

    internal override void Emit(RenderContext context)
    {
        int n = _points.Count + (Emitting ? 1 : 0);
        if (n < 2)
            return;
        if (_scratch.Length < n)
            _scratch = new Vector2[n * 2];
        // Head first, so the strip's start is at the object.
        int k = 0;
        if (Emitting)
        {
            var p = Transform.Position;
            _scratch[k++] = new Vector2(p.X, p.Y);
        }
        for (int i = _points.Count - 1; i >= 0; i--)
            _scratch[k++] = _points[i].Position;
        LineMesher.Emit(context, StateFor(Texture.White), _scratch.AsSpan(0, k), false, StartWidth, EndWidth, StartColor, EndColor);
    }
}
