using Orvo.Engine.Assets;
using Orvo.Engine.Mathematics;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Typography;

/// Where one displayed character sits, in the text rectangle's local space: its box from the baseline's left end
/// (x, baseline) with the advance as width and the line's height above.
public readonly record struct GlyphInfo(char Character, float X, float Baseline, float Advance, float Size, bool IsVisible);

/// One line: the range of characters it holds and its baseline.
public readonly record struct LineInfo(int Start, int Length, float Baseline, float Width, float Height);

/// A run of characters of one style on one line, drawn with one text call in the face of <see cref="Style"/>.
public readonly record struct TextRun(string Text, int Line, float X, float Baseline, float Size, Rendering.Color? Color, FontStyle Style);

/// Lines, glyphs and runs of a parsed text laid out in a width. Built once per change of text, size or width.
public sealed class TextLayout
{
    readonly List<GlyphInfo> _glyphs = [];
    readonly List<LineInfo> _lines = [];
    readonly List<TextRun> _runs = [];

    public IReadOnlyList<GlyphInfo> Glyphs => _glyphs;

    public IReadOnlyList<LineInfo> Lines => _lines;

    public IReadOnlyList<TextRun> Runs => _runs;

    /// The widest line.
    public float Width { get; private set; }

    /// The sum of the line heights.
    public float Height { get; private set; }

    /// Lays out <paramref name="text"/>; <paramref name="wrapWidth"/> &lt;= 0 or infinite means no wrapping.
    /// Baselines are measured down from the top of the text (the first baseline is negative). Each character is
    /// measured in the face of <paramref name="style"/> joined with its own bold and italic markup.
    public void Build(RichText text, IFontMetrics font, float size, float wrapWidth, float lineSpacing, FontStyle style = FontStyle.Normal,
        bool buildRuns = true)
    {
        _glyphs.Clear();
        _lines.Clear();
        _runs.Clear();
        Width = 0f;
        Height = 0f;
        var plain = text.Plain;
        var styles = text.Styles;
        bool wrap = wrapWidth > 0f && float.IsFinite(wrapWidth);
        Span<float> advances = plain.Length <= 1024 ? stackalloc float[plain.Length] : new float[plain.Length];
        for (int i = 0; i < plain.Length; i++)
        {
            var s = styles[i];
            float glyphSize = SizeOf(s, size);
            advances[i] = s.QuadName is not null ? glyphSize * (s.QuadWidth <= 0f ? 1f : s.QuadWidth) : font.Advance(plain[i], glyphSize, StyleOf(s, style));
        }
        int lineStart = 0;
        float top = 0f;
        while (lineStart <= plain.Length)
        {
            int end = FindLineEnd(plain, advances, lineStart, wrap ? wrapWidth : float.PositiveInfinity, out int next);
            float lineHeight = 0f;
            float width = 0f;
            for (int i = lineStart; i < end; i++)
            {
                lineHeight = MathF.Max(lineHeight, font.LineHeight(SizeOf(styles[i], size)));
                width += advances[i];
            }
            if (lineHeight == 0f)
                lineHeight = font.LineHeight(size);
            lineHeight *= lineSpacing;
            // Spaces at a wrap do not count toward the line's width.
            float trimmed = width;
            for (int i = end - 1; i >= lineStart && plain[i] == ' '; i--)
                trimmed -= advances[i];
            float baseline = top - font.Ascent(size) - (lineHeight - font.LineHeight(size) * lineSpacing);
            _lines.Add(new LineInfo(lineStart, end - lineStart, baseline, trimmed, lineHeight));
            Width = MathF.Max(Width, trimmed);
            top -= lineHeight;
            if (next > plain.Length || next == lineStart && end == lineStart && lineStart == plain.Length)
                break;
            lineStart = next;
        }
        Height = -top;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float x = 0f;
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                var s = styles[i];
                char c = plain[i];
                _glyphs.Add(new GlyphInfo(c, x, line.Baseline, advances[i], SizeOf(s, size), c != ' ' && c != '\n' && s.QuadName is null));
                x += advances[i];
            }
            // Characters consumed by the break (the newline, the wrapped space) keep a place at the line's end.
            int nextStart = l + 1 < _lines.Count ? _lines[l + 1].Start : plain.Length;
            for (int i = line.Start + line.Length; i < nextStart; i++)
                _glyphs.Add(new GlyphInfo(plain[i], x, line.Baseline, 0f, SizeOf(styles[i], size), false));
        }
        if (buildRuns)
            BuildRuns(plain, styles, size, style);
    }

    static float SizeOf(CharStyle s, float size) => s.Size > 0f ? s.Size : s.Size < 0f ? -s.Size * size : size;

    static FontStyle StyleOf(CharStyle s, FontStyle style) =>
        style | (s.Bold ? FontStyle.Bold : FontStyle.Normal) | (s.Italic ? FontStyle.Italic : FontStyle.Normal);

    static int FindLineEnd(string plain, ReadOnlySpan<float> advances, int start, float maxWidth, out int next)
    {
        float x = 0f;
        int lastSpace = -1;
        for (int i = start; i < plain.Length; i++)
        {
            char c = plain[i];
            if (c == '\n')
            {
                next = i + 1;
                return i;
            }
            if (c == ' ')
                lastSpace = i;
            x += advances[i];
            if (x > maxWidth + 1e-3f && i > start && c != ' ')
            {
                if (lastSpace >= start)
                {
                    next = lastSpace + 1;
                    return lastSpace;
                }
                next = i;
                return i;
            }
        }
        next = plain.Length + 1;
        return plain.Length;
    }

    void BuildRuns(string plain, IReadOnlyList<CharStyle> styles, float size, FontStyle textStyle)
    {
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            int i = line.Start;
            int end = line.Start + line.Length;
            while (i < end)
            {
                var style = styles[i];
                int j = i;
                while (j < end && SameRun(styles[j], style))
                    j++;
                // A quad is a run of its own.
                if (j == i)
                    j++;
                if (style.QuadName is null)
                {
                    var g = _glyphs[GlyphIndexOf(i)];
                    // A one-run text draws its own string, so plain labels cost nothing to lay out again.
                    var str = i == 0 && j == plain.Length ? plain : plain.Substring(i, j - i);
                    if (!string.IsNullOrWhiteSpace(str))
                        _runs.Add(new TextRun(str, l, g.X, g.Baseline, SizeOf(style, size), style.Color, StyleOf(style, textStyle)));
                }
                i = j;
            }
        }
    }

    // Glyphs are stored in character order, one per character.
    int GlyphIndexOf(int charIndex) => charIndex;

    static bool SameRun(CharStyle a, CharStyle b) => a.QuadName is null && b.QuadName is null && a.Color == b.Color && a.Size == b.Size && a.Bold == b.Bold && a.Italic == b.Italic;

    /// The line offsets that place this layout in <paramref name="rect"/> by <paramref name="anchor"/>.
    public Vector2 Origin(Rect rect, TextAnchor anchor) =>
        new(rect.X, rect.YMax - (rect.Height - Height) * (1f - anchor.VerticalFraction()));

    /// The x shift of one line for the anchor's horizontal alignment.
    public static float LineShift(Rect rect, LineInfo line, TextAnchor anchor) => (rect.Width - line.Width) * anchor.HorizontalFraction();
}
