/*
 * Keeps a growable list of points and draws them as a strip through LineMesher. PositionCount, not
 * the array length, says how many points are live, and it must be set before SetPosition can write
 * to an index. Bounds and Emit both read points through World, so a line in local space follows
 * its object's transform. Fewer than two points draw nothing.
 */
namespace Orvo.Engine.Rendering;

/// A polyline through <see cref="PositionCount"/> points, in world space or in the object's local space,
/// optionally closed, with a width and colour going from start to end. Widths are in world units.
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Never shorter than PositionCount; entries past the count are spare room.
    /// </summary>
    Vector3[] _positions = new Vector3[2];
    Vector2[] _scratch = new Vector2[2];

    public int PositionCount
    {
        get;
        set
        {
            // Negative counts become 0. Growth at least doubles the array, so going from 2 to 3
            // makes room for 4. Shrinking leaves the old points in place, and they show again if
            // the count goes back up.
            value = Math.Max(0, value);
            if (value > _positions.Length)
                Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            field = value;
        }
    }

    public bool UseWorldSpace { get; set; } = true;

    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// Both colours at once.
    public Color Color
    {
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    /// Drawn with this sprite's texture stretched along each segment; null draws flat colour.
    public Sprite? Sprite { get; set; }

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= PositionCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {PositionCount} points");
        _positions[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        if (index < 0 || index >= PositionCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {PositionCount} points");
        return _positions[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Setting the count first makes the array long enough for the copy, and drops points left
        // from a longer line.
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    Vector3 World(int i) => UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);

    public override Bounds Bounds
    {
        get
        {
            if (PositionCount == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(World(0), Vector3.Zero);
            for (int i = 1; i < PositionCount; i++)
                b = b.Encapsulate(World(i));
            // Pads by the larger full width, of which a straight run reaches only half: widths 0.1
            // and 0.3 with a multiplier of 2 pad by 0.6.
            float pad = MathF.Max(StartWidth, EndWidth) * WidthMultiplier;
            return new Bounds(b.Center, b.Extents + new Vector3(pad, pad, 0f));
        }
    }

    internal override void Emit(RenderContext context)
    {
        int n = PositionCount;
        if (n < 2)
            return;
        // Takes the size of the point array, which is at least n, so the buffer is not remade for
        // each added point.
        if (_scratch.Length < n)
            _scratch = new Vector2[_positions.Length];
        for (int i = 0; i < n; i++)
        {
            // Drops z only after the transform, since a rotation can turn local z into world x or
            // y.
            var w = World(i);
            _scratch[i] = new Vector2(w.X, w.Y);
        }
        var texture = Sprite?.Texture ?? Texture.White;
        LineMesher.Emit(context, StateFor(texture), _scratch.AsSpan(0, n), Loop,
            StartWidth * WidthMultiplier, EndWidth * WidthMultiplier, StartColor, EndColor);
    }
}
