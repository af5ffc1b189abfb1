namespace Orvo.Engine.UI.Events;

/// Told when the pointer that was pressed on this object was released (wherever it is). Runs in the input phase.
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
