/*
 * Builds the punch, state and loop effects of a UI rectangle from an animation description. Each
 * public method returns at once unless its part is enabled and the description has the matching
 * type, then makes the tweens and hands them to PlayPunch, PlayState or PlayLoop. Those wrap them
 * in a sequence from NewSequence, made with the target, kind and part, attach the callbacks and
 * start it. Start values come from the caller, so the effects are measured from a known rest pose
 * rather than from wherever the target is now.
 */
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

public static partial class UIAnimator
{
    /// <summary>
    /// Length of the short tween that brings a target back to its start value after a punch.
    /// </summary>
    const float SettleSeconds = 0.05f;

    public static void MovePunch(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var m = animation.Move;
        // With the part off or another animation type, nothing is played and neither callback
        // runs; the other effects keep the same rule.
        if (!m.Enabled || animation.AnimationType != AnimationType.Punch)
            return;
        // Only x and y of the offset are used, so the punch does not push the element in depth.
        var punch = Tween.Punch(target, static r => r.AnchoredPosition3D, static (r, v) => r.AnchoredPosition3D = v, new Vector3(m.By.X, m.By.Y, 0f), m.Duration, m.Vibrato, m.Elasticity)
            .SetDelay(m.StartDelay).SetUpdate(UpdateKind.Unscaled);
        // The settle step ends exactly on the caller's start value even if the target was off it
        // when the punch began. The completion callback belongs to this step, so it runs after the
        // settling and not after the punch itself.
        PlayPunch(target, AnimationAction.Move, punch, onStartCallback, () =>
            target.DoAnchorPos(new Vector2(startValue.X, startValue.Y), SettleSeconds)
                .OnComplete(onCompleteCallback));
    }

    public static void RotatePunch(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var r = animation.Rotate;
        if (!r.Enabled || animation.AnimationType != AnimationType.Punch)
            return;
        var punch = Tween.Punch(target, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, r.By, r.Duration, r.Vibrato, r.Elasticity)
            .SetDelay(r.StartDelay).SetUpdate(UpdateKind.Unscaled);
        // Shortest keeps the settling small: from 350 degrees back to 0 it turns 10 degrees on
        // instead of 350 back.
        PlayPunch(target, AnimationAction.Rotate, punch, onStartCallback, () =>
            target.DoLocalRotate(startValue, SettleSeconds, RotateMode.Shortest).OnComplete(onCompleteCallback));
    }

    public static void ScalePunch(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var s = animation.Scale;
        if (!s.Enabled || animation.AnimationType != AnimationType.Punch)
            return;
        // A punch on z would flatten or thicken a flat UI element for nothing; the record keeps the change.
        s.By = new Vector3(s.By.X, s.By.Y, 0f);
        var punch = Tween.Punch(target, static t => t.LocalScale, static (t, v) => t.LocalScale = v, s.By, s.Duration, s.Vibrato, s.Elasticity)
            .SetDelay(s.StartDelay).SetUpdate(UpdateKind.Unscaled);
        // Returns to the full start scale, z included, before the completion callback runs.
        PlayPunch(target, AnimationAction.Scale, punch, onStartCallback, () =>
            Tween.To(target, static t => t.LocalScale, static (t, v) => t.LocalScale = v, startValue, SettleSeconds).OnComplete(onCompleteCallback));
    }

    /// <summary>
    /// Plays the punch in a sequence of its own and starts the settle step when that completes; the
    /// start callback is attached only if there is one.
    /// </summary>
    static void PlayPunch(RectTransform target, AnimationAction action, TweenHandle punch, Action? onStart, Action settle)
    {
        var sequence = NewSequence(target, AnimationType.Punch, action);
        if (onStart is not null)
            sequence.OnStart(onStart);
        sequence.Append(punch).OnComplete(settle).Play();
    }

