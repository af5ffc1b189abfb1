using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.UI.Widgets;

/// Switches the interactable flag of a list of controls together.
public sealed class UIListSelectedInteraction : Component
{
    public List<Selectable> _lstUISelectable = null!;
    public bool _interactable = true;

    /// Setting it applies the flag to every listed control, in order.
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            foreach (var control in _lstUISelectable)
                control.Interactable = value;
        }
    }

    /// Adds a control (duplicates are kept); it keeps its own flag until the next set.
    public void AddSelectable(Selectable control) => (_lstUISelectable ??= []).Add(control);

    public void RemoveSelectable(Selectable control) => _lstUISelectable.Remove(control);
}
