/*
 * Drives toggles, sliders, buttons, an input field and a dropdown through simulated input, and
 * checks their values, colours and events. Tests that use the pointer build the widget, step a
 * frame, then tap at an offset from Centre. The canvas scale is 1 in the fixture's window, so such
 * an offset equals the same distance in canvas units. Listeners record what they hear, which lets
 * the tests check the order and number of events as well as the final state.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Engine.Tests.UI;

public sealed class WidgetTests : UiFixture
{
    /// <summary>
    /// The middle of the fixture's 1080x1920 window, where a rect with default anchors and no
    /// offset sits.
    /// </summary>
    static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        var canvas = MakeCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = MakeImage("t" + i, canvas.Transform, new Vector2(100, 100), new Vector2(-150 + 150 * i, 0)).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToArray();
        var changes = new List<(int, bool)>();
        for (int i = 0; i < 3; i++)
        {
            // The lambda needs its own copy, since a for loop shares one i and each listener would
            // report 3.
            int index = i;
            toggles[i].OnValueChanged.AddListener(v => changes.Add((index, v)));
        }
        Host.StepFrame();
        Tap(Centre + new Vector2(-150, 0));
        Tap(Centre + new Vector2(150, 0));
        Tap(Centre + new Vector2(150, 0));
        // Choosing the third toggle turns the first off before the third reports on. The last tap
        // hits the toggle that is already on, which the group keeps on, so nothing is reported.
        Assert.Equal([(0, true), (0, false), (2, true)], changes);
        Assert.Equal(toggles[2], group.ActiveToggle);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 50f, 0.75f)]
    [InlineData(SliderDirection.RightToLeft, 50f, 0.25f)]
    [InlineData(SliderDirection.LeftToRight, -500f, 0f)]
    public void A_slider_takes_its_value_from_the_press_and_stretches_its_fill(SliderDirection direction, float pressX, float expected)
    {
        var canvas = MakeCanvas();
        var slider = MakeImage("slider", canvas.Transform, new Vector2(200, 20)).SceneObject.AddComponent<Slider>();
        // The fill starts with no size, so the width checked at the end has to come from the
        // slider.
        var fill = MakeRect("fill", slider.Transform, Vector2.Zero);
        slider.FillRect = fill;
        slider.Direction = direction;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        float heard = -1;
        slider.OnValueChanged.AddListener(v => heard = v);
        Host.StepFrame();
        // The slider reaches 100 either side of the centre, so a press at 50 is (50 + 100) / 200 =
        // 0.75 along it, or 0.25 counted from the right. The press at -500 misses the slider and
        // leaves the value at 0.
        Tap(Centre + new Vector2(pressX, 0));
        Assert.Equal(expected * 10, slider.Value, 3);
        // At 0 the value hasn't changed, so no event is expected.
        if (expected > 0)
            Assert.Equal(expected * 10, heard, 3);
        Assert.Equal(200f * expected, fill.Rect.Width, 2);
    }

    [Fact]
    public void A_button_switched_off_and_on_again_takes_its_normal_tint_back()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("b", canvas.Transform, new Vector2(100, 100));
        // Set before the button is added, this colour is the one its normal tint must give back.
        image.Color = new Orvo.Engine.Rendering.Color(0.2f, 0.8f, 0.3f);
        var button = image.SceneObject.AddComponent<Button>();
        Host.StepFrame();
        image.SceneObject.SetActive(false);
        image.SceneObject.SetActive(true);
        Assert.Equal(new Orvo.Engine.Rendering.Color(0.2f, 0.8f, 0.3f), image.Color);
        button.Interactable = false;
        // The disabled tint shows at once, with no frame stepped in between.
        Assert.NotEqual(new Orvo.Engine.Rendering.Color(0.2f, 0.8f, 0.3f), image.Color);
    }

    [Fact]
    public void A_colour_given_to_a_button_between_its_tints_stays_its_colour()
    {
        var canvas = MakeCanvas();
        var image = MakeImage("b", canvas.Transform, new Vector2(100, 100));
        var button = image.SceneObject.AddComponent<Button>();
        Host.StepFrame();
        button.Interactable = false;
        var red = new Orvo.Engine.Rendering.Color(0.9f, 0.1f, 0.1f);
        // Written while the disabled tint is showing, red must become the button's own colour;
        // switching it back on must not restore the earlier one.
        image.Color = red;
        button.Interactable = true;
        Assert.Equal(red, image.Color);
        var blue = new Orvo.Engine.Rendering.Color(0.1f, 0.2f, 0.9f);
        image.Color = blue;
        // A tap runs through the pressed state and back, which must end on blue.
        Tap(Centre);
        Assert.Equal(blue, image.Color);
    }

    [Fact]
    public void An_input_field_edits_one_line_while_selected()
    {
        var canvas = MakeCanvas();
        var field = MakeImage("field", canvas.Transform, new Vector2(300, 60)).SceneObject.AddComponent<InputField>();
        field.TextComponent = MakeRect("text", field.Transform, new Vector2(300, 60)).SceneObject.AddComponent<Text>();
        field.CharacterLimit = 6;
        string? ended = null;
        field.OnEndEdit.AddListener(s => ended = s);
        // Nothing is selected yet, so this text must be dropped. Had it been kept, its 7
        // characters would have used up the limit of 6.
        Input.Type("ignored");
        Host.StepFrame();
        Tap(Centre);
        // The limit cuts this to "stage " with its trailing space, and Backspace then removes the
        // space.
        Input.Type("stage 12");
        Host.StepFrame();
        Input.PressKeys(UiKeys.Backspace);
        Host.StepFrame();
        Assert.Equal("stage", field.Text);
        Assert.Equal("stage", field.TextComponent.Value);
        // Enter ends the edit and hands the final text to OnEndEdit.
        Input.PressKeys(UiKeys.Enter);
        Host.StepFrame();
        Assert.Equal("stage", ended);
    }

    [Fact]
    public void A_dropdown_opens_its_options_and_a_choice_selects_and_closes()
    {
        var canvas = MakeCanvas();
        var dropdown = MakeImage("dropdown", canvas.Transform, new Vector2(300, 60)).SceneObject.AddComponent<Dropdown>();
        dropdown.CaptionText = MakeRect("caption", dropdown.Transform, new Vector2(300, 60)).SceneObject.AddComponent<Text>();
        // The list is 200 high and centred 130 below, so its top edge meets the bottom edge of the
        // 60 high dropdown.
        var template = MakeRect("Template", dropdown.Transform, new Vector2(300, 200), new Vector2(0, -130));
        // Centred 75 up, the 50 high item touches the top of the list, and further options follow
        // 50 apart.
        var item = MakeImage("Item", template, new Vector2(300, 50), new Vector2(0, 75));
        item.SceneObject.AddComponent<Toggle>();
        MakeRect("label", item.Transform, new Vector2(300, 50)).SceneObject.AddComponent<Text>();
        dropdown.Template = template;
        dropdown.AddOptions(["Rarity", "Level", "Type"]);
        int heard = -1;
        dropdown.OnValueChanged.AddListener(v => heard = v);
        Host.StepFrame();
        Assert.Equal("Rarity", dropdown.CaptionText.Value);
        Tap(Centre);
        Assert.True(dropdown.IsExpanded);
        // The opened list gets a frame before one of its options is tapped.
        Host.StepFrame();
        // List centre, plus the first item's offset, minus two rows: 155 below the dropdown's
        // centre is option 2, "Type".
        Tap(Centre + new Vector2(0, -130 + 75 - 50 * 2));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, heard);
        Assert.Equal("Type", dropdown.CaptionText.Value);
        dropdown.Options[2] = "Kind";
        // The option was replaced directly in the list, so the caption is refreshed by hand.
        dropdown.RefreshShownValue();
        Assert.Equal("Kind", dropdown.CaptionText.Value);
    }

    [Fact]
    public void A_copy_of_a_widget_keeps_its_settings_and_gets_its_own_listeners()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("b", canvas.Transform, new Vector2(120, 40));
        var image = button.GetComponent<Image>()!;
        image.Color = new Engine.Rendering.Color(0.2f, 0.3f, 0.4f);
        image.Type = ImageType.Filled;
        image.FillAmount = 0.3f;
        var label = MakeRect("label", button.Transform, new Vector2(120, 40)).SceneObject.AddComponent<Text>();
        label.Value = "<b>Go</b>";
        label.FontSize = 44;
        int original = 0, copied = 0;
        button.OnClick.AddListener(() => original++);
        var copy = Instancing.Instantiate(button, canvas.Transform);
        copy.OnClick.AddListener(() => copied++);
        var copyImage = copy.GetComponent<Image>()!;
        var copyLabel = copy.SceneObject.GetComponentInChildren<Text>()!;
        Assert.Equal(image.Color, copyImage.Color);
        Assert.Equal((ImageType.Filled, 0.3f), (copyImage.Type, copyImage.FillAmount));
        // The copied button must tint its own image, not the one it was copied from.
        Assert.Same(copyImage, copy.TargetGraphic);
        Assert.Equal(("<b>Go</b>", 44f, "Go"), (copyLabel.Value, copyLabel.FontSize, copyLabel.DisplayedText));
        copy.Press();
        // Pressing the copy must not reach the listener added to the source before copying.
        Assert.Equal((0, 1), (original, copied));
    }

    [Fact]
    public void A_button_counts_the_clicks_it_takes_within_its_window()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("b", canvas.Transform, new Vector2(200, 100));
        // At 60 frames a second this is 15 frames, so gaps of 2, 4 and 10 continue a count and 22
        // starts a new one.
        button.MultiClickSeconds = 0.25f;
        var counts = new List<int>();
        button.OnClick.AddListener(() => counts.Add(button.ClickCount));
        Host.StepFrame();
        // A tap lands its click on its second frame: the gaps between clicks are 2, 10, 22 and 4 frames of 1/60 s.
        Tap(Centre);
        Tap(Centre);
        Host.StepFrames(8);
        Tap(Centre);
        Host.StepFrames(20);
        Tap(Centre);
        // The tap made while the button is off neither counts nor resets the count, so the next
        // accepted one is still number 2.
        button.Interactable = false;
        Tap(Centre);
        button.Interactable = true;
        Tap(Centre);
        // Without this, the immediate press below would fall within the window and count as 3.
        button.RestartClickCount();
        button.Press();
        Assert.Equal([1, 2, 3, 1, 2, 1], counts);
    }
}
