namespace Orvo.Engine.UI.Events;

/// Told when the pointer moved off this object while pressed, or was released. Runs in the input phase.
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
