using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// A set of toggles of which at most one is shown.
public class VxToggleGroup : Component
{
    public VxToggle? current;

    public VxToggle? Current => current;

    public void ChangeTab(VxToggle toggle)
    {
        if (current is not null)
            current.Visible = false;
        current = toggle;
        toggle.Visible = true;
    }

    public void HideTab(VxToggle toggle)
    {
        if (current == toggle)
            current = null;
        toggle.Visible = false;
    }
}
