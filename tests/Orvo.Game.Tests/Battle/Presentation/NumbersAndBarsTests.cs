/*
 * Checks the damage number's text, lifetime and colour and the health bar's fill and visibility.
 * Damage numbers run on the stepped clock once Setup has been called, whereas the bar's auto-hide
 * is fed through UpdateDt. The Bar helper returns the fill transform beside the bar, so that a
 * test can read its scale.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class NumbersAndBarsTests : PresentationWorld
{
    /// <summary>
    /// Halves go to the even neighbour: 0.5 gives 0 and 12.5 gives 12, where rounding halves up
    /// would give 1 and 13.
    /// </summary>
    [Theory]
    [InlineData(0.5, "0")]
    [InlineData(1.5, "2")]
    [InlineData(12.5, "12")]
    [InlineData(13.5, "14")]
    [InlineData(1234.4, "1234")]
    [InlineData(99999.6, "100000")]
    public void Damage_shows_as_a_whole_number_rounded_half_to_even(double damage, string text) =>
        Assert.Equal(text, DamageNumber.Format(damage));

    [Theory]
    [InlineData(false, false, 0.5)]
    [InlineData(true, false, 0.8)]
    [InlineData(true, true, 0.96)]
    public void A_number_floats_for_its_duration_then_its_tween_ends(bool crit, bool spin, double seconds)
    {
        var target = new SceneObject("Target").AddComponent<Unit>();
        var number = Build<DamageNumber>("Number", (obj, n) =>
        {
            new SceneObject("Text", obj.Transform).AddComponent<Orvo.Engine.Rendering.WorldText>();
            n.CritSpin = spin;
        });
        number.Setup(target, 12, crit, isCounter: false);

        // For 0.5 s this is 30 frames, with the tween still running; the next 3 reach frame 33,
        // just past the 32 that make up the duration. The margin absorbs durations such as 0.8 s
        // that are not whole frames.
        Seconds(seconds - 2 * Frame);
        Assert.True(number.IsRunning);
        Seconds(3 * Frame);
        Assert.False(number.IsRunning);
        Assert.Equal("12", number.Text);
    }

    [Fact]
    public void A_critical_counter_hit_takes_the_critical_colour()
    {
        var target = new SceneObject("Target").AddComponent<Unit>();
        var number = Build<DamageNumber>("Number", (obj, _) => obj.AddComponent<Orvo.Engine.Rendering.WorldText>());
        number.Setup(target, 3, isCrit: true, isCounter: true);
        // With both flags set, the critical colour at index 1 wins over the counter colour.
        Assert.Equal(number.LstColors[1], number.Txt!.Color);
    }

    HealthBar Bar(float autoHide, out Transform fill)
    {
        Transform? made = null;
        var bar = Build<HealthBar>("Bar", (obj, b) =>
        {
            made = new SceneObject("Fill", obj.Transform).Transform;
            b.TranScale = made;
            b.AutoHideDur = autoHide;
        });
        fill = made!;
        return bar;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(0, 10)]
    [InlineData(-3, 10)]
    public void A_bar_with_nothing_to_show_hides_instead_of_scaling(double current, double max)
    {
        var bar = Bar(0f, out var fill);
        bar.Set(current, max);
        Assert.False(bar.IsVisible);
        // Dividing 0 by 0 would give NaN, so the bar has to hide before such a ratio reaches the
        // fill's scale.
        Assert.False(float.IsNaN(fill.LocalScale.X));
    }

    [Fact]
    public void A_bar_scales_its_fill_and_hides_after_its_auto_hide_time()
    {
        var bar = Bar(1.5f, out var fill);
        bar.Set(25, 100);
        Assert.True(bar.IsVisible);
        Assert.Equal(0.25f, fill.LocalScale.X);

        bar.UpdateDt(1.4f);
        Assert.True(bar.IsVisible);
        bar.UpdateDt(0.2f);
        Assert.False(bar.IsVisible);
    }
}
