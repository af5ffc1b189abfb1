using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Battle.Grid.Shop;

/// Base of the shop's piece views: the picture of an offer in a slot and the handle by which it is bought.
public abstract class UIPuzzleObject : Component
{
    [NonSerialized] protected Canvas? _canvas;
    [NonSerialized] protected Orvo.Engine.Rendering.Camera? _worldCamera;
    [NonSerialized] protected RectTransform? _rTransPanelBg;
    [NonSerialized] protected Action? _onBeginDrag;
    [NonSerialized] protected Action<bool>? _onEndDrag;

    /// What the owner charges for the offer; a drag that the gold cannot pay is refused.
    [NonSerialized] public int ShopCost;

    public abstract UIPuzzleObjectKind Kind { get; }

    public virtual bool IsDropped => false;

    public virtual void RotateNext() { }

    [NonSerialized] Vector2 _homePosition;

    /// Removes the view; called by its slot when it cannot keep it for a later offer.
    public virtual void Delete() => SceneObject.Destroy(SceneObject);

    /// Whether the slot may hide the view and show a later offer of its kind in it. False while something
    /// still answers to this view (a bought piece waiting for the grid's verdict).
    public virtual bool CanRecycle => true;

    /// Remembers where the view sits in its slot as it is made; a recycled view goes back there.
    public void KeepHome() => _homePosition = RectTransform.AnchoredPosition;

    /// Ends what a drag left behind and hides the view until its slot shows it again.
    public void Recycle()
    {
        OnRecycle();
        SceneObject.SetActive(false);
    }

    /// Puts a recycled view back in its slot's container, where it was made, and shows it.
    public void Rehome(Transform container)
    {
        if (!ReferenceEquals(Transform.Parent, container))
            Transform.SetParent(container, keepWorldPose: false);
        RectTransform.AnchoredPosition = _homePosition;
        SceneObject.SetActive(true);
    }

    protected virtual void OnRecycle() { }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// The view's position on the screen, through its canvas's camera.
    public Vector2 GetScreenCenter() => UiGeometry.WorldToScreenPoint(_canvas?.EventCamera, Transform.Position);

    /// Whether the battle's gold pays the offer; true outside a battle (the editor's palette).
    protected bool CanAfford() => BattleDriver.Instance is not { } driver || driver.IsEnoughGold(ShopCost);

    protected bool IsOverPanel(Vector2 screen) =>
        _rTransPanelBg is not null && UiGeometry.RectangleContainsScreenPoint(_rTransPanelBg, screen, _canvas?.EventCamera);
}
