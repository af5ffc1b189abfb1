using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Core.Utils;

/// Size helpers of UI rectangles.
public static class RectTransformExtensions
{
    public static Vector2 GetSize(this RectTransform rt) => rt.Rect.Size;

    public static float GetWidth(this RectTransform rt) => rt.Rect.Width;

    public static float GetHeight(this RectTransform rt) => rt.Rect.Height;

    /// The same object when it is a UI rectangle, else null.
    public static RectTransform? AsRectTransform(this Transform t) => t as RectTransform;

    /// Resizes about the pivot with the anchors kept: the lower-left edge gives way by the pivot's share of the
    /// change and the upper-right edge by the rest, so the pivot stays where it was.
    public static void SetSize(this RectTransform rt, float width, float height)
    {
        var d = new Vector2(width, height) - rt.Rect.Size;
        var pivot = rt.Pivot;
        var min = rt.OffsetMin;
        var max = rt.OffsetMax;
        rt.OffsetMin = min - d * pivot;
        rt.OffsetMax = max + d * (Vector2.One - pivot);
    }
}
