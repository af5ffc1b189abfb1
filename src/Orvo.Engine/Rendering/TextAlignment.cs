namespace Orvo.Engine.Rendering;

/// Where the lines of a text sit against its anchor, horizontally.
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
