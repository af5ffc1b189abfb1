namespace Orvo.Engine.UI.Typography;

/// How wide characters are and how tall lines are, in canvas units at a font size. Text layout measures through
/// it, so the same layout holds headless and in the window.
public interface IFontMetrics
{
    string Name { get; }

    /// The advance of one character.
    float Advance(char c, float size, bool bold);

    /// The distance between baselines of single-spaced lines.
    float LineHeight(float size);

    /// The height of the tallest letters above the baseline.
    float Ascent(float size);
}
