using Orvo.Engine.Mathematics;

namespace Orvo.Engine.Rendering;

/// One camera's drawing in progress: maps world points to target pixels and gathers quads into batches,
/// handing a batch to the backend whenever the draw state changes.
internal sealed class RenderContext
{
    const int MaxQuadsPerFlush = 4096;
    SpriteVertex[] _vertices = new SpriteVertex[1024];
    int _count;
    DrawState _state;
    RenderBackend? _backend;
    Vector2 _cameraPos;
    Vector2 _pixelCenter;

    /// Target pixels per world unit for the current camera.
    public float PixelsPerUnit { get; private set; }

    public Camera? Camera { get; private set; }

    /// False when this view's camera sees no mask: quads visible only inside one are dropped, and those visible
    /// outside draw as plain quads, so the backend never prepares an empty mask.
    public bool HasMask { get; set; }

    readonly SpriteVertex[] _dropped = new SpriteVertex[4];

    public void Begin(RenderBackend backend, Camera camera, Rect pixelRect)
    {
        _backend = backend;
        Camera = camera;
        var p = camera.Transform.Position;
        _cameraPos = new Vector2(p.X, p.Y);
        _pixelCenter = pixelRect.Center;
        PixelsPerUnit = pixelRect.Height / (2f * MathF.Max(1e-4f, camera.OrthographicSize));
        _count = 0;
        HasMask = false;
    }

    /// Lets go of the frame's last camera, which may belong to a scene about to be unloaded.
    public void End() => Camera = null;

    public Vector2 ToPixels(Vector2 world) => (world - _cameraPos) * PixelsPerUnit + _pixelCenter;

    public Vector2 ToPixels(Vector3 world) => ToPixels(new Vector2(world.X, world.Y));

    internal static Vector2 Apply(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    /// A quad of the local rectangle <paramref name="min"/>..<paramref name="max"/> under <paramref name="m"/>,
    /// with <paramref name="uvMin"/> at its bottom-left corner and <paramref name="uvMax"/> at its top right.
    public void AddQuad(in DrawState state, in Matrix4x4 m, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color) =>
        AddQuad(WorldQuad.Of(state, m, min, max, uvMin, uvMax, color));

    /// A quad already placed in the world; nothing when it is empty.
    public void AddQuad(in WorldQuad q)
    {
        if (q.IsEmpty)
            return;
        var span = Reserve(q.State);
        span[0] = new(ToPixels(q.P0), new(q.UvMin.X, q.UvMin.Y), q.Rgba);
        span[1] = new(ToPixels(q.P1), new(q.UvMax.X, q.UvMin.Y), q.Rgba);
        span[2] = new(ToPixels(q.P2), new(q.UvMax.X, q.UvMax.Y), q.Rgba);
        span[3] = new(ToPixels(q.P3), new(q.UvMin.X, q.UvMax.Y), q.Rgba);
    }

    /// A quad of four world corners (bottom left, bottom right, top right, top left) with a colour at each.
    public void AddQuad(in DrawState state, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, uint c0, uint c1, uint c2, uint c3)
    {
        var span = Reserve(state);
        span[0] = new(ToPixels(p0), uv0, c0);
        span[1] = new(ToPixels(p1), uv1, c1);
        span[2] = new(ToPixels(p2), uv2, c2);
        span[3] = new(ToPixels(p3), uv3, c3);
    }

    Span<SpriteVertex> Reserve(in DrawState wanted)
    {
        var state = wanted;
        if (state.Mask != SpriteMaskInteraction.None && !HasMask)
        {
            if (state.Mask == SpriteMaskInteraction.VisibleInsideMask)
                return _dropped;
            state = state with { Mask = SpriteMaskInteraction.None };
        }
        if (_count > 0 && (_state != state || _count >= MaxQuadsPerFlush * 4))
            Flush();
        _state = state;
        if (_count + 4 > _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        var span = _vertices.AsSpan(_count, 4);
        _count += 4;
        return span;
    }

    public void Flush()
    {
        if (_count == 0 || _backend is null)
            return;
        _backend.DrawQuads(_state, _vertices.AsSpan(0, _count));
        _count = 0;
    }

    /// The world box of a local box under <paramref name="m"/> (x and y; z kept flat).
    public static Bounds TransformBounds(Bounds local, in Matrix4x4 m)
    {
        var min = local.Min;
        var max = local.Max;
        var a = Apply(m, min.X, min.Y);
        var b = Apply(m, max.X, min.Y);
        var c = Apply(m, max.X, max.Y);
        var d = Apply(m, min.X, max.Y);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        float z = m.M43;
        return Bounds.FromMinMax(new Vector3(lo, z), new Vector3(hi, z));
    }
}
