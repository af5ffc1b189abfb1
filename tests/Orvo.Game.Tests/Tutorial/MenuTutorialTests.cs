using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Player;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tutorial;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Tutorial;

public sealed class MenuTutorialTests
{
    readonly Recording _analytics = new();
    readonly GameOptions _options;

    public MenuTutorialTests() => _options = new GameOptions { Analytics = _analytics };

    sealed class Recording : AnalyticsService
    {
        public readonly List<string> Events = [];

        public override Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);

        public override void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters) => Events.Add(eventName);
    }

    static string Profile(int stage, params string[] claimed) =>
        $"{{\"Stage\":{stage},\"ListFeatureRewardClaimed\":[{string.Join(",", claimed.Select(c => "\"" + c + "\""))}]}}";

    static (string, string) Tutorials(bool factory = false) => (nameof(ModelKey.Tutorial), $"{{\"Factory\":{(factory ? "true" : "false")}}}");

    int Completions => _analytics.Events.Count(e => e == "tutorial_step_complete");

    [Fact]
    public void A_stage_2_start_up_plays_the_factory_chain_to_the_end_and_saves_its_flag()
    {
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        game.Host.Scenes.Register(Game.Core.Scene.SceneTransition.GameplayScene, _ => { });
        var tutorial = new TutorialDriver(game);
        tutorial.Press(nameof(TutorialId.Factory_TapMenu));
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.Factory));
        game.Data.Coin!.Add(500, null);
        tutorial.Press(nameof(TutorialId.Factory_TapUpgrade));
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

    [Fact]
    public void The_menu_chain_goes_on_frame_by_frame_while_its_layer_is_off_and_ends_after_its_scene_unloaded()
    {
        using var game = MenuGame.StartingWith(Profile(1, "feature_factory"), _options, Tutorials());
        game.Host.Scenes.Register(Game.Core.Scene.SceneTransition.GameplayScene, _ => { });
        var tutorial = new TutorialDriver(game);
        var manager = tutorial.Manager;
        long Frame() => game.Host.Clock.FrameCount;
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
        manager.SceneObject.SetActive(true);

        tutorial.Press(nameof(TutorialId.Tut_TapAdventure));
        game.StepSeconds(0.5f);
        long battleHid = HidAt(TutorialId.Tut_TapBattle);
        Assert.InRange(MovedOnAt(battleHid, () => manager.CurrentStep is null), battleHid, battleHid + 1);
        // The battle the last step started took the menu away while that step was hiding: the chain outlived its
        // scene and ended all the same, and the start-up behind it stopped with the menu.
        Assert.Equal(Game.Core.Scene.SceneTransition.GameplayScene, game.Host.Scenes.Active?.Name);
        game.RunUntil(() => game.First.StartUp.IsCompleted);
        Assert.True(game.First.StartUp.IsCanceled, game.First.StartUp.Status.ToString());
        // The menu left behind hears no more of the inventory.
        game.Data.Coin.Add(10, null);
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
        Assert.True(game.First.StartUp!.IsCompletedSuccessfully);
        Assert.Contains(game.Host.LogLines.Errors, e => e.Message == "Equipment popup is not visible");
        Assert.Null(tutorial.Manager.CurrentStep);
        Assert.False(tutorial.Manager.SceneObject.ActiveSelf);
        Assert.False(game.Data.Tutorial!.IsCompleteEquipment());
    }

    [Fact]
    public void A_stage_4_start_up_leads_through_the_equipment_and_saves_its_flag()
    {
        using var game = MenuGame.StartingWith(Profile(4, "feature_factory", "feature_expand", "feature_equipment"), _options, Tutorials(factory: true));
        var tutorial = new TutorialDriver(game);
        game.RunUntil(() => game.Data.EquipInven?.Items is not null);
        // The helm stage 3's first win pays, not yet worn.
        var reward = Assert.Single(Game.Data.VelkorUtils.GetWinReward(3, 0, isFirstWin: true));
        Assert.Equal(Game.Data.ItemType.Equipment, reward.Type);
        game.Data.EquipInven!.AddItem("Helm", Game.Data.EquipmentRarity.Common, 1, isSave: true);
        tutorial.PressThrough(nameof(TutorialId.Equipment_TapMenu), nameof(TutorialId.Equipment_TapItem));
        game.StepSeconds(0.5f);
        Assert.NotNull(game.Visible(PopupName.EquipmentItemInfo));
        tutorial.PressThrough(nameof(TutorialId.Equipment_TapUpgrade), nameof(TutorialId.Equipment_TapEquip), nameof(TutorialId.Equipment_TapClose));
        Assert.True(game.Data.Tutorial!.IsCompleteEquipment());
        tutorial.Press(nameof(TutorialId.Tut_TapBattle));
        game.RunUntil(() => game.First.StartUp?.IsCompleted == true, maxFrames: 600);
        Assert.Null(tutorial.Manager.CurrentStep);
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
        game.StepSeconds(1f);
        var factory = Assert.IsType<Game.Meta.Factory.UIFactoryPopup>(game.Visible(PopupName.Factory));
        var tip = Assert.Single(tutorial.Manager.SceneObject.GetComponentsInChildren<TutorialTip>());
        var tipRect = UiGeometry.ScreenRect(tip._rTrans!, null);

        var uncovered = factory.SceneObject.GetComponentsInChildren<Game.Meta.Widgets.UIStatInfo>().Select(r => (RectTransform)r.Transform)
            .Concat(factory.SceneObject.GetComponentsInChildren<Game.Meta.Factory.UIFactoryItem>().Where(t => t.IsSelected).Select(t => (RectTransform)t.Transform))
            .Append(factory._btnUpgrade!.RectTransform).ToList();
        Assert.Equal(5, uncovered.Count);
        foreach (var rect in uncovered)
            Assert.False(UiGeometry.ScreenRect(rect, null).Overlaps(tipRect), rect.SceneObject.Name + " lies under the tip");
    }
}
