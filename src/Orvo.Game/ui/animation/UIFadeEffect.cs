/*
 * Runs one tween over a single alpha value and copies it to the listed images and texts, so they
 * fade in step. Show starts it, either from activation or from a caller, and deactivation kills
 * it. When a finite number of loops ends, the event is raised and the targets may be reset.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.UI.Animation;

/// Fades a set of UI images and texts between two alphas (game clock), by itself when switched on.
public sealed class UIFadeEffect : Component
{
    public event Action? OnFinishFadeEffect;

    public bool _resetOnComplete = true;
    public List<Image> _imageTargets = [];
    public List<Text> _textTargets = [];
    public float _fadeDuration = 0.8f;
    public float _fadeFrom = 1f;
    public float _fadeTo = 0.5f;
    /// <summary>
    /// With -1 the fade goes on endlessly, so the completion event and the reset need a finite
    /// count.
    /// </summary>
    public int _loops = -1;
    public bool _playOnEnable = true;
    [NonSerialized] TweenHandle _tween;

    public bool ResetOnComplete => _resetOnComplete;

    protected override void OnActivate()
    {
        if (_playOnEnable)
            Show();
    }

    protected override void OnDeactivate()
    {
        _tween.Kill();
        _tween = default;
    }

    public void Show()
    {
        // The running alpha lives in this captured local, because the tween serves many targets
        // and has no single one to read from.
        float alpha = _fadeFrom;
        _tween = Tween.To(() => alpha, v =>
        {
            alpha = v;
            SetAlpha(v);
        }, _fadeTo, _fadeDuration).SetLoops(_loops, LoopType.Yoyo).OnComplete(() =>
        {
            // Listeners run before the reset, while the targets still have the final alpha.
            OnFinishFadeEffect?.Invoke();
            if (_resetOnComplete)
                Reset();
        });
    }

    /// <summary>
    /// Goes to fully opaque, whatever _fadeFrom is.
    /// </summary>
    public void Reset() => SetAlpha(1f);

    void SetAlpha(float alpha)
    {
        foreach (var g in _imageTargets)
            g.SetAlpha(alpha);
        foreach (var g in _textTargets)
            g.SetAlpha(alpha);
    }
}
