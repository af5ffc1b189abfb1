using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Graphics;

/// Something a canvas draws and the pointer can hit: a coloured rectangle at least. Drawn in hierarchy order
/// (later siblings above earlier ones) when its object is active, it is enabled and a canvas is above it.
public abstract class Graphic : Component
{
    [SerializeField]
    Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// Off: the pointer passes through this graphic to whatever lies below.
    [field: SerializeField]
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs an object made with a RectTransform");

    /// The nearest canvas above (or on) this graphic's object; null when there is none.
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// Whether a point in this graphic's local space counts as on it (the rectangle by default).
    public virtual bool HitTest(Vector2 local) => RectTransform.Rect.Contains(local);

    /// Adds what this graphic draws to <paramref name="list"/>; runs in the draw phase, once per frame.
    internal abstract void Emit(UiDrawList list, in UiNodeState state);

    /// Sets the alpha of <see cref="Color"/>.
    public void SetAlpha(float alpha) => _color = _color.WithAlpha(alpha);
}
