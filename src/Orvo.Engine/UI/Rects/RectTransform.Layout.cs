using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Layout;

namespace Orvo.Engine.UI.Rects;

public partial class RectTransform
{
    /// The parent's rectangle in the parent's local space; a zero rectangle at the origin when the parent is no
    /// rectangle (a canvas root, or a world-space rectangle under a plain transform).
    internal Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    /// The point the anchors resolve to inside the parent's rectangle, for this rectangle's pivot.
    Vector2 AnchorReference(Rect parent)
    {
        var lo = parent.Min + parent.Size * _anchorMin;
        var hi = parent.Min + parent.Size * _anchorMax;
        return lo + (hi - lo) * _pivot;
    }

    void Change<T>(ref T field, T value, bool force = false) where T : IEquatable<T>
    {
        if (!force && field.Equals(value))
            return;
        EnsureLayout();
        field = value;
        _layoutDirty = true;
        EnsureLayout();
    }

    /// Brings this rectangle (and, through it, its parents) up to date. Cheap when nothing changed.
    public void EnsureLayout()
    {
        if (Parent is RectTransform parent && parent._layoutDirty)
            parent.EnsureLayout();
        if (!_layoutDirty && Parent == _layoutParent)
            return;
        var parentRect = ParentRect;
        var local = LocalPosition;
        if (local != _appliedLocal)
        {
            // Someone wrote the local or world position: the anchored position follows it.
            var reference = AnchorReference(parentRect);
            _anchoredPosition = new Vector3(local.X - reference.X, local.Y - reference.Y, local.Z);
        }
        _layoutParent = Parent;
        _layoutDirty = false;
        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        bool dimensionsChanged = rect != _rect;
        _rect = rect;
        var anchor = AnchorReference(parentRect);
        var target = new Vector3(anchor.X + _anchoredPosition.X, anchor.Y + _anchoredPosition.Y, _anchoredPosition.Z);
        _appliedLocal = target;
        if (target != local)
        {
            _applying = true;
            LocalPosition = target;
            _applying = false;
        }
        if (dimensionsChanged)
        {
            LayoutRebuilder.MarkLayoutForRebuild(this);
            for (int i = 0; i < ChildCount; i++)
            {
                if (GetChild(i) is RectTransform child)
                    child.MarkLayoutDirtyAndApply();
            }
            DimensionsChanged?.Invoke(this);
        }
    }

    void MarkLayoutDirtyAndApply()
    {
        _layoutDirty = true;
        EnsureLayout();
    }

    protected override void OnTransformChanged()
    {
        if (_applying)
            return;
        // A new parent, or a write to the local position, is resolved at the next read or the next layout pass.
        if (Parent != _layoutParent)
        {
            // Both the group left and the group joined lay out again.
            if (_layoutParent is RectTransform old)
                LayoutRebuilder.MarkLayoutForRebuild(old);
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
        if (Parent != _layoutParent || LocalPosition != _appliedLocal)
            _layoutDirty = true;
    }

    protected override void OnSiblingOrderChanged() => MarkParentLayout();

    protected override void OnActivate() => MarkParentLayout();

    protected override void OnDeactivate() => MarkParentLayout();

    // Showing, hiding or moving a child among its siblings changes what its parent's group lays out.
    void MarkParentLayout()
    {
        if (Parent is RectTransform parent)
            LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    /// Screen-independent helper: the local point of a world point, in this rectangle's space (z dropped).
    public Vector2 WorldToLocal(Vector3 world)
    {
        var p = InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
