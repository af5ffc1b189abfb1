using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.Meta.Map;

/// The chapter map: a vertical scroll of chapter islands, scrolled so the next stage is in view.
public sealed class UIMapSaga : Component
{
    public List<UIChapterNode> _lstChapterNode = [];
    public ScrollRect _scrollRect = null!;
    public RectTransform _content = null!;

    public void Setup()
    {
        foreach (var chapter in _lstChapterNode)
            chapter.Setup();
    }

    /// Scrolls the content so the world point sits in the vertical middle of the viewport.
    public void ScrollToPosition(float x, float y)
    {
        if (_content.Parent is not { } parent || _scrollRect.Viewport is not { } viewport)
            return;
        var local = parent.InverseTransformPoint(new Vector3(x, y, 0f));
        var position = _content.LocalPosition;
        _content.LocalPosition = new Vector3(position.X, -viewport.Rect.Height / 2f - local.Y, 0f);
    }
}
