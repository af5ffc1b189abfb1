using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// How a screen toggle shows and hides when it does not simply switch its own object.
public class UIVxToggleEffect : Component
{
    public virtual void Visable() => SceneObject.SetActive(true);

    public virtual void Disable() => SceneObject.SetActive(false);
}
