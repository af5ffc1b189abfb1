/*
 * Checks the message box from the call to UIManager.ShowMessage to the button that closes it.
 * Tests show a message, settle until the popup is up, press a button by its name within the row
 * for the chosen type, and read the visibility state. A callback can keep the box open by
 * returning false; without one a press closes it.
 */
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using static Orvo.Game.UI.Screens.UIMessageBox;

namespace Orvo.Game.Tests.UI;

public sealed class MessageBoxTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looked up on each use, since the box may not exist until a message has been shown.
    /// </summary>
    UIMessageBox Box => (UIMessageBox)_ui.Popups.GetPopup("MessageBox")!;

    /// <summary>
    /// Waits a tenth of a second past the show duration, so the box is fully shown before a button
    /// is pressed.
    /// </summary>
    void Settle() => _ui.StepSeconds(UiTheme.PopupShowSeconds + 0.1f);

    void Press(UIVxToggle? row, string button) => row!.SceneObject.FindChild(button)!.GetComponent<Button>()!.Press();

    [Fact]
    public void A_callback_that_refuses_keeps_the_box_open_and_one_that_accepts_closes_it()
    {
        var answers = new List<MessageBoxAction>();
        UIManager.ShowMessage("Confirm", "Are you sure to quit battle?", MessageBoxType.Yes_No, a =>
        {
            answers.Add(a);
            // Only Accept returns true, so the press on No is recorded but leaves the box shown,
            // and the press on Yes closes it.
            return a == MessageBoxAction.Accept;
        });
        Settle();
        Assert.Equal("Confirm", Box._txtTitle!.Value);
        Assert.Equal("Are you sure to quit battle?", Box._txtBody!.Value);

        Press(Box._tglYesNo, "No");
        _ui.StepSeconds(0.5f);
        Assert.Equal(VisibilityState.Shown, Box.VisibilityState);
        Press(Box._tglYesNo, "Yes");
        _ui.StepSeconds(0.5f);
        Assert.Equal(VisibilityState.Hidden, Box.VisibilityState);
        Assert.Equal([MessageBoxAction.Deny, MessageBoxAction.Accept], answers);
    }

    [Fact]
    public void A_second_message_while_the_box_is_up_replaces_its_texts_and_buttons()
    {
        UIManager.ShowMessage("First", "one", MessageBoxType.OK, null);
        Settle();
        // No settling follows: the box is already up, so texts and button row must change within
        // the call.
        UIManager.ShowMessage("Second", "two", MessageBoxType.Confirm_Cancel, null);
        Assert.Equal("Second", Box._txtTitle!.Value);
        Assert.Equal("two", Box._txtBody!.Value);
        Assert.True(Box._tglConfirmCancel!.Visible);
        Assert.False(Box._tglOk!.Visible);
    }

    [Fact]
    public void Ok_without_a_callback_closes_and_the_next_box_shows_only_its_own_row()
    {
        UIManager.ShowMessage("A", "a", MessageBoxType.Yes_No, null);
        Settle();
        Press(Box._tglYesNo, "Yes");
        _ui.StepSeconds(0.5f);
        UIManager.ShowMessage("B", "b", MessageBoxType.OK_Cancel, null);
        Settle();
        // Visibility is listed as OK, OK_Cancel, Yes_No, Confirm_Cancel. The Yes_No row of the
        // first message must be off again.
        Assert.Equal([false, true, false, false], new[] { Box._tglOk, Box._tglOkCancel, Box._tglYesNo, Box._tglConfirmCancel }.Select(t => t!.Visible));
        Press(Box._tglOkCancel, "OK");
        _ui.StepSeconds(0.5f);
        Assert.Equal(VisibilityState.Hidden, Box.VisibilityState);
    }
}
