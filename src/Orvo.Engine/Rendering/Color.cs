/*
 * Holds a colour as four floats and does its arithmetic, byte conversion and hex text. The
 * operators leave channels unclamped, so a sum may pass 1 and a difference may fall below 0;
 * limits apply when a channel becomes a byte. Hex text goes through bytes both ways, by FromBytes
 * and R8 to A8, so finer float steps are lost there.
 */
using System.Globalization;

namespace Orvo.Engine.Rendering;

/// A linear RGBA colour with float channels in 0..1, as the game's data writes them.
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha along with the colour: k = 0.5 turns opaque white into half-clear grey.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    /// <summary>
    /// Clamps after rounding, so 1.2 becomes 306 and then 255, and -0.1 becomes 0.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the leading # optional); false on anything else.
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Callers that ignore a false result get white.
        color = White;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var s = text.Trim().TrimStart('#');
        // Doubles each digit: "F80" becomes "FF8800".
        if (s.Length == 3)
            s = string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]);
        if (s.Length != 6 && s.Length != 8)
            return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            return false;
        // Moves the three channels up and fills in opaque alpha, so both lengths unpack alike:
        // FF8800 becomes FF8800FF.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public string ToHtml(bool withAlpha = true) =>
        withAlpha ? $"{R8:X2}{G8:X2}{B8:X2}{A8:X2}" : $"{R8:X2}{G8:X2}{B8:X2}";
}
