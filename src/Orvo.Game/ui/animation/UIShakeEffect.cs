using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// A rotation shake, played when switched on (with auto-play) or on request, and stopped back at its start.
public sealed class UIShakeEffect : Component
{
    public float _shakePower = 10f;
    public float _time = 0.5f;
    public bool _isLoop;
    public bool _autoPlay = true;
    public Vector3 _originAngle = Vector3.One;
    [NonSerialized] TweenHandle _tween;

    protected override void OnActivate()
    {
        if (_autoPlay)
            Play();
    }

    protected override void OnDeactivate() => ForceStop();

    public void Play()
    {
        _originAngle = Transform.LocalEulerAngles;
        _tween.Kill();
        Transform.LocalEulerAngles = _originAngle;
        var tween = Tween.Shake(Transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, new Vector3(_shakePower), _time, 10, 90f, true);
        if (_isLoop)
            tween.SetLoops(-1, LoopType.Yoyo);
        _tween = tween.SetEase(Ease.Linear);
    }

    public void ForceStop()
    {
        Transform.LocalEulerAngles = _originAngle;
        _tween.Kill();
        _tween = default;
    }
}
