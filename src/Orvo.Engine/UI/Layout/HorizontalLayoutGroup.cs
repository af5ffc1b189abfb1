namespace Orvo.Engine.UI.Layout;

/// Children left to right.
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
