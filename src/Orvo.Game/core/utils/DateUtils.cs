namespace Orvo.Game.Core.Utils;

/// The Unix-seconds clock in UTC and its calendar: day and week bounds (UTC midnights, weeks Monday to
/// Sunday), conversions and the countdown texts.
public static partial class DateUtils
{
    public const int TotalSecondsPerDay = 86400;

    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// The day unit of the countdown texts; "d" unless the running game changed it.
    public static string DaySymbol
    {
        get => GameContext.CurrentOrNull?.Get<Symbols>().Day ?? "d";
        set => GameContext.Current.Get<Symbols>().Day = value;
    }

    /// The hour unit of the countdown texts; "h" unless the running game changed it.
    public static string HourSymbol
    {
        get => GameContext.CurrentOrNull?.Get<Symbols>().Hour ?? "h";
        set => GameContext.Current.Get<Symbols>().Hour = value;
    }

    /// Where "now" comes from: the running game's clock (the system clock unless its composition was handed
    /// another one), or the system clock without a running game.
    public static TimeProvider Clock => GameContext.CurrentOrNull?.Clock ?? TimeProvider.System;

    public static long UtcSecondNow => Clock.GetUtcNow().ToUnixTimeSeconds();

    public static long UtcMilisecondNow() => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// Now in UTC, cut to whole seconds.
    public static DateTime UTCNow => SecondToUtcDate(UtcSecondNow);

    public static int UtcDayNow() => SecondsToUtcDay(UtcSecondNow);

    /// Whole UTC days since the epoch, truncated toward zero (so -1 s is day 0).
    public static int SecondsToUtcDay(long seconds) => (int)(seconds / TotalSecondsPerDay);

    public static DateTime MilisecondToUtcDate(long milliSec) => new(Epoch.Ticks + milliSec * TimeSpan.TicksPerMillisecond, DateTimeKind.Utc);

    public static DateTime SecondToUtcDate(long second) => new(Epoch.Ticks + second * TimeSpan.TicksPerSecond, DateTimeKind.Utc);

    public static DateTime HourToUtcDate(int hours) => new(Epoch.Ticks + (long)hours * TimeSpan.TicksPerHour, DateTimeKind.Utc);

    public static DateTime DayToUtcDate(int day) => new(Epoch.Ticks + (long)day * TimeSpan.TicksPerDay, DateTimeKind.Utc);

    /// Unix seconds of the date's calendar reading taken as UTC, whatever its kind; sub-seconds dropped.
    public static long DateToUtcSecond(DateTime date) => (date.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;

    public static long StartOfDay(DateTime date) => DateToUtcSecond(date.Date);

    /// The day's last second: <see cref="StartOfDay"/> + 86399.
    public static long EndOfDay(DateTime date) => DateToUtcSecond(date.Date.AddDays(1).AddTicks(-1));

    /// Monday 00:00 UTC of the current week.
    public static DateTime StartOfWeek()
    {
        var today = UTCNow.Date;
        return today.AddDays(-DayOffset((int)today.DayOfWeek));
    }

    /// Sunday 00:00 UTC of the current week (pass it through <see cref="EndOfDay"/> for its end).
    public static DateTime EndOfWeek() => StartOfWeek().AddDays(6);

    public static double GetSecondTillTomorrow(DateTime now) => (now.Date.AddDays(1) - now).TotalSeconds;

    /// ISO 8601 week number (1 to 53) from the Thursday of the date's Monday-based week.
    public static int ToIso8601Weeknumber(DateTime date)
    {
        var thursday = date.AddDays(3 - DayOffset((int)date.DayOfWeek));
        return (thursday.DayOfYear - 1) / 7 + 1;
    }

    /// Monday 0 to Sunday 6, from a week day counted Sunday 0.
    public static int DayOffset(int weekDay) => (weekDay + 6) % 7;

    public static int ParseSecondToMinute(int seconds) => seconds / 60;

    public static int ParseSecondToHour(int seconds) => seconds / 3600;

    /// Milliseconds since the machine started (a monotonic clock).
    public static long ElapsedTime() => Environment.TickCount64;

    public static int DayUtcNowFromMiliseconds() => (int)(DateToUtcSecond(MilisecondToUtcDate(ElapsedTime())) / TotalSecondsPerDay);

    sealed class Symbols
    {
        public string Day = "d";
        public string Hour = "h";
    }
}
