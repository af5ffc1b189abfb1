using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Rects;

/// A transform laid out as a rectangle inside its parent's rectangle. The anchors are fractions of the parent's
/// rectangle; the anchored position is the offset of the pivot from the anchors' reference point; the size delta is
/// what the size adds to the anchors' span. Local position and anchored position are two views of one value:
/// writing the local position (or the world position) moves the anchored position with it.
/// Units are the parent's local units: canvas pixels under a canvas.
public partial class RectTransform : Transform
{
    [SerializeField] Vector2 _anchorMin = new(0.5f, 0.5f);
    [SerializeField] Vector2 _anchorMax = new(0.5f, 0.5f);
    [SerializeField] Vector2 _pivot = new(0.5f, 0.5f);
    [SerializeField] Vector3 _anchoredPosition;
    [SerializeField] Vector2 _sizeDelta = new(100f, 100f);
    // The local position this rectangle last wrote; a copy keeps it, so an instantiated row keeps its anchored place.
    [SerializeField] Vector3 _appliedLocal;

    [NonSerialized] Rect _rect;
    [NonSerialized] bool _layoutDirty = true;
    [NonSerialized] bool _applying;
    [NonSerialized] Transform? _layoutParent;

    // A canvas here keeps its node list until something below it changes.
    internal override void OnHierarchyChangedBelow()
    {
        var components = SceneObjectOrNull?.ComponentList;
        if (components is null)
            return;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvases.Canvas canvas)
                canvas.NodesStale = true;
        }
    }

    /// Raised after this rectangle's size or pivot changed (not when it only moved).
    public event Action<RectTransform>? DimensionsChanged;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// The fixed point of the rectangle, as fractions of its size (0.5, 0.5 is the centre).
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            return new Vector2(_anchoredPosition.X, _anchoredPosition.Y);
        }
        set
        {
            EnsureLayout();
            Change(ref _anchoredPosition, new Vector3(value, _anchoredPosition.Z));
        }
    }

    /// The anchored position with the local z.
    public Vector3 AnchoredPosition3D
    {
        get
        {
            EnsureLayout();
            return _anchoredPosition;
        }
        set
        {
            EnsureLayout();
            Change(ref _anchoredPosition, value);
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// The rectangle in this transform's own local space (its pivot at the origin).
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// The distance of the lower-left corner from the lower-left anchor.
    public Vector2 OffsetMin
    {
        get
        {
            var ap = AnchoredPosition;
            return ap - _sizeDelta * _pivot;
        }
        set
        {
            var offset = value - OffsetMin;
            SetSizeAndPosition(_sizeDelta - offset, AnchoredPosition + offset * (Vector2.One - _pivot));
        }
    }

    /// The distance of the upper-right corner from the upper-right anchor.
    public Vector2 OffsetMax
    {
        get
        {
            var ap = AnchoredPosition;
            return ap + _sizeDelta * (Vector2.One - _pivot);
        }
        set
        {
            var offset = value - OffsetMax;
            SetSizeAndPosition(_sizeDelta + offset, AnchoredPosition + offset * _pivot);
        }
    }

    /// Sets the size along one axis, keeping the anchors (the size delta takes up the difference).
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var d = _sizeDelta;
        int i = (int)axis;
        float span = i == 0 ? parentSize.X * (_anchorMax.X - _anchorMin.X) : parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        if (i == 0)
            d.X = size - span;
        else
            d.Y = size - span;
        SizeDelta = d;
    }

    /// Width and height, anchors kept.
    public void SetSize(Vector2 size)
    {
        SetSizeWithCurrentAnchors(Axis.Horizontal, size.X);
        SetSizeWithCurrentAnchors(Axis.Vertical, size.Y);
    }

    /// Stretches this rectangle over its whole parent.
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = new Vector3(0f, 0f, _anchoredPosition.Z);
        Change(ref _sizeDelta, Vector2.Zero, force: true);
    }

    void SetSizeAndPosition(Vector2 size, Vector2 anchored)
    {
        _sizeDelta = size;
        Change(ref _anchoredPosition, new Vector3(anchored, _anchoredPosition.Z), force: true);
    }

    /// The four corners in world space: lower-left, upper-left, upper-right, lower-right.
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Corners need room for four points", nameof(corners));
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// The axis-aligned bounds of this rectangle in world space (exact without rotation).
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new Rect(minX, minY, maxX - minX, maxY - minY);
        }
    }
}

public enum Axis
{
    Horizontal,
    Vertical,
}
