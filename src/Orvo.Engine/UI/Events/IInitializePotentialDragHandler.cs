namespace Orvo.Engine.UI.Events;

/// Told when the pointer was pressed on this drag handler; a drag may follow. Runs in the input phase.
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
