/*
 * Checks how an evolve level is drawn as stars, both at once and animated, and how the evolve
 * popup moves from the old look to the new one. The star tests build the widget directly and read
 * its sprites and toggles. The animated cases step the game by set times and look at the state
 * between the steps, so changing a duration in the widget or popup means changing these steps too.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class EvolveStarTests : IDisposable
{
    readonly MetaGame _game = new();

    public void Dispose() => _game.Dispose();

    UIEvolveStar Build() => EvolveStarBuilder.Build(SceneObject.CreateWith<RectTransform>("Parent").Transform, 50f, Vector2.Zero);

    /// <summary>
    /// Levels run in bands of five: 1 to 5 yellow, 6 to 10 red, 11 to 15 winged. Above zero the
    /// star count is (level − 1) % 5 + 1, so level 13 gives 12 % 5 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Empty", "")]
    [InlineData(1, 1, "Yellow", "")]
    [InlineData(4, 4, "Yellow", "")]
    [InlineData(5, 5, "Yellow", "")]
    [InlineData(6, 1, "Red", "")]
    [InlineData(9, 4, "Red", "")]
    [InlineData(10, 5, "Red", "")]
    [InlineData(11, 1, "Wing", "1")]
    [InlineData(13, 3, "Wing", "3")]
    [InlineData(15, 5, "Wing", "5")]
    public void Evolve_levels_pack_into_five_stars_of_three_colours_and_the_winged_badge(int level, int visible, string look, string badge)
    {
        var star = Build();
        star.SetNumberOfStars(level, 5);
        Assert.Equal(visible, star.stars.Count(s => s.SceneObject.ActiveSelf));
        Assert.Equal(visible, UIEvolveStar.GetStarByLevelEvolve(level));
        var sprite = look switch { "Yellow" => star.starYellow, "Red" => star.starRed, "Wing" => star.starWing, _ => star.starEmpty };
        Assert.All(star.stars.Take(visible), s => Assert.Same(sprite, s.Sprite));
        // The three toggles exclude each other: empty at level 0, plain stars from 1 to 10, the
        // winged form from 11.
        Assert.Equal(level == 0, star._tglEmty!.ActiveSelf);
        Assert.Equal(level > 10, star._tglStarWing!.ActiveSelf);
        // The look names double as ColorStar member names. "Empty" is not looked up, because level
        // 0 is left out.
        if (level > 0)
            Assert.Equal(Enum.Parse<ColorStar>(look), UIEvolveStar.GetColorOf(level));
        Assert.Equal(level is > 0 and <= 10, star._tglBaseStars!.ActiveSelf);
        if (badge.Length > 0)
            Assert.Equal(badge, star._numberWingEvoleLevel!.Value);
    }

    [Fact]
    public void The_animated_form_pops_in_only_the_newest_star()
    {
        var star = Build();
        // Level 6 is the first red level, so its newest star is also its only one, at index 0. It
        // has its sprite at once but starts at scale 0.
        star.SetNumberOfStarsAnimated(6, 5);
        Assert.Equal(0f, star.stars[0].Transform.LocalScale.X);
        Assert.Same(star.starRed, star.stars[0].Sprite);
        _game.Step(0.7f);
        Assert.Equal(1f, star.stars[0].Transform.LocalScale.X, 3);
        // Level 0 has no star to animate, and the call returns null.
        Assert.Null(star.SetNumberOfStarsAnimatedFancy(0, 5, null));
    }

    [Fact]
    public void The_evolve_popup_shows_the_old_look_then_the_new_one_and_offers_continue_last()
    {
        UIManager.ShowPopup(nameof(PopupName.EvolveTroop), new UIEvolveTroopPopup.Param { TroopRole = TroopRole.Defender, OldStar = 0, NewStar = 1 });
        // A single frame is stepped, so the popup is caught at the start of its sequence.
        _game.Host.StepFrame();
        var popup = (UIEvolveTroopPopup)UIManager.Instance!.GetPopup(nameof(PopupName.EvolveTroop))!;
        Assert.False(popup._btnContinue!.ActiveSelf);
        Assert.Equal("Soldier", Parts(popup));
        _game.Step(0.55f);
        Assert.Equal("Soldier_1", Parts(popup));
        Assert.False(popup._btnContinue.ActiveSelf);
        // 0.55 + 0.35 puts the popup 0.9 seconds on. The new look was already there at 0.55, while
        // the button was still hidden.
        _game.Step(0.35f);
        Assert.True(popup._btnContinue.ActiveSelf);
        Assert.StartsWith("+2% Crit Rate", popup._tmpDesc!.Value);
        _game.NoErrors();
    }

    // The evolved look wears a cape; the plain one does not.
    static string Parts(UIEvolveTroopPopup popup) =>
        popup._unitSpine!.CurrentSkin!.Entries.Any(e => e.Name == "cape") ? "Soldier_1" : "Soldier";
}
