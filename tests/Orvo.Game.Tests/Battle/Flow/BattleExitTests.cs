/*
 * Wins a battle that was loaded directly, with no menu before it, and checks that Continue still
 * leads to the main scene with the rewards booked. The waits follow the way out step by step: the
 * win popup ends its show, the button is tapped, the menu's scene turns up, and the loading
 * overlay goes down. Only then are the scene name, gems, cleared stage and errors checked.
 */
using Orvo.Game.Core.Scene;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tests.Career;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Battle.Flow;

/// However a battle was entered, even as the first scene of the game, its win leads on to the menu.
public sealed class BattleExitTests
{
    [Fact]
    public void Continue_after_a_win_in_a_battle_opened_on_its_own_goes_to_the_menu_with_the_rewards()
    {
        using var scene = new BattleScene("1");
        var pointer = new Pointer(() => scene.Host);
        // Read before the win, so the check below measures the gain of 20 whatever the profile
        // started with.
        double gems = PlayerDataManager.Instance!.Gem!.Value;
        scene.Driver.EndGame(true);
        scene.RunUntil(() => UIManager.GetVisiblePopup(nameof(PopupName.BattleWin)) is { IsShowRunning: false }, maxFrames: 300);
        var win = UIManager.GetVisiblePopup(nameof(PopupName.BattleWin))!;
        pointer.Tap(Pointer.FindButton(win.SceneObject, "Continue")!);
        scene.RunUntil(() => scene.Host.Scenes.FindFirst<SceneMain>() is not null, maxFrames: 900);
        // Finding SceneMain does not tell whether the overlay still covers it, so the overlay gets
        // a wait of its own.
        scene.RunUntil(() => ZephynSceneManager.Instance is { OverlayLoading: { } overlay } && !overlay.SceneObject.ActiveInHierarchy, maxFrames: 900);
        Assert.Equal(SceneTransition.MainScene, scene.Host.Scenes.Active!.Name);
        Assert.Equal(gems + 20, PlayerDataManager.Instance!.Gem!.Value);
        Assert.Equal(1, PlayerDataManager.Instance.Profile!.GetCompletedStage());
        Assert.Empty(scene.Errors);
    }
}
