/*
 * Lets the bot act on the puzzle scene and judges it by what is left: gold, reroll count, pieces,
 * state and log lines. Some tests enable the bot and run frames until the battle starts, so
 * reaching the battle is itself part of the check. Others call a single step such as a drop, merge
 * or reroll and then step time for it to finish. The rest work the auto-play panel and the HUD
 * button, which change the same bot and the global time scale.
 */
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tests.Battle.Grid;
using Orvo.Game.Tools.AutoPlay;

namespace Orvo.Game.Tests.Tools.AutoPlay;

/// The bot playing the puzzle scene's prepare phase through the shop, the grid and the buttons.
public sealed class AutoPlayScenarioTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    AutoPlayManager Bot => AutoPlayManager.Instance!;

    UIAutoPlayPanel Panel => _scene.Host.Scenes.FindFirst<UIAutoPlayPanel>()!;

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        // The time scale is static and outlives the scene; the speed slider test would otherwise
        // leave it at 4 for whatever runs next.
        Time.TimeScale = 1f;
        _scene.Dispose();
    }

    void RunUntilBattle() => _scene.Host.RunUntil(() => _scene.Driver.State == GameState.Battle, maxFrames: 3000);

    [Fact]
    public void Without_spawners_the_bot_merges_rerolls_while_the_shop_accepts_then_starts()
    {
        // The two straights merge into one tee. With no spawner on the grid the offers have no
        // valid cell, which is why the rerolls are forced.
        _scene.Place(BlockUnitType.PathPipeStraight, 0, 0);
        _scene.Place(BlockUnitType.PathPipeStraight, 0, 2);
        _scene.SetGold(30);
        Bot.IsAutoPlayEnabled = true;
        RunUntilBattle();
        var pieces = _scene.Grid.PlacedPieces().ToList();
        Assert.Equal(BlockUnitType.PathPipeTee, Assert.Single(pieces).Data!.Type);
        // 30 pays rerolls of 5, 7 and 9; 9 is left, below the bot's minimum of 15.
        Assert.Equal(9, _scene.Driver.Gold);
        // Each reroll raises the price by 2, so the fourth would cost 5 + 3 * 2 = 11.
        Assert.Equal(3, _scene.Panel.RerollCount);
        var log = _scene.Host.LogLines;
        Assert.True(log.Contains("[AutoPlay] Merging pipes on grid: PathPipeStraight -> PathPipeStraight"));
        Assert.Equal(3, log.Count("[AutoPlay] Force reroll - no valid positions for current items"));
        Assert.True(log.Contains("[AutoPlay] Not enough gold for reroll. Gold: 9, MinGoldForReroll: 15, RerollCost: 11"));
        Assert.True(log.Contains("[AutoPlay] Battle started!"));
    }

    [Fact]
    public void Pieces_under_a_tutorial_lock_are_not_chosen_again_and_again_so_the_battle_still_starts()
    {
        _scene.Place(BlockUnitType.PathPipeStraight, 0, 0).TutorialLock = true;
        _scene.Place(BlockUnitType.PathPipeStraight, 0, 2).TutorialLock = true;
        // Ten is below the bot's reroll minimum of 15, so with the merge locked nothing remains
        // but the start. A bot that kept choosing the locked pair would never get there.
        _scene.SetGold(10);
        Bot.IsAutoPlayEnabled = true;
        RunUntilBattle();
        Assert.Equal(2, _scene.Grid.PlacedPieces().Count());
        Assert.False(_scene.Host.LogLines.Contains("Merging pipes on grid"));
    }

    /// A pipe whose merge rule takes any partner but whose merge never happens: the grid swaps the two instead.
    sealed class StubbornPipe : Orvo.Game.Battle.Grid.Pieces.BlockUnit
    {
        public override bool IsCanMerge(Orvo.Game.Battle.Grid.Pieces.BlockUnit other) => !ReferenceEquals(other, this);

        /// <summary>
        /// After the swap the pair looks just as mergeable as before, so the bot always finds
        /// another step to take.
        /// </summary>
        public override bool Merge(Orvo.Game.Battle.Grid.Pieces.BlockUnit other) => false;

        public override void OnTroopMovingTrigger(Orvo.Engine.Objects.Component carrierController) { }
    }

    [Fact]
    public void Steps_that_only_go_round_in_a_circle_end_in_the_start()
    {
        foreach (var column in new[] { 0, 2 })
        {
            var pipe = new Orvo.Engine.Objects.SceneObject("Stubborn").AddComponent<StubbornPipe>();
            pipe.Setup(new BlockUnitData(BlockUnitType.PathPipeStraight, 1));
            pipe.SetBlock(_scene.Grid.GetBlock(0, column));
        }
        // Too little for a reroll, which leaves the endless swap as the thing to be recognised
        // before the battle can start.
        _scene.SetGold(10);
        Bot.IsAutoPlayEnabled = true;
        RunUntilBattle();
        Assert.True(_scene.Host.LogLines.Contains("[AutoPlay] Actions changed nothing, stopping"));
    }

    [Fact]
    public void Gold_above_the_minimum_but_below_the_shops_price_starts_the_battle_instead_of_pressing_reroll()
    {
        // Six earlier rerolls put the price at 5 + 6 * 2 = 17. Gold of 16 passes the minimum of 15
        // but not the price, so both limits must be checked.
        _scene.Panel.SetRerollCount(6);
        _scene.SetGold(16);
        Bot.IsAutoPlayEnabled = true;
        RunUntilBattle();
        Assert.Equal(16, _scene.Driver.Gold);
        Assert.Equal(6, _scene.Panel.RerollCount);
        Assert.True(_scene.Host.LogLines.Contains("Not enough gold for reroll. Gold: 16, MinGoldForReroll: 15, RerollCost: 17"));
    }

    [Fact]
    public void With_gold_below_the_minimum_no_reroll_happens_and_the_refusal_names_the_figures()
    {
        // The price of 5 is affordable; the minimum of 15 alone refuses, and forcing the reroll
        // does not lift it.
        _scene.SetGold(14);
        Assert.False(Bot.TryReroll(_scene.Panel, forceReroll: true));
        Assert.Equal(0, _scene.Panel.RerollCount);
        Assert.True(_scene.Host.LogLines.Contains("Not enough gold for reroll. Gold: 14, MinGoldForReroll: 15, RerollCost: 5"));
    }

    [Fact]
    public void An_unforced_reroll_waits_while_an_offer_is_still_open_even_unaffordable()
    {
        // Gold of 20 passes both the minimum and the first price of 5, so only the open offers
        // hold the reroll back.
        _scene.SetGold(20);
        Assert.False(Bot.TryReroll(_scene.Panel, forceReroll: false));
        Assert.Equal(0, _scene.Panel.RerollCount);
    }

    [Fact]
    public void A_drop_whose_payment_is_refused_leaves_no_piece_and_keeps_the_offer()
    {
        var offer = _scene.Slot(0);
        var cell = _scene.Grid.GetBlock(2, 2)!;
        // The call returns before the piece has settled and been paid for, which leaves a gap in
        // which the gold can vanish.
        Bot.PerformDrop(offer, cell);
        _scene.Host.StepFrame();
        // The release is committed; the gold goes before the piece has settled on the cell.
        _scene.SetGold(0);
        _scene.Host.StepSeconds(0.5f);
        Assert.Empty(_scene.Grid.PlacedPieces());
        Assert.False(offer.IsEmpty());
        Assert.Equal(0, _scene.Driver.Gold);
        Assert.True(_scene.Host.LogLines.Contains("[AutoPlay] Payment for "));
    }

    [Fact]
    public void A_paid_drop_lands_the_offer_on_its_cell()
    {
        var offer = _scene.Slot(1);
        // Read before the drop, since the slot is empty afterwards. The cost is read from the slot
        // after the drop, so an emptied slot has to keep its price.
        var type = offer.UIBlockUnit!.RandomData!.Data!.Type;
        int gold = _scene.Driver.Gold;
        Bot.PerformDrop(offer, _scene.Grid.GetBlock(3, 1)!);
        _scene.Host.StepSeconds(0.5f);
        Assert.Equal(type, _scene.PieceAt(3, 1)?.Data?.Type);
        Assert.Equal(gold - offer.Cost, _scene.Driver.Gold);
        Assert.True(offer.IsEmpty());
    }

    [Fact]
    public void The_star_two_target_is_merged_first_whatever_the_scan_order()
    {
        _scene.Place(BlockUnitType.PathPipeStraight, 0, 0);
        _scene.Place(BlockUnitType.PathPipeStraight, 0, 2);
        var strong = _scene.Place(BlockUnitType.PathPipeCorner, 4, 4);
        // Both corners get star 2, so they tie as targets; (4,0) is expected because it comes
        // before (4,4) in the scan.
        strong.Data!.Star = 2;
        var partner = _scene.Place(BlockUnitType.PathPipeCorner, 4, 0);
        partner.Data!.Star = 2;
        // One call makes one merge, which is why the straight at (0,2) is still there afterwards.
        Assert.True(Bot.TryMergePipesOnGrid(_scene.Grid));
        _scene.Host.StepSeconds(0.5f);
        // The first source in scan order, (0,0), goes to the star-2 corner rather than to its neighbour (0,2).
        Assert.Null(_scene.PieceAt(0, 0));
        Assert.Equal(BlockUnitType.PathPipeTee, _scene.PieceAt(4, 0)?.Data?.Type);
        Assert.Equal(BlockUnitType.PathPipeStraight, _scene.PieceAt(0, 2)?.Data?.Type);
        Assert.True(_scene.Host.LogLines.Contains("DirectMergePipes: merged into [4,0]"));
    }

    [Fact]
    public void Disabling_the_bot_during_the_start_wait_keeps_the_battle_from_starting()
    {
        // With no gold the bot can neither buy nor reroll and goes straight to its wait before the
        // start.
        _scene.SetGold(0);
        Bot.IsAutoPlayEnabled = true;
        _scene.Host.RunUntil(() => _scene.Host.LogLines.Contains("No more actions available. Starting battle..."), maxFrames: 600);
        Bot.IsAutoPlayEnabled = false;
        // Two seconds of game time give a start that was still pending the chance to show itself.
        _scene.Host.StepSeconds(2f);
        Assert.Equal(GameState.Prepare, _scene.Driver.State);
        Assert.False(Bot.IsProcessing);
    }

    [Fact]
    public void The_panel_without_changes_shows_the_bot_off_and_the_default_delay()
    {
        Assert.Equal("AUTO: OFF", Panel.StatusText);
        Assert.Equal(Panel._colorDisabled, Panel._imgAutoPlayBg!.Color);
        Assert.Equal(0.5f, Panel._sliderActionDelay!.Value);
        Assert.False(Panel.IsSettingsShown);
    }

    [Fact]
    public void The_speed_slider_sets_the_time_scale_within_its_range()
    {
        Panel._sliderGameSpeed!.Value = 2.5f;
        Assert.Equal(2.5f, Time.TimeScale);
        Assert.Equal("Game speed: 2.5x", Panel.SpeedText);
        // Values outside the range are pulled to its ends: 0.2 becomes 1 and 9 becomes 4.
        Panel._sliderGameSpeed.Value = 0.2f;
        Assert.Equal(1f, Time.TimeScale);
        Panel._sliderGameSpeed.Value = 9f;
        Assert.Equal(4f, Time.TimeScale);
    }

    [Fact]
    public void The_delay_slider_at_its_low_end_sets_a_tenth_of_a_second()
    {
        Panel._sliderActionDelay!.Value = 0f;
        Assert.Equal(0.1f, Bot.ActionDelay);
        // The label shows the delay in force after the floor is applied, not the slider's zero.
        Assert.Equal("Delay Action: 0.1s", Panel.DelayText);
    }

    [Fact]
    public void Pressing_the_panel_button_twice_returns_everything_to_its_first_state()
    {
        Panel.OnBtnAutoPlayClick();
        Assert.True(Bot.IsAutoPlayEnabled);
        Assert.Equal("AUTO: ON", Panel.StatusText);
        Assert.Equal(Panel._colorEnabled, Panel._imgAutoPlayBg!.Color);
        Panel.OnBtnAutoPlayClick();
        Assert.False(Bot.IsAutoPlayEnabled);
        Assert.Equal("AUTO: OFF", Panel.StatusText);
        Assert.Equal(Panel._colorDisabled, Panel._imgAutoPlayBg.Color);
        Panel.OnBtnSettingsClick();
        Assert.True(Panel.IsSettingsShown);
    }

    [Fact]
    public void The_battle_screen_shows_a_single_auto_play_status()
    {
        var texts = new List<Orvo.Engine.UI.Typography.Text>();
        foreach (var scene in _scene.Host.Scenes.Loaded)
            scene.FindAll(texts);
        // The prefix matches both the ON and the OFF text, so a second status is caught in either
        // state.
        Assert.Single(texts, t => t.Value.StartsWith("AUTO:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_huds_auto_button_plays_the_prepare_phase_on_its_own()
    {
        _scene.SetGold(30);
        var hud = _scene.Host.Scenes.FindFirst<Orvo.Game.Battle.Grid.Hud.UIGamePlayPopup>()!;
        hud.OnBtnAutoPlayClick();
        Assert.True(Bot.IsAutoPlayEnabled);
        RunUntilBattle();
        // At least one reroll shows that the bot worked the shop and did not only press start.
        Assert.True(_scene.Panel.RerollCount > 0);
    }
}
