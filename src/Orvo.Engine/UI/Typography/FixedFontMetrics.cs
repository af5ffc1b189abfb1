using Orvo.Engine.Assets;

namespace Orvo.Engine.UI.Typography;

/// A font whose characters all advance the same fraction of the size: headless runs and tests measure with it
/// until a real font is given.
public sealed class FixedFontMetrics(float advanceFraction = 0.5f, float lineFraction = 1.2f) : IFontMetrics
{
    public static FixedFontMetrics Default { get; } = new();

    public string Name => "fixed";

    public float Advance(char c, float size, FontStyle style) => c switch
    {
        '\n' or '\r' => 0f,
        _ => size * advanceFraction,
    };

    public float LineHeight(float size) => size * lineFraction;

    public float Ascent(float size) => size * 0.8f;
}
