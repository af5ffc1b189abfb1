using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.UI.Widgets;

/// A button that flips an on/off toggle and reports the new state, unless its interaction is off.
public sealed class UIToggleButton : Component
{
    public Toggle _toggle = null!;
    [NonSerialized] public UiEvent<bool> _onClickChangeEvent = new();
    public bool _interaction = true;

    public bool Interaction
    {
        get => _interaction;
        set => _interaction = value;
    }

    /// The toggle's state, read and written directly (this component raises nothing for it).
    public bool Value
    {
        get => _toggle.IsOn;
        set => _toggle.IsOn = value;
    }

    public UiEvent<bool> OnClickChange => _onClickChangeEvent;

    public void OnButtonClick()
    {
        if (!Interaction)
            return;
        _toggle.IsOn = !_toggle.IsOn;
        _onClickChangeEvent.Invoke(_toggle.IsOn);
    }
}
