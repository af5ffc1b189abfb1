/*
 * Converts the text of one cell to the type of its column, for every loader of ConfigDataTable.
 * TryConvert picks the parser by type and hands enums and bools to helpers with looser rules. A
 * false result makes the loader log the cell and drop the whole row, so the value left in the out
 * parameter must not be used then.
 */
using System.Globalization;

namespace Orvo.Game.Data.Config;

/// Turns one table cell into a column value. Numbers always read with the invariant culture,
/// so a machine set to a comma-decimal culture reads the shipped tables the same way.
public static class ConfigCellConverter
{
    /// <summary>
    /// The cell must match exactly, with three digits of milliseconds after a comma.
    /// </summary>
    const string DateTimePattern = "yyyy-MM-dd HH:mm:ss,fff";
    /// <summary>
    /// A comma separates groups and is never a decimal point: "1,500" reads as 1500 and "1,5" as
    /// 15.
    /// </summary>
    const NumberStyles FloatStyles = NumberStyles.Float | NumberStyles.AllowThousands;

    public static bool TryConvert(string cell, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            // Text is kept as written, spaces included, and an empty cell is valid.
            value = cell;
            return true;
        }
        if (type.IsEnum)
            return TryConvertEnum(cell, type, out value);
        if (type == typeof(bool))
            return TryConvertBool(cell, out value);
        if (type == typeof(int))
        {
            // Spaces around the number are accepted; an empty cell, a fraction or a number out of
            // range fails.
            bool ok = int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i);
            value = i;
            return ok;
        }
        if (type == typeof(long))
        {
            bool ok = long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l);
            value = l;
            return ok;
        }
        if (type == typeof(float))
        {
            bool ok = float.TryParse(cell, FloatStyles, CultureInfo.InvariantCulture, out float f);
            value = f;
            return ok;
        }
        if (type == typeof(double))
        {
            bool ok = double.TryParse(cell, FloatStyles, CultureInfo.InvariantCulture, out double d);
            value = d;
            return ok;
        }
        if (type == typeof(DateTime))
        {
            bool ok = DateTime.TryParseExact(cell, DateTimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t);
            value = t;
            return ok;
        }
        // A record field of any other type fails on every row, so a new column type needs a branch
        // above.
        return false;
    }

    static bool TryConvertEnum(string cell, Type type, out object? value)
    {
        value = null;
        string text = cell.Trim();
        if (text.Length == 0)
        {
            // An empty cell means the enum's lowest value, which need not be zero.
            value = LowestValue(type);
            return true;
        }

        // Numbers are tried before names and are not checked against the members, so 7 is accepted
        // even when no member has that value.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
        {
            value = Enum.ToObject(type, number);
            return true;
        }

        // Enum.TryParse would also take comma lists ("Left, Down") and OR them together; a cell holds one name.
        foreach (string name in Enum.GetNames(type))
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                // Case is ignored in the comparison, so the enum's own spelling is parsed and not
                // the cell's.
                value = Enum.Parse(type, name);
                return true;
            }
        }
        return false;
    }

    static object LowestValue(Type type)
    {
        // The values come sorted as unsigned numbers, so negative ones are last: -1, 0, 1 arrive
        // as 0, 1, -1. The first is therefore not surely the lowest, and the loop compares them
        // all.
        var values = Enum.GetValuesAsUnderlyingType(type);
        object? lowest = null;
        long lowestNumber = long.MaxValue;
        foreach (object raw in values)
        {
            long n = Convert.ToInt64(raw, CultureInfo.InvariantCulture);
            if (lowest == null || n < lowestNumber)
            {
                lowest = raw;
                lowestNumber = n;
            }
        }
        // An enum without members gives zero.
        return Enum.ToObject(type, lowest == null ? 0 : lowestNumber);
    }

    static bool TryConvertBool(string cell, out object? value)
    {
        string text = cell.Trim();
        // Set before the tests, so the last line needs only to tell a valid false from unreadable
        // text; an empty cell is unreadable.
        value = false;
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase) || text == "1")
        {
            value = true;
            return true;
        }
        return string.Equals(text, "false", StringComparison.OrdinalIgnoreCase) || text == "0";
    }
}
