using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// A popup's show or hide sequence: its animation and the actions run when it starts and when it ends. With
/// <see cref="InstantAnimation"/> the sequence runs at once and its actions run no event and no callback.
[Serializable]
public sealed class UIPopupBehavior
{
    public bool InstantAnimation;
    public UIAnimation Animation = new();
    public UIAction OnFinished = new();
    public UIAction OnStart = new();

    public UIPopupBehavior() { }

    public UIPopupBehavior(AnimationType animationType) => Reset(animationType);

    /// A routine step: the start actions, the wait, the finish actions (see <see cref="UIAction.RunAround"/>).
    public IEnumerator Run(SceneObject source, bool instant, float seconds) => UIAction.RunAround(OnStart, OnFinished, source, instant, seconds);

    public void Reset(AnimationType animationType)
    {
        Animation = new UIAnimation(animationType);
        OnStart = new UIAction();
        OnFinished = new UIAction();
    }
}
