using System.Globalization;
using System.Xml;

namespace Orvo.Engine.Assets;

/// What an SVG sprite file declares about itself, read without drawing it: its size in pixels (the root's
/// width and height, else its view box), and the optional root attributes data-pivot="x y" (normalised from
/// the bottom left, default centre) and data-border="left bottom right top" (nine-slice borders in pixels).
internal readonly record struct SvgSpriteInfo(string Name, string Path, int Width, int Height, Vector2 Pivot, Vector4 Border)
{
    /// Null (with the reason in <paramref name="error"/>) when the file is not an SVG with a usable size.
    public static SvgSpriteInfo? Read(string path, out string? error)
    {
        error = null;
        try
        {
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (!reader.ReadToFollowing("svg"))
            {
                error = "no <svg> root";
                return null;
            }
            float w = ParseLength(reader.GetAttribute("width")), h = ParseLength(reader.GetAttribute("height"));
            if ((w <= 0f || h <= 0f) && Numbers(reader.GetAttribute("viewBox")) is { Length: 4 } vb)
            {
                w = vb[2];
                h = vb[3];
            }
            if (w <= 0f || h <= 0f || w > 4096f || h > 4096f)
            {
                error = $"size {w}x{h} is not within 1..4096 pixels";
                return null;
            }
            var pivot = new Vector2(0.5f);
            if (Numbers(reader.GetAttribute("data-pivot")) is { Length: 2 } p)
                pivot = new Vector2(p[0], p[1]);
            var border = Vector4.Zero;
            if (Numbers(reader.GetAttribute("data-border")) is { Length: 4 } b)
                border = new Vector4(b[0], b[1], b[2], b[3]);
            string name = System.IO.Path.GetFileNameWithoutExtension(path);
            return new SvgSpriteInfo(name, path, (int)MathF.Ceiling(w), (int)MathF.Ceiling(h), pivot, border);
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    static float ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return 0f;
        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal))
            s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f;
    }

    static float[]? Numbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var parts = text.Split([' ', ',', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                return null;
        }
        return values;
    }
}
