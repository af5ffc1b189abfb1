/*
 * Pins the texts, week and day arithmetic and parsing of the date helpers. Most cases pass a span
 * or date in and compare the result, while the week and current-time cases depend on the game's
 * clock, which a test can move through the Now property. A game is therefore created for each test
 * and disposed after it, even where only pure conversions run.
 */
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class DateUtilsTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both upper bounds are inclusive: 3600 s still reads as 60 minutes and 86400 s as 24 hours,
    /// and one second more moves to the next form. 18429 s is 5 h, 7 min and 9 s. Beyond a day the
    /// minutes are dropped, and the second text drops the hours too.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "00:00")]
    [InlineData(59, "00:59", "00:59")]
    [InlineData(3600, "60:00", "60:00")]
    [InlineData(3601, "01:00:01", "01:00:01")]
    [InlineData(18429, "05:07:09", "05:07:09")]
    [InlineData(86400, "24:00:00", "24:00:00")]
    [InlineData(86401, "01d00h", "1d")]
    [InlineData(2 * 86400 + 5 * 3600 + 59 * 60, "02d05h", "2d")]
    [InlineData(100 * 86400 + 4 * 3600, "100d04h", "100d")]
    public void Countdown_texts(int seconds, string text, string text2)
    {
        var span = TimeSpan.FromSeconds(seconds);
        Assert.Equal(text, DateUtils.ParseTimeSpanToString(span));
        Assert.Equal(text2, DateUtils.ParseTimeSpanToString2(span));
    }

    /// <summary>
    /// Hours run past 24 instead of turning into days, while the short form drops them: 5400 s
    /// gives 30:00, not 90:00.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600, "30:00:00", "00:00")]
    [InlineData(5400, "01:30:00", "30:00")]
    [InlineData(3903, "01:05:03", "05:03")]
    public void Clock_texts(int seconds, string hhmmss, string mmss)
    {
        Assert.Equal(hhmmss, DateUtils.ParseTimeSpanToHHMMSS(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(mmss, DateUtils.ParseTimeSpanToMMSS(TimeSpan.FromSeconds(seconds)));
    }

    /// <summary>
    /// ISO weeks can belong to the neighbouring year: 2021-01-01 is a Friday in week 53 of 2020,
    /// and 2024-12-30 is a Monday in week 1 of 2025.
    /// </summary>
    [Theory]
    [InlineData("2021-01-01", 53)]
    [InlineData("2024-12-30", 1)]
    [InlineData("2024-05-15", 20)]
    public void Iso_week_numbers(string date, int week) =>
        Assert.Equal(week, DateUtils.ToIso8601Weeknumber(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData("2024-05-13T09:30:00Z", "2024-05-13")]
    [InlineData("2024-05-19T23:59:59Z", "2024-05-13")]
    [InlineData("2024-05-15T00:00:00Z", "2024-05-13")]
    public void The_week_starts_on_monday_even_seen_from_a_sunday(string now, string monday)
    {
        _game.Now = DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        var expected = DateTime.SpecifyKind(DateTime.Parse(monday, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);

        Assert.Equal(expected, DateUtils.StartOfWeek());
        // The end of the week is the midnight that begins Sunday, not its last second.
        Assert.Equal(expected.AddDays(6), DateUtils.EndOfWeek());
        // DateTime equality ignores Kind, so the comparisons above would pass without UTC.
        Assert.Equal(DateTimeKind.Utc, DateUtils.StartOfWeek().Kind);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(86399, 0)]
    [InlineData(86400, 1)]
    public void Day_numbers_truncate_toward_zero(long seconds, int day) => Assert.Equal(day, DateUtils.SecondsToUtcDay(seconds));

    [Fact]
    public void Day_bounds_and_conversions_agree()
    {
        var noon = new DateTime(2024, 5, 15, 12, 34, 56, DateTimeKind.Utc);
        Assert.Equal(86399, DateUtils.EndOfDay(noon) - DateUtils.StartOfDay(noon));
        Assert.Equal(new DateTimeOffset(2024, 5, 15, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), DateUtils.StartOfDay(noon));
        Assert.Equal(noon, DateUtils.SecondToUtcDate(DateUtils.DateToUtcSecond(noon)));
        Assert.Equal(TestGame.DefaultNow.ToUnixTimeSeconds(), DateUtils.UtcSecondNow);
        Assert.Equal(11.5 * 3600, DateUtils.GetSecondTillTomorrow(new DateTime(2024, 5, 15, 12, 30, 0)));
        // Days count from Monday, so Sunday, number 0 in DayOfWeek, is 6 days in.
        Assert.Equal((6, 0), (DateUtils.DayOffset(0), DateUtils.DayOffset(1)));
    }

    [Fact]
    public void Date_texts_and_exact_parsing()
    {
        var today = TestGame.DefaultNow.UtcDateTime.AddHours(-3);
        Assert.Equal("09:00", DateUtils.DateToString(today, checkNow: true, null));
        Assert.Equal("05/15/2024 09:00", DateUtils.DateToString(today, checkNow: false, null));
        Assert.Equal(DateTime.MinValue, DateUtils.ParseStringToDate("15.05.2024", "MM/dd/yyyy"));
        Assert.Equal(new DateTime(2024, 5, 15), DateUtils.ParseStringToDate("05/15/2024", "MM/dd/yyyy"));
    }
}
