using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Turns animation descriptions into tweens on one UI rectangle: anchored position, local rotation, local scale
/// and canvas-group alpha. Every tween it builds runs on real time, so screens animate at any time scale
/// (the short settle after a punch is the one exception). Tweens carry ids of the rectangle, kind and action,
/// by which they are stopped and rewound.
public static partial class UIAnimator
{
    static readonly AnimationAction[] Actions = [AnimationAction.Move, AnimationAction.Rotate, AnimationAction.Scale, AnimationAction.Fade];

    public static string GetTweenId(RectTransform target, AnimationType animationType, AnimationAction action) =>
        $"{target.SceneObject.InstanceId}-{animationType}-{action}";

    public static Vector3 GetAnimationMoveFrom(RectTransform target, UIAnimation animation, Vector3 startValue)
    {
        if (!animation.Enabled)
            return startValue;
        return animation.AnimationType switch
        {
            AnimationType.Show => animation.Move.UseCustomFromAndTo ? animation.Move.From : GetToPositionByDirection(target, animation, startValue),
            AnimationType.Hide => animation.Move.UseCustomFromAndTo ? animation.Move.From : startValue,
            _ => Vector3.Zero,
        };
    }

    public static Vector3 GetAnimationMoveTo(RectTransform target, UIAnimation animation, Vector3 startValue)
    {
        if (!animation.Enabled)
            return startValue;
        return animation.AnimationType switch
        {
            AnimationType.Show => animation.Move.UseCustomFromAndTo ? animation.Move.To : startValue,
            AnimationType.Hide => animation.Move.UseCustomFromAndTo ? animation.Move.To : GetToPositionByDirection(target, animation, startValue),
            _ => Vector3.Zero,
        };
    }

    public static Vector3 GetAnimationRotateFrom(UIAnimation animation, Vector3 startValue) =>
        From(animation, animation.Rotate.From, animation.Rotate.UseCustomFromAndTo, startValue, Vector3.Zero);

    public static Vector3 GetAnimationRotateTo(UIAnimation animation, Vector3 startValue) =>
        To(animation, animation.Rotate.To, animation.Rotate.UseCustomFromAndTo, startValue, Vector3.Zero);

    public static Vector3 GetAnimationScaleFrom(UIAnimation animation, Vector3 startValue) =>
        From(animation, animation.Scale.From, animation.Scale.UseCustomFromAndTo, startValue, Vector3.One);

    public static Vector3 GetAnimationScaleTo(UIAnimation animation, Vector3 startValue) =>
        To(animation, animation.Scale.To, animation.Scale.UseCustomFromAndTo, startValue, Vector3.One);

    public static float GetAnimationFadeFrom(UIAnimation animation, float startValue) =>
        From(animation, animation.Fade.From, animation.Fade.UseCustomFromAndTo, startValue, 1f);

    public static float GetAnimationFadeTo(UIAnimation animation, float startValue) =>
        To(animation, animation.Fade.To, animation.Fade.UseCustomFromAndTo, startValue, 1f);

    // A Show starts from the record and ends at the start value; a Hide starts at the start value and ends at
    // the record; custom from-and-to takes both ends from the record.
    static T From<T>(UIAnimation animation, T from, bool custom, T start, T other)
    {
        if (!animation.Enabled)
            return start;
        return animation.AnimationType switch
        {
            AnimationType.Show => from,
            AnimationType.Hide => custom ? from : start,
            _ => other,
        };
    }

    static T To<T>(UIAnimation animation, T to, bool custom, T start, T other)
    {
        if (!animation.Enabled)
            return start;
        return animation.AnimationType switch
        {
            AnimationType.Show => custom ? to : start,
            AnimationType.Hide => to,
            _ => other,
        };
    }

    /// The off-screen point of a move: just past the root canvas's edge on the side of the move's direction.
    /// Zero when the target carries no canvas of its own.
    public static Vector3 GetToPositionByDirection(RectTransform target, UIAnimation animation, Vector3 startValue)
    {
        var canvas = target.SceneObject.GetComponent<Canvas>();
        if (canvas is null)
            return Vector3.Zero;
        var root = canvas.RootCanvas.RectTransform.Rect;
        var size = target.Rect.Size;
        float x = root.Width / 2f + size.X * target.Pivot.X;
        float y = root.Height / 2f + size.Y * target.Pivot.Y;
        var s = startValue;
        return animation.Move.Direction switch
        {
            Direction.Left => new Vector3(-x, s.Y, s.Z),
            Direction.Right => new Vector3(x, s.Y, s.Z),
            Direction.Top => new Vector3(s.X, y, s.Z),
            Direction.Bottom => new Vector3(s.X, -y, s.Z),
            Direction.TopLeft => new Vector3(-x, y, s.Z),
            Direction.TopCenter => new Vector3(0f, y, s.Z),
            Direction.TopRight => new Vector3(x, y, s.Z),
            Direction.MiddleLeft => new Vector3(-x, 0f, s.Z),
            Direction.MiddleCenter => new Vector3(0f, 0f, s.Z),
            Direction.MiddleRight => new Vector3(x, 0f, s.Z),
            Direction.BottomLeft => new Vector3(-x, -y, s.Z),
            Direction.BottomCenter => new Vector3(0f, -y, s.Z),
            Direction.BottomRight => new Vector3(x, -y, s.Z),
            Direction.CustomPosition => animation.Move.CustomPosition,
            _ => Vector3.Zero,
        };
    }

    public static Direction ReverseDirection(Direction direction) => direction switch
    {
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        Direction.Top => Direction.Bottom,
        Direction.Bottom => Direction.Top,
        Direction.TopLeft => Direction.BottomRight,
        Direction.BottomRight => Direction.TopLeft,
        Direction.TopCenter => Direction.BottomCenter,
        Direction.BottomCenter => Direction.TopCenter,
        Direction.TopRight => Direction.BottomLeft,
        Direction.BottomLeft => Direction.TopRight,
        Direction.MiddleLeft => Direction.MiddleRight,
        Direction.MiddleRight => Direction.MiddleLeft,
        Direction.MiddleCenter => Direction.MiddleCenter,
        Direction.CustomPosition => Direction.CustomPosition,
        _ => Direction.Left,
    };

    /// Kills the target's four tweens of one kind; with <paramref name="complete"/> each lands on its end first
    /// and runs its completion.
    public static void StopAnimations(RectTransform? target, AnimationType animationType, bool complete)
    {
        if (target is null)
            return;
        foreach (var action in Actions)
            Tween.Kill(GetTweenId(target, animationType, action), complete);
    }

    /// Rewinds the target's four tweens of one kind to their start; they stay paused until played.
    public static void ResetAnimations(RectTransform target, AnimationType animationType, bool includeDelay)
    {
        foreach (var action in Actions)
            Tween.Rewind(GetTweenId(target, animationType, action), includeDelay);
    }

    public static void ResetCanvasGroup(RectTransform? target, bool interactable, bool blocksRaycasts)
    {
        var group = target?.SceneObject.GetComponent<CanvasGroup>();
        if (group is null)
            return;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
    }

    static CanvasGroup GroupOf(RectTransform target) => target.SceneObject.GetOrAddComponent<CanvasGroup>();

    static SequenceHandle NewSequence(RectTransform target, AnimationType type, AnimationAction action, UpdateKind update = UpdateKind.Unscaled) =>
        Tween.Sequence().SetId(GetTweenId(target, type, action)).SetTarget(target).SetUpdate(update);
}
