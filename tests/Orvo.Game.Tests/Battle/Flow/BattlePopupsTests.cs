/*
 * Puts popups together by hand on top of a loaded battle and calls their button handlers directly,
 * then reads the effect from the driver's gold, grid and state. The last test builds no popup: it
 * starts the level-up wait through the BuffManager and watches the shared loading overlay while
 * time is stepped.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle popups nothing in the game shows yet, and the busy overlay of the battle's level-up wait.
public sealed class BattlePopupsTests : IDisposable
{
    readonly BattleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The object is inactive while the popup is added and build fills its fields, so it first
    /// becomes active with its widgets in place. Activating it earlier could run popup code on
    /// fields that are still null.
    /// </summary>
    static T Popup<T>(Action<SceneObject, T>? build = null) where T : UIPopup, new()
    {
        var obj = SceneObject.CreateWith<RectTransform>(typeof(T).Name);
        obj.SetActive(false);
        var popup = obj.AddComponent<T>();
        build?.Invoke(obj, popup);
        obj.SetActive(true);
        return popup;
    }

    [Fact]
    public void The_expand_popup_shows_the_next_price_and_buys_one_expansion_only_with_the_gold_for_it()
    {
        Button? button = null;
        Text? fee = null;
        var popup = Popup<UIExpandGridPopup>((obj, p) =>
        {
            p._btnExpand = button = SceneObject.CreateWith<RectTransform>("Expand", obj.Transform).AddComponent<Button>();
            p._txtFee = fee = SceneObject.CreateWith<RectTransform>("Fee", obj.Transform).AddComponent<Text>();
        });
        var driver = _scene.Driver;
        // Spends exactly what the player has, leaving 0 gold against a first price of 10.
        driver.SubGold(driver.Gold);
        popup.RefreshState();
        Assert.Equal(("10", false), (fee!.Value, button!.Interactable));
        // Calling the handler goes past the disabled button, so the purchase itself has to be
        // refused for want of gold.
        popup.OnBtnExpandClick();
        Assert.Equal(5, driver.PuzzleGrid!.Row);

        driver.AddGold(15);
        popup.RefreshState();
        Assert.True(button.Interactable);
        popup.OnBtnExpandClick();
        Assert.True(driver.PuzzleGrid!.Row > 5, "one expansion step was bought");
        // 15 gold less the price of 10 leaves 5. The next step costs 20, so the refresh below
        // turns the button off again.
        Assert.Equal(5, driver.Gold);
        popup.RefreshState();
        Assert.Equal(("20", false), (fee.Value, button.Interactable));
    }

    [Fact]
    public void Continue_on_the_no_spawner_warning_starts_the_wave()
    {
        var popup = Popup<UINoSpawnerWarningPopup>();
        Assert.Equal(GameState.Prepare, _scene.Driver.State);
        popup.OnBtnContinueClick();
        _scene.Host.StepFrame();
        Assert.Equal(GameState.Battle, _scene.Driver.State);
    }

    [Fact]
    public void The_level_up_wait_holds_piece_input_behind_the_empty_overlay_for_one_second()
    {
        var busy = UILoadingOverlay.Instance!;
        var buffs = _scene.Driver.BuffManager!;
        // The result is dropped, as the wait runs on the frames the test steps; IsLevelUpWaiting
        // tells when it is over.
        _ = buffs.ShowLoadingOverlay();
        _scene.Host.StepFrame();
        Assert.True(buffs.IsLevelUpWaiting);
        Assert.Equal((true, false, false), (busy._tglEmpty!.Visible, busy._tglLoadingIcon!.Visible, busy._tglLoadingProcess!.Visible));

        // A little over the one second of the wait, so the check does not fall on its very last
        // frame.
        _scene.Host.StepSeconds(1.1f);
        Assert.False(buffs.IsLevelUpWaiting);
        Assert.False(busy._tglEmpty.Visible);
        Assert.Empty(_scene.Errors);
    }
}
