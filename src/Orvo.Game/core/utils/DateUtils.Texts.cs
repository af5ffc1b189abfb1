using System.Globalization;

namespace Orvo.Game.Core.Utils;

public static partial class DateUtils
{
    /// "02d05h" above one day, "05:07:09" above one hour, else "mm:ss" with the whole minutes.
    public static string ParseTimeSpanToString(TimeSpan span)
    {
        if (span.TotalDays > 1)
            return string.Format(CultureInfo.CurrentCulture, "{0:00}{2}{1:00}{3}", span.Days, span.Hours, DaySymbol, HourSymbol);
        return ShortCountdown(span);
    }

    /// As <see cref="ParseTimeSpanToString"/>, with only the unpadded days above one day ("2d").
    public static string ParseTimeSpanToString2(TimeSpan span)
    {
        if (span.TotalDays > 1)
            return string.Format(CultureInfo.CurrentCulture, "{0}{1}", span.Days, DaySymbol);
        return ShortCountdown(span);
    }

    static string ShortCountdown(TimeSpan span)
    {
        if (span.TotalHours > 1)
            return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
        return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}", (int)span.TotalMinutes, span.Seconds);
    }

    /// Whole hours (not limited to 23), minutes and seconds.
    public static string ParseTimeSpanToHHMMSS(TimeSpan span) =>
        string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);

    /// The minute and second components only.
    public static string ParseTimeSpanToMMSS(TimeSpan span) =>
        string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}", span.Minutes, span.Seconds);

    /// "HH:mm" for a date of today when <paramref name="checkNow"/> is set; otherwise the custom pattern, or
    /// "MM/dd/yyyy HH:mm".
    public static string DateToString(DateTime date, bool checkNow, string? customedFormat)
    {
        if (checkNow)
        {
            var today = Clock.GetLocalNow().DateTime;
            if (date.Day == today.Day && date.Month == today.Month && date.Year == today.Year)
                return date.ToString("HH:mm", CultureInfo.CurrentCulture);
        }
        string format = string.IsNullOrEmpty(customedFormat) ? "MM/dd/yyyy HH:mm" : customedFormat;
        return date.ToString(format, CultureInfo.CurrentCulture);
    }

    /// The date the text spells in exactly that pattern; 0001-01-01 00:00:00 when it does not match.
    public static DateTime ParseStringToDate(string str, string format) =>
        DateTime.TryParseExact(str, format, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;
}
