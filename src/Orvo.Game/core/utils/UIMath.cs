using System.Globalization;
using System.Text;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Core.Utils;

/// Numeric helpers of user-interface work: interpolation, index and angle wrapping, hexadecimal and colour
/// packing, rectangles in pixels and texture coordinates, springs, distances, the dpi adjustment and mapping
/// world points between cameras. Rounding to an integer is to the nearest, halves to even.
public static partial class UIMath
{
    const float ByteToUnit = 0.003921569f;

    static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// Not clamped: a factor outside 0-1 extrapolates.
    public static float Lerp(float from, float to, float factor) => to * factor + (1f - factor) * from;

    public static int ClampIndex(int val, int max) => val < 0 ? 0 : val < max ? val : max - 1;

    /// The index brought into [0, max) by whole turns; 0 when max is below 1.
    public static int RepeatIndex(int val, int max)
    {
        if (max < 1)
            return 0;
        int r = val % max;
        return r < 0 ? r + max : r;
    }

    /// The angle in [-180, 180] degrees; 180 and -180 stay as they are.
    public static float WrapAngle(float angle)
    {
        while (angle > 180f)
            angle -= 360f;
        while (angle < -180f)
            angle += 360f;
        return angle;
    }

    public static float Wrap01(float val) => val - MathF.Floor(val);

    /// 0-9, A-F and a-f as their values; any other character as 15.
    public static int HexToDecimal(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'A' and <= 'F' => ch - 'A' + 10,
        >= 'a' and <= 'f' => ch - 'a' + 10,
        _ => 15,
    };

    /// The digit of 0-15; 16 and above give F.
    public static char DecimalToHexChar(int num) => num switch
    {
        > 15 => 'F',
        >= 10 => (char)('A' + num - 10),
        _ => (char)('0' + num),
    };

    public static string DecimalToHex8(int num) => (num & 0xFF).ToString("X2", CultureInfo.InvariantCulture);

    public static string DecimalToHex24(int num) => (num & 0xFFFFFF).ToString("X6", CultureInfo.InvariantCulture);

    public static string DecimalToHex32(int num) => num.ToString("X8", CultureInfo.InvariantCulture);

    /// Red in the top byte down to alpha in the bottom one; channels are not clamped.
    public static int ColorToInt(Color c) =>
        (Round(c.R * 255f) << 24) | (Round(c.G * 255f) << 16) | (Round(c.B * 255f) << 8) | Round(c.A * 255f);

    public static Color IntToColor(int val) => HexToColor(unchecked((uint)val));

    public static Color HexToColor(uint val) =>
        new(((val >> 24) & 0xFF) * ByteToUnit, ((val >> 16) & 0xFF) * ByteToUnit, ((val >> 8) & 0xFF) * ByteToUnit, (val & 0xFF) * ByteToUnit);

    /// The low <paramref name="bits"/> bits, highest first, with a space before bits 24, 16 and 8 (so a width of
    /// 8, 16 or 24 begins with one); "" for a width of 0 or less.
    public static string IntToBinary(int val, int bits)
    {
        var text = new StringBuilder(bits + 4);
        for (int i = bits; i > 0; i--)
        {
            if (i is 8 or 16 or 24)
                text.Append(' ');
            text.Append(((val >> (i - 1)) & 1) != 0 ? '1' : '0');
        }
        return text.ToString();
    }
}
