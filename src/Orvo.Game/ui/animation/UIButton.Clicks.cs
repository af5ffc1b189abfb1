/*
 * Turns pointer events into button behaviours and tells clicks, double clicks and long presses
 * apart. TriggerButtonBehavior is the gate for pointer events; past it, enter and exit run with a
 * cooldown, down and up also drive the long-press timer, and a click goes through InitiateClick.
 * The timer and InitiateClick share _executedLongClick, which lets the release of a long press be
 * told from a click. Behaviours finally run in Execute, which plays the animation, calls the
 * callbacks and notifies listeners.
 */
using System.Collections;
using Orvo.Engine.Timing;

namespace Orvo.Game.UI.Animation;

public sealed partial class UIButton
{
    /// Dispatches one pointer event; nothing while the button is locked or the behaviour is cooling down.
    public void TriggerButtonBehavior(UIButtonBehavior behavior)
    {
        // Ready is tested here, not in the Execute methods, so calling ExecutePointerEnter or
        // ExecutePointerExit directly ignores a running cooldown.
        if (!Interactable || !behavior.Ready)
            return;
        switch (behavior.BehaviorType)
        {
            case UIButtonBehaviorType.OnClick:
                InitiateClick();
                break;
            case UIButtonBehaviorType.OnPointerEnter:
                ExecutePointerEnter();
                break;
            case UIButtonBehaviorType.OnPointerExit:
                ExecutePointerExit();
                break;
            case UIButtonBehaviorType.OnPointerDown:
                ExecutePointerDown();
                break;
            case UIButtonBehaviorType.OnPointerUp:
                ExecutePointerUp();
                break;
        }
    }

    public void ExecutePointerEnter() => ExecuteWithCooldown(OnPointerEnter);

    public void ExecutePointerExit() => ExecuteWithCooldown(OnPointerExit);

    void ExecuteWithCooldown(UIButtonBehavior behavior)
    {
        if (!behavior.Enabled)
            return;
        Execute(behavior);
        // Checked after Execute because a callback may have deactivated the object; then no
        // cooldown starts and Ready stays true.
        if (behavior.DisableInterval > 0f && SceneObject.ActiveInHierarchy)
            StartRoutine(Cooldown(behavior));
    }

    static IEnumerator Cooldown(UIButtonBehavior behavior)
    {
        behavior.Ready = false;
        yield return Wait.RealSeconds(behavior.DisableInterval);
        behavior.Ready = true;
    }

    public void ExecutePointerDown()
    {
        if (OnLongClick.Enabled && Interactable)
            RegisterLongClick();
        if (OnPointerDown.Enabled)
            Execute(OnPointerDown);
    }

    public void ExecutePointerUp()
    {
        // After a long press the flag is kept for InitiateClick to consume; a shorter press stops
        // the timer here.
        if (!_executedLongClick)
            ResetLongClick();
        if (OnPointerUp.Enabled)
            Execute(OnPointerUp);
    }

    public void RegisterLongClick()
    {
        if (_executedLongClick)
            return;
        // Clears the counter and stops any earlier timer, so repeated presses never leave two
        // running.
        ResetLongClick();
        if (SceneObject.ActiveInHierarchy)
            _longClickRoutine = StartRoutine(LongPressTimer());
    }

    IEnumerator LongPressTimer()
    {
        // Counts real time, one frame per pass. With an interval of 1 and frames of 0.25 s, four
        // passes reach 1 and the next resume fires; an interval of 0 fires without waiting a
        // frame.
        while (_longClickTimeoutCounter < LongClickRegisterInterval)
        {
            _longClickTimeoutCounter += Time.UnscaledDeltaTime;
            yield return null;
        }
        ExecuteLongClick();
        _executedLongClick = true;
    }

    public void UnregisterLongClick()
    {
        if (!_executedLongClick)
            ResetLongClick();
    }

    public void ResetLongClick()
    {
        _executedLongClick = false;
        _longClickTimeoutCounter = 0f;
        if (_longClickRoutine is not null)
        {
            StopRoutine(_longClickRoutine);
            _longClickRoutine = null;
        }
    }

    /// Runs for each click the Button takes. The release that ends a long click is no click; otherwise the click
    /// behaviour runs, and when this click is the second of a quick pair (the Button's count within
    /// <see cref="DoubleClickRegisterInterval"/>) the double-click behaviour follows and a third click starts anew.
    public void InitiateClick()
    {
        var button = Button;
        if (_executedLongClick)
        {
            ResetLongClick();
            // Keeps this release from counting as the first click of a double click.
            button.RestartClickCount();
            return;
        }
        // Read before ExecuteClick, whose callbacks could restart the count.
        bool second = button.ClickCount >= 2;
        button.MultiClickSeconds = DoubleClickRegisterInterval;
        ExecuteClick();
        if (!second)
            return;
        button.RestartClickCount();
        ExecuteDoubleClick();
    }

    public void ExecuteClick() => ExecuteClickKind(OnClick);

    public void ExecuteDoubleClick() => ExecuteClickKind(OnDoubleClick);

    public void ExecuteLongClick() => ExecuteClickKind(OnLongClick);

    void ExecuteClickKind(UIButtonBehavior behavior)
    {
        if (behavior.Enabled)
        {
            if (Interactable)
                Execute(behavior);
            // Locks only after Execute, which does nothing on a button that is not interactable.
            if (!AllowMultipleClicks)
                DisableButton(DisableButtonBetweenClicksInterval);
        }
        if (!Interactable && OnPointerExit.Enabled && OnPointerExit.Ready)
            Execute(OnPointerExit);
    }

    void Execute(UIButtonBehavior behavior)
    {
        if (!behavior.Enabled)
            return;
        // Despite its name, the flag is true once the start values have been taken. That happens
        // on the first execution only, before PlayAnimation can move the rectangle; taking them
        // again mid-animation would store a half-animated placement as the start.
        if (!_updateStartValuesRequired)
        {
            UpdateStartValues();
            _updateStartValuesRequired = true;
        }
        if (!Interactable)
            return;
        behavior.PlayAnimation(this, true);
        behavior.OnTrigger.InvokeAction(SceneObject);
        behavior.OnTrigger.InvokeEditorEvent();
        NotifySystemOfTriggeredBehavior(behavior.BehaviorType);
    }
}
