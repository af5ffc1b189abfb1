/*
 * Runs the UI demo as a real scene in a headless portrait game and steers it with key presses. The
 * constructor registers and loads the scene, and the test lets game time pass between checks so
 * that popups and the toast can open and close.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Screens.Demo;

namespace Orvo.Game.Tests.UI;

public sealed class DemoTests : IDisposable
{
    readonly TestGame _game = new(width: 1080, height: 1920);

    HeadlessHost Host => _game.Host;

    public DemoTests()
    {
        Host.Scenes.Register("demo", _ => UiDemo.Install());
        Host.Scenes.Load("demo");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Holds the key for one frame and releases it on the next, so that a following press starts
    /// from a key that is up.
    /// </summary>
    void Press(Key key)
    {
        Host.PressKey(key);
        Host.StepFrame();
        Host.ReleaseKey(key);
        Host.StepFrame();
    }

    [Fact]
    public void The_demo_opens_its_popup_toast_and_quit_question_and_escape_closes_them()
    {
        Host.StepSeconds(3f);
        var box = (UIMessageBox)UIManager.GetVisiblePopup("MessageBox")!;
        Assert.Equal("Are you sure to quit battle?", box._txtBody!.Value);
        Assert.NotNull(UIManager.GetVisiblePopup(nameof(PopupName.DemoReward)));
        Assert.NotNull(UIManager.Instance!._alertEffectManager!.currentAlertShowing);

        Press(Key.Escape);
        Host.StepSeconds(0.5f);
        Assert.Equal(0, UIManager.GetVisiblePopupCount());

        Press(Key.Digit3);
        Host.StepSeconds(0.5f);
        // Still the instance fetched before Escape, so the key must bring the same message box
        // back and not build a second one.
        Assert.Equal(VisibilityState.Shown, box.VisibilityState);
        Assert.Empty(Host.LogLines.Errors);
    }
}
