using Orvo.Engine.Assets;

namespace Orvo.Engine.Rendering;

/// Lays text out glyph by glyph with the font's own metrics (the same on every backend) and emits one quad
/// per visible glyph from the font page.
internal static class TextMesher
{
    // Scratch for one call; per thread, since hosts may draw on several.
    [ThreadStatic] static SpriteVertex[]? _screen;
    static readonly Vector2[] NoShift = [Vector2.Zero];

    /// Quads in target pixels: <paramref name="position"/> is the bottom left of the last line's box. With an
    /// <paramref name="outline"/> above 0 the glyphs are drawn as their outline: eight copies that many pixels
    /// around each, for the text to be drawn over.
    public static void Screen(RenderBackend backend, Font font, string text, Vector2 position, float size, Color color, float outline = 0f)
    {
        var buffer = _screen ??= new SpriteVertex[256];
        int n = AppendScreen(font, text, position, size, color, outline, ref buffer, 0);
        _screen = buffer;
        if (n > 0)
            backend.DrawQuads(new DrawState(font.Page), buffer.AsSpan(0, n));
    }

    /// The quads of <see cref="Screen"/>, written into <paramref name="buffer"/> from vertex <paramref name="at"/>
    /// on (the buffer grows when needed), for a caller that batches them with quads of its own from the same
    /// page; returns the vertex count after them.
    public static int AppendScreen(Font font, string text, Vector2 position, float size, Color color, float outline,
        ref SpriteVertex[] buffer, int at)
    {
        uint c = SpriteVertex.Pack(color);
        int lines = CountLines(text);
        float baseline = position.Y + font.Descent * size + (lines - 1) * font.LineHeight * size;
        float pen = position.X;
        int n = at;
        var page = font.Page;
        var offsets = outline > 0f ? Outline.Directions : NoShift;
        foreach (char ch in text)
        {
            if (ch == '\n')
            {
                baseline -= font.LineHeight * size;
                pen = position.X;
                continue;
            }
            var g = font.GetGlyph(ch);
            if (g.Size.X > 0f)
            {
                if (n + offsets.Length * 4 > buffer.Length)
                    Array.Resize(ref buffer, Math.Max(buffer.Length * 2, n + offsets.Length * 4));
                GlyphBox(g, pen, baseline, size, out var min, out var max);
                UvBox(g, page, out var uvMin, out var uvMax);
                foreach (var d in offsets)
                {
                    var shift = d * outline;
                    var lo = min + shift;
                    var hi = max + shift;
                    buffer[n] = new(lo, uvMin, c);
                    buffer[n + 1] = new(new(hi.X, lo.Y), new(uvMax.X, uvMin.Y), c);
                    buffer[n + 2] = new(hi, uvMax, c);
                    buffer[n + 3] = new(new(lo.X, hi.Y), new(uvMin.X, uvMax.Y), c);
                    n += 4;
                }
            }
            pen += g.Advance * size;
        }
        return n;
    }

    /// Quads in the local space of <paramref name="m"/>, the block centred vertically on the origin and
    /// aligned horizontally by <paramref name="alignment"/>; with an <paramref name="outline"/> (local units)
    /// the whole outline first, in <paramref name="outlineColor"/>, then the text over it.
    public static void World(RenderContext context, in DrawState state, Font font, string text, in Matrix4x4 m,
        float size, TextAlignment alignment, Color color, float outline = 0f, Color outlineColor = default)
    {
        if (outline > 0f)
        {
            foreach (var d in Outline.Directions)
                WorldPass(context, state, font, text, m, size, alignment, outlineColor, d * outline);
        }
        WorldPass(context, state, font, text, m, size, alignment, color, Vector2.Zero);
    }

    static void WorldPass(RenderContext context, in DrawState state, Font font, string text, in Matrix4x4 m,
        float size, TextAlignment alignment, Color color, Vector2 shift)
    {
        float height = font.Measure(text, size).Y;
        float baseline = height * 0.5f - font.Ascent * size + shift.Y;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            float width = 0f;
            for (int i = start; i < end; i++)
                width += font.GetGlyph(text[i]).Advance * size;
            float pen = shift.X + alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -width,
                _ => -width * 0.5f,
            };
            for (int i = start; i < end; i++)
            {
                var g = font.GetGlyph(text[i]);
                if (g.Size.X > 0f)
                {
                    GlyphBox(g, pen, baseline, size, out var min, out var max);
                    UvBox(g, font.Page, out var uvMin, out var uvMax);
                    context.AddQuad(state, m, min, max, uvMin, uvMax, color);
                }
                pen += g.Advance * size;
            }
            baseline -= font.LineHeight * size;
            start = end + 1;
        }
    }

    static int CountLines(string text)
    {
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
                lines++;
        }
        return lines;
    }

    static void GlyphBox(in FontGlyph g, float pen, float baseline, float size, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(pen + g.TopLeft.X * size, baseline + (g.TopLeft.Y - g.Size.Y) * size);
        max = new Vector2(pen + (g.TopLeft.X + g.Size.X) * size, baseline + g.TopLeft.Y * size);
    }

    static void UvBox(in FontGlyph g, Texture page, out Vector2 uvMin, out Vector2 uvMax)
    {
        var r = g.PageRect;
        uvMin = new Vector2(r.X / page.Width, (r.Y + r.Height) / page.Height);
        uvMax = new Vector2((r.X + r.Width) / page.Width, r.Y / page.Height);
    }
}
