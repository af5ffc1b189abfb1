/*
 * Drives the sample screens, the message box parameter and the row-style toasts as a player or
 * caller would. The constructor registers a sample popup under its name, tests open it through
 * UIManager or press its handlers, and Settle lets the transition end before a state is read.
 * Toasts are queued on the managers of the UI root and checked as frames pass. The log is part of
 * what is tested, including the errors that some calls are meant to raise.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using static Orvo.Game.UI.Screens.UIMessageBox;

namespace Orvo.Game.Tests.UI;

/// The framework's sample components and the plain toast queue, which no screen of the game uses: each does
/// what it shows, through the real popup manager and toast layer.
public sealed class FrameworkSampleTests : IDisposable
{
    const string Sample = "Sample";

    readonly UiHost _ui = new();

    /// <summary>
    /// Registers a factory and not a finished popup, so the popup is built through the same route
    /// as the others when it is shown.
    /// </summary>
    public FrameworkSampleTests() =>
        _ui.Database.Register(new UIPopupLink(Sample, () => PopupBuilder.Finish(PopupBuilder.Create<UISamplePopup>(Sample, new Vector2(700f, 500f), Sample))));

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looked up anew on each use, and valid only once the message box has been opened, since
    /// before that the lookup gives null.
    /// </summary>
    UIMessageBox Box => (UIMessageBox)_ui.Popups.GetPopup(UIPopupName.MessageBox.ToString())!;

    /// <summary>
    /// Adds 0.1 s to the show time, so that states are read after the animation and not on its last
    /// frame.
    /// </summary>
    void Settle() => _ui.StepSeconds(UiTheme.PopupShowSeconds + 0.1f);

    [Fact]
    public void The_basic_sample_opens_the_bare_message_box_and_raises_an_error_toast()
    {
        var sample = new SceneObject("Sample").AddComponent<UIBasicSample>();
        sample.OnClickOpenPopup();
        Settle();
        Assert.Equal(VisibilityState.Shown, Box.VisibilityState);
        Assert.Null(Box.MessageBoxParameter);
        // Opening the box without a parameter still shows it, but it logs this error.
        Assert.Contains(_ui.Host.LogLines.Errors, e => e.Message == "Message box has no param??");

        sample.OnClickShowAlert();
        // The toast is queued by the click and becomes the current one on a later frame, so a
        // frame must pass first.
        _ui.Host.StepFrame();
        var toast = _ui.Root._alertEffectManager!.currentAlertShowing!;
        Assert.Equal("Fire in the hole!", toast.AlertMessage!.Value);
        Assert.Equal(toast.AlertErrorColor.R, toast.AlertMessage.Color.R);
        // Other entries are filtered out, leaving the two click messages in the order of the
        // calls.
        Assert.Equal(["Click open popup", "Click Show Alert"], _ui.Host.LogLines.Entries.Select(e => e.Message).Where(m => m.StartsWith("Click", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The answer is the name of the button object to press. Both answers close the message box,
    /// but only "Yes" closes the sample popup behind it.
    /// </summary>
    [Theory]
    [InlineData("Yes", VisibilityState.Hidden)]
    [InlineData("No", VisibilityState.Shown)]
    public void The_sample_popup_closes_on_hide_only_once_the_purchase_is_confirmed(string answer, VisibilityState sampleAfter)
    {
        UIManager.ShowPopup(Sample);
        Settle();
        var popup = (UISamplePopup)_ui.Popups.GetPopup(Sample)!;
        // Does not hide the popup at once: it opens the message box, and the popup waits for the
        // answer.
        popup.OnHideClick();
        Settle();
        var param = Box.MessageBoxParameter!;
        Assert.Equal(("Confirm", "Are you sure to buy this item?", MessageBoxType.Yes_No), (param.MessageTitle, param.MessageBody, param.MessageBoxType));

        Box._tglYesNo.SceneObject.FindChild(answer)!.GetComponent<Button>()!.Press();
        Settle();
        Assert.Equal(VisibilityState.Hidden, Box.VisibilityState);
        Assert.Equal(sampleAfter, popup.VisibilityState);
    }

    [Fact]
    public void The_sample_popup_cancel_closes_it_without_asking()
    {
        UIManager.ShowPopup(Sample);
        Settle();
        ((UISamplePopup)_ui.Popups.GetPopup(Sample)!).OnCancelClick();
        Settle();
        Assert.Equal(VisibilityState.Hidden, _ui.Popups.GetPopup(Sample)!.VisibilityState);
        // A null here means the message box was never built during the test, so Cancel asked
        // nothing.
        Assert.Null(_ui.Popups.GetPopup(UIPopupName.MessageBox.ToString()));
    }

    /// <summary>
    /// The callback's own answer is passed back, shown by one that returns false, and a parameter
    /// without a callback answers true. The list also proves that the callback is called once, with
    /// the action that was executed.
    /// </summary>
    [Theory]
    [InlineData(MessageBoxAction.Accept)]
    [InlineData(MessageBoxAction.Deny)]
    [InlineData(MessageBoxAction.AdsAccept)]
    public void A_parameter_answers_each_action_with_its_callback_or_with_yes_without_one(MessageBoxAction action)
    {
        var heard = new List<MessageBoxAction>();
        var refusing = new MessageBoxParam { OnMessageBoxActionCallback = a => { heard.Add(a); return false; } };
        var bare = new MessageBoxParam();
        Func<MessageBoxParam, bool> excute = action switch
        {
            MessageBoxAction.Accept => p => p.ExcuteAccept(),
            MessageBoxAction.Deny => p => p.ExcuteDeny(),
            _ => p => p.ExcuteAdsAccept(),
        };
        Assert.False(excute(refusing));
        Assert.True(excute(bare));
        Assert.Equal([action], heard);
    }

    [Fact]
    public void A_plain_row_shows_its_texts_and_pictures_in_order_one_row_each_half_second()
    {
        var rows = _ui.Root._alertManager!;
        rows.itemTemplate = RowTemplate();
        var coin = TestSprites.Of("coin", 32f, 32f);
        // The empty string is bad data put among good: it is reported once and skipped, and the
        // elements after it still appear.
        AlertData[] requests = [new(["Gold", coin, "", "x3"], AlertType.Error), new(["Next"], AlertType.Normal)];
        foreach (var request in requests)
            rows.ShowAlertMessage(request.type, request.data);
        _ui.Host.StepFrame();

        var shown = Items(rows);
        // Both requests were queued before the first frame, yet only one row is out, because rows
        // are released half a second apart.
        var first = Assert.Single(shown);
        Assert.Equal(["Text:Gold", "Picture", "Text:x3"], Elements(first));
        Assert.Single(_ui.Host.LogLines.Errors, e => e.Message == "[Show Alert] Wrong data");
        Assert.All(first.SceneObject.GetComponentsInChildren<Text>(), t => Assert.Equal(first.AlertErrorColor.G, t.Color.G));

        _ui.StepSeconds(0.55f);
        Assert.Equal(2, Items(rows).Count);
        Assert.Equal(["Text:Next"], Elements(Items(rows)[1]));

        // Each element holds full for the first second of its two and fades in the last.
        var gold = first.SceneObject.GetComponentsInChildren<Text>()[0];
        // The row is a little over half a second old here, still in the part where it holds full.
        Assert.Equal(1f, gold.Color.A, 2);
        // Brings the age to about 1.5 s, halfway through the fade, so the alpha must be clearly
        // below 1.
        _ui.StepSeconds(0.95f);
        Assert.InRange(gold.Color.A, 0f, 0.9f);
        // Now past 2 s in all, so the row has ended and been switched off.
        _ui.StepSeconds(0.6f);
        Assert.False(first.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Counts only active rows directly under the manager. That leaves out finished rows, which are
    /// switched off, and the template, which has another parent.
    /// </summary>
    static List<UIAlertItem> Items(UIAlertManager rows) =>
        rows.SceneObject.GetComponentsInChildren<UIAlertItem>().Where(i => i.SceneObject.ActiveSelf && i.Transform.Parent == rows.Transform).ToList();

    /// <summary>
    /// Reads the active children in sibling order, which is the order shown. A child without a Text
    /// counts as a picture, whatever it is.
    /// </summary>
    static List<string> Elements(UIAlertItem item) =>
        item.Container!.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<Text>() is { } t ? "Text:" + t.Value : "Picture").ToList();

    /// <summary>
    /// The row is its own container, so its elements sit beside the text and icon it was built
    /// with. It is switched off at the end so that the template itself never shows as a toast.
    /// </summary>
    static UIAlertItem RowTemplate()
    {
        var rt = UiBuild.Rect("Row", new SceneObject("Templates").Transform, new Vector2(600f, 80f));
        var item = rt.SceneObject.AddComponent<UIAlertItem>();
        item.Container = rt;
        item.AlertMessage = UiBuild.Text(rt, "", new Vector2(200f, 60f), name: "Text");
        item.AlertIcon = UiBuild.Image("Icon", rt, new Vector2(60f, 60f), Orvo.Engine.Rendering.Color.White);
        rt.SceneObject.SetActive(false);
        return item;
    }
}
