namespace Orvo.Engine.Tweening;

/// The standard easing curves. <see cref="Tween.DefaultEase"/> (OutQuad) is used when a tween sets none;
/// sequences default to <see cref="Linear"/> so the times placed on them hold as written.
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// Goes to the end and back a number of times (the ease's first parameter, 1 when unset); an odd count ends at 1.
    Flash,
}
