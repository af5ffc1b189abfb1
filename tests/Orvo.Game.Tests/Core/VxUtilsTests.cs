/*
 * Pins down the results of the static helpers in VxUtils, from cell parsers and random draws to
 * colours, time texts, the culture setup and task waiting. xUnit builds a new instance for each
 * test case, so each one starts with its own TestGame and Dispose ends it afterwards. Tests that
 * expect a logged failure read it from that game's Host.LogLines, and the task test moves time
 * forward through the same Host.
 */
using System.Globalization;
using Orvo.Engine.Rendering;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class VxUtilsTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("1,x,,3", new[] { 1, 3 })]
    [InlineData(" 4 ,-2", new[] { 4, -2 })]
    [InlineData("", new int[0])]
    public void Integer_lists_skip_what_is_not_a_number(string text, int[] expected) =>
        Assert.Equal(expected, VxUtils.ParseStringToListInt(text, ','));

    [Fact]
    public void Cell_parsers()
    {
        // Only empty pieces drop: the text splits into a, an empty piece, b and a single space,
        // and the space stays because the pieces are not trimmed.
        Assert.Equal(["a", "b", " "], VxUtils.ParseStringToList("a,,b, ", ','));
        Assert.Empty(VxUtils.ParseStringToList(null, ','));
        // An entry counts only when it splits into exactly two numbers, so "bad" with one part and
        // "3_4_5" with three both drop without an exception.
        Assert.Equal(new Dictionary<int, int> { [1] = 2, [6] = 7 }, VxUtils.ParseStringToDicInt("1_2;bad;3_4_5;6_7"));
        // A repeated key keeps its last value instead of throwing.
        Assert.Equal(new Dictionary<int, int> { [1] = 9 }, VxUtils.ParseStringToDicInt("1_5;1_9"));
        Assert.Equal(new Dictionary<int, float> { [1] = 0.5f, [3] = 2f }, VxUtils.ParseStringToDicInt_Float("1_0.5;3_2"));
        // The keys are positions, so the empty middle piece must be kept: dropping it would move
        // "b" from turn 2 to turn 1.
        Assert.Equal(new Dictionary<int, string> { [0] = "a", [1] = "", [2] = "b" }, VxUtils.ParseRewardPerTurn("a||b"));
    }

    [Fact]
    public void Random_helpers_keep_their_bounds()
    {
        // The upper bound is excluded, which leaves 0 as the sole possible result.
        Assert.Equal(0, VxUtils.RandomInt(1));
        Assert.Equal(3, VxUtils.RandomInt(3, 3));
        // A range whose end lies below its start gives the start.
        Assert.Equal(5, VxUtils.GetRandomFormDistance(5, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => VxUtils.RandomInt(-1));
        // The doubled dash still separates 3 from 8, and 8 itself is excluded. With five possible
        // values, 200 draws make a missing one practically impossible.
        var drawn = Enumerable.Range(0, 200).Select(_ => VxUtils.GetRandomFormDistance("3--8")).ToHashSet();
        Assert.Equal([3, 4, 5, 6, 7], drawn.Order());
        Assert.Equal(7, VxUtils.GetRandomFormDistance("7-7"));
    }

    [Fact]
    public void A_distance_text_without_two_numbers_logs_and_gives_zero()
    {
        Assert.Equal(0, VxUtils.GetRandomFormDistance("10"));
        Assert.Contains(_game.Host.LogLines.Errors, e => e.Message.StartsWith("GetRandomFormDistance Error:", StringComparison.Ordinal));
    }

    [Fact]
    public void Shuffles_keep_every_item_and_reach_every_order()
    {
        var orders = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            // Each round starts from the same order, so the variety comes from the shuffle alone.
            // Three items have 3 * 2 * 1 = 6 orders, and 200 rounds are ample to meet them all.
            var list = new List<int> { 1, 2, 3 };
            VxUtils.ShuffleList(list);
            orders.Add(string.Join(",", list));
        }
        Assert.Equal(6, orders.Count);
        var one = new List<int> { 9 };
        VxUtils.Shuffle(one);
        Assert.Equal([9], one);
    }

    [Fact]
    public void BubbleSort_puts_the_highest_first()
    {
        var list = new List<int> { 1, 3, 2 };
        // The predicate answers whether its first argument belongs before the second, so "greater
        // than" sorts downwards.
        VxUtils.BubbleSort(list, (a, b) => a > b);
        Assert.Equal([3, 2, 1], list);
    }

    [Fact]
    public void Colours_and_hexadecimal()
    {
        var c = VxUtils.HexToColor("#FF8000", 128);
        Assert.Equal(1f, c.R);
        // Hexadecimal 80 is 128, and 128 / 255 = 0.50196; the alpha of 128 scales the same way.
        Assert.Equal(0.50196f, c.G, 4);
        Assert.Equal(0.50196f, c.A, 4);
        // Half of 255 is 127.5, which must round up to 128 (80 in hexadecimal); cutting it off
        // would give 7F.
        Assert.Equal(0xFF8000, VxUtils.ColorToInt(new Color(1f, 0.5f, 0f, 1f)));
        Assert.Equal("#FF8000", VxUtils.ColorToHex(255, 128, 0));
        // All bits of -1 are set, so each of the four channels reads 255, which becomes 1.
        Assert.Equal(new Color(1f, 1f, 1f, 1f), VxUtils.IntToColor(-1));
        Assert.Throws<FormatException>(() => VxUtils.HexToInt("zz"));
    }

    [Fact]
    public void An_unreadable_colour_is_white_with_two_error_lines()
    {
        Assert.Equal(new Color(1f, 1f, 1f, 1f), VxUtils.HexToColor("xyz", 255));
        Assert.Equal(2, _game.Host.LogLines.Errors.Count());
    }

    /// <summary>
    /// Format 1 leaves out units that are zero and puts a space after each one it writes, so 0
    /// seconds gives an empty text. Format 0 is a clock that shows hours only when there are some:
    /// 3725 = 3600 + 2 * 60 + 5 gives 01:02:05. Format 2 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(61, 1, "1m 1s ")]
    [InlineData(61, 0, "01:01")]
    [InlineData(60, 1, "1m ")]
    [InlineData(3725, 1, "1h 2m 5s ")]
    [InlineData(3725, 0, "01:02:05")]
    [InlineData(3600, 1, "1h ")]
    [InlineData(0, 1, "")]
    [InlineData(61, 2, "")]
    public void Seconds_as_text(int seconds, int format, string text) => Assert.Equal(text, VxUtils.SecondsToHMS(seconds, format));

    [Fact]
    public void Texts_and_identifiers()
    {
        // 1500 minutes are 1440 + 60, so one day and one hour. Unlike the seconds text, a zero
        // minute part is still written.
        Assert.Equal("1d 1h 0m ", VxUtils.MinutesToDHM(1500, null));
        Assert.Equal("5m ", VxUtils.MinutesToDHM(5, null));
        Assert.Equal("1/1/0", VxUtils.MinutesToDHM(1500, "{0}/{1}/{2}"));
        // Cropping happens only when it shortens the text: two letters plus three dots make five,
        // so six letters are cropped and five are left whole.
        Assert.Equal("ab...", VxUtils.CropString("abcdef", 2));
        Assert.Equal("abcde", VxUtils.CropString("abcde", 2));
        Assert.Equal("cba", VxUtils.ReverseString("abc"));
        // Sixteen bytes take 22 characters in Base64 once the padding is gone, here with - and _
        // in place of + and /.
        Assert.Matches("^[A-Za-z0-9_-]{22}$", VxUtils.CreatShortUID());
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", VxUtils.CreatLongUID());
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", VxUtils.MD5Sum("abc"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(0.5f, 1f, false)]
    public void Points_in_a_square(float x, float y, bool inside)
    {
        // Points on the border are split: the edges at x = 1 and y = 0 count as inside, those at x
        // = 0 and y = 1 as outside.
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        Assert.Equal(inside, VxUtils.PolyContainsPoint(square, new Vector2(x, y)));
    }

    [Fact]
    public void The_culture_is_fixed_for_continuations_and_falls_back_with_an_error()
    {
        // The default cultures apply to the whole process, so all four values are saved here and
        // put back in the finally block, even after a failed assertion.
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);
        try
        {
            // German writes 1.5 with a comma, so the number check below would fail if the culture
            // were left as it is.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            VxUtils.InitSystemCulture();
            Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
            Assert.Equal("en-US", CultureInfo.DefaultThreadCurrentCulture!.Name);
            Assert.Equal("1.5", 1.5.ToString(CultureInfo.CurrentCulture));
            Assert.Equal("MM/dd/yyyy", CultureInfo.CurrentCulture.DateTimeFormat.ShortDatePattern);

            VxUtils.InitSystemCulture("zz-NOWHERE");
            Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
            Assert.Contains(_game.Host.LogLines.Errors, e => e.Message.Contains("zz-NOWHERE", StringComparison.Ordinal));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = before;
        }
    }

    [Fact]
    public void WhenAllEx_reports_about_every_100_ms_until_the_tasks_end()
    {
        // The gate stays open until the test sets it, so the reports before that come from the
        // stepped time alone.
        var gate = new TaskCompletionSource();
        int reports = 0;
        var all = VxUtils.WhenAllEx([gate.Task], _ => reports++);
        _game.Host.StepSeconds(0.35f);
        gate.SetResult();
        _game.Await(all);
        // 0.35 seconds hold three full gaps of 100 ms, so three reports are the minimum; one more
        // is accepted.
        Assert.InRange(reports, 3, 4);
    }
}
