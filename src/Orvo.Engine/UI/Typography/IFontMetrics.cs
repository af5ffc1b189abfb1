using Orvo.Engine.Assets;

namespace Orvo.Engine.UI.Typography;

/// How wide characters are and how tall lines are, in canvas units at a font size. Text layout measures through
/// it, so the same layout holds headless and in the window.
public interface IFontMetrics
{
    string Name { get; }

    /// The advance of one character in the face of <paramref name="style"/>.
    float Advance(char c, float size, FontStyle style);

    /// The distance between baselines of single-spaced lines.
    float LineHeight(float size);

    /// The height of the tallest letters above the baseline.
    float Ascent(float size);
}
