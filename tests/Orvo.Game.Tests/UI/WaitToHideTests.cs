/*
 * Covers the ways the task from ShowPopupWaitToHide can end: the popup is hidden, refuses to show,
 * is destroyed, or is never made. Each test starts the wait on a fresh UiHost, brings about one
 * ending and reads the log. Failures complete the task and leave an error line, so the log tells
 * the endings apart.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.UI;

public sealed class WaitToHideTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The wait advances with the host's frames, so they must be stepped here; the limit of 120
    /// keeps an endless wait from hanging the test.
    /// </summary>
    void RunUntilDone(Task task) => _ui.Host.RunUntil(() => task.IsCompleted, maxFrames: 120);

    [Fact]
    public void Waiting_ends_at_the_first_frame_after_the_popup_is_hidden_again()
    {
        var task = UIManager.ShowPopupWaitToHide(UiHost.Plain);
        // The extra 0.1 seconds carries the popup past its show animation, so the task is still
        // open only because the popup is up.
        _ui.StepSeconds(UiTheme.PopupShowSeconds + 0.1f);
        Assert.False(task.IsCompleted);
        _ui.Popup(UiHost.Plain).Hide(true);
        RunUntilDone(task);
        Assert.Empty(_ui.Host.LogLines.Errors);
    }

    [Fact]
    public void A_refused_show_ends_the_wait_with_an_error()
    {
        var task = UIManager.ShowPopupWaitToHide(UiHost.NoShow);
        RunUntilDone(task);
        Assert.True(_ui.Host.LogLines.Contains("Popup NoShow was not shown"));
    }

    [Fact]
    public void A_popup_destroyed_while_shown_ends_the_wait_with_an_error()
    {
        var task = UIManager.ShowPopupWaitToHide(UiHost.Plain);
        _ui.StepSeconds(UiTheme.PopupShowSeconds + 0.1f);
        SceneObject.Destroy(_ui.Popup(UiHost.Plain).SceneObject);
        RunUntilDone(task);
        Assert.True(_ui.Host.LogLines.Contains("Popup Plain was destroyed before it was hidden"));
    }

    [Fact]
    public void A_template_that_makes_no_popup_ends_the_wait_at_once_with_an_error()
    {
        // This template has a controller but no popup component, so there is nothing to wait for
        // and the task is complete before any frame is stepped.
        _ui.Database.Register(new UIPopupLink("Bare", () =>
        {
            var obj = SceneObject.CreateWith<RectTransform>("Bare");
            obj.AddComponent<UIPopupController>();
            return obj;
        }));
        var task = UIManager.ShowPopupWaitToHide("Bare");
        Assert.True(task.IsCompleted);
        Assert.True(_ui.Host.LogLines.Contains("No popup Bare to wait for"));
    }
}
