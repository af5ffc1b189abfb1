using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Widgets;

/// An on-screen stick: pressing or dragging inside its rectangle gives a direction from the rectangle's centre,
/// as <see cref="Horizontal"/> and <see cref="Vertical"/> axes, each in -1..1 and together never longer than 1
/// (the reach is <see cref="HandleRange"/> of the half of the rectangle's smaller side). Releasing the pointer
/// centres it. Read it from any frame phase; it changes in the input phase.
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler
{
    /// The knob moved with the direction (optional).
    [field: SerializeField]
    public RectTransform? Handle { get; set; }

    /// The reach as a fraction of the half of the smaller side.
    [field: SerializeField]
    public float HandleRange { get; set; } = 1f;

    /// Deflections shorter than this count as none.
    [field: SerializeField]
    public float DeadZone { get; set; }

    /// The deflection: length 0 (centred) to 1 (at the reach).
    [NonSerializedProperty]
    public Vector2 Direction { get; private set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"Joystick on '{Name}' needs an object made with a RectTransform");

    public void OnPointerDown(PointerEventData eventData) => MoveTo(eventData.Position);

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => Centre();

    public void OnPointerUp(PointerEventData eventData) => Centre();

    /// Centres the stick (no deflection).
    public void Centre() => Set(Vector2.Zero);

    /// Sets the deflection from a screen point.
    public void MoveTo(Vector2 screen)
    {
        var rt = RectTransform;
        var camera = SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        if (!UiGeometry.ScreenPointToLocalPointInRectangle(rt, screen, camera, out var local))
            return;
        var r = rt.Rect;
        float reach = MathF.Min(r.Width, r.Height) * 0.5f * HandleRange;
        if (reach <= 0f)
            return;
        Set((local - r.Center) / reach);
    }

    void Set(Vector2 deflection)
    {
        float length = deflection.Length();
        if (length > 1f)
            deflection /= length;
        if (length < DeadZone)
            deflection = Vector2.Zero;
        Direction = deflection;
        if (Handle is null)
            return;
        var r = RectTransform.Rect;
        Handle.AnchoredPosition = deflection * MathF.Min(r.Width, r.Height) * 0.5f * HandleRange;
    }
}
