using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// Switches a tab between its normal look and its selected (switched-off) look.
public class UIVxTabBaseEffect : Component
{
    public void Play(bool enable)
    {
        if (enable)
            Enable();
        else
            Disable();
    }

    public virtual void Enable() { }

    public virtual void Disable() { }
}
