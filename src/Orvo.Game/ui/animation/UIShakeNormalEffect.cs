using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Animation;

/// A hand-made wobble about the z axis: ever smaller swings either way, then back to rest.
public sealed class UIShakeNormalEffect : Component
{
    static readonly float[] Swings = [10f, 8f, 6f, 4f, 2f];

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
        float step = _time / 4f;
        var sequence = Tween.Sequence();
        foreach (float a in Swings)
        {
            sequence.Append(Transform.DoLocalRotate(new Vector3(0f, 0f, a), step, RotateMode.Shortest));
            sequence.Append(Transform.DoLocalRotate(new Vector3(0f, 0f, 360f - a), step, RotateMode.Shortest));
        }
        if (_isLoop)
            sequence.Append(Transform.DoLocalRotate(Vector3.Zero, 0.1f, RotateMode.Shortest)).SetLoops(-1, LoopType.Yoyo);
        else
            sequence.Append(Transform.DoLocalRotate(Vector3.Zero, step, RotateMode.Shortest));
        _tween = sequence.SetEase(Ease.Linear);
    }

    public void ForceStop()
    {
        Transform.LocalEulerAngles = _originAngle;
        _tween.Kill();
        _tween = default;
    }
}
