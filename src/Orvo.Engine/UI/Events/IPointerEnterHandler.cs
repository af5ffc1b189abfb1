namespace Orvo.Engine.UI.Events;

/// Told when the pointer, pressed, moved onto this object (or pressed on it). Runs in the input phase.
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
