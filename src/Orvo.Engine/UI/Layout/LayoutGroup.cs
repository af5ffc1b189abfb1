using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Layout;

/// Sizes and places the active children of its rectangle (those without an ignoring <see cref="LayoutElement"/>).
/// The UI lays out an enabled group in the layout pass after the tweens of a frame in which it was marked (see
/// <see cref="LayoutRebuilder"/>); a settled layout costs nothing.
/// <see cref="MarkForRebuild"/> lays the group out at once, for code that reads sizes in the same frame.
public abstract class LayoutGroup : Component, ILayoutElement, IMarkedLayoutController
{
    [NonSerialized] LayoutPasses _pending = LayoutPasses.Both;

    LayoutPasses IMarkedLayoutController.Pending
    {
        get => _pending;
        set => _pending = value;
    }

    [NonSerialized] readonly List<RectTransform> _children = [];

    [field: SerializeField]
    public RectOffset Padding
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public TextAnchor ChildAlignment
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    } = TextAnchor.UpperLeft;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs an object made with a RectTransform");

    /// The children laid out, as of the last gather.
    protected List<RectTransform> RectChildren => _children;

    /// Lays this group and the groups below it out now, widths then heights.
    public void MarkForRebuild()
    {
        if (!IsActiveAndEnabled)
            return;
        LayoutRebuilder.ForceRebuild(RectTransform);
    }

    protected void GatherChildren()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform rt && rt.SceneObject.ActiveInHierarchy && !LayoutUtility.IsIgnored(rt))
                _children.Add(rt);
        }
    }

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeight { get; }

    public virtual float MinWidth => -1f;

    public virtual float MinHeight => -1f;

    public virtual float FlexibleWidth => -1f;

    public virtual float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// Places a child along one axis, measured from the parent's left (axis 0) or top (axis 1) edge, with the
    /// child anchored to the parent's upper-left corner.
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0)
        {
            min.X = 0f;
            max.X = 0f;
        }
        else
        {
            min.Y = 1f;
            max.Y = 1f;
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        var sd = child.SizeDelta;
        if (axis == 0)
            sd.X = size;
        else
            sd.Y = size;
        child.SizeDelta = sd;
        var ap = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == 0)
            ap.X = position + size * pivot.X;
        else
            ap.Y = -position - size * (1f - pivot.Y);
        child.AnchoredPosition = ap;
    }

    /// The start of content of <paramref name="required"/> size inside the padded area along one axis, by the
    /// child alignment.
    protected float StartOffset(int axis, float required)
    {
        var rect = RectTransform.Rect;
        float available = axis == 0 ? rect.Width : rect.Height;
        float padStart = axis == 0 ? Padding.Left : Padding.Top;
        float padTotal = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float surplus = available - required - padTotal;
        float fraction = axis == 0 ? ChildAlignment.HorizontalFraction() : 1f - ChildAlignment.VerticalFraction();
        return padStart + surplus * fraction;
    }

    protected override void OnActivate()
    {
        RectTransform.EnsureLayout();
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    protected override void OnDeactivate() => LayoutRebuilder.MarkLayoutForRebuild(this);
}
