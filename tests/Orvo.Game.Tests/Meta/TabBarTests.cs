/*
 * Checks that the main menu's tab bar and the screen on display stay in step, whichever way the
 * player moves between them. The tests start a menu from a saved profile and change screens
 * through the bar, a tap, a close button, a shortcut or the back key. They then step time, because
 * screens hide and open with animations, and compare CurrentTab with the popup that is visible.
 * Adventure is the map, the tab the bar returns to when another screen closes itself.
 */
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class TabBarTests
{
    [Fact]
    public void A_tab_screen_that_closes_itself_hands_the_bar_back_to_the_map()
    {
        // The features count as already claimed, so no reward popup stands over the menu.
        using var game = new MenuGame("{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"]}");
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        bar.OnTabChange(TabBarState.SkillTree);
        game.StepSeconds(1f);
        var skills = Assert.IsAssignableFrom<UIPopup>(game.Visible(PopupName.SkillTree));
        Assert.Null(game.Visible(PopupName.Adventure));

        // The screen is closed from within, not through the bar, so the bar has to notice and
        // select the map by itself.
        skills.OnCloseClick();
        game.StepSeconds(1f);

        Assert.Equal(TabBarState.Adventure, bar.CurrentTab!.State);
        Assert.NotNull(game.Visible(PopupName.Adventure));

        // Switching tabs hides the old screen too, and that must not pull the bar back to the map.
        bar.OnTabChange(TabBarState.SkillTree);
        game.StepSeconds(1f);
        bar.OnTabChange(TabBarState.Gacha);
        game.StepSeconds(1f);
        Assert.Equal(TabBarState.Gacha, bar.CurrentTab!.State);
        Assert.NotNull(game.Visible(PopupName.Gacha));
        Assert.Null(game.Visible(PopupName.Adventure));
    }

    [Fact]
    public void Every_tab_screen_leaves_the_bar_visible_and_a_tap_on_another_tab_switches_to_it()
    {
        using var game = new MenuGame("{\"Stage\":3,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}");
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        var barRect = UiGeometry.ScreenRect((RectTransform)bar.Transform, null);
        var tabs = bar._lstTabs;
        for (int i = 0; i < tabs.Count; i++)
        {
            // The modulo wraps round, so the last tab is followed by a tap on the first and each
            // tab gets tapped once.
            var next = tabs[(i + 1) % tabs.Count];
            bar.OnTabChange(tabs[i].State);
            game.StepSeconds(1f);
            var screen = game.Visible(tabs[i].PopupName)!;
            // A part of the screen that reached over the bar could take the taps meant for the
            // tabs, so the rectangles are compared part by part.
            foreach (var part in screen.Container.RectTransform!.Children)
                Assert.False(UiGeometry.ScreenRect((RectTransform)part, null).Overlaps(barRect), tabs[i].State + "'s " + part.SceneObject.Name + " lies over the tab bar");

            // The tap goes through the host's input at the middle of the tab, so it also fails
            // when something lies on top and catches it.
            game.Host.Tap(UiGeometry.ScreenRect((RectTransform)next.Transform, null).Center);
            game.StepSeconds(1f);
            Assert.Equal(next.State, bar.CurrentTab!.State);
            Assert.NotNull(game.Visible(next.PopupName));
        }
    }

    [Fact]
    public void The_scene_loaders_version_label_stays_off_the_tab_bar_that_shows_through_its_fade()
    {
        using var game = new MenuGame(MenuGame.AllTutorialsDone);
        var barRect = UiGeometry.ScreenRect((RectTransform)UIPipeGlobal.Instance!.MainMenu!.Transform, null);
        var loader = Orvo.Game.Core.Scene.ZephynSceneManager.Instance!;
        // The overlay is built by the first change that needs it.
        loader.SetLoadingDataProcess(0);
        // The label may sit on a part of the overlay that is switched off, so inactive objects are
        // searched too.
        var version = loader.SceneObject.GetComponentInChildren<Orvo.Game.Core.Scene.UIAppVersion>(includeInactive: true)!;
        var label = UiGeometry.ScreenRect((RectTransform)version.Transform, null);
        Assert.False(label.Overlaps(barRect), $"the version label {label} lies over the tab bar {barRect}");
    }

    [Fact]
    public void The_back_key_closes_a_tab_screen_back_to_the_map_but_never_the_map_itself()
    {
        using var game = new MenuGame("{\"Stage\":3,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}");
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        bar.OnTabChange(TabBarState.Factory);
        game.StepSeconds(1f);
        // Press returns true when it closed something. On the map it returns false and leaves the
        // screen as it is.
        Assert.True(UIBackKey.Press());
        game.StepSeconds(1f);
        Assert.Null(game.Visible(PopupName.Factory));
        Assert.NotNull(game.Visible(PopupName.Adventure));
        Assert.False(UIBackKey.Press());
        game.StepSeconds(1f);
        Assert.NotNull(game.Visible(PopupName.Adventure));
    }

    [Fact]
    public void The_back_key_closes_a_popup_that_is_still_opening_not_the_screen_beneath_it()
    {
        using var game = new MenuGame("{\"Stage\":3,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}");
        UIPipeGlobal.Instance!.MainMenu!.OnTabChange(TabBarState.Factory);
        game.StepSeconds(1f);
        UIPipeGlobal.Instance.OnDailyRewardClick();
        game.Host.StepFrames(3);
        // Three frames in, the popup is still opening and does not count as visible yet. This is
        // the state in which the key has to find it, rather than the factory screen beneath.
        Assert.Null(game.Visible(PopupName.DailyRewards));

        // The key goes through the input, held for one frame, instead of by a direct call to
        // UIBackKey.Press.
        game.Host.PressKey(Engine.Input.Key.Escape);
        game.Host.StepFrame();
        game.Host.ReleaseKey(Engine.Input.Key.Escape);
        game.StepSeconds(1f);

        // After a second an untouched popup would have finished opening, so its absence means that
        // the key closed it.
        Assert.Null(game.Visible(PopupName.DailyRewards));
        Assert.NotNull(game.Visible(PopupName.Factory));
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_tutorial_points_into_a_screen()
    {
        // The factory lesson is saved as not done, so it starts with the menu.
        using var game = MenuGame.StartingWith("{\"Stage\":1,\"ListFeatureRewardClaimed\":[\"feature_factory\"]}", null, ("Tutorial", "{\"Factory\":false}"));
        var tutorial = new Tutorial.TutorialDriver(game);
        tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        // The lesson's first press opens the factory screen, and the next step points at a button
        // inside it. Closing the screen now would leave the lesson without its target, so the back
        // key must report false and change nothing.
        game.RunUntil(() => tutorial.Manager.CurrentStep?.Step == nameof(TutorialId.Factory_TapUpgrade), maxFrames: 600);
        Assert.False(UIBackKey.Press());
        game.StepSeconds(1f);
        Assert.NotNull(game.Visible(PopupName.Factory));
    }

    [Fact]
    public void The_card_draw_shortcut_opens_the_cards_tab_so_the_battle_tab_leads_back()
    {
        using var game = new MenuGame("{\"Stage\":3,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}");
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        Assert.IsType<Game.Meta.Adventure.UIAdventurePopup>(game.Visible(PopupName.Adventure)).OnGachaClick();
        game.StepSeconds(1f);
        Assert.NotNull(game.Visible(PopupName.Gacha));
        // The shortcut must move the bar along with the screen. If the bar still stood on
        // Adventure, the tap below would land on the current tab instead of switching to it.
        Assert.Equal(TabBarState.Gacha, bar.CurrentTab!.State);
        game.Host.Tap(UiGeometry.ScreenRect((RectTransform)bar.GetTab(TabBarState.Adventure)!.Transform, null).Center);
        game.StepSeconds(1f);
        Assert.Null(game.Visible(PopupName.Gacha));
        Assert.NotNull(game.Visible(PopupName.Adventure));
    }

    [Theory]
    [InlineData(TabBarState.Factory)]
    [InlineData(TabBarState.Adventure)]
    public void Tapping_the_current_tab_hides_its_screen_and_shows_it_again(TabBarState state)
    {
        using var game = new MenuGame("{\"Stage\":3,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}");
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        bar.OnTabChange(state);
        game.StepSeconds(1f);
        var tab = bar.CurrentTab!;
        var screen = Assert.IsAssignableFrom<UIPopup>(game.Visible(tab.PopupName));
        int hidden = 0;
        // Counts the hides, since the same screen is visible before and after the tap and its
        // visibility alone would not show that it went away.
        screen.OnHiddenEvent.AddListener(() => hidden++);

        game.Host.Tap(UiGeometry.ScreenRect((RectTransform)tab.Transform, null).Center);
        // Leaves time for the screen to hide and then open again.
        game.StepSeconds(1.5f);

        Assert.Equal(1, hidden);
        Assert.Same(tab, bar.CurrentTab);
        Assert.Same(screen, game.Visible(tab.PopupName));
        // Hiding the factory screen here must not send the bar back to the map, as closing it
        // does. For the Adventure case the map is the screen under test, so the check is left out.
        if (state != TabBarState.Adventure)
            Assert.Null(game.Visible(PopupName.Adventure));
    }
}
