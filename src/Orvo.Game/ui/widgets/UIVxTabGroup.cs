using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// Tabs of which one is current: the current tab's button is switched off so it cannot be clicked again.
public sealed class UIVxTabGroup : Component
{
    public UIVxTab? current;

    public UIVxTab? Current => current;

    public void ChangeTab(UIVxTab? tab)
    {
        if (current is not null)
            current.Interaction = true;
        current = tab;
        if (tab is not null)
            tab.Interaction = false;
    }
}
