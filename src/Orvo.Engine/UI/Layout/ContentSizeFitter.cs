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
public sealed class ContentSizeFitter : Component, ILayoutController
{
    [field: SerializeField]
    public FitMode HorizontalFit { get; set; }

    [field: SerializeField]
    public FitMode VerticalFit { get; set; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"ContentSizeFitter on '{Name}' needs an object made with a RectTransform");

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
            return;
        var rt = RectTransform;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? Axis.Horizontal : Axis.Vertical, size);
    }
}
