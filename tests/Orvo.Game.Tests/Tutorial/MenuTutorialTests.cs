/*
 * Starts the menu from a saved profile and tutorial flags, then presses through the lessons that
 * start-up launches and checks the flags, popups, currencies and analytics they leave. Profile and
 * Tutorials build the JSON a test begins with: stage 1 leads to the factory chain, while stage 4
 * with the factory flag set leads to equipment, the card draw, the boosts and the quests.
 * TutorialDriver presses a step by its name, so the calls have to follow the chain's order. The
 * task in game.First.StartUp stays open while a lesson waits, and several tests judge the ending
 * by its final status.
 */
using Orvo.Engine.UI.Widgets;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Player;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tutorial;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.Tutorial.Engine.Dialogue;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Tutorial;

public sealed class MenuTutorialTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the recorded events belong to one
    /// test alone.
    /// </summary>
    readonly Recording _analytics = new();
    readonly GameOptions _options;

    public MenuTutorialTests() => _options = new GameOptions { Analytics = _analytics };

    /// <summary>
    /// Reports the analytics dependencies as available and keeps the event names in the order they
    /// are logged. Parameters are dropped, so tests can check only which events came and how often.
    /// </summary>
    sealed class Recording : AnalyticsService
    {
        public readonly List<string> Events = [];

        public override Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);

        public override void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters) => Events.Add(eventName);
    }

    /// <summary>
    /// Profile(1, "feature_factory") gives
    /// {"Stage":1,"ListFeatureRewardClaimed":["feature_factory"]}, and no ids give an empty list.
    /// Ids are quoted but not escaped, so they must be plain text.
    /// </summary>
    static string Profile(int stage, params string[] claimed) =>
        $"{{\"Stage\":{stage},\"ListFeatureRewardClaimed\":[{string.Join(",", claimed.Select(c => "\"" + c + "\""))}]}}";

    /// <summary>
    /// Pairs the save's key with its JSON. The flag is spelled out by hand because C# would print
    /// True, which JSON does not accept.
    /// </summary>
    static (string, string) Tutorials(bool factory = false) => (nameof(ModelKey.Tutorial), $"{{\"Factory\":{(factory ? "true" : "false")}}}");

    /// <summary>
    /// Counted anew at each read, so a test can check it midway, as the first test does with 1 and
    /// then 2.
    /// </summary>
    int Completions => _analytics.Events.Count(e => e == "tutorial_step_complete");

    [Fact]
    public void A_stage_2_start_up_plays_the_factory_chain_to_the_end_and_saves_its_flag()
    {
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        // The last step starts a battle, and this empty loader gives it a scene to switch to.
        // Without it the chain would end on the menu.
        game.Host.Scenes.Register(Game.Core.Scene.SceneTransition.GameplayScene, _ => { });
        var tutorial = new TutorialDriver(game);
        tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.Factory));
        // The coins have to be in before the upgrade is pressed. An upgrade that cannot be paid
        // still moves the chain on, but leaves the flag unset.
        game.Data.Coin!.Add(500, null);
        tutorial.Press(nameof(TutorialId.Factory_TapUpgrade));
        // The completion event and the flag belong to the upgrade step. They are checked here,
        // before the two steps that only lead the player on to the battle.
        Assert.Equal(1, Completions);
        Assert.True(game.Data.Tutorial!.IsCompleteFactory());
        Assert.Equal(400, game.Data.Coin.Value);
        tutorial.Press(nameof(TutorialId.Tut_TapAdventure));
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.Adventure));
        tutorial.Press(nameof(TutorialId.Tut_TapBattle));
        game.RunUntil(() => game.Host.Scenes.Active?.Name == Game.Core.Scene.SceneTransition.GameplayScene, maxFrames: 600);
        Assert.Equal(2, Completions);
        Assert.Empty(game.Host.LogLines.Errors);
        // The flag is on disk: the next start-up leaves the factory alone.
        Assert.Contains("\"Factory\":true", File.ReadAllText(Path.Combine(Engine.IO.AppPaths.UserDataFolder, "save", "Tutorial.json")));
    }

    // A chain left waiting at shutdown must end with its start-up, or the host's last pump leaves it hanging.
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 1)]
    [InlineData(true, 30)]
    public void Shutting_the_game_down_while_a_lesson_waits_ends_the_start_up_cancelled(bool pressed, int frames)
    {
        // There is no using here, because Dispose is the act under test and the start-up's status
        // is read after it.
        var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        var tutorial = new TutorialDriver(game);
        game.RunUntil(() => tutorial.Manager.CurrentStep is not null);
        if (pressed)
            tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        // The frame count sets where the shutdown lands: 1 is right behind the press, 30 is
        // further along.
        game.Host.StepFrames(frames);
        var startUp = game.First.StartUp!;
        // Guards the check below: a start-up that had already finished would say nothing about the
        // shutdown.
        Assert.False(startUp.IsCompleted);

        game.Dispose();

        Assert.True(startUp.IsCanceled, startUp.Status.ToString());
    }

    [Fact]
    public void The_menu_chain_goes_on_frame_by_frame_while_its_layer_is_off_and_ends_after_its_scene_unloaded()
    {
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        game.Host.Scenes.Register(Game.Core.Scene.SceneTransition.GameplayScene, _ => { });
        var tutorial = new TutorialDriver(game);
        var manager = tutorial.Manager;
        long Frame() => game.Host.Clock.FrameCount;
        // Presses a step and returns the frame in which it reported Hiden. The handler is attached
        // before the press so that the change cannot be missed, and it keeps the old value when
        // any other state is reported. Zero means not hidden yet, and after 120 frames of that the
        // test fails.
        long HidAt(TutorialId id, bool layerOff = false)
        {
            long at = 0;
            manager.GetStep(id.ToString())!.OnStateChange += s => at = s == TutorialStepState.Hiden ? Frame() : at;
            tutorial.Press(id.ToString());
            manager.SceneObject.SetActive(!layerOff);
            for (int i = 0; i < 120 && at == 0; i++)
                game.Host.StepFrame();
            Assert.True(at > 0, $"{id} never hid");
            return at;
        }
        // Steps one frame at a time until the chain has moved past the step that hid at frame hidAt: the step's
        // once-a-frame check sees the hide in that frame's pump or the next one's, never later.
        long MovedOnAt(long hidAt, Func<bool> movedOn)
        {
            // The condition is read before the first step, so a chain that moved on within the
            // hide frame returns that same frame. For a hide at frame 200 the callers accept 200
            // or 201.
            for (int i = 0; i < 120 && !movedOn(); i++)
                game.Host.StepFrame();
            Assert.True(movedOn(), $"the chain did not move on after the step that hid at frame {hidAt}");
            return Frame();
        }

        tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        game.Data.Coin!.Add(500, null);
        // Switching the whole layer off right after a press stops neither the chain nor its once-a-frame check.
        long upgradeHid = HidAt(TutorialId.Factory_TapUpgrade, layerOff: true);
        Assert.InRange(MovedOnAt(upgradeHid, () => manager.CurrentStep?.Step == nameof(TutorialId.Tut_TapAdventure)), upgradeHid, upgradeHid + 1);
        Assert.False(game.First.StartUp!.IsCompleted);
        // The layer goes back on only after the chain was seen to move without it, and before the
        // remaining steps are pressed.
        manager.SceneObject.SetActive(true);

        tutorial.Press(nameof(TutorialId.Tut_TapAdventure));
        game.StepSeconds(0.5f);
        long battleHid = HidAt(TutorialId.Tut_TapBattle);
        // Battle is the chain's last step, so having moved on means that no step is current,
        // rather than that a new one has come up.
        Assert.InRange(MovedOnAt(battleHid, () => manager.CurrentStep is null), battleHid, battleHid + 1);
        // The battle the last step started took the menu away while that step was hiding: the chain outlived its
        // scene and ended all the same, and the start-up behind it stopped with the menu.
        Assert.Equal(Game.Core.Scene.SceneTransition.GameplayScene, game.Host.Scenes.Active?.Name);
        game.RunUntil(() => game.First.StartUp.IsCompleted);
        Assert.True(game.First.StartUp.IsCanceled, game.First.StartUp.Status.ToString());
        // The menu left behind hears no more of the inventory.
        game.Data.Coin.Add(10, null);
        // Gives a listener left over from the unloaded menu time to react, so that its failure
        // would be in the log read next.
        game.StepSeconds(0.1f);
        Assert.Empty(game.Host.LogLines.Errors);
        Assert.True(game.Data.Tutorial!.IsCompleteFactory());
    }

    [Fact]
    public void A_factory_upgrade_the_player_cannot_pay_moves_on_without_completing_the_tutorial()
    {
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        var tutorial = new TutorialDriver(game);
        tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        tutorial.Press(nameof(TutorialId.Factory_TapUpgrade));
        // No coins were added, so the upgrade is not paid. The chain has to reach the next step
        // all the same, with no completion event and no flag.
        game.RunUntil(() => tutorial.Manager.CurrentStep?.Step == nameof(TutorialId.Tut_TapAdventure), maxFrames: 600);
        Assert.Equal(0, Completions);
        Assert.False(game.Data.Tutorial!.IsCompleteFactory());
    }

    [Fact]
    public void An_equipment_step_whose_screen_is_missing_ends_the_chain_and_start_up_completes()
    {
        using var game = MenuGame.StartingWith(Profile(4, "feature_factory", "feature_expand", "feature_equipment"), _options, Tutorials(factory: true));
        var tutorial = new TutorialDriver(game);
        tutorial.Press(nameof(TutorialId.Equipment_TapMenu));
        // The player got away from the equipment screen before the item step.
        game.StepSeconds(0.5f);
        UIManager.HideAllPopups(true);
        tutorial.Press(nameof(TutorialId.Equipment_TapItem));
        game.RunUntil(() => game.First.StartUp?.IsCompleted == true, maxFrames: 600);
        // The missing popup is logged and ends the chain without an exception or a cancellation
        // reaching the start-up, so the task must count as successful.
        Assert.True(game.First.StartUp!.IsCompletedSuccessfully);
        Assert.Contains(game.Host.LogLines.Errors, e => e.Message == "Equipment popup is not visible");
        Assert.Null(tutorial.Manager.CurrentStep);
        Assert.False(tutorial.Manager.SceneObject.ActiveSelf);
        Assert.False(game.Data.Tutorial!.IsCompleteEquipment());
    }

    /// <summary>
    /// Returns only once the equipment inventory has loaded, because EquipmentLesson adds an item
    /// to it straight away. The caller owns the game and disposes it.
    /// </summary>
    static MenuGame StageFour(GameOptions options)
    {
        var game = MenuGame.StartingWith(Profile(4, "feature_factory", "feature_expand", "feature_equipment"), options, Tutorials(factory: true));
        game.RunUntil(() => game.Data.EquipInven?.Items is not null);
        return game;
    }

    /// <summary>
    /// Plays the equipment lesson from its first step to its close and leaves the chain on its way
    /// to the card talk, where both callers take over. The helm is added before any press, so that
    /// the item step has something to open.
    /// </summary>
    static void EquipmentLesson(MenuGame game, TutorialDriver tutorial)
    {
        // The helm stage 3's first win pays, not yet worn.
        var reward = Assert.Single(Game.Data.VelkorUtils.GetWinReward(3, 0, isFirstWin: true));
        Assert.Equal(Game.Data.ItemType.Equipment, reward.Type);
        var helm = game.Data.EquipInven!.AddItem("Helm", Game.Data.EquipmentRarity.Common, 1, isSave: true);
        Assert.Equal(0, game.Data.EnhanceMat!.Value);
        tutorial.PressThrough(nameof(TutorialId.Equipment_TapMenu), nameof(TutorialId.Equipment_TapItem));
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.EquipmentItemInfo));
        // The newcomer holds no material: the lesson that asks for an enhancement brings what it costs.
        tutorial.Press(nameof(TutorialId.Equipment_TapUpgrade));
        game.StepSeconds(0.2f);
        // The helm was added at level 1 with no material in hand, so level 2 shows that the lesson
        // supplied the cost.
        Assert.Equal(2, helm.Level);
        // Null covers both cases that pass: no alert is showing, or the one showing has no text.
        Assert.Null(UIManager.Instance!._alertEffectManager!.currentAlertShowing?.AlertMessage?.Value);
        tutorial.PressThrough(nameof(TutorialId.Equipment_TapEquip), nameof(TutorialId.Equipment_TapClose));
        Assert.True(game.Data.Tutorial!.IsCompleteEquipment());
    }

    /// <summary>
    /// Inactive buttons are searched too, because ReadTalk looks for QuickSpeak while it may still
    /// be hidden and waits for it to appear.
    /// </summary>
    static Button DialogueButton(TutorialDialogue dialogue, string name) =>
        dialogue.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Find(b => b.Name == name)!;

    /// Reads a talk to its end as a player does: a tap on the box shows the whole message, then Next.
    static void ReadTalk(MenuGame game, TutorialDialogue dialogue, int messages)
    {
        for (int i = 0; i < messages; i++)
        {
            // The count passed in has to match the talk. With one too many, this wait runs to its
            // limit for a message that never comes; with one too few, the talk stays open.
            game.RunUntil(() => DialogueButton(dialogue, "QuickSpeak").SceneObject.ActiveInHierarchy, maxFrames: 120);
            DialogueButton(dialogue, "QuickSpeak").Press();
            // Next has to be there as soon as the press returns; no frame is stepped in between.
            Assert.True(DialogueButton(dialogue, "Next").SceneObject.ActiveInHierarchy);
            DialogueButton(dialogue, "Next").Press();
            game.StepSeconds(0.1f);
        }
    }

    [Fact]
    public void A_stage_4_start_up_leads_through_the_equipment_the_card_draw_the_boosts_and_the_quests()
    {
        using var game = StageFour(_options);
        var tutorial = new TutorialDriver(game);
        EquipmentLesson(game, tutorial);

        // The characters talk, fading in with their step; the guide speaks first, at full size with its plate.
        var dialogue = tutorial.Manager.SceneObject.GetComponentInChildren<TutorialDialogue>(includeInactive: true)!;
        var box = Assert.Single(dialogue._animComp!._lstAnimComps);
        game.RunUntil(() => dialogue.SceneObject.ActiveInHierarchy);
        game.Host.StepFrames(3);
        // Read while the rise is still running: the box must be more than 10 units short of its
        // resting height, for example under 90 if it rests at 100. Further down, once it is Shown,
        // the two heights must be equal.
        Assert.True(box.RectTransform.AnchoredPosition.Y < box.CurrentStartPosition.Y - 10f, $"the message box does not rise into place: {box.RectTransform.AnchoredPosition.Y} {box.CurrentStartPosition.Y} {box.VisibilityState}");
        // A step can be current while it is still showing, so its name alone is not enough;
        // CanNext tells that it is ready for the player.
        game.RunUntil(() => tutorial.Manager.CurrentStep?.Step == nameof(TutorialId.Gacha_Talk) && tutorial.Manager.CurrentStep.CanNext);
        var group = dialogue.SceneObject.GetComponent<Engine.UI.Canvases.CanvasGroup>()!;
        game.StepSeconds(0.4f);
        Assert.True(dialogue.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal((Game.UI.Animation.VisibilityState.Shown, box.CurrentStartPosition.Y), (box.VisibilityState, box.RectTransform.AnchoredPosition.Y));
        var npcs = dialogue._npcComp!;
        Assert.Equal((1f, 0.7f), (npcs._npcLeft!._lstNpcs[0].Transform.LocalScale.X, npcs._npcRight!._lstNpcs[0].Transform.LocalScale.X));
        Assert.True(npcs._npcLeft._objNpcName!.ActiveSelf);
        Assert.False(npcs._npcRight._objNpcName!.ActiveSelf);
        Assert.True(tutorial.Manager.Skip!.SceneObject.ActiveSelf);
        ReadTalk(game, dialogue, 3);
        game.RunUntil(() => tutorial.Manager.CurrentStep?.Step == nameof(TutorialId.Gacha_TapButton));
        game.StepSeconds(0.6f);
        Assert.False(dialogue.SceneObject.ActiveSelf);
        Assert.True(group.Alpha < 0.02f, $"the talk did not fade out: {group.Alpha}");
        Assert.Equal(Game.UI.Animation.VisibilityState.Hidden, box.VisibilityState);
        Assert.False(tutorial.Manager.Skip.SceneObject.ActiveSelf);

        // The draw screen opens; a mask's opening, not the overlay, singles out the one-card draw.
        tutorial.Press(nameof(TutorialId.Gacha_TapButton));
        game.StepSeconds(0.5f);
        var gacha = Assert.IsType<Game.Meta.Gacha.UIGachaPopup>(game.Visible(PopupName.Gacha));
        game.RunUntil(() => tutorial.Manager.CurrentStep is { Step: nameof(TutorialId.Gacha_TapOne), CanNext: true });
        var mask = Game.UI.Widgets.UIFocusMaskController.Instance!;
        Assert.True(mask.SceneObject.ActiveSelf);
        var drawOne = TutorialScreen.ScreenPoint(gacha._btnRoll1!.RectTransform);
        // Both rects are turned into screen points to be comparable, and a distance under 2 counts
        // as on target.
        Assert.True(Vector2.Distance(drawOne, TutorialScreen.ScreenPoint(mask._rTrans!)) < 2f, "the opening is not on the one-card draw");
        Assert.Equal(0f, TutorialOverlay.Instance!._imgOverlay!.Color.A, 3);
        // Taken before the draw and compared after the reveal: the lesson's card must leave the
        // player's tickets as they were.
        int tickets = game.Data.Inventory!.GetCount(Game.Meta.Gacha.GachaDraw.TicketId);
        tutorial.Press(nameof(TutorialId.Gacha_TapOne));

        // The free card is drawn when the draw step is shown, with no overlay over the reveal the player taps.
        game.RunUntil(() => game.Visible(PopupName.RewardGacha) is not null);
        Assert.False(TutorialOverlay.Instance.IsShown);
        var reveal = Assert.IsType<Game.Meta.Gacha.UIGachaRewardPopup>(game.Visible(PopupName.RewardGacha));
        game.RunUntil(() => !reveal.IsAnimating, maxFrames: 400);
        // The same click does two jobs. The first, after the opening animation, leads to the
        // reveal, and the second closes the popup once IsRevealed is true.
        reveal.OnCloseClick();
        game.RunUntil(() => reveal.IsRevealed, maxFrames: 900);
        reveal.OnCloseClick();
        Assert.Equal(tickets, game.Data.Inventory.GetCount(Game.Meta.Gacha.GachaDraw.TicketId));

        // Back: the step's button comes a moment after the reveal left, so the tap that closed it is spent.
        game.RunUntil(() => tutorial.Manager.CurrentStep is { Step: nameof(TutorialId.Gacha_TapBack), State: TutorialStepState.Showing });
        // Inactive objects are included because the button is fetched while the step is still
        // Showing, before it is switched on.
        var back = tutorial.Manager.CurrentStep!.SceneObject.GetComponentsInChildren<Button>(includeInactive: true)[0];
        Assert.False(back.SceneObject.ActiveSelf);
        Assert.False(TutorialHand.Instance!.SceneObject.ActiveSelf);
        game.StepSeconds(0.7f);
        Assert.True(back.SceneObject.ActiveSelf);
        tutorial.Press(nameof(TutorialId.Gacha_TapBack));
        game.StepSeconds(0.5f);
        Assert.Null(game.Visible(PopupName.Gacha));

        tutorial.Press(nameof(TutorialId.Blessing_TapButton));
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.Blessing));
        // The flag is set by the time the boosts are open, ahead of the talk about them.
        Assert.True(game.Data.Tutorial!.IsCompleteBlessing());
        game.RunUntil(() => tutorial.Manager.CurrentStep is { Step: nameof(TutorialId.Blessing_Talk), CanNext: true });
        ReadTalk(game, dialogue, 2);
        game.StepSeconds(0.5f);
        // No press here closes the boosts: they have to leave by themselves when the talk ends.
        Assert.Null(game.Visible(PopupName.Blessing));

        // The hand travels from the boosts to the quests.
        game.RunUntil(() => tutorial.Manager.CurrentStep is { Step: nameof(TutorialId.Quest_TapButton), CanNext: true });
        var hand = TutorialHand.Instance!;
        var quests = tutorial.Manager.CurrentStep!.SceneObject.GetComponentsInChildren<Button>()[0].RectTransform;
        Assert.True(Vector2.Distance(TutorialScreen.ScreenPoint(quests), TutorialScreen.ScreenPoint(hand._rTrans!)) < 2f, "the hand did not reach the quests");
        tutorial.Press(nameof(TutorialId.Quest_TapButton));
        // The quests are the last lesson, so the start-up that was waiting on the chain can now
        // complete.
        game.RunUntil(() => game.First.StartUp?.IsCompleted == true, maxFrames: 600);
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.Quest));
        Assert.True(game.Data.Tutorial.IsCompleteQuest());
        Assert.Null(tutorial.Manager.CurrentStep);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void The_skip_button_of_the_card_talk_ends_the_lessons_there()
    {
        using var game = StageFour(_options);
        var tutorial = new TutorialDriver(game);
        EquipmentLesson(game, tutorial);
        game.RunUntil(() => tutorial.Manager.CurrentStep is { Step: nameof(TutorialId.Gacha_Talk), CanNext: true });
        var skip = tutorial.Manager.Skip!;
        Assert.True(skip.SceneObject.ActiveSelf);
        // Skip drops the rest of the chain and not just the talk: the draw screen never opens and
        // the quests' flag stays unset, yet the start-up completes.
        skip.SceneObject.GetComponent<Button>()!.Press();
        game.RunUntil(() => game.First.StartUp?.IsCompleted == true, maxFrames: 600);
        Assert.Null(tutorial.Manager.CurrentStep);
        Assert.Null(game.Visible(PopupName.Gacha));
        Assert.False(skip.SceneObject.ActiveSelf);
        Assert.False(game.Data.Tutorial!.IsCompleteQuest());
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void A_step_button_takes_one_press_and_the_overlay_leaves_with_the_chains_last_step()
    {
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        var tutorial = new TutorialDriver(game);
        tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        Assert.True(TutorialOverlay.Instance!.IsShown);
        tutorial.Press(nameof(TutorialId.Factory_TapUpgrade));
        tutorial.Press(nameof(TutorialId.Tut_TapAdventure));
        // No battle scene here: Start stays on the menu and the chain ends.
        tutorial.Press(nameof(TutorialId.Tut_TapBattle));
        game.RunUntil(() => game.First.StartUp?.IsCompleted == true, maxFrames: 600);
        // The overlay may still be leaving when the start-up completes, so it gets half a second
        // before it is checked.
        game.StepSeconds(0.5f);
        Assert.False(TutorialOverlay.Instance.IsShown);
        Assert.Null(tutorial.Manager.CurrentStep);
    }

    [Fact]
    public void The_upgrade_lesson_tip_leaves_the_stats_the_selected_tile_and_the_button_in_view()
    {
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        var tutorial = new TutorialDriver(game);
        tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        game.RunUntil(() => tutorial.Manager.CurrentStep?.Step == nameof(TutorialId.Factory_TapUpgrade), maxFrames: 600);
        // The rects are read once, so the popup and the tip need time to come to rest first.
        game.StepSeconds(1f);
        var factory = Assert.IsType<Game.Meta.Factory.UIFactoryPopup>(game.Visible(PopupName.Factory));
        var tip = Assert.Single(tutorial.Manager.SceneObject.GetComponentsInChildren<TutorialTip>());
        var tipRect = UiGeometry.ScreenRect(tip._rTrans!, null);

        var uncovered = factory.SceneObject.GetComponentsInChildren<Game.Meta.Widgets.UIStatInfo>().Select(r => (RectTransform)r.Transform)
            .Concat(factory.SceneObject.GetComponentsInChildren<Game.Meta.Factory.UIFactoryItem>().Where(t => t.IsSelected).Select(t => (RectTransform)t.Transform))
            .Append(factory._btnUpgrade!.RectTransform).ToList();
        // The button, the selected tile and the stat rows must come to five. Without this count, a
        // search that found too little would let the loop pass with nothing much checked.
        Assert.Equal(5, uncovered.Count);
        foreach (var rect in uncovered)
            Assert.False(UiGeometry.ScreenRect(rect, null).Overlaps(tipRect), rect.SceneObject.Name + " lies under the tip");
    }
}
