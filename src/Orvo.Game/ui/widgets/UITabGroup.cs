using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// Tab buttons of which one is selected.
public sealed class UITabGroup : Component
{
    [NonSerialized] List<UITabButton>? _listTabs;
    [NonSerialized] UITabButton? _current;

    public UITabButton? Current => _current;

    public IReadOnlyList<UITabButton> Tabs => _listTabs ?? [];

    public void Subcribe(UITabButton tab) => (_listTabs ??= []).Add(tab);

    /// Deselects the current tab and selects the given one; a click on the current tab deselects and reselects it.
    public void ChangeTab(UITabButton? tabButton, bool triggerEvent)
    {
        _current?.Deselect(triggerEvent);
        _current = tabButton;
        tabButton?.Select(triggerEvent);
    }
}
