/*
 * Checks the animation layer of the UI: the timing read from an animation description, the start
 * and end values worked out from it, the tweens that apply them, and the component that ties them
 * to a visibility state. The first tests use UIAnimation and UIAnimator directly on a bare
 * RectTransform. The later ones go through UIAction and UIAnimationComponent, where the order of
 * calls and the current state decide what happens. All share one UiHost, whose clock must be
 * stepped for any animation that is not instant.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Tests.UI;

public sealed class AnimationTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    // Each part: enabled, delay, duration; move, rotate, scale, fade.
    [Theory]
    [InlineData(false, 0f, 0f, false, 0f, 0f, false, 0f, 0f, true, 0.2f, 0.3f, 0.5f, 0.2f)]
    [InlineData(true, 1f, 1f, false, 0f, 0f, true, 0f, 0.5f, false, 0f, 0f, 2f, 0f)]
    [InlineData(false, 5f, 5f, false, 0f, 0f, false, 0f, 0f, false, 0f, 0f, 0f, 0f)]
    [InlineData(false, 0f, 9f, true, 0.4f, 0.1f, true, 0.3f, 0.1f, false, 0f, 0f, 0.5f, 0.3f)]
    public void Total_duration_and_start_delay_count_only_enabled_parts(bool move, float moveDelay, float moveDuration, bool rotate, float rotateDelay,
        float rotateDuration, bool scale, float scaleDelay, float scaleDuration, bool fade, float fadeDelay, float fadeDuration, float total, float start)
    {
        var a = new UIAnimation(AnimationType.Show);
        (a.Move.Enabled, a.Move.StartDelay, a.Move.Duration) = (move, moveDelay, moveDuration);
        (a.Rotate.Enabled, a.Rotate.StartDelay, a.Rotate.Duration) = (rotate, rotateDelay, rotateDuration);
        (a.Scale.Enabled, a.Scale.StartDelay, a.Scale.Duration) = (scale, scaleDelay, scaleDuration);
        (a.Fade.Enabled, a.Fade.StartDelay, a.Fade.Duration) = (fade, fadeDelay, fadeDuration);
        // The total is the largest delay + duration among the enabled parts and the start is their
        // smallest delay. In the last row rotate ends at 0.4 + 0.1 = 0.5 and scale at 0.3 + 0.1 =
        // 0.4, giving 0.5 and 0.3, while the 9 s of the disabled move do not count. With nothing
        // enabled both are 0.
        Assert.Equal(total, a.TotalDuration, 4);
        Assert.Equal(start, a.StartDelay, 4);
    }

    static RectTransform Target(Vector2 size)
    {
        var root = SceneObject.CreateWith<RectTransform>("Root");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var rt = (RectTransform)SceneObject.CreateWith<RectTransform>("Target", root.Transform).Transform;
        rt.SizeDelta = size;
        rt.SceneObject.AddComponent<Canvas>();
        return rt;
    }

    [Fact]
    public void A_show_move_from_the_left_starts_just_past_the_root_canvas_edge()
    {
        _ui.Host.HeadlessWindow.Resize(1920, 1080);
        var rt = Target(new Vector2(200f, 100f));
        // Matching the window size keeps canvas units equal to pixels, so the root is 1920 units
        // wide once the next frame has run.
        rt.SceneObject.Parent!.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1920f, 1080f);
        _ui.Host.StepFrame();
        var show = new UIAnimation(AnimationType.Show);
        show.Move.Enabled = true;
        // Half the root's width plus half the target's puts it just out of sight: -(1920 / 2 + 200
        // / 2) = -1060.
        Assert.Equal(new Vector3(-1060f, 0f, 0f), UIAnimator.GetAnimationMoveFrom(rt, show, Vector3.Zero));
        Assert.Equal(Vector3.Zero, UIAnimator.GetAnimationMoveTo(rt, show, Vector3.Zero));
    }

    [Fact]
    public void Other_kinds_give_neutral_values_and_a_disabled_description_gives_back_the_start()
    {
        var loop = new UIAnimation(AnimationType.Loop);
        loop.Scale.Enabled = true;
        // A loop has no show or hide end to compute, so even with Scale enabled the answer is one
        // and not the start value of 3. The hide description below is of a fitting kind but
        // disabled, so there the start comes back.
        Assert.Equal(Vector3.One, UIAnimator.GetAnimationScaleFrom(loop, new Vector3(3f)));
        Assert.Equal(1f, UIAnimator.GetAnimationFadeTo(loop, 0.2f));
        var off = new UIAnimation(AnimationType.Hide);
        Assert.Equal(new Vector3(3f), UIAnimator.GetAnimationScaleTo(off, new Vector3(3f)));
    }

    [Fact]
    public void An_instant_scale_keeps_depth_one_and_a_disabled_tween_does_nothing()
    {
        var rt = Target(new Vector2(10f, 10f));
        var show = new UIAnimation(AnimationType.Show);
        bool called = false;
        // Scale is not enabled in this description, so the animated call does nothing and its
        // callback stays silent. The instant call further down applies the value regardless, but
        // forces z from 5 to 1.
        UIAnimator.Scale(rt, show, Vector3.One, new Vector3(2f, 3f, 5f), false, () => called = true);
        Assert.False(called);
        UIAnimator.Scale(rt, show, Vector3.One, new Vector3(2f, 3f, 5f), true, null, () => called = true);
        Assert.True(called);
        Assert.Equal(new Vector3(2f, 3f, 1f), rt.LocalScale);
    }

    [Fact]
    public void Stopping_a_running_show_move_lands_it_on_its_end()
    {
        var rt = Target(new Vector2(10f, 10f));
        var show = new UIAnimation(AnimationType.Show);
        show.Move.Enabled = true;
        bool done = false;
        UIAnimator.Move(rt, show, new Vector3(-500f, 0f, 0f), new Vector3(40f, 0f, 0f), false, null, () => done = true);
        _ui.Host.StepFrame();
        // Only one frame has run, so the target is still on its way. Stopping with true jumps it
        // to the end value and raises the completion callback, so code waiting on that callback
        // still goes on.
        UIAnimator.StopAnimations(rt, AnimationType.Show, true);
        Assert.True(done);
        Assert.Equal(new Vector3(40f, 0f, 0f), rt.AnchoredPosition3D);
    }

    [Fact]
    public void An_action_plays_its_sound_then_its_event_then_its_callback()
    {
        var order = new List<string>();
        var action = new UIAction { SoundName = "Tap" };
        // The listener records how often the sound had been played when it ran: "event 1" shows
        // the sound came before the event.
        action.Event.AddListener(() => order.Add("event " + _ui.SoundCount("Tap")));
        action.SetAction(_ => order.Add("action"));
        action.Invoke(_ui.Audio.SceneObject, true, true, true);
        Assert.Equal(["event 1", "action"], order);
    }

    [Fact]
    public void A_new_animated_component_ignores_show_until_hidden_once()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Element");
        obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRaycaster>();
        var element = obj.AddComponent<UIAnimationComponent>();
        element.ShowBehavior.Animation.Fade.Enabled = true;
        element.ShowBehavior.Animation.Fade.Duration = 0.2f;
        // A new component already counts as Showing, so this call changes nothing and no fade will
        // bring it to Shown. It takes a hide first, as below.
        element.Show();
        _ui.Host.StepFrame();
        Assert.Equal(VisibilityState.Showing, element.VisibilityState);

        element.Hide(true);
        Assert.Equal(VisibilityState.Hidden, element.VisibilityState);
        element.Show();
        // Steps a little past the 0.2 s fade, since Shown is only reached when the animation has
        // ended.
        _ui.StepSeconds(0.25f);
        Assert.Equal(VisibilityState.Shown, element.VisibilityState);
        // This test enabled an animation for showing only, and the animated hide is expected to
        // leave a message in the log.
        element.Hide(false);
        Assert.True(_ui.Host.LogLines.Contains("You are trying to HIDE the (Element) UIView"));
    }

    [Fact]
    public void The_list_marker_leaves_its_element_to_animate_as_it_would_alone()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Marked");
        obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRaycaster>();
        obj.AddComponent<ListUIAnimationComponent>();
        var element = obj.AddComponent<UIAnimationComponent>();
        // Sets the state directly, because a new component would otherwise ignore the Show below.
        element.VisibilityState = VisibilityState.Hidden;
        element.ShowBehavior.Animation.Fade.Enabled = true;
        element.ShowBehavior.Animation.Fade.Duration = 0.2f;
        element.Show();
        _ui.StepSeconds(0.25f);
        Assert.Equal(VisibilityState.Shown, element.VisibilityState);
        Assert.True(obj.ActiveSelf);
        Assert.Empty(_ui.Host.LogLines.Errors);
    }
}
