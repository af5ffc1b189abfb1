using System.Globalization;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// "#RRGGBB" (or "RRGGBB...") with the given alpha; opaque white with two error lines when unreadable.
    public static Color HexToColor(string hex, byte alpha)
    {
        if (hex.Length == 7)
            hex = hex[1..];
        try
        {
            if (hex.Length < 6)
                throw new FormatException($"\"{hex}\" is too short for a colour");
            byte r = byte.Parse(hex.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            byte g = byte.Parse(hex.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            byte b = byte.Parse(hex.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return new Color(r / 255f, g / 255f, b / 255f, alpha / 255f);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Error(e.Message);
            Log.Error(hex);
            return new Color(1f, 1f, 1f, 1f);
        }
    }

    /// "#RRGGBB" of the colour's bytes; alpha is not written.
    public static string ColorToHex(byte r, byte g, byte b) => $"#{r:X2}{g:X2}{b:X2}";

    /// "#RRGGBB" of the colour converted to bytes (clamped, rounded half to even).
    public static string ColorToHex(Color color) => ColorToHex(color.R8, color.G8, color.B8);

    /// The integer of the hexadecimal text, its first character dropped when it has exactly 7; a text that is
    /// not hexadecimal throws FormatException.
    public static int HexToInt(string hex)
    {
        if (hex.Length == 7)
            hex = hex[1..];
        return int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    public static Color IntToColor(int colorValue) => HexToColor("#" + colorValue.ToString("X6", CultureInfo.InvariantCulture), 255);

    /// The integer whose hexadecimal digits are RRGGBB; alpha is dropped.
    public static int ColorToInt(Color color) => HexToInt(ColorToHex(color));
}
