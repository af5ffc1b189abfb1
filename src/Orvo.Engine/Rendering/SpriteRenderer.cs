using Orvo.Engine.Objects;
namespace Orvo.Engine.Rendering;

/// How a sprite fills its renderer.
public enum SpriteDrawMode
{
    /// The sprite at its own size, scaled by the transform.
    Simple,

    /// Corners keep their size, edges stretch along one axis and the centre along both, to fill <see cref="SpriteRenderer.Size"/>.
    Sliced,

    /// Like sliced, but edges and centre repeat at their own size instead of stretching.
    Tiled,
}

/// Draws a sprite: tinted by <see cref="Color"/> (alpha included), mirrored by the flips about the pivot, in one
/// of three draw modes. <see cref="Size"/> (world units, before the transform's scale) is the drawn size in the
/// sliced and tiled modes and is ignored in the simple mode.
public sealed partial class SpriteRenderer : Renderer
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (value is not null && !_sizeSet)
                _size = value.Size;
            _boundsValid = false;
            InvalidateCache();
        }
    }

    public Color Color
    {
        get;
        set
        {
            field = value;
            InvalidateCache();
        }
    } = Color.White;

    public bool FlipX
    {
        get;
        set
        {
            field = value;
            _boundsValid = false;
            InvalidateCache();
        }
    }

    public bool FlipY
    {
        get;
        set
        {
            field = value;
            _boundsValid = false;
            InvalidateCache();
        }
    }

    public SpriteDrawMode DrawMode
    {
        get;
        set
        {
            field = value;
            _boundsValid = false;
            InvalidateCache();
        }
    }

    [SerializeField] Vector2 _size = Vector2.One;
    [SerializeField] bool _sizeSet;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = Vector2.Max(value, Vector2.Zero);
            _sizeSet = true;
            _boundsValid = false;
            InvalidateCache();
        }
    }

    // The render pass asks every frame; most sprites neither move nor change, so the box is kept until they do.
    Bounds _bounds;
    bool _boundsValid;
    int _boundsTransformVersion;

    /// The local box in world units before the transform: the sprite's own in the simple mode, else <see cref="Size"/> about the pivot.
    public Bounds LocalBounds
    {
        get
        {
            if (Sprite is null)
                return default;
            if (DrawMode == SpriteDrawMode.Simple)
                return Sprite.Bounds;
            var center = (new Vector2(0.5f) - Sprite.Pivot) * _size;
            return new Bounds(new Vector3(center, 0f), new Vector3(_size * 0.5f, 0f));
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            if (!_boundsValid || _boundsTransformVersion != t.Version)
            {
                _bounds = Sprite is null ? new Bounds(t.Position, Vector3.Zero) : RenderContext.TransformBounds(LocalBounds, DrawMatrix);
                _boundsTransformVersion = t.Version;
                _boundsValid = true;
            }
            return _bounds;
        }
    }

    Matrix4x4 DrawMatrix
    {
        get
        {
            var m = Transform.LocalToWorld;
            if (FlipX || FlipY)
                m = Matrix4x4.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f) * m;
            return m;
        }
    }

    /// What the render world keeps to place this sprite again when only its transform moves: its local corners,
    /// and in <paramref name="quad"/> the simple mode's quad with its corners still to place (default when it
    /// draws nothing). False in the other modes, whose quads are made as they are drawn.
    internal bool MakePlacement(out SpritePlacement placement, out WorldQuad quad)
    {
        var box = Sprite is null ? default : LocalBounds;
        placement = default;
        placement.BoxMin = SpritePlacement.Flip(new Vector2(box.Min.X, box.Min.Y), FlipX, FlipY);
        placement.BoxMax = SpritePlacement.Flip(new Vector2(box.Max.X, box.Max.Y), FlipX, FlipY);
        quad = default;
        if (DrawMode != SpriteDrawMode.Simple)
            return false;
        var s = Sprite;
        if (s is null || Color.A <= 0f)
            return true;
        var size = s.Size;
        var min = -s.Pivot * size;
        placement.QuadMin = SpritePlacement.Flip(min, FlipX, FlipY);
        placement.QuadMax = SpritePlacement.Flip(min + size, FlipX, FlipY);
        quad = new WorldQuad(StateFor(s.Texture), default, default, default, default, s.UvAt(0, 0), s.UvAt(s.Rect.Width, s.Rect.Height),
            SpriteVertex.Pack(Color));
        return true;
    }

    internal override void Emit(RenderContext context)
    {
        var s = Sprite;
        if (s is null || Color.A <= 0f)
            return;
        var state = StateFor(s.Texture);
        var m = DrawMatrix;
        switch (DrawMode)
        {
            case SpriteDrawMode.Simple:
            {
                var size = s.Size;
                var min = -s.Pivot * size;
                context.AddQuad(state, m, min, min + size, s.UvAt(0, 0), s.UvAt(s.Rect.Width, s.Rect.Height), Color);
                break;
            }
            case SpriteDrawMode.Sliced:
                EmitSliced(context, state, m, s, tiled: false);
                break;
            case SpriteDrawMode.Tiled:
                EmitSliced(context, state, m, s, tiled: true);
                break;
        }
    }
}
