/*
 * Turns delimited texts into lists and dictionaries: the text is split, each part is tested on its
 * own, and what passes goes into a new collection. Null or empty text gives an empty collection,
 * never null. Numbers are read in the current culture, so InitSystemCulture should have run before
 * these methods where the device's language may write numbers differently.
 */
using System.Globalization;

namespace Orvo.Game.Core.Utils;

public static partial class VxUtils
{
    /// The non-empty parts of the text split at <paramref name="splitChar"/>, untrimmed, in order.
    public static List<string> ParseStringToList(string? str, char splitChar)
    {
        var result = new List<string>();
        if (string.IsNullOrEmpty(str))
            return result;
        foreach (var part in str.Split(splitChar))
        {
            if (part.Length > 0)
                result.Add(part);
        }
        return result;
    }

    /// The parts that read as integers, in order; other parts are skipped silently.
    public static List<int> ParseStringToListInt(string? str, char splitChar)
    {
        var result = new List<int>();
        if (string.IsNullOrEmpty(str))
            return result;
        foreach (var part in str.Split(splitChar))
        {
            if (part.Length > 0 && TryParseInt(part, out int value))
                result.Add(value);
        }
        return result;
    }

    /// "1_5;2_7" reads as {1: 5, 2: 7}; malformed parts are skipped, a later key overwrites an earlier one.
    public static Dictionary<int, int> ParseStringToDicInt(string? str)
    {
        var result = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(str))
            return result;
        foreach (var part in str.Split(';'))
        {
            var pieces = part.Split('_');
            // Exactly two pieces are required: the empty part after a closing ";" gives one and
            // "1_2_3" gives three, so both are skipped.
            if (pieces.Length == 2 && TryParseInt(pieces[0], out int key) && TryParseInt(pieces[1], out int value))
                result[key] = value;
        }
        return result;
    }

    /// "1_0.5;3_2" reads as {1: 0.5, 3: 2}.
    public static Dictionary<int, float> ParseStringToDicInt_Float(string? str)
    {
        var result = new Dictionary<int, float>();
        if (string.IsNullOrEmpty(str))
            return result;
        foreach (var part in str.Split(';'))
        {
            var pieces = part.Split('_');
            // Thousands separators are accepted here, so under en-US "1_1,5" reads as {1: 15}, not
            // 1.5.
            if (pieces.Length == 2 && TryParseInt(pieces[0], out int key)
                && float.TryParse(pieces[1], NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out float value))
                result[key] = value;
        }
        return result;
    }

    /// Every "|"-separated part by its index from 0, empty parts included.
    public static Dictionary<int, string> ParseRewardPerTurn(string? data)
    {
        var result = new Dictionary<int, string>();
        if (string.IsNullOrEmpty(data))
            return result;
        var parts = data.Split('|');
        // The key is the position in the text, so dropping empty parts would shift the later ones:
        // "a||b" gives 0: "a", 1: "", 2: "b".
        for (int i = 0; i < parts.Length; i++)
            result[i] = parts[i];
        return result;
    }

    /// <summary>
    /// Allows surrounding spaces and a leading sign but no thousands separator, and returns false
    /// on overflow: " 12" reads as 12, while "1,000" and "3000000000" are refused.
    /// </summary>
    static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);
}
