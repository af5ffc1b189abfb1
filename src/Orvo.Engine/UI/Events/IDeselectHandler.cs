namespace Orvo.Engine.UI.Events;

/// Told when this object stopped being the selected one. Runs in the input phase.
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
