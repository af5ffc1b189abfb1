using System.Collections;
using Orvo.Engine.Timing;

namespace Orvo.Game.UI.Animation;

public sealed partial class UIButton
{
    /// Dispatches one pointer event; nothing while the button is locked or the behaviour is cooling down.
    public void TriggerButtonBehavior(UIButtonBehavior behavior)
    {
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
        if (!_executedLongClick)
            ResetLongClick();
        if (OnPointerUp.Enabled)
            Execute(OnPointerUp);
    }

    public void RegisterLongClick()
    {
        if (_executedLongClick)
            return;
        ResetLongClick();
        if (SceneObject.ActiveInHierarchy)
            _longClickRoutine = StartRoutine(LongPressTimer());
    }

    IEnumerator LongPressTimer()
    {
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

    public void InitiateClick()
    {
        if (_executedLongClick)
        {
            ResetLongClick();
            return;
        }
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(ClickSequence());
    }

    // A first click waits for a second one within the double-click window; a second click clears the flag,
    // which the waiting first click reads as a double click.
    IEnumerator ClickSequence()
    {
        ExecuteClick();
        if (_clickedOnce)
        {
            _clickedOnce = false;
            yield break;
        }
        if (_doubleClickTimeoutCounter >= DoubleClickRegisterInterval)
            yield break;
        _clickedOnce = true;
        yield return Wait.EndOfFrame;
        while (true)
        {
            if (_doubleClickTimeoutCounter >= DoubleClickRegisterInterval)
            {
                _doubleClickTimeoutCounter = 0f;
                _clickedOnce = false;
                yield break;
            }
            if (!_clickedOnce)
            {
                ExecuteDoubleClick();
                _doubleClickTimeoutCounter = 0f;
                yield break;
            }
            _doubleClickTimeoutCounter += Time.UnscaledDeltaTime;
            yield return null;
        }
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
