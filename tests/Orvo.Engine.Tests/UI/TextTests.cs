using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Engine.Tests.UI;

public sealed class TextTests : UiFixture
{
    Text MakeText(string value, float width = 1000, HorizontalWrapMode wrap = HorizontalWrapMode.Wrap)
    {
        var canvas = MakeCanvas();
        var text = MakeRect("t", canvas.Transform, new Vector2(width, 400)).SceneObject.AddComponent<Text>();
        text.FontSize = 20;
        text.HorizontalOverflow = wrap;
        text.Value = value;
        return text;
    }

    [Theory]
    [InlineData("Gold <color=#FFD700>1200</color> left", "Gold 1200 left")]
    [InlineData("<color=red>Not enough</color>", "Not enough")]
    [InlineData("<b>bold</b> and <i>slanted</i>", "bold and slanted")]
    [InlineData("a <color=#12>b</color>", "a <color=#12>b")]
    [InlineData("x < y > z", "x < y > z")]
    public void Markup_is_removed_from_what_is_shown_and_measured(string rich, string plain)
    {
        var tagged = MakeText(rich);
        var bare = MakeText(plain);
        // With markup off, the expected string is measured literally. This matters for the bad
        // colour value, whose opening tag stays visible while its closing tag is dropped.
        bare.RichText = false;
        Assert.Equal(plain, tagged.DisplayedText);
        Assert.Equal(bare.GetPreferredValues(), tagged.GetPreferredValues());
    }

    [Fact]
    public void A_label_changed_between_plain_and_tagged_texts_shows_and_measures_each_new_one()
    {
        var text = MakeText("12");
        var seen = new List<(string, float)>();
        foreach (var value in new[] { "12", "1234", "<b>7</b>", "56", "" })
        {
            text.Value = value;
            // A frame between values gets each one drawn, so a text or width kept from the
            // previous value would show up in the list.
            Host.StepFrame();
            seen.Add((text.DisplayedText, text.GetPreferredValues().X));
        }
        Assert.Equal([("12", 20f), ("1234", 40f), ("7", 10f), ("56", 20f), ("", 0f)], seen);
        text.Value = "89";
        Host.StepFrame();
        // Only the newest label may be in the draw list, with nothing left over from earlier
        // frames.
        Assert.Equal(["89"], Ui.DrawList.Commands.ToArray().Where(c => c.Text is not null).Select(c => c.Text));
    }

    [Fact]
    public void A_colour_tag_colours_only_its_run()
    {
        var text = MakeText("a <color=#FF0000>b</color> c");
        text.Color = Color.White;
        Host.StepFrame();
        var runs = Ui.DrawList.Commands.ToArray().Where(c => c.Text is not null).Select(c => (c.Text, c.Color)).ToArray();
        // Spaces stay with the run they were written in, and the run after the closing tag returns
        // to the label's own colour.
        Assert.Equal([("a ", Color.White), ("b", Color.Red), (" c", Color.White)], runs);
    }

    [Fact]
    public void Size_tags_change_the_measure_and_quads_leave_room_for_a_picture()
    {
        var text = MakeText("ab<size=40>c</size>");
        Assert.Equal(10 + 10 + 20, text.GetPreferredValues().X);
        var pic = MakeText("x<quad name=coin size=20 width=1 />y");
        // The whole quad tag counts as one character, at index 1 between x and y.
        Assert.Equal(3, pic.CharacterCount);
        // The added (0, 20) cancels out: the quad starts 10 to the right of x, with the same
        // bottom edge.
        Assert.Equal(new Vector2(10, 20), pic.GetCharacterRect(1).Min - pic.GetCharacterRect(0).Min + new Vector2(0, 20));
        Assert.Equal(20f, pic.GetCharacterRect(1).Width);
    }

    [Fact]
    public void Long_text_wraps_at_spaces_within_the_width_and_reports_its_height()
    {
        // Every character is 10 wide and every line 24 high at size 20.
        var text = MakeText("one two three four", width: 100);
        Assert.Equal(new Vector2(180, 24), text.GetPreferredValues());
        // "three four" is 10 characters, exactly 100 wide, and still fits on one line. At 95 it
        // breaks again, leaving three lines with "one two" the widest at 70.
        Assert.Equal(new Vector2(100, 48), text.GetPreferredValues(100));
        Assert.Equal(new Vector2(70, 72), text.GetPreferredValues(95));
        Assert.Equal(2, text.Layout.Lines.Count);
        Assert.Equal(48f, text.PreferredHeight);
        var overflow = MakeText("one two three four", width: 95, wrap: HorizontalWrapMode.Overflow);
        Assert.Equal(new Vector2(180, 24), overflow.GetPreferredValues(95));
    }

    [Fact]
    public void Glyph_positions_follow_lines_and_alignment()
    {
        var text = MakeText("ab\ncd", width: 100);
        text.Alignment = TextAnchor.UpperRight;
        var rect = text.RectTransform.Rect;
        // The line break takes index 2, so c is character 3.
        var c = text.GetCharacterRect(3);
        Assert.Equal(rect.XMax - 20, c.X, 3);
        Assert.True(c.Y < text.GetCharacterRect(0).Y);
        Assert.Equal(10f, text.GetCharacterRect(4).X - c.X, 3);
    }
}
