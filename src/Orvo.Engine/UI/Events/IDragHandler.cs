namespace Orvo.Engine.UI.Events;

/// Told when the dragging pointer moved (the event's delta is this step). Runs in the input phase.
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
