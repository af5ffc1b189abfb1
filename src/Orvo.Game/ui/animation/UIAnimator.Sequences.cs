using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

public static partial class UIAnimator
{
    /// The four parts of a show or hide sequence, in order: each part that is instant or not enabled is put back
    /// to its start value first, then animated (or set, when instant) from its from to its to value.
    public static void PlaySequenceParts(RectTransform target, UIAnimation animation, bool instant,
        Action resetPosition, Action resetRotation, Action resetScale, Action resetAlpha)
    {
        var moveFrom = GetAnimationMoveFrom(target, animation, Vector3.Zero);
        var moveTo = GetAnimationMoveTo(target, animation, Vector3.Zero);
        if (instant || !animation.Move.Enabled)
            resetPosition();
        Move(target, animation, moveFrom, moveTo, instant);

        var rotateFrom = GetAnimationRotateFrom(animation, Vector3.Zero);
        var rotateTo = GetAnimationRotateTo(animation, Vector3.Zero);
        if (instant || !animation.Rotate.Enabled)
            resetRotation();
        Rotate(target, animation, rotateFrom, rotateTo, instant);

        var scaleFrom = GetAnimationScaleFrom(animation, Vector3.One);
        var scaleTo = GetAnimationScaleTo(animation, Vector3.One);
        if (instant || !animation.Scale.Enabled)
            resetScale();
        Scale(target, animation, scaleFrom, scaleTo, instant);

        var fadeFrom = GetAnimationFadeFrom(animation, 1f);
        var fadeTo = GetAnimationFadeTo(animation, 1f);
        if (instant || !animation.Fade.Enabled)
            resetAlpha();
        Fade(target, animation, fadeFrom, fadeTo, instant);
    }
}
