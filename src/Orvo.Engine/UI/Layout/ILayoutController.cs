namespace Orvo.Engine.UI.Layout;

/// Sets rectangles in the UI's layout pass: widths for the whole canvas first (parents before children), then
/// heights, so a height can depend on a width (wrapped text).
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
