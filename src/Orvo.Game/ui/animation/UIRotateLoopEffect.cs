/*
 * Sets a start rotation on activation, then loops a linear tween towards _rotationEulers until
 * deactivation kills it. A missing rectangle means no tween.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Turns a UI rectangle endlessly while switched on (game clock).
public sealed class UIRotateLoopEffect : Component
{
    public RectTransform? _rTrans;
    public Vector3 _initEulers;
    public Vector3 _rotationEulers;
    public float _timePerCycle = 0.5f;
    public RotateMode _mode = RotateMode.Shortest;
    /// <summary>
    /// Restart jumps back to the start angle after each cycle, so a smooth spin needs start and end
    /// to look alike; Yoyo would turn back instead.
    /// </summary>
    public LoopType _loopType = LoopType.Restart;
    [NonSerialized] TweenHandle _tween;

    protected override void OnActivate()
    {
        _tween.Kill();
        if (_rTrans is null)
            return;
        _rTrans.EulerAngles = _initEulers;
        _tween = _rTrans.DoRotate(_rotationEulers, _timePerCycle, _mode).SetLoops(-1, _loopType).SetEase(Ease.Linear);
    }

    protected override void OnDeactivate()
    {
        _tween.Kill();
        _tween = default;
    }
}
