/*
 * Checks the life of a popup: request, show, shown, hide and hidden, along with its place among
 * siblings and its removal. Most tests start with ShowAndSettle, which requests a popup by name
 * and steps past the show duration. They then act through UIManager, the popup manager or the
 * popup itself, and read the visibility state and the hook calls that TestPopup records. Some
 * register further popups in the database first, to test a faulty builder or a popup destroyed
 * after hiding.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.UI;

public sealed class PopupTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    TestPopup ShowAndSettle(string name)
    {
        UIManager.ShowPopup(name);
        // The extra 0.1 s covers the frame between request and show as well as rounding to whole
        // frames.
        _ui.StepSeconds(UiTheme.PopupShowSeconds + 0.1f);
        var popup = _ui.Popup(name);
        Assert.Equal(VisibilityState.Shown, popup.VisibilityState);
        return popup;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_popup_shows_one_frame_after_the_request_and_is_shown_after_its_show_duration_of_real_time(float timeScale)
    {
        // At scale 0 game time stands still, so the same timings hold only if popups run on real
        // time.
        Time.TimeScale = timeScale;
        UIManager.ShowPopup(UiHost.Plain);
        var popup = _ui.Popup(UiHost.Plain);
        // The request creates the popup but leaves it hidden; init and showing both run in the
        // next frame.
        Assert.Equal(VisibilityState.Hidden, popup.VisibilityState);

        _ui.Host.StepFrame();
        Assert.Equal(VisibilityState.Showing, popup.VisibilityState);
        Assert.Equal(["OnInit", "OnShowing"], popup.Calls);

        _ui.StepSeconds(UiTheme.PopupShowSeconds - 0.05f);
        Assert.Equal(VisibilityState.Showing, popup.VisibilityState);
        // A popup that is still showing does not count as visible yet; it is returned only once
        // shown.
        Assert.Null(UIManager.GetVisiblePopup(UiHost.Plain));

        _ui.StepSeconds(0.1f);
        Assert.Equal(VisibilityState.Shown, popup.VisibilityState);
        Assert.Equal(1, popup.Count("OnShown"));
        Assert.Same(popup, UIManager.GetVisiblePopup(UiHost.Plain));
    }

    [Fact]
    public void A_hide_reaches_hidden_at_its_duration_plus_a_twentieth_of_a_second()
    {
        var popup = ShowAndSettle(UiHost.Plain);
        popup.Hide(false);
        Assert.Equal(VisibilityState.Hiding, popup.VisibilityState);
        Assert.Equal(1, popup.Count("OnHiding"));

        // Hidden comes 0.05 s after the hide duration: 0.03 s past it the popup is still hiding,
        // and another 0.04 s makes 0.07 s, past the mark.
        _ui.StepSeconds(UiTheme.PopupHideSeconds + 0.03f);
        Assert.Equal(VisibilityState.Hiding, popup.VisibilityState);
        _ui.StepSeconds(0.04f);
        Assert.Equal(VisibilityState.Hidden, popup.VisibilityState);
        Assert.Equal(1, popup.Count("OnHidden"));
        Assert.Equal(0, UIManager.GetVisiblePopupCount());
    }

    [Fact]
    public void A_name_missing_from_the_database_is_logged_and_thrown()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => UIManager.ShowPopup("Nope"));
        Assert.Equal("Nope Not found popup in database!", e.Message);
        Assert.True(_ui.Host.LogLines.Contains("Not found popup in database: Nope"));
        Assert.Null(_ui.Popups.GetPopup("Nope"));
    }

    [Fact]
    public void A_popup_whose_builder_misses_a_required_part_fails_at_its_first_request_naming_it()
    {
        // The builder leaves out the body, and the error must surface at the request and name the
        // popup, component and part.
        _ui.Database.Register(new UIPopupLink("Unwired", () => TestPopup.Build("Unwired", wireBody: false)));

        var e = Assert.Throws<InvalidOperationException>(() => UIManager.ShowPopup("Unwired"));

        Assert.Equal("Popup 'Unwired': TestPopup on 'Unwired' is missing its part Body", e.Message);
        // After a frame neither the manager nor the scene holds the half-built popup; inactive
        // objects are searched too, as it would not have been shown yet.
        _ui.Host.StepFrame();
        Assert.Null(_ui.Popups.GetPopup("Unwired"));
        Assert.Null(_ui.Host.Scenes.Active!.FindFirst<TestPopup>(includeInactive: true));
    }

    [Fact]
    public void A_show_request_during_a_hide_shows_once_the_hide_has_ended()
    {
        var popup = ShowAndSettle(UiHost.Plain);
        _ui.Popups.HidePopup(UiHost.Plain, false);
        _ui.Host.StepFrame();
        // This request arrives while the hide is running. It must neither cut the hide short nor
        // be lost.
        UIManager.ShowPopup(UiHost.Plain);
        _ui.StepSeconds(0.15f);
        Assert.Equal(VisibilityState.Hiding, popup.VisibilityState);

        _ui.Host.RunUntil(() => popup.VisibilityState == VisibilityState.Hidden, maxFrames: 30);
        // Showing has to follow within three frames of hidden. The count of two is the first show
        // plus the delayed one.
        _ui.Host.RunUntil(() => popup.VisibilityState == VisibilityState.Showing, maxFrames: 3);
        Assert.Equal(2, popup.Count("OnShowing"));
    }

    [Fact]
    public void Hiding_all_instantly_hides_every_shown_popup_in_the_same_frame()
    {
        // ToArray forces the lazy Select to run now, so all three popups are up before the hide.
        var popups = new[] { "P0", "P1", "P2" }.Select(ShowAndSettle).ToArray();
        UIManager.HideAllPopups(true);
        foreach (var popup in popups)
        {
            // No frame is stepped after the hide, so both hooks and the final state must be done
            // within the call.
            Assert.Equal(VisibilityState.Hidden, popup.VisibilityState);
            Assert.Equal(1, popup.Count("OnHiding"));
            Assert.Equal(1, popup.Count("OnHidden"));
        }
        Assert.Equal(0, UIManager.GetVisiblePopupCount());
    }

    [Theory]
    [InlineData("OnShowing")]
    [InlineData("OnHiding")]
    [InlineData("OnHidden")]
    public void A_screen_hook_that_throws_is_logged_and_the_popup_still_ends_shown_then_hidden(string hook)
    {
        UIManager.ShowPopup(UiHost.Throwing);
        var popup = _ui.Popup(UiHost.Throwing);
        // Set after the request but before the first frame, which is in time even for OnShowing,
        // as that hook runs one frame later.
        popup.ThrowIn = hook;
        _ui.StepSeconds(UiTheme.PopupShowSeconds + 0.1f);
        Assert.Equal(VisibilityState.Shown, popup.VisibilityState);

        popup.Hide(false);
        _ui.StepSeconds(UiTheme.PopupHideSeconds + 0.1f);
        Assert.Equal(VisibilityState.Hidden, popup.VisibilityState);
        Assert.Equal(0, UIManager.GetVisiblePopupCount());
        // The hook's exception ends up in the error log, and the state checks above show that it
        // did not halt the show or the hide.
        Assert.Contains(_ui.Host.LogLines.Errors, e => e.Message.Contains("screen failed in " + hook));
    }

    [Fact]
    public void A_normal_popup_goes_directly_below_the_lowest_always_on_top_popup()
    {
        var onTop = ShowAndSettle(UiHost.OnTop);
        Assert.Equal(0, onTop.Transform.GetSiblingIndex());
        var plain = ShowAndSettle(UiHost.Plain);
        var later = ShowAndSettle("P0");

        // The order from the bottom is plain, later, onTop: each normal popup is inserted right
        // under the top one, so a newer one covers an older one.
        Assert.Equal(onTop.Transform.GetSiblingIndex() - 1, later.Transform.GetSiblingIndex());
        Assert.True(plain.Transform.GetSiblingIndex() < later.Transform.GetSiblingIndex());
        Assert.Equal(onTop.Transform.Parent!.ChildCount - 1, onTop.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Without_always_on_top_popups_a_new_popup_goes_above_the_others()
    {
        var first = ShowAndSettle("P0");
        var second = ShowAndSettle("P1");
        Assert.True(second.Transform.GetSiblingIndex() > first.Transform.GetSiblingIndex());
        // P0 is already shown; asking for it again raises it above P1.
        ShowAndSettle("P0");
        Assert.True(first.Transform.GetSiblingIndex() > second.Transform.GetSiblingIndex());
    }

    [Fact]
    public void A_touch_on_the_overlay_plays_the_tap_sound_and_closes_the_popup()
    {
        var popup = ShowAndSettle(UiHost.Plain);
        // The overlay carries a Button, so pressing it stands for the touch.
        popup.Overlay.RectTransform!.SceneObject.GetComponent<Engine.UI.Widgets.Button>()!.Press();
        Assert.Equal(1, _ui.SoundCount("TapButton"));
        _ui.StepSeconds(0.3f);
        Assert.Equal(VisibilityState.Hidden, popup.VisibilityState);
    }

    [Fact]
    public void A_popup_destroyed_after_its_hide_is_made_anew_by_the_next_show()
    {
        _ui.Database.Register(new UIPopupLink("Once", () => TestPopup.Build("Once", c => c.AfterHideBehaviour = AfterHideBehaviour.Destroy)));
        var first = ShowAndSettle("Once");
        first.Hide(true);
        // The hide is instant, but the popup is looked up only after a frame, by when its
        // destruction has taken effect.
        _ui.Host.StepFrame();
        Assert.Null(_ui.Popups.GetPopup("Once"));
        var second = ShowAndSettle("Once");
        Assert.NotSame(first, second);
        // A single OnInit call on the second instance shows that it was built afresh and
        // initialised on its own.
        Assert.Equal(1, second.Count("OnInit"));
    }
}
