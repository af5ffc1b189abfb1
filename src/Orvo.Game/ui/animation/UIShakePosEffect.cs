/*
 * Shakes the local position in an endless tween that starts on activation and is killed on
 * deactivation through the kept handle. The shake starts from the position the object has at that
 * moment, with equal strength on the three axes.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// Shakes the object's position endlessly while it is switched on (game clock).
public sealed class UIShakePosEffect : Component
{
    public float _shakePower = 10f;
    public int _shakeVibrato = 5;
    public float _time = 0.5f;
    [NonSerialized] TweenHandle _tween;

    protected override void OnActivate()
    {
        _tween.Kill();
        _tween = Tween.Shake(Transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, new Vector3(_shakePower), _time, _shakeVibrato, 90f, true)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    protected override void OnDeactivate()
    {
        _tween.Kill();
        _tween = default;
    }
}
