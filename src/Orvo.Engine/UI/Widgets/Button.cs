using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;

namespace Orvo.Engine.UI.Widgets;

/// Calls <see cref="OnClick"/> when it is pressed and released without a drag while interactable, and counts
/// clicks that follow each other quickly, so one listener list serves single and repeated clicks alike.
public sealed class Button : Selectable, IPointerClickHandler
{
    [NonSerialized]
    int _clickCount;
    [NonSerialized]
    double _lastClickTime = double.NegativeInfinity;

    /// Runs on every click the button takes, in the input phase for pointer clicks and at once for
    /// <see cref="Press"/>.
    public UiEvent OnClick { get; } = new();

    /// Seconds of real time within which a click counts as following the previous one (strictly less).
    [field: SerializeField]
    public float MultiClickSeconds { get; set; } = 0.3f;

    /// While <see cref="OnClick"/> runs: how many clicks in quick succession this one ends, 1 for a lone click.
    /// Only clicks the button took count; one it ignored (not interactable) leaves the count as it was.
    public int ClickCount => _clickCount;

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// Clicks from code, as the pointer would (nothing while not interactable).
    public void Press() => Click();

    /// Starts counting again: the next click counts 1.
    public void RestartClickCount()
    {
        _clickCount = 0;
        _lastClickTime = double.NegativeInfinity;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        RestartClickCount();
    }

    void Click()
    {
        if (!IsInteractable())
            return;
        double now = GameHost.CurrentOrNull?.Clock.UnscaledTime ?? 0d;
        _clickCount = now - _lastClickTime < MultiClickSeconds ? _clickCount + 1 : 1;
        _lastClickTime = now;
        OnClick.Invoke();
    }
}
