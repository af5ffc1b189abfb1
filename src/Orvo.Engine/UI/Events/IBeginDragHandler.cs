namespace Orvo.Engine.UI.Events;

/// Told when the pressed pointer moved past the drag threshold. Runs in the input phase.
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
