/*
 * Resizes a rectangle to the minimum or preferred size that LayoutUtility reports for it,
 * separately per axis. Changing a mode, activating or deactivating marks the layout for rebuild;
 * the two SetLayout methods then do the resizing through Fit. The horizontal pass must come first,
 * since a preferred height may depend on the new width.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Layout;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// Sizes its own rectangle to what its layout elements ask for (its layout group, its text), anchors kept.
public sealed class ContentSizeFitter : Component, IMarkedLayoutController
{
    /// <summary>
    /// Starts with both passes pending and is not serialized, so pending state is not saved with
    /// the settings.
    /// </summary>
    [NonSerialized] LayoutPasses _pending = LayoutPasses.Both;

    LayoutPasses IMarkedLayoutController.Pending
    {
        get => _pending;
        set => _pending = value;
    }

    [field: SerializeField]
    public FitMode HorizontalFit
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    [field: SerializeField]
    public FitMode VerticalFit
    {
        get;
        set
        {
            field = value;
            LayoutRebuilder.MarkLayoutForRebuild(this);
        }
    }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"ContentSizeFitter on '{Name}' needs an object made with a RectTransform");

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    protected override void OnActivate() => LayoutRebuilder.MarkLayoutForRebuild(this);

    protected override void OnDeactivate() => LayoutRebuilder.MarkLayoutForRebuild(this);

    /// <summary>
    /// Unconstrained returns before anything is read or written, so that axis keeps the size it
    /// has.
    /// </summary>
    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rt = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? Axis.Horizontal : Axis.Vertical, size);
    }
}
