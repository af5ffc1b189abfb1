/*
 * Applies one part of a UI animation (position, rotation, scale or alpha) to a rectangle, at once
 * or as a tween. Move, Rotate, Scale and Fade share one path: an instant call writes the end value
 * and runs both callbacks through Finish, while a tweened call lets its builder put the rectangle
 * on the start value and hands the tween to Play. Play wraps that tween in a sequence carrying the
 * id from GetTweenId, by which StopAnimations and ResetAnimations find it later.
 */
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

public static partial class UIAnimator
{
    public static void Move(RectTransform target, UIAnimation animation, Vector3 startValue, Vector3 endValue, bool instantAction,
        Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        // A part that is not enabled is skipped without running either callback, so a caller
        // cannot count on onCompleteCallback. An instant call goes through even then and writes
        // the end value.
        if (!animation.Move.Enabled && !instantAction)
            return;
        if (instantAction)
        {
            target.AnchoredPosition3D = endValue;
            Finish(onStartCallback, onCompleteCallback);
            return;
        }
        Play(target, animation.AnimationType, AnimationAction.Move, MoveTween(target, animation, startValue, endValue), onStartCallback, onCompleteCallback);
    }

    public static void Rotate(RectTransform target, UIAnimation animation, Vector3 startValue, Vector3 endValue, bool instantAction,
        Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        if (!animation.Rotate.Enabled && !instantAction)
            return;
        if (instantAction)
        {
            target.LocalEulerAngles = endValue;
            Finish(onStartCallback, onCompleteCallback);
            return;
        }
        Play(target, animation.AnimationType, AnimationAction.Rotate, RotateTween(target, animation, startValue, endValue), onStartCallback, onCompleteCallback);
    }

    public static void Scale(RectTransform target, UIAnimation animation, Vector3 startValue, Vector3 endValue, bool instantAction,
        Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        if (!animation.Scale.Enabled && !instantAction)
            return;
        if (instantAction)
        {
            // Z is held at 1 whatever the end value says: (0.5, 0.5, 0) is written as (0.5, 0.5,
            // 1). ScaleTween does the same at both ends.
            target.LocalScale = new Vector3(endValue.X, endValue.Y, 1f);
            Finish(onStartCallback, onCompleteCallback);
            return;
        }
        Play(target, animation.AnimationType, AnimationAction.Scale, ScaleTween(target, animation, startValue, endValue), onStartCallback, onCompleteCallback);
    }

    public static void Fade(RectTransform target, UIAnimation animation, float startValue, float endValue, bool instantAction,
        Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        if (!animation.Fade.Enabled && !instantAction)
            return;
        // Fetched only after the enabled check, because GroupOf adds a CanvasGroup where there is
        // none; a skipped fade adds nothing to the object.
        var group = GroupOf(target);
        if (instantAction)
        {
            group.Alpha = endValue;
            Finish(onStartCallback, onCompleteCallback);
            return;
        }
        Play(target, animation.AnimationType, AnimationAction.Fade, FadeTween(target, animation, startValue, endValue), onStartCallback, onCompleteCallback);
    }

    /// <summary>
    /// An instant change has no sequence to raise the callbacks, so both run here, start before
    /// complete, before the caller regains control.
    /// </summary>
    static void Finish(Action? onStart, Action? onComplete)
    {
        onStart?.Invoke();
        onComplete?.Invoke();
    }

    static void Play(RectTransform target, AnimationType type, AnimationAction action, TweenHandle tween, Action? onStart, Action? onComplete)
    {
        var sequence = NewSequence(target, type, action);
        if (onStart is not null)
            sequence.OnStart(onStart);
        if (onComplete is not null)
            sequence.OnComplete(onComplete);
        // Started last, so the id, the callbacks and the tween are all in place before the
        // sequence runs.
        sequence.Append(tween).Play();
    }

    static TweenHandle MoveTween(RectTransform target, UIAnimation animation, Vector3 start, Vector3 end)
    {
        var m = animation.Move;
        // Written now, not when the tween begins, so the rectangle waits at its start during
        // StartDelay instead of showing its old place.
        target.AnchoredPosition3D = start;
        return target.DoAnchorPos3D(end, m.Duration)
            .SetDelay(m.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(m.Ease, m.OverShot);
    }

    static TweenHandle RotateTween(RectTransform target, UIAnimation animation, Vector3 start, Vector3 end)
    {
        var r = animation.Rotate;
        target.LocalEulerAngles = start;
        return target.DoLocalRotate(end, r.Duration, r.RotateMode).SetDelay(r.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(r.Ease);
    }

    static TweenHandle ScaleTween(RectTransform target, UIAnimation animation, Vector3 start, Vector3 end)
    {
        var s = animation.Scale;
        target.LocalScale = new Vector3(start.X, start.Y, 1f);
        return Tween.To(target, static t => t.LocalScale, static (t, v) => t.LocalScale = v, new Vector3(end.X, end.Y, 1f), s.Duration)
            .SetDelay(s.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(s.Ease, s.OverShot);
    }

    static TweenHandle FadeTween(RectTransform target, UIAnimation animation, float start, float end)
    {
        var f = animation.Fade;
        var group = GroupOf(target);
        // Both ends are clamped to 0..1, so a start of 1.5 begins at 1.
        group.Alpha = Math.Clamp(start, 0f, 1f);
        return group.DoFade(Math.Clamp(end, 0f, 1f), f.Duration)
            .SetDelay(f.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(f.Ease);
    }
}
