using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.Tweening;

/// Tweens of a UI rectangle's anchored position and size, targeting the rectangle (kill by target; they stop
/// when its object is destroyed). Single-axis tweens leave the other axis to whatever else moves it.
public static class RectTransformTweens
{
    public static TweenHandle DoAnchorPos(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(r, static t => t.AnchoredPosition, static (t, v) => t.AnchoredPosition = v, end, duration);

    public static TweenHandle DoAnchorPos3D(this RectTransform r, Vector3 end, float duration) =>
        Tween.To(r, static t => t.AnchoredPosition3D, static (t, v) => t.AnchoredPosition3D = v, end, duration);

    public static TweenHandle DoAnchorPosX(this RectTransform r, float x, float duration) =>
        Tween.To(r, static t => t.AnchoredPosition.X, static (t, v) => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, duration);

    public static TweenHandle DoAnchorPosY(this RectTransform r, float y, float duration) =>
        Tween.To(r, static t => t.AnchoredPosition.Y, static (t, v) => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, duration);

    public static TweenHandle DoSizeDelta(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(r, static t => t.SizeDelta, static (t, v) => t.SizeDelta = v, end, duration);

    /// Springs the anchored position away by <paramref name="amount"/> and back to where it started.
    public static TweenHandle DoPunchAnchorPos(this RectTransform r, Vector2 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(r, static t => t.AnchoredPosition3D, static (t, v) => t.AnchoredPosition3D = v, new Vector3(amount, 0f), duration, vibrato, elasticity);

    public static TweenHandle DoShakeAnchorPos(this RectTransform r, float strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(r, static t => t.AnchoredPosition3D, static (t, v) => t.AnchoredPosition3D = v, new Vector3(strength, strength, 0f), duration, vibrato, randomness, fadeOut);

    /// Jumps the anchored position to <paramref name="end"/> in arcs of <paramref name="power"/> (negative: downwards).
    public static TweenHandle DoJumpAnchorPos(this RectTransform r, Vector2 end, float power, int jumps, float duration) =>
        Tween.Jump(r, static t => t.AnchoredPosition3D, static (t, v) => t.AnchoredPosition3D = v, new Vector3(end, 0f), power, jumps, duration);
}
