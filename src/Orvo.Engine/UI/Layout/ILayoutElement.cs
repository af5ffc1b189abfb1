namespace Orvo.Engine.UI.Layout;

/// Sizes an element asks of the layout group above it, in canvas units. A negative value means "no opinion";
/// among several elements on one object the highest priority with an opinion wins.
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }
}
