/*
 * Starts an endless back-and-forth tween of the anchored position on activation and kills it on
 * deactivation. The handle in _tween links the two, and without a rectangle nothing is started.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Drifts a UI rectangle between two anchored positions endlessly while switched on (game clock).
public sealed class UIMoveLoopEffect : Component
{
    public RectTransform? _rTrans;
    public Vector2 _fromPos;
    public Vector2 _endPos;
    public float _time = 0.5f;
    [NonSerialized] TweenHandle _tween;

    protected override void OnActivate()
    {
        _tween.Kill();
        if (_rTrans is null)
            return;
        // The tween takes its start from the current position, so this must come first for
        // _fromPos to be one end of the path.
        _rTrans.AnchoredPosition = _fromPos;
        _tween = _rTrans.DoAnchorPos(_endPos, _time)
            .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    protected override void OnDeactivate()
    {
        _tween.Kill();
        _tween = default;
    }
}
