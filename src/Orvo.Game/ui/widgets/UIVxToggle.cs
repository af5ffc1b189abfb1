/*
 * Show and Hide do not touch the object themselves: they ask the group, which updates its current
 * toggle and then sets Visible on the toggles concerned. Visible switches the object directly, or
 * leaves that to the effect if there is one.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// A screen's show/hide switch in a group in which at most one member is shown (panels, item states, the
/// message box's button rows).
public sealed class UIVxToggle : Component
{
    public UIVxToggleGroup? group;
    public UIVxToggleEffect? effect;

    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set
        {
            if (effect is null)
                SceneObject.SetActive(value);
            else if (value)
                effect.Visable();
            else
                effect.Disable();
        }
    }

    protected override void OnCreate()
    {
        if (group is null)
        {
            Log.Error($"vx toggle group null {Name}");
            return;
        }
        if (!SceneObject.ActiveSelf)
            return;
        // The first active toggle created claims an empty group. A later one switches its object
        // off directly, without the effect and without changing the group's current.
        if (group.Current is null)
            Show();
        else if (group.Current != this)
            SceneObject.SetActive(false);
    }

    public void Show()
    {
        if (group is null)
            Log.Error($"vx toggle group null {Name}");
        else
            group.ChangeTab(this);
    }

    public void Hide()
    {
        if (group is null)
            Log.Error($"vx toggle group null {Name}");
        else
            group.HideTab(this);
    }
}
