/*
 * Checks what the menu's screens show for a known profile: the card draw badge, the win streak
 * track, the stage info, the chapter map, the coin bar and the cost label. The menu tests start a
 * MenuGame from the same StageTwo profile, change the player data or open a popup, and step time
 * only where an animation has to finish. The cost label needs no menu and runs on a bare
 * WidgetHost.
 */
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Adventure;
using Orvo.Game.Meta.Map;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Tests.Meta;

public sealed class ScreenTests
{
    /// <summary>
    /// Stage 2 is the last one won, so stage 3 is the one to play next. Node indexes start at 0,
    /// which makes nodes[2] that stage in the map tests.
    /// </summary>
    const string StageTwo = "{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"],\"WinStreak\":3}";

    [Fact]
    public void The_card_draw_badge_lights_once_the_gems_cover_a_draw()
    {
        using var game = new MenuGame(StageTwo);
        var adventure = Assert.IsType<UIAdventurePopup>(game.Visible(PopupName.Adventure));
        Assert.True(adventure._gachaButton!.ActiveSelf);
        // The badge is switched off until the gems suffice, so the search has to include inactive
        // objects.
        var badge = adventure._gachaButton.GetComponentInChildren<UITuvoNoticeItem>(includeInactive: true)!;
        Assert.Equal(nameof(NoticeKey.GachaRollAvailable), badge.Trigger);
        Assert.False(PlayerNotices.IsRed(NoticeKey.GachaRollAvailable));
        // 99 gems are one short of a draw; the single gem added next makes 100 and lights both the
        // notice and its badge, with no frame stepped.
        game.Data.Gem!.Add(99, "test");
        Assert.False(PlayerNotices.IsRed(NoticeKey.GachaRollAvailable) || badge.SceneObject.ActiveSelf);
        game.Data.Gem.Add(1, "test");
        Assert.True(PlayerNotices.IsRed(NoticeKey.GachaRollAvailable));
        Assert.True(badge.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_win_streak_track_fills_to_the_saved_streak()
    {
        using var game = new MenuGame(StageTwo);
        var track = Assert.IsType<UIAdventurePopup>(game.Visible(PopupName.Adventure))._winstreak!;
        Assert.Equal(5, track.Items.Count);
        // A streak of 3 on a track of 5 fills 3 / 5 = 0.6 and enlarges the bubble at index 2, the
        // third. The last item has no divider, as nothing follows it.
        Assert.Equal(0.6f, track._slider!.Value, 3);
        Assert.Equal([1f, 1f, 1.2f, 1f, 1f], track.Items.Select(i => i._bubble!.LocalScale.X));
        Assert.False(track.Items[4]._divider!.ActiveSelf);

        // A streak longer than the track stops at its end: the slider stays at 1 and the fifth
        // bubble is the large one. The track is redrawn by calling SetWinstreak.
        game.Data.Profile!.SetWinStreak(99);
        track.SetWinstreak();
        Assert.Equal(1f, track._slider.Value, 3);
        Assert.Equal(1.2f, track.Items[4]._bubble!.LocalScale.X);
    }

    [Fact]
    public void The_stage_info_lists_each_enemy_once_and_offers_play_for_stages_that_may_be_played()
    {
        using var game = new MenuGame(StageTwo);
        UIManager.ShowPopup(nameof(PopupName.StageInfo), new UIStageInfoPopup.Param(1));
        game.StepSeconds(0.6f);
        var info = Assert.IsType<UIStageInfoPopup>(game.Visible(PopupName.StageInfo));
        var enemies = VelkorUtils.GetListEnemyIdByStage(1);
        Assert.Equal(enemies.Distinct(), enemies);
        // Only active rows count, one for each distinct enemy of the stage.
        Assert.Equal(enemies.Count, info._listItemGen!._lstAllItems.Count(i => i.ActiveSelf));
        Assert.True(info._btnPlay!.ActiveSelf);
        Assert.True(info._firstRewardItem!.SceneObject.ActiveSelf);
        Assert.Equal("Gem", info._firstRewardItem.Info!.Id);

        // The stage to play next offers Play as well.
        UIManager.HideAllPopups(true);
        UIManager.ShowPopup(nameof(PopupName.StageInfo), new UIStageInfoPopup.Param(3));
        game.StepSeconds(0.6f);
        Assert.True(info._btnPlay.ActiveSelf);
        // Selecting stage 0 falls back to the stage to play next, which is 3 for this profile.
        game.Data.Profile!.SelectStage(0);
        Assert.Equal(3, game.Data.Profile.GetCurrentStage());
    }

    [Fact]
    public void The_last_stage_of_a_chapter_carries_its_mark_and_spare_nodes_hide()
    {
        using var game = new MenuGame(StageTwo);
        var nodes = game.Host.Scenes.FindFirst<UIChapterNode>()!._lstStageNode;
        // The chapter has three stages here, so the mark sits on the third node. The nodes after
        // it are spares, and the dots of the first spare must hide along with it.
        Assert.Equal([false, false, true], nodes.Take(3).Select(n => n._lastNodeFx!.ActiveSelf));
        Assert.All(nodes.Skip(3), n => Assert.False(n.SceneObject.ActiveSelf));
        Assert.All(nodes[3]._lstDot, d => Assert.False(d.SceneObject.ActiveSelf));
        Assert.Equal(UIStageNode.NodeState.Current, nodes[2].State);
        // First-clear rewards show only on stages not yet won.
        Assert.Equal([false, false, true], nodes.Take(3).Select(n => n._firstReward!.ActiveSelf));
    }

    [Fact]
    public void The_map_scrolls_the_next_stage_to_the_middle_of_its_view()
    {
        using var game = new MenuGame(StageTwo);
        var map = game.Host.Scenes.FindFirst<UIMapSaga>()!;
        var node = game.Host.Scenes.FindFirst<UIChapterNode>()!._lstStageNode[2];
        var viewport = map._scrollRect!.Viewport!;
        // The view's centre is turned into world space to be comparable with the node's position.
        // Precision 0 compares the two rounded to whole units, and no time is stepped because the
        // map has already scrolled when the menu is ready.
        var centre = viewport.TransformPoint(new Vector3(viewport.Rect.Center, 0f));
        Assert.Equal(centre.Y, node.Transform.Position.Y, 0);
    }

    [Fact]
    public void The_coin_bar_counts_to_a_new_balance()
    {
        using var game = new MenuGame(StageTwo);
        var bar = game.Host.Scenes.FindFirst<UICurrencyBar>()!;
        game.Data.Coin!.Add(1000, "test");
        game.StepSeconds(0.6f);
        Assert.Equal("1,000", bar._txtValue!.Value);
        game.Data.Coin.Subtract(150, "test");
        // A quarter of a second in, the label must be between the two balances; by 0.55 s it must
        // have reached 850.
        game.StepSeconds(0.25f);
        Assert.NotEqual("1,000", bar._txtValue.Value);
        Assert.NotEqual("850", bar._txtValue.Value);
        game.StepSeconds(0.3f);
        Assert.Equal("850", bar._txtValue.Value);
    }

    /// <summary>
    /// The last number is an index into the colours below: 0 is green for a cost that is covered, 1
    /// is red for one that is not. A balance equal to the cost covers it, and hiding the balance
    /// changes the text but not the colour.
    /// </summary>
    [Theory]
    [InlineData(150, 100, true, "100/150", 1)]
    [InlineData(150, 150, true, "150/150", 0)]
    [InlineData(150, 10, false, "150", 1)]
    public void A_cost_is_coloured_by_whether_the_balance_covers_it(double cost, double balance, bool showBalance, string text, int colour)
    {
        using var ui = new WidgetHost();
        Color[] colours = [new(0f, 1f, 0f), new(1f, 0f, 0f)];
        var label = WidgetHost.Make<UITextCost>("Cost", c =>
        {
            c._txtCost = c.SceneObject.AddComponent<Text>();
            c._lstColors.AddRange(colours);
            c._isShowBalance = showBalance;
        });
        label.Setup(cost, balance);
        Assert.Equal(text, label._txtCost!.Value);
        Assert.Equal(colours[colour], label._txtCost.Color);
    }
}
