using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// A set of screen toggles of which at most one is shown.
public sealed class UIVxToggleGroup : Component
{
    public UIVxToggle? current;

    public UIVxToggle? Current => current;

    public void ChangeTab(UIVxToggle toggle)
    {
        if (current is not null)
            current.Visible = false;
        current = toggle;
        toggle.Visible = true;
    }

    public void HideTab(UIVxToggle toggle)
    {
        if (current == toggle)
            current = null;
        toggle.Visible = false;
    }
}
