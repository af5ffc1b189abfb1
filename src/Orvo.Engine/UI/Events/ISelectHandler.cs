namespace Orvo.Engine.UI.Events;

/// Told when this object became the selected one. Runs in the input phase.
public interface ISelectHandler
{
    void OnSelect(PointerEventData eventData);
}
