using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Widgets;

/// One placement of the tooltip bubble: its own layout decides on which side of the point it opens; the tooltip
/// moves it to the point and pops it up with a scale tween.
public sealed class UITooltipPosition : Component
{
    public Canvas? _canvas;
    public VxToggle _vxToggle = null!;
    public RectTransform _rTrans = null!;
    public RectTransform _rTransContent = null!;
    public SceneObject _objBackground = null!;
    public float _fromScale = 0.3f;
    public float _toScale = 1f;
    public float _duration = 0.5f;
    [NonSerialized] TweenHandle _tweener;

    /// Sizes the content area, moves the bubble to the screen point and grows it from its small scale.
    public void Show(UITooltip.PosSetting setting)
    {
        _tweener.Kill();
        _rTransContent.SetSize(setting.Size.X, setting.Size.Y);
        _objBackground.SetActive(setting.EnableBg);
        if (_rTrans.Parent is RectTransform parent
            && UiGeometry.ScreenPointToLocalPointInRectangle(parent, setting.ScreenPoint, _canvas?.EventCamera, out var local))
            _rTrans.AnchoredPosition = local;
        _vxToggle.Show();
        _rTrans.LocalScale = new Vector3(_fromScale, _fromScale, 1f);
        _tweener = _rTrans.DoScale(new Vector3(_toScale, _toScale, _toScale), _duration);
    }

    /// Shrinks the bubble back and then hides the placement.
    public void Hide()
    {
        _tweener.Kill();
        _tweener = _rTrans.DoScale(new Vector3(_fromScale, _fromScale, _fromScale), _duration).OnComplete(() => _vxToggle.Visible = false);
    }

    /// Makes the content fill the content area.
    public void AttachContent(UITooltipContent content)
    {
        var rt = content.RTrans;
        rt.SetParent(_rTransContent, keepWorldPose: false);
        rt.LocalScale = Vector3.One;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.AnchoredPosition = Vector2.Zero;
        var size = _rTransContent.GetSize();
        rt.SetSize(size.X, size.Y);
    }

    protected override void OnDeactivate()
    {
        _tweener.Kill();
        _tweener = default;
    }
}
