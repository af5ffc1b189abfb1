/*
 * Supplies the y-axis part of the sliding panel and ties a canvas to it. The base class does the
 * sliding and waiting; Show and Hide wrap that wait to switch the canvas.
 */
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Slides a panel's anchored y between <see cref="YShow"/> and <see cref="_yHide"/>, with its canvas switched on
/// while shown and off once a hide has completed.
public sealed class UITweenAnchorY : UITweenAnchor
{
    public Canvas? _canvas;
    public float _yShow;
    public float _yHide;

    public float YShow
    {
        get => _yShow;
        set => _yShow = value;
    }

    protected override float ShownValue => _yShow;

    protected override float HiddenValue => _yHide;

    /// <summary>
    /// An assigned canvas wins; otherwise one on the same object is used, and finding none leaves
    /// the switching without effect.
    /// </summary>
    protected override void OnCreate() => _canvas ??= GetComponent<Canvas>();

    protected override void Place(RectTransform rt, float value) => rt.AnchoredPosition = rt.AnchoredPosition with { Y = value };

    protected override TweenHandle SlideTo(RectTransform rt, float value, float duration) => rt.DoAnchorPosY(value, duration);

    public override async Task Show(bool instant)
    {
        SetCanvas(true);
        // A hide overtaken by this show still switches the canvas off when its own wait ends, so
        // it is switched on again here. With 0.5 s slides, a hide at 0 and a show at 0.2 do this
        // at 0.5 and 0.7.
        if (await SlideAndWait(_yShow, instant, withEase: true))
            SetCanvas(true);
    }

    public override async Task Hide(bool instant)
    {
        await SlideAndWait(_yHide, instant, withEase: false);
        SetCanvas(false);
    }

    void SetCanvas(bool on)
    {
        if (_canvas is not null)
            _canvas.Enabled = on;
    }
}
