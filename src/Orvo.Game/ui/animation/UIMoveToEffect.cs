/*
 * Offers a panel's entry and exit in two forms: instant placement, and a tweened sequence whose
 * handle goes back to the caller. Both forms end at the same position and alpha. The rectangle and
 * canvas group are optional, and a missing one just drops its part of the effect.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Slides a panel in from a hidden place to the left or right shown place while fading it in, and back out.
public sealed class UIMoveToEffect : Component
{
    public RectTransform? _rectTrans;
    public CanvasGroup? _canvasGr;
    public Vector2 _initPos;
    public Vector2 _moveToPosLeft;
    public Vector2 _moveToPosRight;
    public float _time = 0.3f;

    public void ShowInstantFadeIn(bool left)
    {
        if (_rectTrans is not null)
            _rectTrans.AnchoredPosition = left ? _moveToPosLeft : _moveToPosRight;
        if (_canvasGr is not null)
            _canvasGr.Alpha = 1f;
    }

    public SequenceHandle PlayMoveFadeIn(bool left)
    {
        // The slide begins at the hidden place, but alpha is not reset: the fade continues from
        // whatever value the group has.
        if (_rectTrans is not null)
            _rectTrans.AnchoredPosition = _initPos;
        return MoveAndFade(left ? _moveToPosLeft : _moveToPosRight, 1f);
    }

    public void ShowInstantFadeOut()
    {
        if (_rectTrans is not null)
            _rectTrans.AnchoredPosition = _initPos;
        if (_canvasGr is not null)
            _canvasGr.Alpha = 0f;
    }

    public SequenceHandle PlayMoveFadeOut() => MoveAndFade(_initPos, 0f);

    SequenceHandle MoveAndFade(Vector2 to, float alpha)
    {
        var sequence = Tween.Sequence();
        if (_rectTrans is not null)
            sequence.Append(_rectTrans.DoAnchorPos(to, _time));
        // Join runs the fade alongside the slide, so together they last _time rather than twice
        // that. With neither target set, the returned sequence is empty.
        if (_canvasGr is not null)
            sequence.Join(_canvasGr.DoFade(alpha, _time));
        return sequence;
    }
}
