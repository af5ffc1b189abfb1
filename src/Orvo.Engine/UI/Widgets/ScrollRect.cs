using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Widgets;

public enum MovementType
{
    Unrestricted,
    /// Content may be pulled past its edges and springs back.
    Elastic,
    Clamped,
}

/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging (with inertia after release) and by the
/// wheel. The content is expected to be a direct child of the viewport. Movement runs in the late tick, on
/// unscaled time, so a paused game still scrolls.
public sealed partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [NonSerialized]
    Vector2 _dragStartLocal;
    [NonSerialized]
    Vector2 _contentStart;
    [NonSerialized]
    Vector2 _lastPosition;
    [NonSerialized]
    Vector2 _springVelocity;
    [NonSerialized]
    bool _dragging;

    [field: SerializeField]
    public RectTransform? Content { get; set; }

    /// The visible area; this object's own rectangle when not set.
    [field: SerializeField]
    public RectTransform? Viewport { get; set; }

    [field: SerializeField]
    public bool Horizontal { get; set; }

    [field: SerializeField]
    public bool Vertical { get; set; } = true;

    [field: SerializeField]
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// Seconds the content takes to spring back after being pulled past an edge.
    [field: SerializeField]
    public float Elasticity { get; set; } = 0.1f;

    [field: SerializeField]
    public bool Inertia { get; set; } = true;

    /// The fraction of velocity left after one second of coasting.
    [field: SerializeField]
    public float DecelerationRate { get; set; } = 0.135f;

    /// Canvas units per wheel line.
    [field: SerializeField]
    public float ScrollSensitivity { get; set; } = 40f;

    /// Canvas units per second.
    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    /// Heard whenever the normalised position changes.
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !ToViewLocal(eventData.PressPosition, out _dragStartLocal))
            return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || !ToViewLocal(eventData.Position, out var local))
            return;
        var target = _contentStart + (local - _dragStartLocal);
        target = Restrict(target);
        if (MovementType == MovementType.Elastic)
        {
            var overflow = Overflow(target - Content.AnchoredPosition);
            var view = ViewRect.Rect.Size;
            // Past an edge the content follows the finger less and less, so it cannot be pulled away entirely.
            if (overflow.X != 0f)
                target.X -= overflow.X - RubberDelta(overflow.X, view.X);
            if (overflow.Y != 0f)
                target.Y -= overflow.Y - RubberDelta(overflow.Y, view.Y);
        }
        SetContentPosition(target);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        var d = eventData.ScrollDelta * ScrollSensitivity;
        // Wheel away from the user shows what is above: the content moves down.
        var target = Content.AnchoredPosition + new Vector2(Horizontal && !Vertical ? -d.Y + -d.X : -d.X, -d.Y);
        target = Restrict(target);
        if (MovementType != MovementType.Unrestricted)
            target -= Overflow(target - Content.AnchoredPosition);
        Velocity = Vector2.Zero;
        SetContentPosition(target);
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1f) + 1f)) * MathF.Max(viewSize, 1f) * MathF.Sign(overStretching);

    Vector2 Restrict(Vector2 target)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal)
            target.X = current.X;
        if (!Vertical)
            target.Y = current.Y;
        return target;
    }

    bool ToViewLocal(Vector2 screen, out Vector2 local)
    {
        var camera = SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        return UiGeometry.ScreenPointToLocalPointInRectangle(ViewRect, screen, camera, out local);
    }

    void SetContentPosition(Vector2 position)
    {
        if (Content is null || Content.AnchoredPosition == position)
            return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// The content's rectangle in the viewport's local space.
    Rect ContentBounds()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        Content!.GetWorldCorners(c);
        var view = ViewRect;
        var a = view.WorldToLocal(c[0]);
        var b = view.WorldToLocal(c[2]);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// How far the content would sit past its limits after moving by <paramref name="delta"/>: positive when it must
    /// move back down or left, negative when up or right; zero inside.
    Vector2 Overflow(Vector2 delta)
    {
        if (Content is null)
            return Vector2.Zero;
        var view = ViewRect.Rect;
        var content = ContentBounds();
        content = new Rect(content.X + delta.X, content.Y + delta.Y, content.Width, content.Height);
        return new Vector2(AxisOverflow(view.XMin, view.XMax, content.XMin, content.XMax, keepEnd: false),
            AxisOverflow(view.YMin, view.YMax, content.YMin, content.YMax, keepEnd: true));
    }

    static float AxisOverflow(float viewMin, float viewMax, float contentMin, float contentMax, bool keepEnd)
    {
        float viewSize = viewMax - viewMin, contentSize = contentMax - contentMin;
        // Content smaller than the view keeps to the view's start: its top edge, or its left edge.
        if (contentSize <= viewSize)
            return keepEnd ? contentMax - viewMax : contentMin - viewMin;
        if (contentMin > viewMin)
            return contentMin - viewMin;
        if (contentMax < viewMax)
            return contentMax - viewMax;
        return 0f;
    }
}
