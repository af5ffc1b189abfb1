/*
 * Loops a scale punch from activation to deactivation, holding the tween in _tween so it can be
 * killed. Both ends put the scale back to originScale.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Punches the object's scale over and over while it is switched on (game clock).
public sealed class UIPunchScaleEffect : Component
{
    public Vector3 originScale = Vector3.One;
    public Vector3 punch = new(0.1f, 0.1f, 1f);
    public float time = 0.5f;
    [NonSerialized] TweenHandle _tween;

    protected override void OnActivate()
    {
        _tween.Kill();
        // The punch is relative to the scale found at its start, so a leftover scale would
        // otherwise become the new centre.
        Transform.LocalScale = originScale;
        _tween = Tween.Punch(Transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, punch, time, 1, 1f)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    protected override void OnDeactivate()
    {
        Transform.LocalScale = originScale;
        _tween.Kill();
        _tween = default;
    }
}
