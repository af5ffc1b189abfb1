using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// Format 0: "[hh:]mm:ss" (hours only from one hour on); format 1: "1h 2m 5s " with zero parts left out;
    /// any other format: "".
    public static string SecondsToHMS(int total, int format)
    {
        int h = total / 3600, r = total % 3600, m = r / 60, s = r % 60;
        switch (format)
        {
            case 0:
                var clock = new StringBuilder();
                if (total >= 3600)
                    clock.Append(string.Format(CultureInfo.CurrentCulture, "{0:00}", h)).Append(':');
                clock.Append(string.Format(CultureInfo.CurrentCulture, "{0:00}", m)).Append(':')
                    .Append(string.Format(CultureInfo.CurrentCulture, "{0:00}", s));
                return clock.ToString();
            case 1:
                var words = new StringBuilder();
                if (total >= 3600)
                    words.Append(h.ToString(CultureInfo.CurrentCulture)).Append("h ");
                if (r >= 60)
                    words.Append(m.ToString(CultureInfo.CurrentCulture)).Append("m ");
                if (s > 0)
                    words.Append(s.ToString(CultureInfo.CurrentCulture)).Append("s ");
                return words.ToString();
            default:
                return "";
        }
    }

    /// With a format: the format applied to (days, hours, minutes); without: "1d 1h 0m " (minutes always).
    public static string MinutesToDHM(int total, string? format)
    {
        int d = total / 1440, r = total % 1440, h = r / 60, m = r % 60;
        if (format is not null)
            return string.Format(CultureInfo.CurrentCulture, format, d, h, m);
        var text = new StringBuilder();
        if (total >= 1440)
            text.Append(d.ToString(CultureInfo.CurrentCulture)).Append("d ");
        if (r >= 60)
            text.Append(h.ToString(CultureInfo.CurrentCulture)).Append("h ");
        text.Append(m.ToString(CultureInfo.CurrentCulture)).Append("m ");
        return text.ToString();
    }

    /// The first <paramref name="len"/> characters and "..." when that saves more than the dots cost.
    public static string CropString(string? source, int len)
    {
        if (string.IsNullOrEmpty(source))
            return "";
        return len < source.Length - 3 ? source[..Math.Max(len, 0)] + "..." : source;
    }

    public static string ReverseString(string s)
    {
        var chars = s.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// 32 lowercase hexadecimal digits in groups 8-4-4-4-12.
    public static string CreatLongUID() => Guid.NewGuid().ToString("D");

    public static string GenerateUid() => CreatLongUID();

    /// 22 characters of letters, digits, "-" and "_".
    public static string CreatShortUID() =>
        Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace("/", "_").Replace("+", "-")[..22];

    /// The MD5 digest of the text's UTF-8 bytes as 32 lowercase hexadecimal digits.
    public static string MD5Sum(string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));
}
