/*
 * Checks what the main menu shows and does once it runs inside a headless game. A test builds a
 * MenuGame from a saved profile; its constructor writes the save, loads the main scene and, except
 * through Starting, steps frames until the start-up has finished. The test then taps, clicks or
 * changes tabs, steps enough time for popups to appear, and reads the result from the visible
 * popup, the map nodes, the player data or the log. The battle scene is unregistered there, so
 * pressing Start leaves a "No scene" line in the log instead of leaving the menu.
 */
using Orvo.Game.Meta;
using Orvo.Game.Meta.Adventure;
using Orvo.Game.Meta.Map;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class MainMenuTests
{
    // Stage 1 done, and its feature reward already shown, so the start-up runs through.
    const string StageOne = "{\"Stage\":1,\"ListFeatureRewardClaimed\":[\"feature_factory\"]}";

    /// <summary>
    /// A null profile means no profile file is written, so the stage shown is 1: nothing completed,
    /// plus one.
    /// </summary>
    [Fact]
    public void A_fresh_save_opens_on_the_adventure_screen_and_tries_the_first_battle_once()
    {
        using var game = new MenuGame();
        var adventure = Assert.IsType<UIAdventurePopup>(game.Visible(PopupName.Adventure));
        Assert.Equal(1, adventure.CurrentStage);
        Assert.False(adventure._gachaButton!.ActiveSelf);
        // Without a battle scene the Start pressed by the start-up is refused once and the menu stays.
        Assert.Single(game.Host.LogLines.Entries, e => e.Message.Contains("No scene \"scene_gameplay\"", StringComparison.Ordinal));
        game.StepSeconds(1f);
        Assert.NotNull(game.Visible(PopupName.Adventure));
    }

    // The opening frame waits for the pages it draws from to reach the graphics card, and the common atlas's big
    // page is the slowest of them: the sprites a menu can open with are listed to share a small first page.
    [Theory]
    [InlineData(null)]
    [InlineData(StageOne)]
    [InlineData("{\"Stage\":9,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}")]
    public void The_opening_frame_of_the_menu_draws_from_no_big_atlas_page(string? profile)
    {
        // Starting returns without waiting for the start-up; the usual constructor would already
        // have stepped past the opening frame that is measured here.
        using var game = MenuGame.Starting(profile);
        game.Host.StepFrame();
        // Batches without quads draw nothing and are dropped; the set then holds each texture
        // once, however many batches use it.
        var pages = game.Host.HeadlessRenderer.BatchesThisFrame.Where(b => b.Quads > 0).Select(b => b.State.Texture).ToHashSet();
        var first = Assert.Single(pages, p => p.Name == "atlas:common.first");
        Assert.DoesNotContain(pages, p => p.Name is "atlas:common" or "atlas:gameplay");
        // Small enough to reach the card ahead of the frame.
        Assert.True(first.Width * first.Height <= 1024 * 1024, $"the first page grew to {first.Width}x{first.Height}");
    }

    [Fact]
    public void Taps_reach_the_menu_buttons_through_the_host_input()
    {
        // With stage 1 done the start-up does not press Start by itself, so the one refusal
        // counted below must come from the tap. A press by both would log two.
        using var game = new MenuGame(StageOne);
        var buttons = new List<Engine.UI.Widgets.Button>();
        game.Host.Scenes.Active!.FindAll(buttons);
        var start = buttons.Single(b => b.SceneObject.Name == "Start");
        // Tapping the centre of the button's screen rectangle sends the press through input and
        // hit testing, which calling its click method would skip.
        game.Host.Tap(Engine.UI.Rects.UiGeometry.ScreenRect((Engine.UI.Rects.RectTransform)start.Transform, null).Center);
        game.StepSeconds(0.1f);
        Assert.Single(game.Host.LogLines.Entries, e => e.Message.Contains("No scene \"scene_gameplay\"", StringComparison.Ordinal));

        var node = game.Host.Scenes.FindFirst<UIChapterNode>()!._lstStageNode[1];
        game.Host.Tap(Engine.UI.Rects.UiGeometry.ScreenRect((Engine.UI.Rects.RectTransform)node.Transform, null).Center);
        game.StepSeconds(0.6f);
        Assert.Equal(2, Assert.IsType<UIStageInfoPopup>(game.Visible(PopupName.StageInfo)).Stage);
    }

    [Fact]
    public void The_map_marks_passed_current_and_locked_stages_and_locks_follow_the_completed_stage()
    {
        // One completed stage makes stage 2 the current one: index 0 is passed, index 1 current
        // and index 2 locked, while the fourth node is switched off.
        using var game = new MenuGame(StageOne);
        var nodes = game.Host.Scenes.FindFirst<UIChapterNode>()!._lstStageNode;
        Assert.Equal(UIStageNode.NodeState.PassedOpen, nodes[0].State);
        Assert.Equal(UIStageNode.NodeState.Current, nodes[1].State);
        Assert.Equal(UIStageNode.NodeState.Locked, nodes[2].State);
        Assert.False(nodes[3].SceneObject.ActiveSelf);
        Assert.Equal(2, Assert.IsType<UIAdventurePopup>(game.Visible(PopupName.Adventure)).CurrentStage);

        var locks = FeatureLockingManager.LstObjs;
        Assert.True(FeatureLockingManager.UnlockFeature(Game.Data.VelkorFeature.FactoryUpgrade));
        Assert.True(locks.Single(l => l.Feature == Game.Data.VelkorFeature.Equipment).IsLocked);
        // No frame is stepped between this call and the check, so the lock has to open during the
        // completion itself, without a reload of the menu.
        game.Data.Profile!.CompleteStage(3);
        Assert.False(locks.Single(l => l.Feature == Game.Data.VelkorFeature.Equipment).IsLocked);
    }

    [Fact]
    public void The_map_holds_every_chapter_of_the_table_and_a_late_stage_can_be_opened_from_it()
    {
        using var game = new MenuGame("{\"Stage\":10,\"ListFeatureRewardClaimed\":[]}");
        var map = game.Host.Scenes.FindFirst<UIMapSaga>()!;
        Assert.Equal(Game.Data.Config.ConfigManager.Stage!.HighestChapter, map._lstChapterNode.Count);
        // Single fails on none as well as on two, so exactly one node across all chapters may be
        // current. Ten completed stages put it at 11.
        var current = map._lstChapterNode.SelectMany(c => c._lstStageNode).Single(n => n.State == UIStageNode.NodeState.Current);
        Assert.Equal(11, current.Stage);
        current.OnClick();
        game.StepSeconds(0.6f);
        Assert.Equal(11, Assert.IsType<UIStageInfoPopup>(game.Visible(PopupName.StageInfo)).Stage);
        Assert.Empty(game.Host.LogLines.Errors.Select(e => e.Message));
    }

    [Fact]
    public void Switching_tabs_hides_the_current_screen_and_power_up_leads_to_adventure()
    {
        using var game = new MenuGame(StageOne);
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        bar.OnTabChange(TabBarState.SkillTree);
        game.StepSeconds(0.5f);
        Assert.Null(game.Visible(PopupName.Adventure));
        Assert.Equal(TabBarState.SkillTree, bar.CurrentTab!.State);
        // PowerUp has no screen of its own here: the bar must end on the Adventure tab, not merely
        // show the adventure screen under a PowerUp tab.
        bar.OnTabChange(TabBarState.PowerUp);
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.Adventure));
        Assert.Equal(TabBarState.Adventure, bar.CurrentTab!.State);
    }

    [Fact]
    public void The_win_popup_grants_once_and_a_second_show_grants_nothing_more()
    {
        using var game = new MenuGame(StageOne);
        double gems = game.Data.Gem!.Value;
        // The battle's end grants with the stage completion; the popup's shows only show that grant.
        var win = new UIWinPopup.Param(game.Data.WinStage(2, 0));
        // Grant() is called again on every check, so the loop also demands that repeated calls pay
        // nothing extra; the gain below must still be exactly 25.
        game.RunUntil(() => win.Grant().IsCompleted, maxFrames: 120);
        UIManager.ShowPopup(nameof(PopupName.BattleWin), win);
        game.StepSeconds(0.5f);
        // Hiding the popup first makes the next ShowPopup a real second show. The list of shown
        // rewards must then hold one entry, not the same gem twice.
        UIManager.HideAllPopups(true);
        UIManager.ShowPopup(nameof(PopupName.BattleWin), win);
        game.StepSeconds(0.5f);
        Assert.Equal(gems + 25, game.Data.Gem.Value);
        var popup = Assert.IsType<UIWinPopup>(game.Visible(PopupName.BattleWin));
        Assert.Equal("Gem", Assert.Single(popup.Shown).Id);
    }
}
