using Orvo.Engine.UI.Graphics;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// Shows a small sprite at its native size; anything else (or no sprite) fills the box exactly, without
    /// keeping the aspect ratio.
    public static void FitImageSprite(Image img, float maxWidth, float maxHeight)
    {
        var sprite = img.Sprite;
        if (sprite is not null && sprite.Rect.Width < maxWidth && sprite.Rect.Height < maxHeight)
        {
            img.RectTransform.SizeDelta = sprite.Rect.Size;
            return;
        }
        img.RectTransform.SetSize(maxWidth, maxHeight);
    }
}
