namespace Orvo.Engine.UI.Events;

/// Told when the wheel turned over this object (the event's scroll delta). Runs in the input phase.
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
