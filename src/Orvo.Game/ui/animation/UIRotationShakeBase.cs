using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// What the two rotation shakes share: play on switch-on when asked, and always come back to the start angle.
public abstract class UIRotationShakeBase : Component
{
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
        _tween = MakeShake();
    }

    public void ForceStop()
    {
        Transform.LocalEulerAngles = _originAngle;
        _tween.Kill();
        _tween = default;
    }

    /// Builds this shake's tween from the current (start) angle.
    protected abstract TweenHandle MakeShake();
}
