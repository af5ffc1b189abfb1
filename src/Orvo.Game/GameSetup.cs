using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Events;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game;

/// Registers the game's scenes and templates with a host. The desktop app and the tests share it, so a test
/// drives the same game a player sees.
public static class GameSetup
{
    public const string MainScene = SceneTransition.MainScene;

    public static void Register(GameHost host)
    {
        // Window clicks reach the screens' buttons through the event system.
        host.GetService<EventSystem>();
        host.Scenes.Register(MainScene, MainMenuScene.Build);
        host.Scenes.Register(Tools.Gallery.GalleryScene.Name, Tools.Gallery.GalleryScene.Build);
        host.Scenes.Register(Tools.Gallery.GalleryScene.UiName, Tools.Gallery.GalleryScene.BuildWithUi);
        host.Scenes.Register(Tools.Gallery.WidgetGalleryScene.Name, Tools.Gallery.WidgetGalleryScene.Build);
        host.Scenes.Register(Tools.Gallery.MetaGalleryScene.Name, Tools.Gallery.MetaGalleryScene.Build);
        host.Scenes.Register(Tools.BattleSandbox.BattleSandboxScene.Name, Tools.BattleSandbox.BattleSandboxScene.Build);
        Tools.BattleShowcase.BattleShowcaseScene.Register(host);
        Puzzle.PuzzleTemplates.Register(host);
        Energy.EnergyTemplates.Register(host);
        Battle.Flow.HarmAttachTemplates.Register(host);
        host.Scenes.Register(Tools.PuzzleGrid.PuzzleGridScene.Name, Tools.PuzzleGrid.PuzzleGridScene.Build);
        host.Scenes.Register(Tools.EnergyBattle.EnergyBattleScene.Name, Tools.EnergyBattle.EnergyBattleScene.Build);
        Battle.Flow.BattleTemplates.Register(host);
        Battle.Flow.TroopTemplates.Register(host);
        host.Scenes.Register(Tools.TroopBattle.TroopBattleScene.Name, Tools.TroopBattle.TroopBattleScene.Build);
        host.Scenes.Register(Battle.Flow.GameplayScene.Name, Battle.Flow.GameplayScene.Build);
        PlayerPopups.ShowReward = items => MenuPopups.Show(nameof(PopupName.Reward), new UIRewardPopup.Param("", "", items));
        PlayerPopups.ShowFeatureRewardAndWait = record => MenuPopups.ShowAndWait(nameof(PopupName.FeatureReward), new UIFeatureRewardPopup.Param(record));
        PlayerNotices.Sink = (key, status, number) => UINoticeManager<string>.Instance.UpdateInfo(key, (NoticeStatus)status, number);
    }
}
