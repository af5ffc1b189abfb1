/*
 * Checks when a toast is shown, dropped, replaced and removed. Messages go in through the static
 * UIManager, the host is stepped, and the toast on screen is read back from the alert manager
 * under the UI root.
 */
using Orvo.Engine.Timing;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.UI;

public sealed class ToastTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    UIAlertEffectManager Toasts => _ui.Root._alertEffectManager!;

    [Fact]
    public void A_second_toast_within_one_and_a_half_seconds_is_dropped()
    {
        UIManager.ShowAlertMessage("first");
        _ui.StepSeconds(1f);
        UIManager.ShowAlertMessage("second");
        Assert.Equal("first", Toasts.currentAlertShowing!.AlertMessage!.Value);
    }

    [Fact]
    public void A_later_toast_replaces_the_one_on_screen_at_once()
    {
        UIManager.ShowAlertMessage("first");
        // Two seconds is past the 1.5 s in which a new toast is dropped but short of the 7 s a
        // toast lasts, so the first is still on screen.
        _ui.StepSeconds(2f);
        var first = Toasts.currentAlertShowing!;
        UIManager.ShowAlertMessage("second", AlertType.Error);
        _ui.Host.StepFrame();
        var second = Toasts.currentAlertShowing!;
        Assert.Equal("second", second.AlertMessage!.Value);
        Assert.Equal(second.AlertErrorColor.WithAlpha(0f).R, second.AlertMessage.Color.R);
        Assert.True(second.SceneObject.ActiveSelf);
        // The item is reused for the new message, so a reference kept from the first toast now
        // shows the second.
        Assert.Same(first, second);
    }

    [Theory]
    [InlineData(1f, 7f)]
    [InlineData(2f, 3.5f)]
    public void A_lone_toast_lasts_seven_seconds_of_game_time(float timeScale, float realSeconds)
    {
        Time.TimeScale = timeScale;
        UIManager.ShowAlertMessage("hello");
        var item = Toasts.currentAlertShowing!;
        // Looks 0.15 s before and 0.15 s after the expected end. At time scale 2, seven game
        // seconds pass in 3.5 real ones.
        _ui.StepSeconds(realSeconds - 0.15f);
        Assert.True(item.SceneObject.ActiveSelf);
        _ui.StepSeconds(0.3f);
        Assert.False(item.SceneObject.ActiveSelf);
    }
}
