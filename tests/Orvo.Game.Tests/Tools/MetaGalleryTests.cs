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
    readonly string _folder = HeadlessHost.UseTemporaryUserData();
    readonly HeadlessHost _host = new(1080, 1920);

    public MetaGalleryTests()
    {
        ConfigManager.ResetForTests();
        GameSetup.Register(_host);
        _host.Scenes.Load(MetaGalleryScene.Name);
        _host.RunUntil(() => PlayerDataManager.Instance?.Profile?.GetCompletedStage() == 2, maxFrames: 600);
    }

    public void Dispose()
    {
        _host.Dispose();
        ConfigManager.ResetForTests();
        AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Every_button_opens_its_screen_without_an_error_and_the_save_stays_beside_the_players()
    {
        Assert.StartsWith(Path.Combine(_folder, MetaGalleryScene.SaveFolder), AppPaths.UserDataFolder);
        foreach (var (label, popup, _) in MetaGalleryScene.Screens)
        {
            var buttons = new List<Button>();
            foreach (var scene in _host.Scenes.Loaded)
                scene.FindAll(buttons);
            var button = buttons.Find(b => b.SceneObject.Name == label)!;
            button.Press();
            _host.StepSeconds(1f);
            Assert.True(UIManager.GetVisiblePopup(popup) is not null, label + " did not open " + popup);
            UIManager.HideAllPopups(true);
            _host.StepFrame();
        }
        Assert.Empty(_host.LogLines.Errors);
    }
}
