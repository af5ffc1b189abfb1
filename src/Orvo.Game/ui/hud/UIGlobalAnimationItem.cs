/*
 * Moves one HUD panel between _enablePos, or a custom place, and _diablePos by tweening its
 * anchored position. UIGlobalAnimation calls Show or Hide and awaits the task, which ends at once
 * when the panel is already in place. Both kill the running tween first, so the latest call
 * decides where the panel goes. The canvas is turned on before the panel slides in, and off only
 * once it has reached its hidden place.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Hud;

/// One HUD panel that slides between its on-screen and off-screen anchored positions on the game clock.
public sealed class UIGlobalAnimationItem : Component
{
    /// <summary>
    /// Compared with a squared distance, so 1e-10 means positions within 0.00001 units count as
    /// equal.
    /// </summary>
    const float Epsilon = 1e-10f;

    public string _name = "";
    public Canvas? _canvas;
    public RectTransform? _rTransCanvasRoot;
    public RectTransform _rTrans = null!;
    public int _originalAnchor = 4;
    public Vector2 _diablePos;
    public Vector2 _enablePos;
    public float _durationSecond = 0.5f;
    public float _delaySecond;
    public Ease _ease = Ease.OutBack;
    public float _easeOverShoot = 1f;
    public float _hideDurationSecond = 0.5f;
    public float _hideDelaySecond;
    public Ease _hideEase = Ease.InBack;
    public float _hideEaseOverShoot = 1f;
    [NonSerialized] public UiEvent _onShown = new();
    [NonSerialized] public UiEvent _onHidden = new();

    /// The panel name settings refer to (not the object's name).
    public new string Name => _name;

    protected override void OnCreate() => _canvas ??= GetComponent<Canvas>();

    public async Task Show(SettingItemInfo? line = null)
    {
        if (_canvas is not null)
            _canvas.Enabled = true;
        // Must come before the distance check: a panel caught at its target while another tween
        // still runs would otherwise return early and be carried away.
        Tween.Kill(_rTrans);
        var target = line is { UseCustom: true } ? CalculatePosition(line) : _enablePos;
        if (Vector2.DistanceSquared(_rTrans.AnchoredPosition, target) < Epsilon)
            return;
        _rTrans.DoAnchorPos(target, _durationSecond)
            .SetDelay(_delaySecond).SetEase(_ease, _easeOverShoot)
            .OnComplete(() =>
            {
                if (_canvas is not null)
                    _canvas.Enabled = true;
                _onShown.Invoke();
            });
        // Waits by the clock, not on the tween: the default 0.5 s with no delay gives 500 ms. A
        // later call that kills the tween doesn't shorten this wait.
        await Async.Delay((int)((_durationSecond + _delaySecond) * 1000f));
    }

    public async Task Hide(bool instant = false)
    {
        Tween.Kill(_rTrans);
        if (Vector2.DistanceSquared(_rTrans.AnchoredPosition, _diablePos) < Epsilon)
            return;
        if (instant)
        {
            // Set directly without a tween, so _onHidden is not raised on this path.
            _rTrans.AnchoredPosition = _diablePos;
            if (_canvas is not null)
                _canvas.Enabled = false;
        }
        else
        {
            _rTrans.DoAnchorPos(_diablePos, _hideDurationSecond)
                .SetDelay(_hideDelaySecond).SetEase(_hideEase, _hideEaseOverShoot)
                .OnComplete(() =>
                {
                    if (_canvas is not null)
                        _canvas.Enabled = false;
                    _onHidden.Invoke();
                });
        }
        await Async.Delay((int)((_hideDurationSecond + _hideDelaySecond) * 1000f));
    }

    /// The on-screen place of a custom line: its position from its own corner, moved into the panel's anchor.
    public Vector2 CalculatePosition(SettingItemInfo line)
    {
        var a = RectTransformUtils.GetAnchorMinMaxByCorner(line.Anchor);
        var o = RectTransformUtils.GetAnchorMinMaxByCorner(_originalAnchor);
        float w = _rTransCanvasRoot?.GetWidth() ?? 0f;
        float h = _rTransCanvasRoot?.GetHeight() ?? 0f;
        // Shifts the offset by the gap between the two anchors, scaled to the canvas root. With a
        // root 1000 wide, a line anchor X of 0, a panel anchor X of 0.5 and AnchorPos.X of 100, X
        // is 100 + (0 - 0.5) * 1000 = -400. Without a root both sizes are 0 and AnchorPos is
        // returned unchanged.
        return new Vector2(line.AnchorPos.X + (a.X - o.X) * w, line.AnchorPos.Y + (a.Y - o.Y) * h);
    }
}
