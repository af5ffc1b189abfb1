namespace Orvo.Engine.UI.Events;

/// Told when the pointer was pressed and released on this object without dragging. Runs in the input phase.
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
