using System.Runtime.CompilerServices;
using Orvo.Engine.Assets;

namespace Orvo.Engine.UI.Typography;

/// The metrics of an engine font, read from the font file, so a UI text measures the same headless and in the
/// window; texts in such a font are drawn from its glyph page.
public sealed class FontMetrics : IFontMetrics
{
    static readonly ConditionalWeakTable<Font, FontMetrics> Cache = [];

    FontMetrics(Font font) => Font = font;

    public Font Font { get; }

    /// The one metrics object of <paramref name="font"/>.
    public static FontMetrics Of(Font font) => Cache.GetValue(font, f => new FontMetrics(f));

    public string Name => Font.Name;

    public float Advance(char c, float size, bool bold) => c is '\n' or '\r' ? 0f : Font.GetGlyph(c).Advance * size;

    public float LineHeight(float size) => Font.LineHeight * size;

    public float Ascent(float size) => Font.Ascent * size;
}
