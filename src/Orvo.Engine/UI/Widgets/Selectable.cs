using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Widgets;

/// The tints of a widget's target graphic by state; the graphic's colour is multiplied by the state's tint.
public readonly record struct ColorBlock(Color Normal, Color Pressed, Color Disabled)
{
    public static ColorBlock Default => new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// The base of widgets the pointer operates. Interactable only when its own flag is on and every canvas group above
/// allows interaction; a non-interactable widget still blocks the pointer but ignores it.
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField]
    bool _interactable = true;
    [NonSerialized]
    bool _pressed;
    [NonSerialized]
    bool _inside;
    [NonSerialized]
    Color? _baseColor;
    [NonSerialized]
    Color? _appliedColor;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// The graphic tinted by state (usually the widget's background image).
    [field: SerializeField]
    public Graphic? TargetGraphic { get; set; }

    [field: SerializeField]
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs an object made with a RectTransform");

    public bool IsPressed => _pressed && _inside;

    /// Own flag and every canvas group up the tree (up to one that ignores its parents).
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
            return false;
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g is { IsActiveAndEnabled: true })
            {
                if (!g.Interactable)
                    return false;
                if (g.IgnoreParentGroups)
                    break;
            }
        }
        return true;
    }

    protected override void OnCreate()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    /// Runs when the widget is switched on: it takes the tint of its state again, since switching off left it
    /// with the disabled one.
    protected override void OnActivate() => ApplyTint();

    protected override void OnDeactivate()
    {
        _pressed = false;
        _inside = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        _inside = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _inside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _inside = false;
        ApplyTint();
    }

    void ApplyTint()
    {
        if (TargetGraphic is not { } g)
            return;
        // A colour the game gave the graphic since the last tint (a selected tab, a state colour) is its new
        // untinted colour; otherwise the next press would bring back the first one.
        if (_baseColor is null || g.Color != _appliedColor)
            _baseColor = g.Color;
        var tint = !IsInteractable() ? Colors.Disabled : IsPressed ? Colors.Pressed : Colors.Normal;
        g.Color = _baseColor.Value * tint;
        _appliedColor = g.Color;
    }
}
