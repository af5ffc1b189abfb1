/*
 * Supplies the x-axis part of the sliding panel: the base class decides when to place or tween and
 * how long to wait, while this class changes x and leaves y as it is.
 */
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Slides a panel's anchored x between <see cref="_xShow"/> and <see cref="_xHide"/>.
public sealed class UITweenAnchorX : UITweenAnchor
{
    public float _xShow;
    public float _xHide;

    protected override float ShownValue => _xShow;

    protected override float HiddenValue => _xHide;

    protected override void Place(RectTransform rt, float value) => rt.AnchoredPosition = rt.AnchoredPosition with { X = value };

    protected override TweenHandle SlideTo(RectTransform rt, float value, float duration) => rt.DoAnchorPosX(value, duration);
}
