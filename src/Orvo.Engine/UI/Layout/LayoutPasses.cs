namespace Orvo.Engine.UI.Layout;

/// The passes a layout controller still owes: set by <see cref="LayoutRebuilder.MarkLayoutForRebuild(Rects.RectTransform)"/>,
/// cleared as the layout pass runs each one.
[Flags]
internal enum LayoutPasses
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

/// A layout controller that lays out only when marked: the engine's layout groups and size fitters.
internal interface IMarkedLayoutController : ILayoutController
{
    LayoutPasses Pending { get; set; }
}
