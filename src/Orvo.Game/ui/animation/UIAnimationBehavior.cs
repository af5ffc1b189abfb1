using System.Collections;
using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Animation;

/// One animation of a component with the actions run when it starts and when it finishes. With
/// <see cref="InstantAnimation"/> every part jumps to its end at once and nothing is waited for.
[Serializable]
public sealed class UIAnimationBehavior
{
    public bool InstantAnimation;
    public UIAnimation Animation = new();
    public UIAction OnFinished = new();
    public UIAction OnStart = new();

    public UIAnimationBehavior() : this(AnimationType.Undefined) { }

    public UIAnimationBehavior(AnimationType animationType) => Reset(animationType);

    /// A routine step: the start actions, the wait, the finish actions (see <see cref="UIAction.RunAround"/>).
    public IEnumerator Run(SceneObject source, bool instant, float seconds) => UIAction.RunAround(OnStart, OnFinished, source, instant, seconds);

    public void Reset(AnimationType animationType)
    {
        Animation = new UIAnimation(animationType);
        OnStart = new UIAction();
        OnFinished = new UIAction();
    }
}
