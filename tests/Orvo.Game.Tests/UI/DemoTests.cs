using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Engine.IO;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Screens.Demo;

namespace Orvo.Game.Tests.UI;

public sealed class DemoTests : IDisposable
{
    readonly string _folder = HeadlessHost.UseTemporaryUserData();
    readonly HeadlessHost _host = new(1080, 1920);

    public DemoTests()
    {
        _host.Scenes.Register("demo", _ => UiDemo.Install());
        _host.Scenes.Load("demo");
    }

    public void Dispose()
    {
        _host.Dispose();
        Orvo.Engine.Logging.Log.MinimumLevel = Orvo.Engine.Logging.LogLevel.Info;
        AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(_folder, recursive: true);
    }

    void Press(Key key)
    {
        _host.PressKey(key);
        _host.StepFrame();
        _host.ReleaseKey(key);
        _host.StepFrame();
    }

    [Fact]
    public void The_demo_opens_its_popup_toast_and_quit_question_and_escape_closes_them()
    {
        _host.StepSeconds(3f);
        var box = (UIMessageBox)UIManager.GetVisiblePopup("MessageBox")!;
        Assert.Equal("Are you sure to quit battle?", box._txtBody!.Value);
        Assert.NotNull(UIManager.GetVisiblePopup(nameof(PopupName.DemoReward)));
        Assert.NotNull(UIManager.Instance!._alertEffectManager!.currentAlertShowing);

        Press(Key.Escape);
        _host.StepSeconds(0.5f);
        Assert.Equal(0, UIManager.GetVisiblePopupCount());

        Press(Key.Digit3);
        _host.StepSeconds(0.5f);
        Assert.Equal(VisibilityState.Shown, box.VisibilityState);
        Assert.Empty(_host.LogLines.Errors);
    }
}
