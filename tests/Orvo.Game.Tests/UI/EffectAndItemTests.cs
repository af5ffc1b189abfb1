/*
 * Tests small UI pieces one at a time: the typewriter text, the scale pulse and the quantity text
 * of an item cell. Each test builds its component on a bare object, sets the fields it needs by
 * hand and lets the host step time where an effect has to run.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.UI;

public sealed class EffectAndItemTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    static Text NewText(string name = "Text") => SceneObject.CreateWith<RectTransform>(name).AddComponent<Text>();

    [Theory]
    [InlineData(10, 1.3f)]
    [InlineData(50, 2f)]
    public void Typing_takes_the_talk_speed_per_character_but_never_less_than_the_minimum(int length, float seconds)
    {
        // 50 characters in 2 s is 0.04 s each. Ten would take 0.4 s and are raised to the minimum
        // of 1.3 s.
        var typer = NewText().SceneObject.AddComponent<TweenDoText>();
        Assert.Equal(seconds, typer.DurationOf(new string('a', length)), 4);
    }

    [Fact]
    public void Stopping_the_typewriter_shows_the_whole_message_and_calls_back_once()
    {
        var text = NewText();
        var typer = text.SceneObject.AddComponent<TweenDoText>();
        typer._txt = text;
        int calls = 0;
        typer.Play("Hello there, commander", 0f, 1, () => calls++);
        _ui.StepSeconds(0.3f);
        Assert.True(typer.IsTweenerRunning);
        typer.Stop();
        // Waits long after Stop, so that a tween left running would be caught calling back a
        // second time.
        _ui.StepSeconds(3f);
        Assert.Equal("Hello there, commander", text.Value);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_pulse_stands_still_at_time_scale_zero_and_resets_when_switched_off()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Pulse");
        obj.AddComponent<UIScaleLoopEffect>();
        // The time scale is global, and the pulse follows it: at 0 the 0.3 s stepped here must not
        // move the scale.
        Time.TimeScale = 0f;
        _ui.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Time.TimeScale = 1f;
        _ui.StepSeconds(0.25f);
        Assert.NotEqual(Vector3.One, obj.Transform.LocalScale);
        obj.SetActive(false);
        // Read with no frame in between, so the reset belongs to switching off and not to a later
        // update.
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    /// <summary>
    /// A zero without a text hides the label. A given text replaces a negative quantity but not a
    /// positive one, so -5 with "Free" reads "Free" while 12 reads "+12". The money format adds the
    /// thousands separators.
    /// </summary>
    [Theory]
    [InlineData(0.0, false, "", false, "")]
    [InlineData(-5.0, false, "", true, "-5")]
    [InlineData(-5.0, false, "Free", true, "Free")]
    [InlineData(12.0, false, "Free", true, "+12")]
    [InlineData(1234567.0, true, "", true, "+1,234,567")]
    public void An_item_cell_writes_its_quantity(double quantity, bool money, string quantityStr, bool shown, string expected)
    {
        var obj = SceneObject.CreateWith<RectTransform>("Cell");
        var cell = obj.AddComponent<UIItem>();
        cell._uIIcon = SceneObject.CreateWith<RectTransform>("Icon", obj.Transform).AddComponent<UIIcon>();
        cell._uIIcon._imgIcon = cell._uIIcon.SceneObject.AddComponent<Image>();
        cell._txtQuantity = NewText("Quantity");
        cell._quantityFormatMoney = money;
        cell.Setup(new ItemInfo { Id = "coin", ItemType = "Currency", Quantity = quantity, QuantityStr = quantityStr });
        Assert.Equal(shown, cell._txtQuantity.SceneObject.ActiveSelf);
        if (shown)
            Assert.Equal(expected, cell._txtQuantity.Value);
    }
}
