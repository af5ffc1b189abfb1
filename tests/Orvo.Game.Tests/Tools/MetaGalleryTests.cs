/*
 * Loads the gallery scene in a headless game and waits for its profile, then walks the scene's own
 * table of labels and popups, pressing the button named by each label and checking that the paired
 * popup becomes visible. The steps share one host, so the error log is judged once, after the
 * whole walk.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Tools.Gallery;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Tools;

/// The troop, factory and boost gallery: every button opens its screen, on a save of its own.
public sealed class MetaGalleryTests : IDisposable
{
    readonly TestGame _game = new(width: 1080, height: 1920);

    public MetaGalleryTests()
    {
        Host.Scenes.Load(MetaGalleryScene.Name);
        // The null-conditional chain lets the condition be polled before the manager or its
        // profile exists: a null stage is simply not equal to 2.
        Host.RunUntil(() => PlayerDataManager.Instance?.Profile?.GetCompletedStage() == 2, maxFrames: 600);
    }

    HeadlessHost Host => _game.Host;

    string Folder => _game.Folder;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_button_opens_its_screen_without_an_error_and_the_save_stays_beside_the_players()
    {
        Assert.StartsWith(Path.Combine(Folder, MetaGalleryScene.SaveFolder), AppPaths.UserDataFolder);
        foreach (var (label, popup, _) in MetaGalleryScene.Screens)
        {
            var buttons = new List<Button>();
            foreach (var scene in Host.Scenes.Loaded)
                scene.FindAll(buttons);
            var button = buttons.Find(b => b.SceneObject.Name == label)!;
            button.Press();
            Host.StepSeconds(1f);
            Assert.True(UIManager.GetVisiblePopup(popup) is not null, label + " did not open " + popup);
            // A popup left open could hide the next button's failure, so the screen is cleared
            // before the next press.
            UIManager.HideAllPopups(true);
            Host.StepFrame();
        }
        Assert.Empty(Host.LogLines.Errors);
    }
}
