using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// A scale punch played a fixed number of times on request (callable from a button).
public sealed class UIPunchScaleLimitCountEffect : Component
{
    public float _duration = 0.5f;
    public int _loopCount = 2;
    public Vector3 _originScale = Vector3.One;
    public Vector3 _punch = new(0.1f, 0.1f, 1f);
    [NonSerialized] TweenHandle _tween;

    public void ShowEffect()
    {
        _tween.Kill();
        Transform.LocalScale = _originScale;
        _tween = Tween.Punch(Transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, _punch, _duration, 1, 1f)
            .SetLoops(_loopCount, LoopType.Yoyo).SetEase(Ease.Linear);
    }
}
