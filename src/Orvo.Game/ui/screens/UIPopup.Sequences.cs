/*
 * Runs a popup's show and hide as two routines that share the visibility state and the two routine
 * handles. A request first cuts short the opposite routine, then checks the controller's settings,
 * and only then starts its own sequence. A full cycle moves the state from Hidden through Showing,
 * Shown and Hiding back to Hidden, and the manager's visible list is updated along with it. Screen
 * hooks go through RunHook, so one that throws is logged and the sequence still reaches its end
 * state.
 */
using System.Collections;
using Orvo.Engine.Timing;
using Orvo.Engine.Tweening;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

public partial class UIPopup
{
    /// <summary>
    /// Added to the hide wait, so an animation of 0.3 s is given 0.35 s before the container is
    /// switched off.
    /// </summary>
    const float HideSlackSeconds = 0.05f;

    public void Show(object? parameter)
    {
        // Stored before any check, so a request that arrives while the popup is Showing still
        // replaces the parameter, and OnShown can pick it up.
        _parameter = parameter;
        CutHideShort();
        var controller = Controller;
        if (controller is null)
        {
            Log.Error($"Popup '{Name}' has no UIPopupController");
            return;
        }
        var behavior = controller.ShowBehavior;
        // An instant show needs no enabled animation; otherwise at least one must be enabled or
        // the request is refused.
        if (!behavior.InstantAnimation && !behavior.Animation.Enabled)
        {
            Log.Error("You are trying to SHOW the (" + Name + ") UIPopup, but you did not enable any SHOW animations. Enable at least one SHOW animation in order to fix this issue.");
            return;
        }
        if (_visibilityState == VisibilityState.Showing)
            return;
        PlaceAmongSiblings(controller);
        // A popup already up is only moved in the sibling order and listed again; OnShown runs but
        // OnShowing does not, so a screen that must react to a new parameter has to do so in
        // OnShown.
        if (_visibilityState == VisibilityState.Shown)
        {
            Manager?.AddVisiblePopup(this);
            RunHook(OnShown, nameof(OnShown));
            return;
        }
        // The sequence needs a live object to run on; the canvas and container stay off until its first step.
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        _showRoutine = StartRoutine(ShowSequence(controller, behavior.InstantAnimation));
    }

    public void Hide(bool instantHide)
    {
        // Runs before the state checks, so a hide that interrupts a show starts from Shown.
        CutShowShort();
        var controller = Controller;
        if (controller is null)
            return;
        var behavior = controller.HideBehavior;
        if (!instantHide && !behavior.InstantAnimation && !behavior.Animation.Enabled)
        {
            Log.Error("You are trying to HIDE the (" + Name + ") UIPopup, but you did not enable any HIDE animations. Enable at least one HIDE animation in order to fix this issue.");
            return;
        }
        if (_visibilityState == VisibilityState.Hiding)
            return;
        // A popup switched off by its last hide has nothing left to hide.
        if (!SceneObject.ActiveInHierarchy)
            return;
        _hideRoutine = StartRoutine(HideSequence(controller, instantHide || behavior.InstantAnimation));
    }

    void PlaceAmongSiblings(UIPopupController controller)
    {
        if (controller.AlwaysOnTop)
        {
            Transform.SetAsLastSibling();
            return;
        }
        var manager = Manager;
        if (manager is null)
            return;
        // While an always-on-top popup is up, a normal popup goes directly below the lowest of them, so it can
        // never cover one; otherwise it goes above every other active popup.
        int lowestOnTop = manager.GetHighestAlwaysOnTopPopupOrder(out bool anyOnTop);
        if (anyOnTop)
        {
            int self = Transform.GetSiblingIndex();
            // Taking this popup out from below the on-top ones moves them down by one, hence the
            // minus one. With this popup at 1 and the lowest on-top at 3, index 2 puts it just
            // below. Coming from 5, nothing below shifts, so it takes index 3 and pushes the
            // on-top popup to 4.
            Transform.SetSiblingIndex(self < lowestOnTop ? lowestOnTop - 1 : lowestOnTop);
            return;
        }
        Transform.SetSiblingIndex(manager.GetActiveTopPopupOrder() + 1);
    }

    /// <summary>
    /// Stopping the routine drops everything after its current wait, so the end state and the
    /// manager's entry are set here by hand. OnShown is not run on this path.
    /// </summary>
    void CutShowShort()
    {
        if (_showRoutine is not { IsRunning: true })
            return;
        Log.Info("Stop Show");
        StopRoutine(_showRoutine);
        _showRoutine = null;
        if (Container.RectTransform is not null)
            UIAnimator.StopAnimations(Container.RectTransform, AnimationType.Show, true);
        _visibilityState = VisibilityState.Shown;
        Manager?.AddVisiblePopup(this);
    }

