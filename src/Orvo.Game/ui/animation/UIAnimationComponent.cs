/*
 * Shows, hides and loops the animations of one UI element, with VisibilityState deciding which
 * requests are taken. Show and Hide first cut off a running opposite sequence, then check that an
 * animation is enabled or instant, and start a routine whose handle is kept so that it can be
 * stopped. Each sequence starts the tweens through UIAnimator, calls the virtual hooks around a
 * real-time wait of the animation's length, and sets the state. The loop animation is separate and
 * does not touch the state.
 */
using System.Collections;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Game.UI.Animation;

/// A UI element with its own show, hide and loop animations and a visibility state, like a small popup without a
/// manager. The element carries its own canvas and raycaster, which the sequences switch. A new component reads
/// Showing, so it ignores <see cref="Show"/> until it has been hidden once.
public class UIAnimationComponent : UIBaseComponent
{
    /// <summary>
    /// Added to the wait of an animated hide so that it ends after the tweens do: a 0.3 s hide
    /// waits 0.35 s before the element is switched off.
    /// </summary>
    const float HideSlackSeconds = 0.05f;

    public bool DeactiveGameObjectWhenHide;
    public UIAnimationBehavior ShowBehavior = new(AnimationType.Show);
    public UIAnimationBehavior HideBehavior = new(AnimationType.Hide);
    public UIAnimationBehavior LoopBehavior = new(AnimationType.Loop);
    public VisibilityState VisibilityState;

    [NonSerialized] Canvas? _canvas;
    [NonSerialized] GraphicRaycaster? _graphicRaycaster;
    [NonSerialized] CanvasGroup? _canvasGroup;
    [NonSerialized] Routine? _showRoutine;
    [NonSerialized] Routine? _hideRoutine;

    /// <summary>
    /// Looked up on first use and then kept; while the component is missing, each read looks again.
    /// </summary>
    public Canvas? Canvas => _canvas ??= GetComponent<Canvas>();

    public GraphicRaycaster? GraphicRaycaster => _graphicRaycaster ??= GetComponent<GraphicRaycaster>();

    public CanvasGroup? CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>();

    public Vector3 CurrentStartPosition => StartPosition;

    public virtual void OnShown() { }

    public virtual void OnHiding() { }

    public virtual void OnShowing() { }

    public virtual void OnHidden() { }

    public void Show()
    {
        // Cutting off a running hide leaves the state at Hidden, which lets the switch below go on
        // to a new show.
        StopHide();
        if (!ShowBehavior.InstantAnimation && !ShowBehavior.Animation.Enabled)
        {
            Log.Error("You are trying to SHOW the (" + Name + ") View, but you did not enable any SHOW animations. Enable at least one SHOW animation in order to fix this issue.");
            return;
        }
        switch (VisibilityState)
        {
            case VisibilityState.Shown:
                // Nothing is animated when the element is already up; only the hook runs again.
                RunShown();
                return;
            case VisibilityState.Showing:
                return;
        }
        // A finished hide may have deactivated the object, and it has to be active again for its
        // routine to run.
        SceneObject.SetActive(true);
        _showRoutine = StartRoutine(ShowSequence(ShowBehavior.InstantAnimation));
    }

    public void Hide(bool instantHide = false)
    {
        // A show still running is brought to Shown first, so the hide starts from a settled state.
        StopShow();
        if (!instantHide && !HideBehavior.InstantAnimation && !HideBehavior.Animation.Enabled)
        {
            Log.Error("You are trying to HIDE the (" + Name + ") UIView, but you did not enable any HIDE animations. Enable at least one HIDE animation in order to fix this issue.");
            return;
        }
        // A hide under way is not restarted, and an object that is inactive in the hierarchy is
        // left alone.
        if (VisibilityState == VisibilityState.Hiding || !SceneObject.ActiveInHierarchy)
            return;
        _hideRoutine = StartRoutine(HideSequence(instantHide || HideBehavior.InstantAnimation));
    }

