using Orvo.Engine.UI.Events;

namespace Orvo.Engine.UI.Widgets;

/// Calls <see cref="OnClick"/> when it is pressed and released without a drag while interactable.
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    /// Clicks from code, as the pointer would (nothing while not interactable).
    public void Press()
    {
        if (IsInteractable())
            OnClick.Invoke();
    }
}
