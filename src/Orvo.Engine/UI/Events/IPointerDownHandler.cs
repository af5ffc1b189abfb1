namespace Orvo.Engine.UI.Events;

/// Told when the pointer was pressed on this object. Runs in the input phase.
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
