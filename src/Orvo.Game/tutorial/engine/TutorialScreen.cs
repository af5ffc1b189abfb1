using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Engine;

/// Scene points of the tutorial as screen points, and back into a presenter's parent, through the UI camera.
public static class TutorialScreen
{
    /// The screen point at the rectangle's world position.
    public static Vector2 ScreenPoint(RectTransform point) => UiGeometry.WorldToScreenPoint(UIManager.Instance?.UICamera, point.Position);

    /// The anchored position that puts <paramref name="rt"/> (centre-anchored in its parent) on a screen point;
    /// the screen point itself when the rectangle has no UI parent.
    public static Vector2 AnchoredAt(RectTransform rt, Vector2 screen)
    {
        if (rt.Parent is not RectTransform parent
            || !UiGeometry.ScreenPointToLocalPointInRectangle(parent, screen, UIManager.Instance?.UICamera, out var local))
            return screen;
        var anchor = new Vector2(
            parent.Rect.X + parent.Rect.Width * rt.AnchorMin.X,
            parent.Rect.Y + parent.Rect.Height * rt.AnchorMin.Y);
        return local - anchor;
    }

    /// Milliseconds of a wait given in seconds, truncated as every tutorial wait is.
    public static int Ms(float seconds) => (int)(seconds * 1000f);
}
