using System.Runtime.CompilerServices;
using Orvo.Engine.Assets;

namespace Orvo.Engine.UI.Typography;

/// The metrics of an engine font family, read from its font files, so a UI text measures the same headless and
/// in the window; each run is measured and drawn from the face of its style.
public sealed class FontMetrics : IFontMetrics
{
    static readonly ConditionalWeakTable<FontFamily, FontMetrics> Families = [];
    static readonly ConditionalWeakTable<Font, FontMetrics> Singles = [];

    FontMetrics(FontFamily family) => Family = family;

    public FontFamily Family { get; }

    /// The face lines are measured with (the family's regular face).
    public Font Font => Family.Regular;

    /// The one metrics object of <paramref name="family"/>.
    public static FontMetrics Of(FontFamily family) => Families.GetValue(family, f => new FontMetrics(f));

    /// The one metrics object of a single face, drawn in that face whatever the style.
    public static FontMetrics Of(Font font) => Singles.GetValue(font, f => new FontMetrics(new FontFamily(f)));

    public string Name => Family.Name;

    public Font Face(FontStyle style) => Family.Face(style);

    public float Advance(char c, float size, FontStyle style) => c is '\n' or '\r' ? 0f : Family.Face(style).GetGlyph(c).Advance * size;

    public float LineHeight(float size) => Font.LineHeight * size;

    public float Ascent(float size) => Font.Ascent * size;
}