    public void StopShow()
    {
        // Does nothing unless a show is running. A show that is cut off counts as Shown, but
        // OnShown is not called.
        if (_showRoutine is not { IsRunning: true })
            return;
        StopRoutine(_showRoutine);
        _showRoutine = null;
        UIAnimator.StopAnimations(RectTransform, ShowBehavior.Animation.AnimationType, true);
        VisibilityState = VisibilityState.Shown;
    }

    public void StopHide()
    {
        // Does nothing unless a hide is running. A hide that is cut off counts as Hidden, but
        // OnHidden is not called and the object is not deactivated.
        if (_hideRoutine is not { IsRunning: true } || VisibilityState == VisibilityState.Hidden)
            return;
        StopRoutine(_hideRoutine);
        _hideRoutine = null;
        VisibilityState = VisibilityState.Hidden;
        UIAnimator.StopAnimations(RectTransform, HideBehavior.Animation.AnimationType, true);
    }

    public void StartLoopAnimation()
    {
        var loop = LoopBehavior.Animation;
        if (!loop.Enabled)
            return;
        UIAnimator.ResetAnimations(RectTransform, AnimationType.Loop, true);
        // Each call checks its own part's Enabled flag, so a description with only Scale on starts
        // just the scale loop. Move and rotate swing around the stored start values.
        UIAnimator.MoveLoop(RectTransform, loop, StartPosition);
        UIAnimator.RotateLoop(RectTransform, loop, StartRotation);
        UIAnimator.ScaleLoop(RectTransform, loop);
        UIAnimator.FadeLoop(RectTransform, loop);
    }

    public void ResetLoopAnimation() => UIAnimator.ResetAnimations(RectTransform, AnimationType.Loop, true);

    public void StopLoopAnimation() => UIAnimator.StopAnimations(RectTransform, AnimationType.Loop, true);

    void RunShown()
    {
        // An exception from an override is logged and goes no further, so ShowSequence still
        // reaches Shown and enables the raycaster.
        try
        {
            OnShown();
        }
        catch (Exception e)
        {
            Log.Exception(e, "OnShown of " + Name);
        }
    }

    IEnumerator ShowSequence(bool instant)
    {
        // The work begins a frame later, so the state does not yet read Showing when Show returns.
        yield return null;
        var animation = ShowBehavior.Animation;
        UIAnimator.StopAnimations(RectTransform, animation.AnimationType, true);
        if (Canvas is not null)
            Canvas.Enabled = true;
        UIAnimator.PlaySequenceParts(RectTransform, animation, instant, ResetPosition, ResetRotation, ResetScale, ResetAlpha);
        VisibilityState = VisibilityState.Showing;
        OnShowing();
        // Waits for the enabled part that ends last, delay included; an instant show waits nothing
        // and skips the bound events and callbacks.
        yield return ShowBehavior.Run(SceneObject, instant, animation.TotalDuration);
        _showRoutine = null;
        // OnShown runs while the state still reads Showing; Shown is set after it returns.
        RunShown();
        VisibilityState = VisibilityState.Shown;
        // Input comes back last, so an element whose raycaster was switched off by a hide takes no
        // clicks while it animates in.
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = true;
    }

    IEnumerator HideSequence(bool instant)
    {
        var animation = HideBehavior.Animation;
        UIAnimator.StopAnimations(RectTransform, animation.AnimationType, true);
        UIAnimator.PlaySequenceParts(RectTransform, animation, instant, ResetPosition, ResetRotation, ResetScale, ResetAlpha);
        VisibilityState = VisibilityState.Hiding;
        OnHiding();
        yield return HideBehavior.Run(SceneObject, instant, animation.TotalDuration + HideSlackSeconds);
        _hideRoutine = null;
        // Set before the hook, so an override of OnHidden already reads Hidden.
        VisibilityState = VisibilityState.Hidden;
        OnHidden();
        if (DeactiveGameObjectWhenHide)
        {
            // Deactivating the object takes it off the screen by itself, so the canvas and
            // raycaster keep their enabled flags in this case.
            SceneObject.SetActive(false);
            yield break;
        }
        if (Canvas is not null)
            Canvas.Enabled = false;
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = false;
    }
}
