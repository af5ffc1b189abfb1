using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// A rotation shake, played when switched on (with auto-play) or on request, and stopped back at its start.
public sealed class UIShakeEffect : UIRotationShakeBase
{
    public float _shakePower = 10f;

    protected override TweenHandle MakeShake()
    {
        var tween = Tween.Shake(Transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, new Vector3(_shakePower), _time, 10, 90f, true);
        if (_isLoop)
            tween.SetLoops(-1, LoopType.Yoyo);
        return tween.SetEase(Ease.Linear);
    }
}
