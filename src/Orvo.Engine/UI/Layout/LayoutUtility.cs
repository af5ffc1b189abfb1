/*
 * Answers a layout group's questions about one child by scanning the components on that child's
 * object. The three size queries share Get, which settles competing elements by priority, and
 * IsIgnored tells LayoutGroup which children to leave out. Nothing is cached, so each call sees
 * the current values.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Layout;

/// Reads the sizes the layout elements of an object ask for.
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, 0, 0f);

    /// The preferred size, never below the minimum.
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Get(rect, axis, 1, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, 2, 0f);

    /// <summary>
    /// One enabled LayoutElement with the flag is enough; priority plays no part here.
    /// </summary>
    public static bool IsIgnored(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { Enabled: true, IgnoreLayout: true })
                return true;
        }
        return false;
    }

    // kind: 0 min, 1 preferred, 2 flexible.
    static float Get(RectTransform rect, int axis, int kind, float fallback)
    {
        var components = rect.SceneObject.Components;
        float value = fallback;
        int bestPriority = int.MinValue;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !components[i].Enabled || components[i].IsDestroyed)
                continue;
            float v = (axis, kind) switch
            {
                (0, 0) => e.MinWidth,
                (0, 1) => e.PreferredWidth,
                (0, _) => e.FlexibleWidth,
                (_, 0) => e.MinHeight,
                (_, 1) => e.PreferredHeight,
                _ => e.FlexibleHeight,
            };
            // Skipped before priorities are compared, so a high-priority element without an
            // opinion cannot hide a lower one. With a group preferring 200 at priority 0, an
            // element at priority 1 gives 120 if it asks for 120, but 200 if it holds -1.
            if (v < 0f)
                continue;
            if (e.LayoutPriority > bestPriority)
            {
                bestPriority = e.LayoutPriority;
                value = v;
            }
            else if (e.LayoutPriority == bestPriority)
            {
                // On equal priority the larger request wins, whatever the component order.
                value = MathF.Max(value, v);
            }
        }
        return value;
    }
}
