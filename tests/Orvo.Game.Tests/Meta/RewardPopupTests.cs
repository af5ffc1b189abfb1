/*
 * Checks what a won battle pays and how the feature unlock popup plays, from its pop-in to its
 * flight into the menu. Each test builds its own menu game from a JSON profile, whose stage and
 * claimed rewards decide whether the popup appears during start-up. The popup tests wait for it,
 * then step time in small amounts, because a click counts only when no animation is running. They
 * end by letting the start-up finish and checking that no errors were logged.
 */
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class RewardPopupTests
{
    /// <summary>
    /// The first win adds 25 gems, 5 becoming 30, and leaves the coins at 95. With 0 as the first
    /// argument nothing is paid, first win or not.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 95)]
    [InlineData(false, 5, 95)]
    public void A_win_pays_its_waves_and_a_first_win_its_first_clear_reward(bool firstWin, double gems, double coins)
    {
        using var game = new MenuGame("{\"Stage\":1,\"ListFeatureRewardClaimed\":[\"feature_factory\"]}");
        var rewards = VelkorUtils.GetWinReward(2, 3, firstWin);
        Assert.Equal([("Gem", gems), ("Coin", coins)], rewards.Select(r => (r.Id!, r.Quantity)));
        Assert.Empty(VelkorUtils.GetWinReward(0, 3, firstWin));
    }

    [Fact]
    public void The_feature_unlock_takes_one_animation_at_a_time_and_flies_home_before_it_hides()
    {
        using var game = MenuGame.Starting("{\"Stage\":1}");
        game.RunUntil(() => game.Visible(PopupName.FeatureReward) is not null, maxFrames: 300);
        var popup = Assert.IsType<UIFeatureRewardPopup>(game.Visible(PopupName.FeatureReward));
        game.StepSeconds(0.05f);
        // Unlock during the pop-in does nothing; the button shows only after it.
        Assert.False(popup._btnUnlock!.ActiveSelf);
        popup.OnUnlockClick();
        Assert.Equal(1f, popup._grayScaleEffect!.Amount);
        game.StepSeconds(0.6f);
        Assert.True(popup._btnUnlock.ActiveSelf);
        Assert.Equal("Factory Unlocked!", popup._tmpDesc!.Value);
        var icon = UiGeometry.ScreenRect((RectTransform)popup._iconFeature!._icon!.Transform, null);
        var text = UiGeometry.ScreenRect(popup._tmpDesc.RectTransform, null);
        // Screen Y grows upwards, so the icon's lower edge has to be at or above the text's upper
        // edge.
        Assert.True(icon.YMin >= text.YMax, $"the icon ({icon}) overlaps its text ({text})");

        popup.OnUnlockClick();
        game.StepSeconds(0.3f);
        // This close lands 0.3 s into the unlock animation and must be ignored. The popup still
        // being visible 1.5 s later proves it.
        popup.OnCloseClick();
        Assert.True(popup.IsAnimPlaying);
        game.StepSeconds(1.5f);
        Assert.Equal(0f, popup._grayScaleEffect.Amount);
        Assert.False(popup._btnUnlock.ActiveSelf);
        Assert.NotNull(game.Visible(PopupName.FeatureReward));

        // Now the close is accepted, but the popup stays up while the icon flies: still there at
        // 0.7 s, gone by 1.2 s.
        popup.OnCloseClick();
        game.StepSeconds(0.7f);
        Assert.NotNull(game.Visible(PopupName.FeatureReward));
        game.StepSeconds(0.5f);
        Assert.Null(game.Visible(PopupName.FeatureReward));
        game.RunUntil(() => game.First.StartUp!.IsCompleted, maxFrames: 120);
        Assert.Empty(game.Host.LogLines.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_shipped_feature_unlock_has_a_place_in_the_menu_to_fly_to(int stage)
    {
        using var game = MenuGame.Starting("{\"Stage\":" + stage + "}");
        game.RunUntil(() => game.Visible(PopupName.FeatureReward) is not null, maxFrames: 300);
        // Single fails on no record as well as on two, so each of these stages must unlock exactly
        // one feature.
        var feature = Assert.Single(Game.Data.Config.ConfigManager.FeatureReward!.Records, r => r.StageUnlock == stage).Feature;
        Assert.NotEqual(Vector3.Zero, UIFeatureRewardPopup.GetFeaturePositionOnScreen(feature));
        var popup = Assert.IsType<UIFeatureRewardPopup>(game.Visible(PopupName.FeatureReward));
        game.StepSeconds(0.6f);
        // Closes without pressing unlock first, once 0.6 s has let the pop-in end.
        popup.OnCloseClick();
        game.StepSeconds(1.5f);
        Assert.Null(game.Visible(PopupName.FeatureReward));
        game.RunUntil(() => game.First.StartUp!.IsCompleted, maxFrames: 120);
        Assert.Empty(game.Host.LogLines.Errors.Select(e => e.Message));
    }
}
