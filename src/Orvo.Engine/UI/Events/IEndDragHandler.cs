namespace Orvo.Engine.UI.Events;

/// Told when the dragging pointer was released. Runs in the input phase.
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
