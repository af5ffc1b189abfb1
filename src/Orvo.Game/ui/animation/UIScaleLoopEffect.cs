/*
 * Tweens the scale from originScale to targetScale and back without end, starting on activation.
 * Deactivation restores originScale and kills the tween, so the object isn't left at a size
 * between the two.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Pulses the object's scale between two values while it is switched on (game clock).
public sealed class UIScaleLoopEffect : Component
{
    public Vector3 originScale = Vector3.One;
    public Vector3 targetScale = new(1.1f, 1.1f, 1f);
    public float time = 0.5f;
    public Ease ease = Ease.Linear;
    [NonSerialized] TweenHandle _tween;

    protected override void OnActivate()
    {
        _tween.Kill();
        Transform.LocalScale = originScale;
        _tween = Transform.DoScale(targetScale, time).SetLoops(-1, LoopType.Yoyo).SetEase(ease);
    }

    protected override void OnDeactivate()
    {
        Transform.LocalScale = originScale;
        _tween.Kill();
        _tween = default;
    }
}
