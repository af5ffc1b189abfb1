/*
 * Checks the pieces that draw a tutorial on screen: the pointing hand, the dark overlay, the tip,
 * the typewriter text, the skip button and the tap block. Most are built alone with
 * WidgetHost.Make, which lets the test fill their references, and are then shown, hidden and shown
 * again while the fixture steps 1 ms frames. The recurring concern is overlap: a later call must
 * settle what an earlier delay or tween was still doing. Returned tasks tell whether a show
 * finished or was cancelled, and the scene objects tell what the player would see.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tests.Tutorial;

public sealed class TutorialPresenterTests : IDisposable
{
    readonly TutorialFixture _t = new();

    public void Dispose() => _t.Dispose();

    static TutorialHand Hand() => WidgetHost.Make<TutorialHand>("Hand", h => h._rTrans = (RectTransform)h.Transform);

    /// <summary>
    /// Points lie 100 units apart on a line at height 50, and seconds is the time for one segment,
    /// not for the whole path.
    /// </summary>
    static MoveParam Move(int points, float seconds = 0.2f) =>
        new(Enumerable.Range(0, points).Select(i => new MovePoint(new Vector2(100f * i, 50f))).ToList(), seconds);

    [Theory]
    [InlineData(2, 0f, 200)]
    [InlineData(3, 0f, 400)]
    [InlineData(4, 0.5f, 1100)]
    public void A_hand_move_over_n_points_takes_the_delay_and_n_minus_one_segments(int points, float delay, int totalMs)
    {
        var hand = Hand();
        // The expected time is the delay plus (points - 1) * 200 ms: four points after 0.5 s give
        // 500 + 3 * 200 = 1100. The checks fall 3 ms before that and 2 ms after it.
        var move = hand.ShowMove(Move(points), delay);
        _t.Ms(totalMs - 3);
        Assert.False(move.IsCompleted);
        _t.Ms(5);
        Assert.True(move.IsCompletedSuccessfully);
        Assert.True(hand.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hand_move_with_fewer_than_two_points_completes_at_once_and_leaves_the_hand(int points)
    {
        var hand = Hand();
        // With no segment to travel the task is already complete on return, without a frame
        // stepped, and the hand is not switched on.
        Assert.True(hand.ShowMove(Move(points), 0f).IsCompletedSuccessfully);
        Assert.False(hand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_show_of_the_hand_ends_the_move_in_progress()
    {
        var hand = Hand();
        var move = hand.ShowMove(Move(5), 0f);
        _t.Ms(50);
        // Showing the touch cancels the task of the running move, so whoever awaits the move sees
        // a cancellation and not a normal end.
        var touch = hand.ShowTouch(new TouchParam(new Vector2(300f, 300f), ShowCircle: true), 0f);
        _t.Ms(2);
        Assert.True(move.IsCanceled);
        Assert.True(touch.IsCompletedSuccessfully);
        var at = ((RectTransform)hand.Transform).AnchoredPosition;
        // Five points would have taken 800 ms, so a move tween left running would still shift the
        // hand during these 500 ms.
        _t.Ms(500);
        Assert.Equal(at, ((RectTransform)hand.Transform).AnchoredPosition);
    }

    [Fact]
    public void Hiding_the_hand_during_its_delay_keeps_it_hidden()
    {
        var hand = Hand();
        var touch = hand.ShowTouch(new TouchParam(Vector2.Zero), 0.3f);
        _t.Ms(100);
        hand.Hide();
        // In total 500 ms pass, well beyond the 300 ms delay, so a delayed show that survived Hide
        // would have switched the hand on by now.
        _t.Ms(400);
        Assert.True(touch.IsCanceled);
        Assert.False(hand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_overlay_reads_its_alpha_on_the_0_to_255_scale_and_shows_after_its_delay()
    {
        var overlay = WidgetHost.Make<TutorialOverlay>("Overlay", o => o._imgOverlay = o.SceneObject.AddComponent<Image>());
        var image = overlay._imgOverlay!;
        // Starts the image transparent, so the alpha read at the end can only come from the show.
        image.SetAlpha(0f);
        var show = overlay.Show(new TutorialOverlay.Param(168f, true), 0.1f);
        _t.Ms(90);
        Assert.False(overlay.SceneObject.ActiveSelf);
        _t.Ms(400);
        Assert.True(show.IsCompletedSuccessfully);
        // The parameter is on the 0 to 255 scale while the colour holds 0 to 1: 168 / 255 is about
        // 0.659.
        Assert.Equal(168f / 255f, image.Color.A, 3);
        Assert.True(image.RaycastTarget);
    }

    [Fact]
    public void An_overlay_hide_followed_at_once_by_a_show_stays_up_at_the_shows_alpha()
    {
        var overlay = WidgetHost.Make<TutorialOverlay>("Overlay", o => o._imgOverlay = o.SceneObject.AddComponent<Image>());
        overlay.Show(new TutorialOverlay.Param(255f, true), 0f);
        _t.Ms(300);
        // No frame runs between this hide and the next show. The hide's task must still complete
        // normally, but its switching off must not reach the overlay, which ends at 102 / 255 =
        // 0.4.
        var hide = overlay.Hide();
        overlay.Show(new TutorialOverlay.Param(102f, false), 0f);
        _t.Ms(300);
        Assert.True(hide.IsCompletedSuccessfully);
        Assert.True(overlay.SceneObject.ActiveSelf);
        Assert.Equal(0.4f, overlay._imgOverlay!.Color.A, 3);
    }

    static TutorialTip Tip() => WidgetHost.Make<TutorialTip>("Tip", t =>
    {
        t._rTrans = (RectTransform)t.Transform;
        t._canvasGroup = t.SceneObject.AddComponent<CanvasGroup>();
        t._txtTip = new SceneObject("Text", t.Transform).AddComponent<Text>();
    });

    [Theory]
    [InlineData(true, null, "Drag the pipe")]
    [InlineData(true, "L:", "L:Drag the pipe")]
    [InlineData(false, "L:", "Drag the pipe")]
    public void A_tip_shows_its_message_unless_a_localiser_is_registered_and_asked_for(bool useI2, string? prefix, string shown)
    {
        var tip = Tip();
        // Localising needs both a registered function and useI2: the first row asks without one
        // and the third has one without asking, so both show the raw message.
        if (prefix is not null)
            tip.RegisterI2Localize(key => prefix + key);
        tip.Show(new TutorialTip.Param(new Vector2(10f, 10f), -1f, "Drag the pipe", useI2), 0f);
        _t.Ms(300);
        Assert.Equal(shown, tip._txtTip!.Value);
        Assert.Equal(1f, tip._canvasGroup!.Alpha, 3);
        Assert.Equal(-1f, tip._rTrans!.LocalScale.X);
        // The text is a child of the tip, so its own -1 cancels the parent's mirroring (-1 * -1 =
        // 1) and the words stay readable.
        Assert.Equal(-1f, tip._txtTip.Transform.LocalScale.X);
    }

    [Fact]
    public void A_tip_faded_out_stays_active_at_alpha_0_and_an_instant_hide_switches_it_off()
    {
        var tip = Tip();
        tip.Show(new TutorialTip.Param(Vector2.Zero, 1f, "x", false), 0f);
        _t.Ms(300);
        // A fade only brings the alpha to 0 and leaves the object active; only the instant hide
        // switches it off, and it does so before returning.
        tip.Hide(false);
        _t.Ms(300);
        Assert.True(tip.SceneObject.ActiveSelf);
        Assert.Equal(0f, tip._canvasGroup!.Alpha, 3);
        Assert.True(tip.Hide(true).IsCompletedSuccessfully);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_typewriter_shown_again_mid_typing_types_the_whole_text_again()
    {
        var text = new SceneObject("Text").AddComponent<Text>();
        text.Value = "Tap the weapon to turn it";
        var step = _t.Step("a", settings: (obj, _) =>
        {
            var s = obj.AddComponent<TutorialDoTextSetting>();
            s._txt = text;
            return [s];
        });
        step.Play();
        _t.Ms(300);
        Assert.NotEqual("Tap the weapon to turn it", text.Value);
        // Leaves the step while the text is cut short. The second play must type the full
        // sentence, so the partial text on screen must not be taken as its source.
        step.Next();
        _t.Ms(2);
        step.Play();
        _t.Seconds(1.5f);
        Assert.Equal("Tap the weapon to turn it", text.Value);
    }

    [Fact]
    public void A_skip_button_hidden_during_its_delay_does_not_appear()
    {
        var skip = WidgetHost.Make<TutorialSkip>("Skip", s => s._rTrans = (RectTransform)s.Transform);
        skip.Hide();
        // The delay is 200 ms: the hide at 100 falls inside it, and the 300 ms after that run past
        // its end.
        skip.Show(7, Vector2.Zero, 200, true);
        Assert.False(skip.SceneObject.ActiveSelf);
        _t.Ms(100);
        skip.Hide();
        _t.Ms(300);
        Assert.False(skip.SceneObject.ActiveSelf);
        skip.Show(7, new Vector2(0f, 40f), 0, false);
        // With a delay of 0 the button is up when Show returns.
        Assert.True(skip.SceneObject.ActiveSelf);
        var rt = (RectTransform)skip.Transform;
        Assert.Equal(new Vector2(0.5f, 0f), rt.AnchorMin);
        Assert.Equal(new Vector2(0f, 40f), rt.AnchoredPosition);
    }

    [Fact]
    public void A_tap_block_lasts_its_time_and_a_second_show_does_not_extend_it()
    {
        var image = new SceneObject("Block").AddComponent<Image>();
        var block = WidgetHost.Make<TutorialBlockTap>("Blocker", b => b._imgBlockTap = image);
        Assert.False(image.SceneObject.ActiveSelf);
        block.Show(1.5f);
        _t.Ms(1000);
        // The block began at 0 and must end at 1500 ms. A restart here would keep it up until
        // 2500, so the checks at 1499 and 1502 tell the two apart.
        block.Show(1.5f);
        _t.Ms(499);
        Assert.True(image.SceneObject.ActiveSelf);
        _t.Ms(3);
        Assert.False(image.SceneObject.ActiveSelf);
        Assert.Equal(TutorialBlockTap.State.Hidden, block.CurrentState);
    }
}
