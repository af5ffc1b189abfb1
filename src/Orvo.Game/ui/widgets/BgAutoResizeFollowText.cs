using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Widgets;

/// Sizes a sprite background behind a text whose size a <see cref="TextSizer"/> reports.
public sealed class BgAutoResizeFollowText : Component
{
    public SpriteRenderer? _sprBg;
    public RectTransform? _textRect;
    public Vector2 _padding = new(0.2f, 0f);

    public void OnChangeSize(Vector2 size)
    {
        if (_sprBg is not null)
            _sprBg.Size = size + _padding;
        if (_textRect is not null)
            _textRect.AnchoredPosition = new Vector2(0f, size.Y / 2f);
    }
}
