using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Core;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game;

/// Puts the game together on a host: its context and services, every hook between the subsystems, and its
/// scenes. The desktop app and the tests share it, so a test drives the same game a player sees; it is the
/// only place that wires a hook.
public static class GameSetup
{
    public const string MainScene = SceneTransition.MainScene;

    public static void Register(GameHost host, GameOptions? options = null)
    {
        options ??= new GameOptions();
        // The facades below write to the current host's context.
        if (GameHost.CurrentOrNull != host)
            host.MakeCurrent();
        var context = host.GetService<GameContext>();
        context.Clock = options.Clock;
        context.HasDeveloperControls = options.DeveloperControls;
        // A raised game speed runs each frame in as many steps, so a battle sped up plays out exactly as it does
        // at normal speed: its timers, scans and fixed steps all see the deltas of normal frames.
        host.Loop.StepsSpedUpFrames = true;

        CreateServices(host, options);
        WireHooks(options);

        host.Scenes.Register(MainScene, MainMenuScene.Build);
        host.Scenes.Register(Tools.Gallery.GalleryScene.Name, Tools.Gallery.GalleryScene.Build);
        host.Scenes.Register(Tools.Gallery.GalleryScene.UiName, Tools.Gallery.GalleryScene.BuildWithUi);
        host.Scenes.Register(Tools.Gallery.WidgetGalleryScene.Name, Tools.Gallery.WidgetGalleryScene.Build);
        host.Scenes.Register(Tools.Gallery.MetaGalleryScene.Name, Tools.Gallery.MetaGalleryScene.Build);
        host.Scenes.Register(Tools.BattleSandbox.BattleSandboxScene.Name, Tools.BattleSandbox.BattleSandboxScene.Build);
        Tools.BattleShowcase.BattleShowcaseScene.Register(host);
        Battle.Grid.PuzzleTemplates.Register(host);
        Battle.Energy.EnergyTemplates.Register(host);
        Battle.Flow.HarmAttachTemplates.Register(host);
        host.Scenes.Register(Tools.PuzzleGrid.PuzzleGridScene.Name, Tools.PuzzleGrid.PuzzleGridScene.Build);
        Tools.Gallery.Meta2GalleryScene.Register(host);
        host.Scenes.Register(Tools.EnergyBattle.EnergyBattleScene.Name, Tools.EnergyBattle.EnergyBattleScene.Build);
        Battle.Flow.BattleTemplates.Register(host);
        Battle.Presentation.UIEffectTemplates.Register(host);
        Battle.Flow.TroopTemplates.Register(host);
        host.Scenes.Register(Tools.TroopBattle.TroopBattleScene.Name, Tools.TroopBattle.TroopBattleScene.Build);
        host.Scenes.Register(Battle.Flow.GameplayScene.Name, Battle.Flow.GameplayScene.Build);
        Tools.WeaponTrial.WeaponTrialScene.Register(host);
        host.Scenes.Register(Tools.BattleExtras.BattleExtrasScene.Name, Tools.BattleExtras.BattleExtrasScene.Build);
        host.Scenes.Register(Tools.MapEditor.ToolMapScene.Name, Tools.MapEditor.ToolMapScene.Build);
        host.Scenes.Register(Tools.Showcase.ShowcaseScene.Name, Tools.Showcase.ShowcaseScene.Build);
        host.Scenes.Register(Tools.Demo.DemoScene.Name, Tools.Demo.DemoScene.Build);
    }

    static void CreateServices(GameHost host, GameOptions options)
    {
        // Window clicks reach the screens' buttons through the event system.
        host.GetService<EventSystem>();
        host.GetService<LocalStorage>().Records = SaveRecordContext.Default;
        if (options.TableFolder is { } tables)
            ConfigManager.DataFolder = tables;
        AnalyticsDependencyChecker.Service = options.Analytics ?? new LocalAnalyticsService();
        AudioDataManager.ResourceLoader = options.SoundResources ?? AudioDataManager.LoadBuiltIn;
        Battle.Grid.ShopRandom.SetSessionSeed(options.ShopSeed);
        // The shop's weapon offers need the port setups as soon as the tables are readable.
        EnergyWeaponPortSetupDatabase.Register(ShippedEnergyWeaponPortSetups.Create());
    }

    static void WireHooks(GameOptions options)
    {
        var badges = UINoticeManager<string>.Instance;
        PlayerNotices.Sink = (trigger, status, number) => badges.UpdateInfo(trigger, (NoticeStatus)status, number);

        LocalCurrency.LogEarn = VelkorAnalyticsManager.ResourceEarned;
        LocalCurrency.LogSpend = VelkorAnalyticsManager.ResourceSpent;
        PlayerInventory<object>.LogEarn = VelkorAnalyticsManager.ResourceEarned;
        PlayerInventory<object>.LogSpend = VelkorAnalyticsManager.ResourceSpent;

        PlayerPopups.ShowReward = options.RewardPopup
            ?? (items => MenuPopups.Show(nameof(PopupName.Reward), new UIRewardPopup.Param("", "", items)));
        PlayerPopups.ShowFeatureRewardAndWait = options.FeatureRewardPopup
            ?? (record => MenuPopups.ShowAndWait(nameof(PopupName.FeatureReward), new UIFeatureRewardPopup.Param(record)));

        UIBackKey.IsBlocked = () => Tutorial.Engine.TutorialManager.Instance?.CurrentStep is not null;

        StageProgress.Changed = stage => Meta.FeatureLockingManager.CurrentMaxStage = stage;
        MenuHooks.BuildLessons = tabs => Tutorial.Menu.MenuTutorialBuilder.Build(tabs);
        // A menu without a lesson layer (a tool's) goes on as if the chain had ended.
        MenuHooks.PlayLesson = start => Tutorial.Engine.TutorialManager.Instance is { } lessons ? lessons.Play(start) : Task.CompletedTask;

        BattleHooks.BuildLessons = Tutorial.Battle.BattleTutorialBuilder.Build;
        BattleHooks.AddAutoPlay = () =>
        {
            new SceneObject("AutoPlay").AddComponent<Tools.AutoPlay.AutoPlayManager>();
            Tools.AutoPlay.AutoPlayPanelBuilder.Build();
        };
        BattleHooks.ResultScreens = () => [RewardScreens.WinLink(), BattleResultScreens.LoseLink()];
        BattleHooks.WinParam = win => new UIWinPopup.Param(win);

        // The menus that own the item pictures do not exist yet: unwired unless a caller brings a stand-in.
        UIIcon.RegisterGetSpriteFunc(options.ItemSprites);
    }
}
