/*
 * Places children one after another along MainAxis and sizes or aligns each on its own along the
 * other axis. Total answers the size queries and SetAxis does the placing; both read child sizes
 * through ChildSize, so measuring and placing agree on who controls a size. Width and height run
 * through the same code, with axis 0 for width and 1 for height. Setters only mark the layout for
 * rebuild.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Layout;

/// Children in one row or column. With child control on an axis the group sets each child's size there
/// (preferred size, plus a share of any room left by flexible sizes or forced expansion); without it the child keeps
/// its own size and is only placed.
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    [field: SerializeField]
    public float Spacing
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public bool ChildControlWidth
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public bool ChildControlHeight
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public bool ChildForceExpandWidth
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public bool ChildForceExpandHeight
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    /// Lays the children out last first.
    [field: SerializeField]
    public bool ReverseArrangement
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    protected abstract int MainAxis { get; }

    public override float PreferredWidth => Total(0, preferred: true);

    public override float PreferredHeight => Total(1, preferred: true);

    public override float MinWidth => Total(0, preferred: false);

    public override float MinHeight => Total(1, preferred: false);

    bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// An uncontrolled child reports its current size for both minimum and preferred, so the
    /// group's own minimum cannot go below it.
    /// </summary>
    float ChildSize(RectTransform child, int axis, bool preferred)
    {
        if (!Controls(axis))
            return axis == 0 ? child.Rect.Width : child.Rect.Height;
        return preferred ? LayoutUtility.GetPreferredSize(child, axis) : LayoutUtility.GetMinSize(child, axis);
    }

    float Total(int axis, bool preferred)
    {
        GatherChildren();
        var children = RectChildren;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            float s = ChildSize(children[i], axis, preferred);
            // Sizes add up along the main axis, while across it the largest child decides.
            total = axis == MainAxis ? total + s : MathF.Max(total, s);
        }
        if (axis == MainAxis && children.Count > 1)
            total += Spacing * (children.Count - 1);
        return total + padding;
    }

    public override void SetLayoutHorizontal() => SetAxis(0);

    public override void SetLayoutVertical() => SetAxis(1);

    void SetAxis(int axis)
    {
        GatherChildren();
        var children = RectChildren;
        var rect = RectTransform.Rect;
        float available = (axis == 0 ? rect.Width : rect.Height) - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        if (axis != MainAxis)
        {
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                float size = ChildSize(child, axis, preferred: true);
                if (Controls(axis))
                {
                    float min = LayoutUtility.GetMinSize(child, axis);
                    bool stretch = Expands(axis) || LayoutUtility.GetFlexibleSize(child, axis) > 0f;
                    // A stretched child fills the room but never goes below its minimum. Otherwise
                    // the preferred size is limited to the room: 150 in a room of 100 becomes 100,
                    // or 120 if the minimum is 120. Raising the upper bound to min also matters
                    // because Math.Clamp throws when its minimum exceeds its maximum.
                    size = stretch ? MathF.Max(min, available) : Math.Clamp(size, min, MathF.Max(min, available));
                }
                SetChildAlongAxis(child, axis, StartOffset(axis, size), size);
            }
            return;
        }
        float required = 0f, flexibleTotal = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            required += ChildSize(children[i], axis, preferred: true);
            flexibleTotal += Flexible(children[i], axis);
        }
        if (children.Count > 1)
            required += Spacing * (children.Count - 1);
        // With 300 available and children of 100 and 50 at spacing 10, required is 160 and the
        // surplus 140. If the room is too small the surplus is 0 and the children keep their
        // preferred sizes, running past the end rather than shrinking.
        float surplus = MathF.Max(0f, available - required);
        // Any flexible child takes up all the surplus, so the content then counts as filling the
        // whole room and is offset as such.
        float pos = StartOffset(axis, flexibleTotal > 0f ? MathF.Max(required, available) : required);
        for (int n = 0; n < children.Count; n++)
        {
            // Reversal changes only which child is taken next; positions still grow from the
            // start.
            var child = children[ReverseArrangement ? children.Count - 1 - n : n];
            float size = ChildSize(child, axis, preferred: true);
            if (flexibleTotal > 0f)
            {
                // With a surplus of 140, flexible sizes 1 and 3 receive 35 and 105.
                float share = surplus * Flexible(child, axis) / flexibleTotal;
                if (Controls(axis))
                    size += share;
                else
                {
                    // A child whose size the group does not control keeps it, centred in its share of the room.
                    SetChildAlongAxis(child, axis, pos + share * 0.5f, size);
                    // The share is stepped over even though the child did not grow, so later
                    // children land where they would if it had.
                    pos += size + share + Spacing;
                    continue;
                }
            }
            SetChildAlongAxis(child, axis, pos, size);
            pos += size + Spacing;
        }
    }

    /// <summary>
    /// Forced expansion counts a child as at least 1, so children without a flexible size share the
    /// surplus too, while a larger flexible size still gets proportionally more.
    /// </summary>
    float Flexible(RectTransform child, int axis)
    {
        float f = LayoutUtility.GetFlexibleSize(child, axis);
        return Expands(axis) ? MathF.Max(f, 1f) : f;
    }
}
