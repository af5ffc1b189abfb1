using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using SkiaSharp;

namespace Orvo.Engine.Assets;

/// A TrueType font turned into one glyph page. Metrics come from the font file itself and are used by every
/// backend, so a text measures the same headless and in the window; the page's pixels are made only when a
/// backend first draws it. Sizes are "pixels (or world units) per em": a glyph run of size s is s tall
/// from the top of the tallest capitals' line box to its bottom. A drawn page is kept in the user data folder
/// under a hash of the font file, so the next start decodes it instead of rasterising every glyph.
public sealed class Font
{
    const string CacheVersion = "2";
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
        // The glyph layout is kept beside the page: a start with both cached never loads the font library.
        ulong key = CacheKey(ttf);
        string layoutPath = CachePath(name, key, ".layout");
        var layout = GlyphLayout.TryRead(PageCache.TryReadBytes(layoutPath)) ?? Measure(name, ttf, layoutPath);
        Ascent = layout.Ascent;
        Descent = layout.Descent;
        LineHeight = layout.LineHeight;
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
        string pagePath = CachePath(name, key, ".page");
        Page = new Texture("font:" + name, layout.PageWidth, layout.PageHeight,
            new PageCache.Source(() => pagePath, layout.PageWidth, layout.PageHeight, () => Rasterise(ttf, layout), $"Font page '{name}'"));
    }

    // A change of character set or raster size makes new files, as a new font file does.
    static ulong CacheKey(byte[] ttf) =>
        PageCache.KeyOf([System.Text.Encoding.UTF8.GetBytes($"{CacheVersion}|{RasterSize}|{string.Concat(CharacterSet())}"), ttf]);

    static string CachePath(string name, ulong key, string extension) => PageCache.PathFor("fonts", name, key, extension);

    static GlyphLayout Measure(string name, byte[] ttf, string layoutPath)
    {
        using var data = SKData.CreateCopy(ttf);
        using var typeface = SKTypeface.FromData(data)
            ?? throw new InvalidDataException($"Font '{name}' is not a TrueType or OpenType font");
        using var skFont = new SKFont(typeface, RasterSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var layout = GlyphLayout.Of(skFont, CharacterSet().Where(c => skFont.GetGlyph(c) != 0 || c == ' '));
        PageCache.WriteBytes(layoutPath, layout.ToBytes(), $"Font layout '{name}'");
        return layout;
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
        var info = new SKImageInfo(layout.PageWidth, layout.PageHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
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

    /// A glyph's ink box at the raster size, in pixels from the pen (y down, as the font library gives it).
    readonly record struct InkBox(float Left, float Top, float Right, float Bottom)
    {
        public bool IsEmpty => Right <= Left || Bottom <= Top;

        public float Width => Right - Left;

        public float Height => Bottom - Top;
    }

    sealed record GlyphLayout(float Ascent, float Descent, float LineHeight, char[] Chars, float[] Widths, InkBox[] Bounds,
        (int W, int H)[] Sizes, (int X, int Y)[] Positions, int PageWidth, int PageHeight)
    {
        const uint Magic = 0x324C464F; // "OFL2"

        public static GlyphLayout Of(SKFont font, IEnumerable<char> characters)
        {
            var chars = characters.ToArray();
            var ids = chars.Select(c => font.GetGlyph(c)).ToArray();
            var widths = new float[ids.Length];
            var skBounds = new SKRect[ids.Length];
            font.GetGlyphWidths(ids, widths, skBounds);
            var bounds = skBounds.Select(b => new InkBox(b.Left, b.Top, b.Right, b.Bottom)).ToArray();
            var sizes = new (int, int)[ids.Length];
            for (int i = 0; i < ids.Length; i++)
                sizes[i] = bounds[i].IsEmpty ? (0, 0) : ((int)MathF.Ceiling(bounds[i].Width) + 2, (int)MathF.Ceiling(bounds[i].Height) + 2);
            // Only as high as the glyphs reach: the page is read, copied to the graphics card and kept there whole,
            // and the first frame waits for that copy.
            var (pageWidth, pageHeight, positions, _) = AtlasPacker.Pack(sizes, Padding);
            var m = font.Metrics;
            return new GlyphLayout(-m.Ascent / RasterSize, m.Descent / RasterSize, (-m.Ascent + m.Descent + m.Leading) / RasterSize,
                chars, widths, bounds, sizes, positions, pageWidth, pageHeight);
        }

        public byte[] ToBytes()
        {
            using var stream = new MemoryStream();
            using (var w = new BinaryWriter(stream))
            {
                w.Write(Magic);
                w.Write(Ascent);
                w.Write(Descent);
                w.Write(LineHeight);
                w.Write(PageWidth);
                w.Write(PageHeight);
                w.Write(Chars.Length);
                for (int i = 0; i < Chars.Length; i++)
                {
                    w.Write((ushort)Chars[i]);
                    w.Write(Widths[i]);
                    w.Write(Bounds[i].Left);
                    w.Write(Bounds[i].Top);
                    w.Write(Bounds[i].Right);
                    w.Write(Bounds[i].Bottom);
                    w.Write(Sizes[i].W);
                    w.Write(Sizes[i].H);
                    w.Write(Positions[i].X);
                    w.Write(Positions[i].Y);
                }
            }
            return stream.ToArray();
        }

        /// The layout in <paramref name="bytes"/>; null when there are none or they are not a whole layout.
        public static GlyphLayout? TryRead(byte[]? bytes)
        {
            if (bytes is null)
                return null;
            try
            {
                using var r = new BinaryReader(new MemoryStream(bytes));
                if (r.ReadUInt32() != Magic)
                    return null;
                float ascent = r.ReadSingle(), descent = r.ReadSingle(), lineHeight = r.ReadSingle();
                int pageWidth = r.ReadInt32(), pageHeight = r.ReadInt32(), count = r.ReadInt32();
                if (pageWidth <= 0 || pageHeight <= 0 || count < 0 || count > 65536)
                    return null;
                var chars = new char[count];
                var widths = new float[count];
                var bounds = new InkBox[count];
                var sizes = new (int, int)[count];
                var positions = new (int, int)[count];
                for (int i = 0; i < count; i++)
                {
                    chars[i] = (char)r.ReadUInt16();
                    widths[i] = r.ReadSingle();
                    bounds[i] = new InkBox(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                    sizes[i] = (r.ReadInt32(), r.ReadInt32());
                    positions[i] = (r.ReadInt32(), r.ReadInt32());
                }
                return r.BaseStream.Position == bytes.Length
                    ? new GlyphLayout(ascent, descent, lineHeight, chars, widths, bounds, sizes, positions, pageWidth, pageHeight)
                    : null;
            }
            catch (EndOfStreamException)
            {
                return null;
            }
        }
    }
}
