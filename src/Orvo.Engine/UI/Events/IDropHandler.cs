namespace Orvo.Engine.UI.Events;

/// Told when a drag ended over this object. Runs in the input phase.
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
