/*
 * Checks the typing time, the text shown at each step and what stopping early does.
 * Typewriter.DurationFor gives the seconds, Typewriter.Reveal cuts a message to a number of
 * visible characters, and Tween.Type passes the growing text to a setter as the host is stepped.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TypewriterTests : TweenFixture
{
    /// <summary>
    /// Ten characters at 0.04 s need 0.4 s, so the 1.3 s floor applies; fifty need 2 s.
    /// </summary>
    [Theory]
    [InlineData(10, 1.3f)]
    [InlineData(50, 2f)]
    public void Typing_takes_the_time_per_character_with_a_floor(int length, float seconds)
    {
        string message = new('a', length);
        string shown = "";
        bool done = false;
        float duration = Typewriter.DurationFor(message, 0.04f, 1.3f);
        Assert.Equal(seconds, duration, 4);
        Tween.Type(s => shown = s, message, duration).OnComplete(() => done = true);
        Seconds(duration - 0.0625);
        Assert.False(done);
        Assert.NotEqual(message, shown);
        Seconds(0.125);
        Assert.True(done);
        Assert.Equal(message, shown);
    }

    [Fact]
    public void A_rich_text_tag_never_appears_half_typed()
    {
        const string message = "Hit <color=#FF0000>red</color> now";
        var seen = new List<string>();
        Tween.Type(s => seen.Add(s), message, 1f);
        Seconds(1.25);
        Assert.Equal("", seen[0]);
        Assert.Equal(message, seen[^1]);
        foreach (var s in seen)
        {
            // The last opening bracket must have its closing one after it.
            int open = s.LastIndexOf('<');
            Assert.True(open < 0 || s.IndexOf('>', open) > open, $"half a tag in \"{s}\"");
        }
        Assert.Contains("Hit <color=#FF0000>r", seen);
        Assert.Contains("Hit <color=#FF0000>red</color>", seen);
        // The empty text and one text for each of 11 visible characters; frames that reveal
        // nothing new do not call the setter.
        Assert.Equal(12, seen.Count);
    }

    /// <summary>
    /// A bracket that opens no tag counts as a character. A closing tag comes with the last
    /// character it encloses.
    /// </summary>
    [Theory]
    [InlineData("a < b", 3, "a <")]
    [InlineData("<b>x</b>y", 1, "<b>x</b>")]
    [InlineData("<b>x</b>y", 0, "")]
    [InlineData("<b>x</b>y", 2, "<b>x</b>y")]
    public void Reveal_counts_characters_not_tags(string message, int visible, string expected) =>
        Assert.Equal(expected, Typewriter.Reveal(message, visible));

    [Fact]
    public void Killing_the_typewriter_runs_no_completion()
    {
        bool done = false;
        string shown = "";
        var t = Tween.Type(s => shown = s, "Hello there", 1f).OnComplete(() => done = true);
        Seconds(0.5);
        t.Kill();
        Seconds(1);
        Assert.False(done);
        // Half of 11 characters is 5.5, and only whole ones show.
        Assert.Equal("Hello", shown);
    }
}
