using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using SkiaSharp;

namespace Orvo.Engine.Assets;

/// A TrueType font turned into one glyph page. Metrics come from the font file itself and are used by every
/// backend, so a text measures the same headless and in the window; the page's pixels are made only when a
/// backend first draws it. Sizes are "pixels (or world units) per em": a glyph run of size s is s tall
/// from the top of the tallest capitals' line box to its bottom.
public sealed class Font
{
    /// The size at which glyphs are rasterised; drawing scales from it.
    public const float RasterSize = 64f;
    const int Padding = 3;
    public const string DefaultFontPath = "assets/fonts/DejaVuSans-Bold.ttf";

    static readonly Lock DefaultGate = new();
    static Font? _default;
    static bool _defaultTried;
    readonly Dictionary<int, FontGlyph> _glyphs = [];
    readonly FontGlyph _fallback;

    Font(string name, byte[] ttf)
    {
        Name = name;
        using var data = SKData.CreateCopy(ttf);
        using var typeface = SKTypeface.FromData(data)
            ?? throw new InvalidDataException($"Font '{name}' is not a TrueType or OpenType font");
        using var skFont = new SKFont(typeface, RasterSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var m = skFont.Metrics;
        Ascent = -m.Ascent / RasterSize;
        Descent = m.Descent / RasterSize;
        LineHeight = (-m.Ascent + m.Descent + m.Leading) / RasterSize;

        var layout = GlyphLayout.Of(skFont, CharacterSet().Where(c => skFont.GetGlyph(c) != 0 || c == ' '));
        for (int i = 0; i < layout.Chars.Length; i++)
        {
            var b = layout.Bounds[i];
            var (px, py) = layout.Positions[i];
            var (w, h) = layout.Sizes[i];
            _glyphs[layout.Chars[i]] = new FontGlyph(layout.Widths[i] / RasterSize,
                new Vector2((MathF.Floor(b.Left) - 1) / RasterSize, -(MathF.Floor(b.Top) - 1) / RasterSize),
                new Vector2(w / RasterSize, h / RasterSize),
                new Mathematics.Rect(px, py, w, h));
        }
        _fallback = _glyphs.TryGetValue('?', out var q) ? q : new FontGlyph(0.5f, Vector2.Zero, Vector2.Zero, default);
        var copy = ttf;
        Page = new Texture("font:" + name, layout.PageSize, layout.PageSize, () => Rasterise(copy, layout));
    }

    public string Name { get; }

    /// Height above the baseline of the line box, per em.
    public float Ascent { get; }

    /// Depth below the baseline of the line box, per em (positive).
    public float Descent { get; }

    /// Distance between two baselines, per em.
    public float LineHeight { get; }

    public Texture Page { get; }

    /// The shipped default font, loaded on first use from the game's data folder; null (with an error line,
    /// once) when the file is missing.
    public static Font? Default
    {
        get
        {
            // Read on every text draw; hosts on several threads may ask at once, and the file is read once.
            if (Volatile.Read(ref _default) is { } loaded)
                return loaded;
            lock (DefaultGate)
            {
                if (_default is null && !_defaultTried)
                {
                    _defaultTried = true;
                    _default = Load(Path.Combine(AppPaths.DataFolder, DefaultFontPath));
                }
                return _default;
            }
        }
    }

    /// Makes <paramref name="font"/> the default (tools and tests that ship their own).
    public static void SetDefault(Font? font)
    {
        lock (DefaultGate)
        {
            _default = font;
            _defaultTried = font is not null;
        }
    }

    /// Loads a font file; null (with an error line) when it is missing or not a font.
    public static Font? Load(string path)
    {
        try
        {
            return FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Font could not be loaded: {path} ({e.Message})");
            return null;
        }
    }

    public static Font FromBytes(string name, byte[] ttf) => new(name, ttf);

    internal FontGlyph GetGlyph(char c) => _glyphs.TryGetValue(c, out var g) ? g : _fallback;

    /// Width of the longest line of <paramref name="text"/> at <paramref name="size"/> per em.
    public float MeasureWidth(string text, float size)
    {
        float widest = 0f, line = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            line += GetGlyph(c).Advance;
        }
        return MathF.Max(widest, line) * size;
    }

    /// Width of the longest line and the height of all lines.
    public Vector2 Measure(string text, float size)
    {
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
                lines++;
        }
        return new Vector2(MeasureWidth(text, size), ((lines - 1) * LineHeight + Ascent + Descent) * size);
    }

    static IEnumerable<char> CharacterSet()
    {
        for (char c = ' '; c <= '~'; c++)
            yield return c;
        for (char c = '\u00A0'; c <= '\u00FF'; c++)
            yield return c;
        foreach (char c in "\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u20AC\u2190\u2191\u2192\u2193\u2605\u2606\u2713\u2715\u221E")
            yield return c;
    }

    // Pixels are made later than the metrics, from the same layout, so glyph boxes and pixels always agree.
    static byte[] Rasterise(byte[] ttf, GlyphLayout layout)
    {
        using var data = SKData.CreateCopy(ttf);
        using var typeface = SKTypeface.FromData(data);
        using var skFont = new SKFont(typeface, RasterSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var info = new SKImageInfo(layout.PageSize, layout.PageSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (int i = 0; i < layout.Chars.Length; i++)
            {
                var bounds = layout.Bounds[i];
                if (bounds.IsEmpty)
                    continue;
                var (px, py) = layout.Positions[i];
                float ox = px - (MathF.Floor(bounds.Left) - 1);
                float oy = py - (MathF.Floor(bounds.Top) - 1);
                canvas.DrawText(layout.Chars[i].ToString(), ox, oy, SKTextAlign.Left, skFont, paint);
            }
        }
        return Rasterizer.ToUnpremultiplied(bitmap);
    }

    sealed record GlyphLayout(char[] Chars, float[] Widths, SKRect[] Bounds, (int W, int H)[] Sizes, (int X, int Y)[] Positions, int PageSize)
    {
        public static GlyphLayout Of(SKFont font, IEnumerable<char> characters)
        {
            var chars = characters.ToArray();
            var ids = chars.Select(c => font.GetGlyph(c)).ToArray();
            var widths = new float[ids.Length];
            var bounds = new SKRect[ids.Length];
            font.GetGlyphWidths(ids, widths, bounds);
            var sizes = new (int, int)[ids.Length];
            for (int i = 0; i < ids.Length; i++)
                sizes[i] = bounds[i].IsEmpty ? (0, 0) : ((int)MathF.Ceiling(bounds[i].Width) + 2, (int)MathF.Ceiling(bounds[i].Height) + 2);
            var (page, positions, _) = AtlasPacker.Pack(sizes, Padding);
            return new GlyphLayout(chars, widths, bounds, sizes, positions, page);
        }
    }
}
