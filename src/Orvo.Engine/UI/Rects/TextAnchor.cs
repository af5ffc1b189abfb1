namespace Orvo.Engine.UI.Rects;

/// Where content sits in a rectangle: a text's lines, or a layout group's children.
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// Fractions of an anchor: x 0 left .. 1 right, y 0 bottom .. 1 top.
public static class TextAnchorExtensions
{
    public static float HorizontalFraction(this TextAnchor a) => (int)a % 3 * 0.5f;

    public static float VerticalFraction(this TextAnchor a) => 1f - (int)a / 3 * 0.5f;
}
