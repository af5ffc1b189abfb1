/*
 * Feeds scripted pointer, wheel and touch input to gesture recognizers on a headless host and
 * compares their reports with exact text lines. Watch registers a recognizer and appends a line to
 * the shared log on each state update, and the stepped frames turn queued input into those
 * updates. Where a test clears the log between two scenarios the recognizers stay registered, so
 * the second one also shows that they start over after the first. xUnit builds a new instance for
 * each test, so the host and the log start fresh.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Engine.Input.Gestures;

namespace Orvo.Engine.Tests.Input;

/// Gestures from the headless pointer and wheel; the headless screen reports no density, so an inch is 96 pixels.
public sealed class GestureTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    T Watch<T>(T recognizer, string name) where T : GestureRecognizer
    {
        // A line holds name, state, focus and delta rounded to whole numbers, such as "pan
        // Executing 140,95 d10,-5". The handler is attached before the recognizer joins the host,
        // so no update is missed.
        recognizer.StateUpdated += g => _log.Add($"{name} {g.State} {g.FocusX:0},{g.FocusY:0} d{g.DeltaX:0},{g.DeltaY:0}");
        _host.GetService<GestureHost>().Add(recognizer);
        return recognizer;
    }

    [Fact]
    public void A_quick_touch_in_place_is_one_tap_where_it_lifted_and_a_held_one_is_none()
    {
        Watch(new TapGesture(), "tap");
        _host.Tap(new Vector2(50f, 60f));
        // The press and the lift arrive in separate frames although they were queued together; the
        // third frame would expose a repeated report.
        _host.StepFrames(3);
        Assert.Equal(["tap Ended 50,60 d0,0"], _log);

        _log.Clear();
        _host.PressPointer(new Vector2(50f, 60f));
        // Held beyond the default tap time, so the release must add no line at all, not even a
        // failure.
        _host.StepSeconds(0.7f);
        _host.ReleasePointer(new Vector2(50f, 60f));
        _host.StepFrames(2);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_pan_begins_past_its_threshold_reports_each_move_and_ends_on_release()
    {
        // At 96 pixels an inch, 0.2 is 19.2 pixels: the move of 10 stays below it and the move to
        // 130, 30 from the press, passes it.
        Watch(new PanGesture { ThresholdUnits = 0.2f }, "pan");
        _host.PressPointer(new Vector2(100f, 100f));
        _host.StepFrame();
        _host.MovePointer(new Vector2(110f, 100f));
        _host.StepFrame();
        Assert.Empty(_log);
        _host.MovePointer(new Vector2(130f, 100f));
        _host.StepFrame();
        _host.MovePointer(new Vector2(140f, 95f));
        _host.StepFrame();
        // A frame without movement must add no Executing line.
        _host.StepFrame();
        _host.ReleasePointer(new Vector2(140f, 95f));
        _host.StepFrames(2);
        // Began carries no delta. The first Executing carries the whole way from the press (130 -
        // 100 = 30), later ones only the step since the last (10, -5).
        Assert.Equal(["pan Began 130,100 d0,0", "pan Executing 130,100 d30,0", "pan Executing 140,95 d10,-5", "pan Ended 140,95 d0,0"], _log);
    }

    [Fact]
    public void A_wheel_notch_is_one_pinch_step_that_ends_when_the_wheel_rests()
    {
        var scale = Watch(new ScaleGesture { WheelStep = 1.25f }, "scale");
        var multipliers = new List<float>();
        scale.StateUpdated += g => multipliers.Add(((ScaleGesture)g).ScaleMultiplier);
        _host.MovePointer(new Vector2(20f, 30f));
        _host.Scroll(2f);
        _host.StepFrame();
        // A frame without wheel input is what ends the gesture.
        _host.StepFrame();
        Assert.Equal(["scale Began 20,30 d0,0", "scale Executing 20,30 d0,0", "scale Ended 20,30 d0,0"], _log);
        // Two notches in one frame make a single step of 1.25 * 1.25 = 1.5625; Began and Ended
        // report a neutral 1.
        Assert.Equal([1f, 1.5625f, 1f], multipliers);
    }

    [Fact]
    public void A_long_press_begins_once_after_its_hold_time_unless_the_touch_wanders()
    {
        Watch(new LongPressGesture { MinimumDurationSeconds = 0.3f }, "press");
        _host.PressPointer(new Vector2(10f, 10f));
        // The hold runs 0.2 seconds past the minimum, which must not cause a second Began or an
        // Executing.
        _host.StepSeconds(0.5f);
        _host.ReleasePointer(new Vector2(10f, 10f));
        _host.StepFrames(2);
        Assert.Equal(["press Began 10,10 d0,0", "press Ended 10,10 d0,0"], _log);

        _log.Clear();
        _host.PressPointer(new Vector2(10f, 10f));
        _host.StepFrame();
        // Moves 70 pixels before the hold time is up. Resting at the new place for 0.5 seconds
        // must not start a press there.
        _host.MovePointer(new Vector2(80f, 10f));
        _host.StepSeconds(0.5f);
        _host.ReleasePointer(new Vector2(80f, 10f));
        _host.StepFrames(2);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_quick_flick_is_a_swipe_by_its_larger_axis()
    {
        var swipe = Watch(new SwipeGesture(), "swipe");
        _host.PressPointer(new Vector2(100f, 100f));
        _host.StepFrame();
        _host.MovePointer(new Vector2(180f, 120f));
        _host.StepFrame();
        _host.ReleasePointer(new Vector2(180f, 120f));
        _host.StepFrames(2);
        // The delta is the whole way from the press, 80 across and 20 down the y values, so x
        // decides the direction.
        Assert.Equal(["swipe Ended 180,120 d80,20"], _log);
        Assert.Equal(SwipeDirection.Right, swipe.Direction);
    }

    [Fact]
    public void Two_touches_landing_together_are_a_two_touch_tap_and_turning_them_a_rotation()
    {
        var touches = new List<Touch>();
        // The source hands out this same list each time, so the edits below are what the next
        // frame sees.
        _host.GetService<GestureHost>().TouchSource = () => touches;
        Watch(new TapGesture(), "tap1");
        Watch(new TapGesture { MinimumNumberOfTouches = 2 }, "tap2");
        var rotate = Watch(new RotateGesture(), "rotate");

        touches.AddRange([new(0, TouchPhase.Began, new(100f, 100f), default, default), new(1, TouchPhase.Began, new(200f, 100f), default, default)]);
        _host.StepFrame();
        // The test plays the touch device: it marks both touches as ended for one frame, then
        // removes them.
        touches[0] = touches[0] with { Phase = TouchPhase.Ended };
        touches[1] = touches[1] with { Phase = TouchPhase.Ended };
        _host.StepFrame();
        touches.Clear();
        _host.StepFrame();
        // The focus is the midpoint of 100,100 and 200,100. The one-touch tap must stay silent.
        Assert.Equal(["tap2 Ended 150,100 d0,0"], _log);

        _log.Clear();
        touches.AddRange([new(0, TouchPhase.Began, new(100f, 100f), default, default), new(1, TouchPhase.Began, new(200f, 100f), default, default)]);
        _host.StepFrame();
        float a = 20f * MathF.PI / 180f;
        // Both touches turn 20 degrees around 150,100 at radius 50, so their midpoint and distance
        // stay the same and only the angle changes.
        touches[1] = touches[1] with { Phase = TouchPhase.Moved, Position = new Vector2(150f + 50f * MathF.Cos(a), 100f + 50f * MathF.Sin(a)) };
        touches[0] = touches[0] with { Phase = TouchPhase.Moved, Position = new Vector2(150f - 50f * MathF.Cos(a), 100f - 50f * MathF.Sin(a)) };
        _host.StepFrame();
        Assert.Equal(["rotate Began 150,100 d0,0", "rotate Executing 150,100 d0,0"], _log);
        Assert.Equal(20f, rotate.RotationDegrees, 3);
    }
}
