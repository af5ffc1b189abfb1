/*
 * Turns presses and drags along a rectangle into a number and shows that number by moving the
 * anchors of two optional child rectangles. Pointer input goes through MoveTo to NormalizedValue
 * and Value, and these, like the range setters, end in Set. Set limits and stores the number,
 * redraws, and only then tells listeners, so a handler sees the new value and matching visuals.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Widgets;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along its
/// rectangle. <see cref="FillRect"/> is stretched from the start to the value and <see cref="HandleRect"/> sits at it.
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [SerializeField]
    float _min;
    [SerializeField]
    float _max = 1f;
    [SerializeField]
    float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    [field: SerializeField]
    public RectTransform? FillRect { get; set; }

    [field: SerializeField]
    public RectTransform? HandleRect { get; set; }

    [field: SerializeField]
    public SliderDirection Direction { get; set; }

    [field: SerializeField]
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// The value as a fraction of the range (0 when the range is empty).
    public float NormalizedValue
    {
        // The equality test avoids dividing by zero. A range given backwards still works: from 10
        // to 0, a value of 2.5 gives -7.5 / -10 = 0.75.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>
    /// NaN and infinities are dropped here, leaving the old value, visuals and listeners untouched.
    /// </summary>
    void Set(float value, bool notify)
    {
        if (!float.IsFinite(value))
            return;
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are sorted
        // first.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
            value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        // Redraws even when the value is unchanged, because a new range moves the fraction: 5 sits
        // at 0.5 of 0 to 10 but at 0.25 of 0 to 20, with no event raised.
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // A reversed fill grows from the far edge: at t = 0.25 it spans 0.75 to 1 instead of 0
            // to 0.25.
            if (Reversed)
                SetAxis(ref min, axis, 1f - t);
            else
                SetAxis(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - t : t;
            // Both anchors meet at one point on the sliding axis and still span the full rectangle
            // across it.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData);

    void MoveTo(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        var rt = RectTransform;
        var camera = SceneObject.GetComponentInParent<Canvases.Canvas>()?.EventCamera;
        if (!UiGeometry.ScreenPointToLocalPointInRectangle(rt, eventData.Position, camera, out var local))
            return;
        var r = rt.Rect;
        // Subtracting the rectangle's own origin makes the fraction independent of where local
        // zero lies: with X = -100 and width 200, a local X of 50 gives 0.75. An empty side gives
        // 0.
        float t = Vertical ? (r.Height <= 0f ? 0f : (local.Y - r.Y) / r.Height) : (r.Width <= 0f ? 0f : (local.X - r.X) / r.Width);
        t = Math.Clamp(t, 0f, 1f);
        // Mirrors the fraction just as UpdateVisuals does, so the handle lands under the pointer.
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