    public static void MoveState(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var m = animation.Move;
        if (!m.Enabled || animation.AnimationType != AnimationType.State)
            return;
        // The end is start plus offset, so a start x of 100 and a By of 20 end at 120. Since it
        // does not depend on the current position, playing the state again does not add the offset
        // twice.
        var tween = target.DoAnchorPos(new Vector2(startValue.X + m.By.X, startValue.Y + m.By.Y), m.Duration)
            .SetDelay(m.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(m.Ease, m.OverShot);
        PlayState(target, AnimationAction.Move, tween, onStartCallback, onCompleteCallback);
    }

    public static void RotateState(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var r = animation.Rotate;
        if (!r.Enabled || animation.AnimationType != AnimationType.State)
            return;
        // Euler angles are added per axis, so a start of 10 and a By of 30 on z end at 40 degrees.
        var tween = target.DoLocalRotate(startValue + r.By, r.Duration, r.RotateMode).SetDelay(r.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(r.Ease);
        PlayState(target, AnimationAction.Rotate, tween, onStartCallback, onCompleteCallback);
    }

    public static void ScaleState(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var s = animation.Scale;
        if (!s.Enabled || animation.AnimationType != AnimationType.State)
            return;
        // Written back into the description, so its z offset stays 0 for later uses too.
        s.By = new Vector3(s.By.X, s.By.Y, 0f);
        // A start scale of 1 with a By of 0.1 ends at 1.1 on x and y, while z keeps its start
        // value.
        var end = new Vector3(startValue.X + s.By.X, startValue.Y + s.By.Y, startValue.Z);
        var tween = Tween.To(target, static t => t.LocalScale, static (t, v) => t.LocalScale = v, end, s.Duration)
            .SetDelay(s.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(s.Ease, s.OverShot);
        PlayState(target, AnimationAction.Scale, tween, onStartCallback, onCompleteCallback);
    }

    public static void FadeState(RectTransform target, UIAnimation animation, float startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var f = animation.Fade;
        if (!f.Enabled || animation.AnimationType != AnimationType.State)
            return;
        // The clamp keeps the end a valid alpha: 0.8 + 0.5 ends at 1, and 0.2 - 0.5 ends at 0.
        var tween = GroupOf(target).DoFade(Math.Clamp(startValue + f.By, 0f, 1f), f.Duration)
            .SetDelay(f.StartDelay).SetUpdate(UpdateKind.Unscaled).SetEase(f.Ease);
        PlayState(target, AnimationAction.Fade, tween, onStartCallback, onCompleteCallback);
    }

    /// <summary>
    /// Plays a single tween in its own sequence. Both callbacks hang on the sequence, so completion
    /// is reported when the tween has reached its end, with no settle step after it.
    /// </summary>
    static void PlayState(RectTransform target, AnimationAction action, TweenHandle tween, Action? onStart, Action? onComplete)
    {
        var sequence = NewSequence(target, AnimationType.State, action);
        if (onStart is not null)
            sequence.OnStart(onStart);
        if (onComplete is not null)
            sequence.OnComplete(onComplete);
        sequence.Append(tween).Play();
    }

    public static void MoveLoop(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var m = animation.Move;
        if (!m.Enabled || animation.AnimationType != AnimationType.Loop)
            return;
        // The two ends lie evenly around the start: a start x of 100 and a By of 20 swing between
        // 80 and 120.
        var a = new Vector2(startValue.X - m.By.X, startValue.Y - m.By.Y);
        var b = new Vector2(startValue.X + m.By.X, startValue.Y + m.By.Y);
        var loop = target.DoAnchorPos(b, m.Duration).SetEase(m.Ease, m.OverShot);
        // The way from the start to the first end is half of a full swing, so it gets half the
        // time: with a duration of 1, 20 units in 0.5 s and then 40 units in 1 s.
        var leadIn = target.DoAnchorPos(a, m.Duration / 2f);
        PlayLoop(target, AnimationAction.Move, loop, leadIn, m.NumberOfLoops, m.LoopType, m.StartDelay, onStartCallback, onCompleteCallback);
    }

    public static void RotateLoop(RectTransform target, UIAnimation animation, Vector3 startValue, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var r = animation.Rotate;
        if (!r.Enabled || animation.AnimationType != AnimationType.Loop)
            return;
        var loop = target.DoLocalRotate(startValue + r.By, r.Duration, r.RotateMode).SetEase(r.Ease);
        // Goes to the opposite side of the start first, so that the loop swings through the start
        // rotation instead of only away from it.
        var leadIn = target.DoLocalRotate(startValue - r.By, r.Duration / 2f, r.RotateMode);
        PlayLoop(target, AnimationAction.Rotate, loop, leadIn, r.NumberOfLoops, r.LoopType, r.StartDelay, onStartCallback, onCompleteCallback);
    }

    public static void ScaleLoop(RectTransform target, UIAnimation animation, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var s = animation.Scale;
        if (!s.Enabled || animation.AnimationType != AnimationType.Loop)
            return;
        // The ends are absolute scales, which is why this method takes no start value. Setting z
        // to 1 is written back into the description and keeps the loop to x and y.
        s.From = new Vector3(s.From.X, s.From.Y, 1f);
        s.To = new Vector3(s.To.X, s.To.Y, 1f);
        var loop = Tween.To(target, static t => t.LocalScale, static (t, v) => t.LocalScale = v, s.To, s.Duration).SetEase(s.Ease, s.OverShot);
        var leadIn = Tween.To(target, static t => t.LocalScale, static (t, v) => t.LocalScale = v, s.From, s.Duration / 2f);
        PlayLoop(target, AnimationAction.Scale, loop, leadIn, s.NumberOfLoops, s.LoopType, s.StartDelay, onStartCallback, onCompleteCallback);
    }

    public static void FadeLoop(RectTransform target, UIAnimation animation, Action? onStartCallback = null, Action? onCompleteCallback = null)
    {
        var f = animation.Fade;
        if (!f.Enabled || animation.AnimationType != AnimationType.Loop)
            return;
        // Fetched once, so that the lead-in and the loop fade the same group.
        var group = GroupOf(target);
        // Both ends are limited to valid alphas, and the description keeps the limited values.
        f.From = Math.Clamp(f.From, 0f, 1f);
        f.To = Math.Clamp(f.To, 0f, 1f);
        var loop = group.DoFade(f.To, f.Duration).SetEase(f.Ease);
        var leadIn = group.DoFade(f.From, f.Duration / 2f);
        PlayLoop(target, AnimationAction.Fade, loop, leadIn, f.NumberOfLoops, f.LoopType, f.StartDelay, onStartCallback, onCompleteCallback);
    }

    // The target first eases to A, then swings to B and back as the loop settings say. Both sequences share one
    // id, so stopping the loop kind stops whichever is running.
    static void PlayLoop(RectTransform target, AnimationAction action, TweenHandle loop, TweenHandle leadIn, int loops, LoopType loopType,
        float delay, Action? onStart, Action? onComplete)
    {
        loop.SetLoops(loops, loopType).SetUpdate(UpdateKind.Unscaled);
        var loopSequence = NewSequence(target, AnimationType.Loop, action).Append(loop).SetLoops(loops, loopType);
        // An endless loop never completes, so the callback is tied to the kill as well; stopping
        // the loop is then what reports its end.
        if (onComplete is not null)
            loopSequence.OnComplete(onComplete).OnKill(onComplete);
        // Held until the lead-in is done; running together, the two would write the same property.
        loopSequence.Pause();
        // The delay sits on the lead-in, so it is waited once and not before each swing.
        leadIn.SetDelay(delay).SetUpdate(UpdateKind.Unscaled);
        var outer = NewSequence(target, AnimationType.Loop, action).Append(leadIn).OnComplete(() => loopSequence.Play());
        // Tied to the outer sequence, so it runs with the lead-in and not when the swinging
        // begins.
        if (onStart is not null)
            outer.OnStart(onStart);
        outer.Play();
    }
}