    /// <summary>
    /// Leaves the state Hidden, so that Show passes its Showing and Shown checks and plays a full
    /// sequence. The dropped tail includes OnHidden and the destroy step, so a popup set to be
    /// destroyed after hiding survives to be shown again.
    /// </summary>
    void CutHideShort()
    {
        if (_hideRoutine is not { IsRunning: true })
            return;
        Log.Info("Stop Hide");
        StopRoutine(_hideRoutine);
        _hideRoutine = null;
        _visibilityState = VisibilityState.Hidden;
        if (Container.RectTransform is not null)
            UIAnimator.StopAnimations(Container.RectTransform, AnimationType.Hide, true);
        Manager?.RemoveVisiblePopup(this);
    }

    IEnumerator ShowSequence(UIPopupController controller, bool instant)
    {
        // Until the next step the state does not yet say Showing; IsShowRunning is what tells
        // UIManager.ShowPopupWaitToHide that the show is still coming.
        yield return null;
        var behavior = controller.ShowBehavior;
        var animation = behavior.Animation;
        var container = Container.RectTransform;
        if (container is not null)
            UIAnimator.StopAnimations(container, animation.AnimationType, true);
        SceneObject.SetActive(true);
        SetCanvasOn(true);
        Container.Enable();
        if (controller.ShowOverlay)
            Overlay.Enable();
        else
            Overlay.Disable();
        if (container is not null)
            UIAnimator.PlaySequenceParts(container, animation, instant, Container.ResetPosition, Container.ResetRotation, Container.ResetScale, Container.ResetAlpha);
        FadeContentTo(controller, 1f, animation.TotalDuration);
        _visibilityState = VisibilityState.Showing;
        // The screen fills itself here, after the container is enabled and before the wait, so its
        // content is in place while the animation plays.
        RunHook(OnShowing, nameof(OnShowing));
        yield return behavior.Run(SceneObject, instant, animation.TotalDuration);
        _showRoutine = null;
        // The state is still Showing while this hook runs, so UIPopupController.Hide, which
        // accepts only Shown, ignores a call made from it.
        RunHook(OnShown, nameof(OnShown));
        _visibilityState = VisibilityState.Shown;
        var manager = Manager;
        if (manager is not null)
        {
            manager.RemoveHiddenFromVisiblePopups();
            manager.AddVisiblePopup(this);
        }
    }

    IEnumerator HideSequence(UIPopupController controller, bool instant)
    {
        var behavior = controller.HideBehavior;
        var animation = behavior.Animation;
        var container = Container.RectTransform;
        if (container is not null)
        {
            UIAnimator.StopAnimations(container, animation.AnimationType, true);
            UIAnimator.PlaySequenceParts(container, animation, instant, Container.ResetPosition, Container.ResetRotation, Container.ResetScale, Container.ResetAlpha);
        }
        FadeContentTo(controller, 0f, controller.ShowBehavior.Animation.TotalDuration);
        _visibilityState = VisibilityState.Hiding;
        RunHook(OnHiding, nameof(OnHiding));
        yield return behavior.Run(SceneObject, instant, animation.TotalDuration + HideSlackSeconds);
        _hideRoutine = null;
        // State and visible list are updated before OnHidden, so a hook that looks up the open
        // popups no longer finds this one among them.
        _visibilityState = VisibilityState.Hidden;
        var manager = Manager;
        if (manager is not null)
        {
            manager.RemoveVisiblePopup(this);
            manager.RemoveHiddenFromVisiblePopups();
        }
        RunHook(OnHidden, nameof(OnHidden));
        Overlay.Disable();
        Container.Disable();
        // Either the whole object goes off or just the root's canvas and raycaster. No yield
        // follows, so the destroy check below runs in this same step.
        if (controller.DeactiveGameObjectWhenHide)
            SceneObject.SetActive(false);
        else
            SetCanvasOn(false);
        if (controller.AfterHideBehaviour == AfterHideBehaviour.Destroy)
        {
            StopAllRoutines();
            Orvo.Engine.Objects.SceneObject.Destroy(SceneObject);
        }
    }

    void SetCanvasOn(bool on)
    {
        if (Canvas is not null)
            Canvas.Enabled = on;
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = on;
    }

    // The content fade is a plain tween on the game clock; without FadeContent the content is simply opaque.
    void FadeContentTo(UIPopupController controller, float alpha, float seconds)
    {
        var group = CanvasGroup;
        if (group is null)
            return;
        // Ends a fade left over from an interrupted show or hide, so that two tweens do not drive
        // the same alpha.
        Tween.Kill(group);
        if (alpha > 0f && !controller.FadeContent)
        {
            group.Alpha = 1f;
            return;
        }
        // A hide without FadeContent reaches this point and changes nothing: the content stays
        // opaque until the sequence switches it off.
        if (controller.FadeContent)
            group.DoFade(alpha, seconds);
    }
}
