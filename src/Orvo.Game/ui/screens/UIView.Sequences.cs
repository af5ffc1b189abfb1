/*
 * Runs a view's show and hide as routines that can interrupt each other. Show and Hide first stop
 * the opposite routine and set the state it would have ended in, then check the settings and the
 * current state before starting their own sequence. A sequence plays the animation, moves the
 * visibility state, calls the hooks and finally switches the canvas, raycaster or whole object. An
 * interrupted sequence does not reach its closing hook, so OnShown or OnHidden is skipped for it.
 */
using System.Collections;
using Orvo.Engine.Timing;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

public partial class UIView
{
    const float HideSlackSeconds = 0.05f;

    /// Shows the page (a non-null parameter replaces the old one). A shown page only runs OnShown again; a showing
    /// one goes on; <paramref name="isBack"/> keeps its name off the manager's back stack.
    public void Show(object? param, bool isBack)
    {
        // Stored before the early returns, so a page that is already shown sees the new parameter
        // when OnShown runs again.
        if (param is not null)
            _parameter = param;
        if (_hideRoutine is { IsRunning: true } && _visibilityState != VisibilityState.Hidden)
        {
            Log.Info("Stop Hide" + Name);
            StopRoutine(_hideRoutine);
            _hideRoutine = null;
            // Without this the state would stay at Hiding with no routine left to finish it.
            // Hidden also lets the checks below go on to a full show.
            _visibilityState = VisibilityState.Hidden;
            UIAnimator.StopAnimations(RectTransform, AnimationType.Hide, true);
        }
        var controller = Controller;
        if (controller is null)
            return;
        var behavior = controller.ShowBehavior;
        if (!behavior.InstantAnimation && !behavior.Animation.Enabled)
        {
            Log.Error("You are trying to SHOW the (" + Name + ") View, but you did not enable any SHOW animations. Enable at least one SHOW animation in order to fix this issue.");
            return;
        }
        if (_visibilityState == VisibilityState.Shown)
        {
            RunHook(OnShown, nameof(OnShown));
            return;
        }
        if (_visibilityState == VisibilityState.Showing)
            return;
        SceneObject.SetActive(true);
        // The name is pushed when the show is requested, before the animation, and stays on the
        // stack if a hide interrupts it.
        if (controller.CanGoBack && !isBack)
            controller.ViewManager?.LastShownView.Push(controller.ViewName);
        _showRoutine = StartRoutine(ShowSequence(controller, behavior));
    }

    /// Hides the page; <paramref name="isBack"/> has no effect on a hide.
    public void Hide(bool instantHide, bool isBack)
    {
        if (_showRoutine is { IsRunning: true })
        {
            Log.Info("Stop Show");
            StopRoutine(_showRoutine);
            _showRoutine = null;
            UIAnimator.StopAnimations(RectTransform, AnimationType.Show, true);
            // A show stopped in its first frame still reads as Hidden; setting Shown gives the
            // hide the same starting state whenever the interruption comes.
            _visibilityState = VisibilityState.Shown;
        }
        var controller = Controller;
        if (controller is null)
            return;
        var behavior = controller.HideBehavior;
        if (!instantHide && !behavior.InstantAnimation && !behavior.Animation.Enabled)
        {
            Log.Error("You are trying to HIDE the (" + Name + ") UIView, but you did not enable any HIDE animations. Enable at least one HIDE animation in order to fix this issue.");
            return;
        }
        // A page switched off by its last hide has nothing left to hide.
        if (_visibilityState == VisibilityState.Hiding || !SceneObject.ActiveInHierarchy)
            return;
        _hideRoutine = StartRoutine(HideSequence(controller, behavior, instantHide || behavior.InstantAnimation));
    }

    /// <summary>
    /// Waits one frame before touching anything, so the state turns to Showing a frame after the
    /// request.
    /// </summary>
    IEnumerator ShowSequence(UIViewController controller, UIAnimationBehavior behavior)
    {
        bool instant = behavior.InstantAnimation;
        yield return null;
        var animation = behavior.Animation;
        UIAnimator.StopAnimations(RectTransform, animation.AnimationType, true);
        // The raycaster keeps its state until the page is fully shown, so nothing on it is touched mid-animation.
        if (Canvas is not null)
            Canvas.Enabled = true;
        UIAnimator.PlaySequenceParts(RectTransform, animation, instant, ResetPosition, ResetRotation, ResetScale, ResetAlpha);
        _visibilityState = VisibilityState.Showing;
        RunHook(OnShowing, nameof(OnShowing));
        yield return behavior.Run(SceneObject, instant, animation.TotalDuration);
        // Cleared before the hook, so a Hide called from OnShown does not try to stop the routine
        // it is running in. The state still reads Showing inside that hook.
        _showRoutine = null;
        RunHook(OnShown, nameof(OnShown));
        _visibilityState = VisibilityState.Shown;
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = true;
    }

    IEnumerator HideSequence(UIViewController controller, UIAnimationBehavior behavior, bool instant)
    {
        var animation = behavior.Animation;
        UIAnimator.StopAnimations(RectTransform, animation.AnimationType, true);
        UIAnimator.PlaySequenceParts(RectTransform, animation, instant, ResetPosition, ResetRotation, ResetScale, ResetAlpha);
        _visibilityState = VisibilityState.Hiding;
        RunHook(OnHiding, nameof(OnHiding));
        // The wait is slightly longer than the animation: a total of 0.30 s gives 0.35 s, so the
        // object is not switched off before its last frames have played.
        yield return behavior.Run(SceneObject, instant, animation.TotalDuration + HideSlackSeconds);
        _hideRoutine = null;
        _visibilityState = VisibilityState.Hidden;
        RunHook(OnHidden, nameof(OnHidden));
        // Two ways to be hidden, matching the two tests in IsVisible: the object is switched off
        // with its canvas and raycaster left as they are, or it stays active and those two are
        // disabled.
        if (controller.DeactiveGameObjectWhenHide)
        {
            SceneObject.SetActive(false);
            yield break;
        }
        if (Canvas is not null)
            Canvas.Enabled = false;
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = false;
    }
}
