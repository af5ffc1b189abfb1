/*
 * Opens the factory, troops and line-up screens from a running menu, through the tab bar and the
 * global bar's troops button, and checks that each becomes visible without an error in the log.
 */
using Orvo.Game.Meta.Factory;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Meta.Troops;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class MenuHookTests
{
    const string Profile = "{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}";

    [Fact]
    public void The_factory_tab_and_the_troops_button_open_their_screens_in_the_menu()
    {
        using var game = new MenuGame(Profile);
        // Clears the screen the start-up opened, so what is visible afterwards comes from the tab
        // change.
        UIManager.HideAllPopups(true);
        UIPipeGlobal.Instance!.MainMenu!.OnTabChange(TabBarState.Factory);
        game.StepSeconds(0.6f);
        var factory = Assert.IsType<UIFactoryPopup>(game.Visible(PopupName.Factory));
        Assert.NotEmpty(factory.Tiles);

        UIManager.HideAllPopups(true);
        UIPipeGlobal.Instance.OnTroopsClick();
        game.StepSeconds(0.6f);
        var troops = Assert.IsType<UITroopsPopup>(game.Visible(PopupName.Troops));
        // The line-up is opened from within the troops popup, so that popup must be showing first.
        troops.OnLineUpClick();
        game.StepSeconds(0.6f);
        Assert.NotNull(game.Visible(PopupName.DeskUnit));
        Assert.Equal([], game.Host.LogLines.Errors.Select(e => e.Message));
    }
}
