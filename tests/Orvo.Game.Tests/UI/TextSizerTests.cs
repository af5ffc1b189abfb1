/*
 * Checks that a TextSizer resizes its rectangle and its text to fit the content, and that it does
 * so only when needed. The constructor wires a switched-off bubble, Fit sets the inputs, switches
 * it on and steps a frame, and the sizer's reports collect in _reports, whose count shows how
 * often it fitted.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.UI;

/// A sizer on a 300 by 100 rectangle around a text of size 20 in fixed metrics: every character 10 wide,
/// every line 24 high.
public sealed class TextSizerTests : IDisposable
{
    readonly UiHost _ui = new();
    readonly RectTransform _self;
    readonly Text _text;
    readonly TextSizer _sizer;
    readonly List<Vector2> _reports = [];

    public TextSizerTests()
    {
        _ui.Host.GetService<UiSystem>().DefaultFont = FixedFontMetrics.Default;
        var obj = SceneObject.CreateWith<RectTransform>("Bubble");
        // Kept off until Fit switches it on, so no fit is reported before the text, limits and
        // axes are set.
        obj.SetActive(false);
        _self = (RectTransform)obj.Transform;
        _self.SizeDelta = new Vector2(300f, 100f);
        var label = SceneObject.CreateWith<RectTransform>("Label", _self);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(300f, 100f);
        _text = label.AddComponent<Text>();
        _text.FontSize = 20f;
        _sizer = obj.AddComponent<TextSizer>();
        _sizer.Text = _text;
        _sizer.Padding = new Vector2(10f, 4f);
        _sizer.OnChangeSizeEvent = _reports.Add;
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The limits apply to the width only: the minimum height is 0 and the maximum is infinite.
    /// </summary>
    void Fit(string text, TextSizer.Mode axes, float minWidth = 0f, float maxWidth = 1000f)
    {
        _text.Value = text;
        _sizer.ControlAxes = axes;
        _sizer.MinSize = new Vector2(minWidth, 0f);
        _sizer.MaxSize = new Vector2(maxWidth, float.PositiveInfinity);
        _sizer.SceneObject.SetActive(true);
        _ui.Host.StepFrame();
    }

    /// <summary>
    /// "Hello" gives 5 * 10 + 10 = 60 by 24 + 4 = 28. "Hi" is 20 wide, is raised to 100 and then
    /// padded to 110. Under a limit of 100 the three words break after "aaaa bbbb", so the width is
    /// 90 + 10 = 100 and the height 2 * 24 + 4 = 52. An axis that is not controlled keeps its 300
    /// or 100.
    /// </summary>
    [Theory]
    [InlineData(TextSizer.Mode.Both, "Hello", 0f, 1000f, 60f, 28f)]
    [InlineData(TextSizer.Mode.Both, "Hi", 100f, 1000f, 110f, 28f)]
    [InlineData(TextSizer.Mode.Both, "aaaa bbbb cccc", 0f, 100f, 100f, 52f)]
    [InlineData(TextSizer.Mode.Horizontal, "aaaa bbbb cccc", 0f, 100f, 100f, 100f)]
    [InlineData(TextSizer.Mode.Vertical, "Hello", 0f, 1000f, 300f, 28f)]
    [InlineData(TextSizer.Mode.Vertical, "aaaa bbbb cccc dddd eeee ffff gggg", 0f, 1000f, 300f, 52f)]
    [InlineData(TextSizer.Mode.None, "Hello", 0f, 1000f, 300f, 100f)]
    public void The_rectangle_fits_the_clamped_text_plus_padding_on_the_controlled_axes(TextSizer.Mode axes, string text, float minWidth,
        float maxWidth, float width, float height)
    {
        Fit(text, axes, minWidth, maxWidth);
        Assert.Equal(new Vector2(width, height), _self.SizeDelta);
        Assert.Equal(new Vector2(width, height), _text.RectTransform.SizeDelta);
        // One fit gives exactly one report, and with Mode.None the unchanged size is reported too.
        Assert.Equal([new Vector2(width, height)], _reports);
    }

    [Fact]
    public void It_fits_again_only_when_the_text_the_size_or_the_axes_change_or_it_is_refreshed()
    {
        // With no axis controlled the sizer leaves the rectangle alone, so the first two changes
        // below are made by the test only.
        Fit("Hello", TextSizer.Mode.None);
        _ui.Host.StepFrames(3);
        Assert.Single(_reports);

        _text.Value = "Hello there";
        _ui.Host.StepFrames(2);
        Assert.Equal(2, _reports.Count);
        _self.SizeDelta = new Vector2(200f, 100f);
        _ui.Host.StepFrames(2);
        Assert.Equal(3, _reports.Count);
        _sizer.ControlAxes = TextSizer.Mode.Horizontal;
        _ui.Host.StepFrames(2);
        Assert.Equal(4, _reports.Count);
        // "Hello there" has 11 characters: 11 * 10 + 10 = 120. This fit changes the width from 200
        // to 120 itself, yet the count rises by one only, so its own resize must not set off
        // another fit.
        Assert.Equal(120f, _self.SizeDelta.X);
        _sizer.Refresh();
        _ui.Host.StepFrames(2);
        Assert.Equal(5, _reports.Count);
    }
}
