using Orvo.Engine.Async;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Game.Tutorial.Engine;

/// Fades a canvas group in when the step shows and, when asked, out when it hides.
public sealed class TutorialFadeSetting : TutorialStepSetting
{
    public CanvasGroup? _canvasGroup;
    public float _from;
    public float _to;
    public float _delay;
    public float _duration = 0.5f;
    public int _loops = 1;
    public bool _instant;
    public bool _isHide;
    public bool _isHideInstant;

    [NonSerialized] TweenHandle _tweener;

    /// Completes after the delay and one pass of the fade; an instant fade ends at alpha 1 after the delay.
    public override async Task Show()
    {
        if (_canvasGroup is not { } group)
            return;
        _tweener.Kill();
        group.Alpha = _from;
        if (_instant)
        {
            if (_delay > 0f)
                await Async.Delay(TutorialScreen.Ms(_delay));
            group.Alpha = 1f;
            return;
        }
        _tweener = group.DoFade(_to, _duration).SetDelay(_delay).SetLoops(_loops);
        await Async.Delay(TutorialScreen.Ms(_duration + _delay));
    }

    /// Completes after <see cref="_duration"/>, even when the fade-out is instant; without hiding, the alpha stays.
    public override async Task Hide()
    {
        if (_canvasGroup is not { } group)
            return;
        _tweener.Kill();
        if (!_isHide)
            return;
        if (_isHideInstant)
            group.Alpha = 0f;
        else
            _tweener = group.DoFade(0f, _duration);
        await Async.Delay(TutorialScreen.Ms(_duration));
    }

    protected override void OnDeactivate()
    {
        _tweener.Kill();
        _tweener = default;
    }
}
