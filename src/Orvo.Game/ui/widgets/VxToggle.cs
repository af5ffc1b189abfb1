using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// Shows or hides one object as a member of a group in which at most one member is shown. The first active
/// member created becomes the group's current; later active ones switch themselves off.
public class VxToggle : Component
{
    public VxToggleGroup? group;
    public VxToggleEffect? effect;

    /// Whether the toggle's own object is active (also when an effect shows and hides another object).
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

    protected override void OnCreate() => OnCreateToggle();

    protected virtual void OnCreateToggle()
    {
        if (group is null)
        {
            Log.Error(Name);
            return;
        }
        if (!SceneObject.ActiveSelf)
            return;
        if (group.Current is null)
            Show();
        else if (group.Current != this)
            SceneObject.SetActive(false);
    }

    public virtual void Show()
    {
        if (group is null)
            Log.Error(Name);
        else
            group.ChangeTab(this);
    }

    public virtual void Hide()
    {
        if (group is null)
            Log.Error(Name);
        else
            group.HideTab(this);
    }
}
