/*
 * Holds a button's response to one pointer event and plays it on request. PlayAnimation picks the
 * state or punch animation, stops what runs on that channel, and starts the new tweens from the
 * button's stored start values. It then hands the callbacks to InvokeCallbacks, a routine run by
 * the button, and plays the trigger's sound. Enabled, Ready and DisableInterval are plain data
 * here: PlayAnimation reads none of them, so whoever calls it applies them.
 */
using System.Collections;
using Orvo.Engine.Timing;

namespace Orvo.Game.UI.Animation;

/// Which animation an animated button's behaviour plays.
public enum ButtonAnimationType
{
    Punch = 0,
    State = 1,
}

/// The pointer event a button behaviour answers.
public enum UIButtonBehaviorType
{
    OnClick = 0,
    OnDoubleClick = 1,
    OnLongClick = 2,
    OnPointerEnter = 3,
    OnPointerExit = 4,
    OnPointerDown = 5,
    OnPointerUp = 6,
}

/// What an animated button does for one kind of pointer event: a punch or state animation, a sound and callbacks.
[Serializable]
public sealed class UIButtonBehavior
{
    public bool Enabled;
    public ButtonAnimationType ButtonAnimationType;
    public bool Ready = true;
    public float DisableInterval = 0.4f;
    public UIAction OnTrigger = new();
    public UIAnimation? PunchAnimation = new(AnimationType.Punch);
    public UIAnimation? StateAnimation = new(AnimationType.State);
    [Orvo.Engine.Objects.SerializeField] UIButtonBehaviorType _behaviorType;

    public UIButtonBehavior() { }

    public UIButtonBehavior(UIButtonBehaviorType behaviorType, bool enabled = false)
    {
        // Reset switches Enabled off, so the argument must be applied after it; in the other order
        // the enabled parameter would be lost.
        Reset(behaviorType);
        Enabled = enabled;
    }

    public UIButtonBehaviorType BehaviorType => _behaviorType;

    public void Reset(UIButtonBehaviorType behaviorType)
    {
        Enabled = false;
        ButtonAnimationType = ButtonAnimationType.Punch;
        Ready = true;
        DisableInterval = 0.4f;
        OnTrigger = new UIAction();
        PunchAnimation = new UIAnimation(AnimationType.Punch);
        StateAnimation = new UIAnimation(AnimationType.State);
        _behaviorType = behaviorType;
    }

    /// Plays the selected animation on the button (and the trigger's sound when asked); a missing animation of
    /// the selected kind plays nothing, not even the sound.
    public void PlayAnimation(UIButton button, bool withSound = true, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var rt = button.RectTransform;
        UIAnimation? animation;
        if (ButtonAnimationType == ButtonAnimationType.State)
        {
            animation = StateAnimation;
            if (animation is null)
                return;
            // Earlier state tweens are stopped before the new ones start, so two sets don't drive
            // the same rectangle at once.
            UIAnimator.StopAnimations(rt, AnimationType.State, true);
            UIAnimator.MoveState(rt, animation, button.StartPosition);
            UIAnimator.RotateState(rt, animation, button.StartRotation);
            UIAnimator.ScaleState(rt, animation, button.StartScale);
            UIAnimator.FadeState(rt, animation, button.StartAlpha);
        }
        else
        {
            animation = PunchAnimation;
            if (animation is null)
                return;
            UIAnimator.StopAnimations(rt, AnimationType.Punch, true);
            // A punch swings around the current value, so a channel about to be punched goes back
            // to its start first; otherwise an interrupted punch would leave its offset in the
            // next one. Channels that are not enabled keep their current value.
            if (animation.Move.Enabled)
                button.ResetPosition();
            if (animation.Rotate.Enabled)
                button.ResetRotation();
            if (animation.Scale.Enabled)
                button.ResetScale();
            UIAnimator.MovePunch(rt, animation, button.StartPosition);
            UIAnimator.RotatePunch(rt, animation, button.StartRotation);
            UIAnimator.ScalePunch(rt, animation, button.StartScale);
        }
        // The callback routine is started when the button is active in the hierarchy; on an
        // inactive button neither callback runs, though the sound below still can.
        if (button.SceneObject.ActiveInHierarchy)
            button.StartRoutine(InvokeCallbacks(animation, onStartCallback, onCompleteCallback));
        if (withSound)
            OnTrigger.PlaySound();
    }

    public IEnumerator InvokeCallbacks(UIAnimation? animation, Action? onStartCallback, Action? onCompleteCallback)
    {
        // A null or disabled animation ends the routine at once, so neither callback fires and
        // callers can't count on the completion one.
        if (animation is not { Enabled: true })
            yield break;
        yield return Wait.RealSeconds(animation.StartDelay);
        onStartCallback?.Invoke();
        // The start delay has already been waited, so it is taken off the total: with a delay of
        // 0.2 and a total of 0.7, start fires at 0.2 s and completion 0.5 s later.
        yield return Wait.RealSeconds(animation.TotalDuration - animation.StartDelay);
        onCompleteCallback?.Invoke();
    }
}
