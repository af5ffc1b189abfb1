/*
 * Follows longer paths through the menu: starting a stage, granting a troop, opening item details,
 * and winning a battle and coming back. The tests run on MenuGame with options that carry a
 * recording analytics service, so reported events can be read back. Actions that wait for the
 * player are kept as tasks or popups; a test steps frames until the expected point, closes the
 * popup and steps on. Tests that need a battle register the gameplay scene after MenuGame is
 * built, because its constructor unregisters that scene.
 */
using Orvo.Engine.Async;
using Orvo.Engine.UI.Lists;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Adventure;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class MenuFlowTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the recorded events start
    /// empty every time.
    /// </summary>
    readonly RecordingAnalytics _analytics = new();
    readonly GameOptions _options;

    /// <summary>
    /// The options are put together in the constructor because a C# field initializer cannot read
    /// another instance field.
    /// </summary>
    public MenuFlowTests() => _options = new GameOptions { Analytics = _analytics };

    sealed class RecordingAnalytics : AnalyticsService
    {
        public readonly List<(string Name, IReadOnlyList<AnalyticsParameter>? Parameters)> Events = [];

        public override Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);

        /// <summary>
        /// Events are kept in call order, with the parameter list as passed, null included.
        /// </summary>
        public override void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters) => Events.Add((eventName, parameters));
    }

    /// <summary>
    /// Builds the profile record: Profile(2, "a", "b") gives
    /// {"Stage":2,"ListFeatureRewardClaimed":["a","b"]}, and no names give an empty list. Names go
    /// in unescaped, so they must be plain identifiers.
    /// </summary>
    static string Profile(int stage, params string[] claimed) =>
        $"{{\"Stage\":{stage},\"ListFeatureRewardClaimed\":[{string.Join(",", claimed.Select(c => "\"" + c + "\""))}]}}";

    [Fact]
    public void Start_plays_the_next_stage_and_reports_it()
    {
        using var game = new MenuGame(_options, Profile(2, "feature_factory", "feature_expand"));
        Assert.Contains(_analytics.Events, e => e.Name == "main_menu_loaded");
        // Picking the old stage 1 must not hold Start back: with two stages completed it plays 2 +
        // 1 = 3, in the report as well as in the profile.
        game.Data.Profile!.SelectStage(1);
        var adventure = Assert.IsType<UIAdventurePopup>(game.Visible(PopupName.Adventure));
        adventure.OnBtnStartClick();
        // Single also shows that the start-up reported no level_start of its own before this
        // press.
        var start = Assert.Single(_analytics.Events, e => e.Name == "level_start");
        Assert.Equal(new AnalyticsParameter("stage", 3), Assert.Single(start.Parameters!));
        Assert.Equal(3, game.Data.Profile.GetCurrentStage());
        // No battle scene in this build: the screen stays.
        game.StepSeconds(1f);
        Assert.NotNull(game.Visible(PopupName.Adventure));
    }

    // The save repairs every troop to level 1 at least, so a player at stage 4 already has the Defender the
    // onboarding would grant: nothing is granted and no card is shown, on any start-up.
    [Fact]
    public void The_onboarding_troop_is_not_granted_twice()
    {
        const string troops = "{\"TroopData\":{\"1\":{\"Id\":1,\"Level\":0}},\"DeskUnit\":{}}";
        using var game = new MenuGame(_options, Profile(3, "feature_equipment"), (nameof(ModelKey.Troops), troops));
        var data = game.Data.Troops!;
        Assert.Equal(1, data.GetTroopLevel(TroopRole.Defender));
        // Each check makes a new call, which can only be complete if nothing waits for a card to
        // be closed. Ten frames are enough when there is nothing to grant.
        game.RunUntil(() => game.Main!.CheckOnboardingReward().IsCompleted, maxFrames: 10);
        Assert.False(game.Host.LogLines.Contains("NewTroopCardPopup"));
        Assert.Equal(1, data.GetTroopLevel(TroopRole.Defender));
    }

    // The grant is written for a saved Defender at level 0, which the load repair never leaves: the record is
    // put back to 0 after the load to reach it.
    [Fact]
    public void A_level_0_defender_is_granted_put_on_the_first_free_desk_slot_and_shown_on_the_new_troop_card()
    {
        using var game = new MenuGame(_options, Profile(3, "feature_factory", "feature_expand", "feature_equipment"));
        var troops = game.Data.Troops!;
        // Filling slot 0 makes slot 1 the first free one, which is where the Defender is expected
        // below.
        troops.EquipTroop(TroopRole.Strike, 0);
        troops.GetTroopData(TroopRole.Defender)!.Level = 0;
        // The task is kept, not awaited: it stays open while the card is up, and only frames
        // stepped by the test can move it on.
        var grant = game.Main!.CheckOnboardingReward();
        game.StepSeconds(1f);
        var card = Assert.IsType<Game.Meta.Celebration.UIRewardNewTroop>(game.Visible(PopupName.NewTroopCardPopup));
        // The card is drawn under another name of the Defender: it wears the Defender's own card picture and name.
        string defender = Game.Data.VelkorUtils.GetTroopVisualKey(TroopRole.Defender);
        Assert.Equal(Game.Meta.Kit.MetaKit.Sprite("unit_" + defender), card._CardItem!._icon!.Sprite);
        Assert.Equal(Game.Data.Config.ConfigManager.NameDescription!.GetById(defender)!.Name, card._CardItem._tmpCardName!.Value);
        Assert.Equal("bg_Rare", card._CardItem._bgRarity!.Sprite?.Name);
        Assert.False(string.IsNullOrEmpty(card._txtCardClass!.Value));
        // Level and desk slot are checked while the card is still open, so the grant must be in
        // the data before the player closes it.
        Assert.Equal(1, troops.GetTroopLevel(TroopRole.Defender));
        Assert.Equal(TroopRole.Defender, troops.GetTroopInDesk(1));
        Assert.False(grant.IsCompleted);
        card.OnCloseClick();
        game.RunUntil(() => grant.IsCompleted, maxFrames: 120);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void Tapping_an_item_opens_its_info_and_a_troop_card_the_troop_instead()
    {
        using var game = new MenuGame(_options, Profile(1, "feature_factory"));
        // Any reward icon will do as the item under test; the first stage node's icon is borrowed
        // and Setup replaces its content.
        var item = game.Host.Scenes.FindFirst<Game.Meta.Map.UIStageNode>()!._iconReward!;
        item.Setup(new VelkorItemInfo("Gem", ItemType.Gem, 20));
        item.OnClick();
        game.StepSeconds(0.5f);
        var info = Assert.IsType<Game.Meta.Widgets.UIPipeItemInfoPopup>(game.Visible(PopupName.ItemInfo));
        Assert.Equal("Gems", info._tmpName!.Value);
        // The gem's popup has to go first, or the later check that no item info is visible would
        // find this one.
        UIManager.HideAllPopups(true);
        item.Setup(new VelkorItemInfo("unit_Soldier", ItemType.CardUnit, 1));
        item.OnClick();
        game.StepSeconds(0.5f);
        Assert.Null(game.Visible(PopupName.ItemInfo));
        var unit = Assert.IsType<Game.Meta.UnitInfo.UIUnitInfoPopup>(game.Visible(PopupName.UnitInfo));
        Assert.Equal(TroopRole.Defender, unit.Troop);
        Assert.False(unit._btnUpgrade!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_start_up_that_leaves_the_menu_stops_before_its_last_steps()
    {
        // The factory tutorial waits for presses, so the start-up must be left running. The empty
        // tutorial record replaces the default one that marks all tutorials done.
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, (nameof(ModelKey.Tutorial), MenuGame.NoTutorialDone));
        // The factory tutorial ends on the Start button, which leaves for the battle.
        game.Host.Scenes.Register(Game.Core.Scene.SceneTransition.GameplayScene, _ => { });
        var tutorial = new Tutorial.TutorialDriver(game);
        tutorial.PressThrough(nameof(TutorialId.Factory_TapMenu), nameof(TutorialId.Factory_TapUpgrade),
            nameof(TutorialId.Tut_TapAdventure), nameof(TutorialId.Tut_TapBattle));
        game.RunUntil(() => game.First.StartUp?.IsCompleted == true, maxFrames: 300);
        game.StepSeconds(0.5f);
        // The registered battle scene builds nothing, so no SceneMain can be found after the
        // change; the old menu is reached through First.
        Assert.Null(game.Main);
        // IsCompleted is also true for a task that ran to its end, so cancellation is checked
        // separately.
        Assert.True(game.First.StartUp!.IsCanceled);
        Assert.Empty(game.Host.LogLines.Errors.Select(e => e.Message));
        // The menu that left never hears of inventory changes.
        game.Data.Inventory!.Add("SummonTicket", 1);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_win_popup_saves_the_rewards_before_it_goes_back_to_the_menu(bool byBackKey)
    {
        using var game = new MenuGame(_options, Profile(1, "feature_factory", "feature_expand"));
        // Kept to tell the menu apart from the one loaded after the battle: the wait below ends
        // only on a different SceneMain whose start-up is complete.
        var first = game.Main;
        double gems = game.Data.Gem!.Value;
        var win = new UIWinPopup.Param(game.Data.WinStage(2, 1));
        UIManager.ShowPopup(nameof(PopupName.BattleWin), win);
        game.StepSeconds(0.5f);
        var popup = Assert.IsType<UIWinPopup>(game.Visible(PopupName.BattleWin));
        // A tap beside the dialog leaves it up: only its own close ends the battle.
        game.Host.Tap(new Vector2(10f, 10f));
        game.StepSeconds(0.5f);
        Assert.Same(popup, game.Visible(PopupName.BattleWin));
        if (byBackKey)
        {
            // The key stays down for one stepped frame, so the game sees the press before the
            // release.
            game.Host.PressKey(Engine.Input.Key.Escape);
            game.Host.StepFrame();
            game.Host.ReleaseKey(Engine.Input.Key.Escape);
        }
        else
        {
            popup.OnCloseClick();
        }
        // A second close, on both paths, must neither pay again nor disturb the return: the gain
        // stays at 25 gems.
        popup.OnCloseClick();
        game.RunUntil(() => game.Main is { } main && !ReferenceEquals(main, first) && main.StartUp?.IsCompleted == true, maxFrames: 600);
        Assert.Equal(gems + 25, game.Data.Gem.Value);
        Assert.True(win.Grant().IsCompletedSuccessfully);
        Assert.Empty(game.Host.LogLines.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Seven items fill one row of four and leave three, giving two rows; three items make one row
    /// with three slots in use.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 3)]
    [InlineData(3, 1, 3)]
    public void The_reward_popup_fills_rows_of_four(int items, int rows, int lastRowSlots)
    {
        using var game = new MenuGame(_options, Profile(1, "feature_factory"));
        // All entries share one id and type and differ only in amount, so the slot count also
        // shows that equal items are not merged.
        var list = Enumerable.Range(0, items).Select(i => new VelkorItemInfo("Coin", ItemType.Coin, i + 1)).ToList();
        UIManager.ShowPopup(nameof(PopupName.Reward), new UIRewardPopup.Param("", "", list));
        game.StepSeconds(0.5f);
        var popup = Assert.IsType<UIRewardPopup>(game.Visible(PopupName.Reward));
        Assert.Equal(rows, popup.RowCount);
        var last = popup._scroll!.GetShownItem(rows - 1)!.SceneObject.GetComponent<UIRewardRow>()!;
        Assert.Equal(lastRowSlots, last._lstItems.Count(s => s.SceneObject.ActiveSelf));
        // A lone row is centred; once there are several, the last one lines up on the left with
        // the full rows above it.
        var alignment = rows > 1 ? Engine.UI.Rects.TextAnchor.MiddleLeft : Engine.UI.Rects.TextAnchor.MiddleCenter;
        Assert.Equal(alignment, last._gridLayoutGroup!.ChildAlignment);
    }

    /// A battle that is won the moment it starts, as the battle scene's end would: the stage is completed, the
    /// rewards granted with it, and the win popup shown.
    sealed class InstantWin : Engine.Objects.Component
    {
        /// <summary>
        /// The current stage is read as the argument, before WinStage records the win, so the stage
        /// rewarded is the one just played. The popup comes last because it needs the finished win.
        /// </summary>
        protected override void OnBegin()
        {
            Game.Core.Scene.ZephynSceneManager.Instance!.Finish();
            var data = PlayerDataManager.Instance!;
            var win = data.WinStage(data.Profile!.GetCurrentStage(), 2);
            data.Profile.SelectStage(0);
            UIManager.ShowPopup(nameof(PopupName.BattleWin), new UIWinPopup.Param(win));
        }
    }

    [Fact]
    public void Start_enters_the_battle_and_a_win_comes_back_to_the_menu_with_the_rewards_and_the_next_stage()
    {
        // The start-up's own press of Start came before the battle scene existed, and was refused.
        using var game = new MenuGame(_options, Profile(0));
        // Errors already logged are taken as the baseline; the last check demands that the round
        // trip adds none.
        int refused = game.Host.LogLines.Errors.Count();
        game.Host.Scenes.Register(Game.Core.Scene.SceneTransition.GameplayScene, _ =>
        {
            // The battle scene gets its own UI root, whose database holds just the win popup's
            // link, the one popup InstantWin shows.
            UiRootBuilder.Build(new UIPopupDatabase().Register(RewardScreens.WinLink()));
            new Engine.Objects.SceneObject("Battle").AddComponent<InstantWin>();
        });
        double gems = game.Data.Gem!.Value;
        Assert.IsType<UIAdventurePopup>(game.Visible(PopupName.Adventure)).OnBtnStartClick();
        game.RunUntil(() => game.Visible(PopupName.BattleWin) is not null, maxFrames: 600);
        Assert.Equal(Game.Core.Scene.SceneTransition.GameplayScene, game.Host.Scenes.Active!.Name);
        game.StepSeconds(0.5f);
        game.Visible(PopupName.BattleWin)!.OnCloseClick();
        // Back on the menu, the first win's feature unlock shows before anything else.
        game.RunUntil(() => game.Visible(PopupName.FeatureReward) is not null, maxFrames: 600);
        game.StepSeconds(1f);
        game.Visible(PopupName.FeatureReward)!.OnCloseClick();
        // Both conditions are needed: the start-up of the new menu has ended and the adventure
        // screen is up, so the balances and stage read next are settled.
        game.RunUntil(() => game.Main is { StartUp.IsCompleted: true } && game.Visible(PopupName.Adventure) is not null, maxFrames: 600);
        Assert.Equal(gems + 20, game.Data.Gem.Value);
        // This is the whole coin balance, while the gems are compared with their value before the
        // battle.
        Assert.Equal(110, game.Data.Coin!.Value);
        // The first win pays for the factory's level 2, which the factory tutorial then buys.
        Assert.True(game.Data.Coin.Value >= Game.Data.Config.ConfigManager.FactoryLevel!.GetByLevel(2)!.Cost);
        Assert.Equal(2, Assert.IsType<UIAdventurePopup>(game.Visible(PopupName.Adventure)).CurrentStage);
        Assert.Equal(refused, game.Host.LogLines.Errors.Count());
    }
}
