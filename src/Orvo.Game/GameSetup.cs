using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Events;
using Orvo.Game.Meta;

namespace Orvo.Game;

/// Registers the game's scenes and templates with a host. The desktop app and the tests share it, so a test
/// drives the same game a player sees.
public static class GameSetup
{
    public const string MainScene = "scene_main";

    public static void Register(GameHost host)
    {
        host.GetService<EventSystem>();
        host.Scenes.Register(MainScene, MainScenePlaceholder.Build);
        host.Scenes.Register(Tools.Gallery.GalleryScene.Name, Tools.Gallery.GalleryScene.Build);
        host.Scenes.Register(Tools.Gallery.GalleryScene.UiName, Tools.Gallery.GalleryScene.BuildWithUi);
        host.Scenes.Register(Tools.Gallery.WidgetGalleryScene.Name, Tools.Gallery.WidgetGalleryScene.Build);
        host.Scenes.Register(Tools.BattleSandbox.BattleSandboxScene.Name, Tools.BattleSandbox.BattleSandboxScene.Build);
        Puzzle.PuzzleTemplates.Register(host);
        host.Scenes.Register(Tools.PuzzleGrid.PuzzleGridScene.Name, Tools.PuzzleGrid.PuzzleGridScene.Build);
        Battle.Flow.BattleTemplates.Register(host);
        host.Scenes.Register(Battle.Flow.GameplayScene.Name, Battle.Flow.GameplayScene.Build);
    }
}
