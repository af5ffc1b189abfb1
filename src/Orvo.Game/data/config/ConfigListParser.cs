using System.Globalization;

namespace Orvo.Game.Data.Config;

/// Reads the ";" lists and enum names that table cells hold.
public static class ConfigListParser
{
    /// The pieces between separators, empty pieces dropped, not trimmed.
    public static List<string> Split(string? text, char separator = ';')
    {
        if (string.IsNullOrEmpty(text))
            return [];
        return [.. text.Split(separator, StringSplitOptions.RemoveEmptyEntries)];
    }

    /// The pieces that are whole numbers (blanks around them allowed).
    public static List<int> SplitInts(string? text, char separator = ';')
    {
        var result = new List<int>();
        foreach (string piece in Split(text, separator))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                result.Add(n);
        }
        return result;
    }

    /// A value name matched with case; with allowNumber, a decimal number too.
    public static bool TryParseEnum<TEnum>(string? text, out TEnum value, bool allowNumber = false) where TEnum : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (allowNumber && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            value = (TEnum)Enum.ToObject(typeof(TEnum), number);
            return true;
        }
        foreach (string name in Enum.GetNames<TEnum>())
        {
            if (string.Equals(name, text, StringComparison.Ordinal))
            {
                value = Enum.Parse<TEnum>(name);
                return true;
            }
        }
        return false;
    }

    public static string Key(object first, object second) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", first, second);

    public static string Key(object first, object second, object third) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", first, second, third);
}
