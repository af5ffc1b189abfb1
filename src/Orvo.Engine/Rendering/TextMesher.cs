using Orvo.Engine.Assets;

namespace Orvo.Engine.Rendering;

/// Lays text out glyph by glyph with the font's own metrics (the same on every backend) and emits one quad
/// per visible glyph from the font page.
internal static class TextMesher
{
    // Scratch for one call; per thread, since hosts may draw on several.
    [ThreadStatic] static SpriteVertex[]? _screen;

    /// Quads in target pixels: <paramref name="position"/> is the bottom left of the last line's box.
    public static void Screen(RenderBackend backend, Font font, string text, Vector2 position, float size, Color color)
    {
        uint c = SpriteVertex.Pack(color);
        int lines = CountLines(text);
        float baseline = position.Y + font.Descent * size + (lines - 1) * font.LineHeight * size;
        float pen = position.X;
        int n = 0;
        var page = font.Page;
        _screen ??= new SpriteVertex[256];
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
                if ((n + 1) * 4 > _screen.Length)
                    Array.Resize(ref _screen, _screen.Length * 2);
                GlyphBox(g, pen, baseline, size, out var min, out var max);
                UvBox(g, page, out var uvMin, out var uvMax);
                int i = n * 4;
                _screen[i] = new(min, uvMin, c);
                _screen[i + 1] = new(new(max.X, min.Y), new(uvMax.X, uvMin.Y), c);
                _screen[i + 2] = new(max, uvMax, c);
                _screen[i + 3] = new(new(min.X, max.Y), new(uvMin.X, uvMax.Y), c);
                n++;
            }
            pen += g.Advance * size;
        }
        if (n > 0)
            backend.DrawQuads(new DrawState(page), _screen.AsSpan(0, n * 4));
    }

    /// Quads in the local space of <paramref name="m"/>, the block centred vertically on the origin and
    /// aligned horizontally by <paramref name="alignment"/>.
    public static void World(RenderContext context, in DrawState state, Font font, string text, in Matrix4x4 m,
        float size, TextAlignment alignment, Color color)
    {
        float height = font.Measure(text, size).Y;
        float baseline = height * 0.5f - font.Ascent * size;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
                end = text.Length;
            float width = 0f;
            for (int i = start; i < end; i++)
                width += font.GetGlyph(text[i]).Advance * size;
            float pen = alignment switch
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
