namespace Orvo.Engine.UI.Layout;

/// Children top to bottom.
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
