/*
 * Checks how queued pointer, key and wheel input turns into the state that game code reads once
 * per frame. Each test builds its own headless host, queues input and steps a frame before
 * reading, because the state changes only with the step. When a press and its release fall into
 * the same frame, they are spread over two frames so that a reader polling once per frame sees
 * both.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Input;

namespace Orvo.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Null stands for no touch at all; otherwise only the first touch is looked at.
    /// </summary>
    static TouchPhase? Phase(HeadlessHost host) => host.Input.TouchCount == 0 ? null : host.Input.GetTouch(0).Phase;

    [Fact]
    public void A_touch_goes_through_began_moved_stationary_and_ended_with_screen_positions()
    {
        using var host = new HeadlessHost();
        host.PressPointer(new Vector2(10f, 20f));
        host.StepFrame();
        Assert.Equal(TouchPhase.Began, Phase(host));
        host.MovePointer(new Vector2(15f, 26f));
        host.StepFrame();
        var t = host.Input.GetTouch(0);
        // The delta counts from the last frame, 15 - 10 = 5 and 26 - 20 = 6, while the start
        // position stays where the press landed.
        Assert.Equal((TouchPhase.Moved, new Vector2(15f, 26f), new Vector2(5f, 6f), new Vector2(10f, 20f)),
            (t.Phase, t.Position, t.DeltaPosition, t.StartPosition));
        host.StepFrame();
        Assert.Equal(TouchPhase.Stationary, Phase(host));
        host.ReleasePointer(new Vector2(15f, 26f));
        host.StepFrame();
        Assert.Equal(TouchPhase.Ended, Phase(host));
        // Ended lasts for one frame, then the touch is gone.
        host.StepFrame();
        Assert.Null(Phase(host));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_seen_as_began_then_ended()
    {
        using var host = new HeadlessHost();
        host.Tap(new Vector2(100f, 200f));
        host.StepFrame();
        Assert.Equal(TouchPhase.Began, Phase(host));
        host.StepFrame();
        Assert.Equal(TouchPhase.Ended, Phase(host));
        // The touch can still be read, with its position, in the frame that reports its end.
        Assert.Equal(new Vector2(100f, 200f), host.Input.GetTouch(0).Position);
        host.StepFrame();
        Assert.Null(Phase(host));
    }

    [Fact]
    public void A_cancelled_touch_ends_as_cancelled()
    {
        using var host = new HeadlessHost();
        host.PressPointer(Vector2.One);
        host.StepFrame();
        // The cancel goes straight to the input state, yet shows only after the next step.
        host.Input.PointerCancel();
        host.StepFrame();
        Assert.Equal(TouchPhase.Canceled, Phase(host));
    }

    [Fact]
    public void Keys_report_down_held_and_up_and_a_tap_inside_a_frame_is_kept()
    {
        using var host = new HeadlessHost();
        host.PressKey(Key.Space);
        host.StepFrame();
        Assert.Equal((true, true, false), (host.Input.GetKeyDown(Key.Space), host.Input.GetKey(Key.Space), host.Input.GetKeyUp(Key.Space)));
        host.StepFrame();
        Assert.Equal((false, true, false), (host.Input.GetKeyDown(Key.Space), host.Input.GetKey(Key.Space), host.Input.GetKeyUp(Key.Space)));
        // Space was down before this frame, so its release shows at once. A goes down and up
        // within the frame, so its release waits for the next one.
        host.ReleaseKey(Key.Space);
        host.PressKey(Key.A);
        host.ReleaseKey(Key.A);
        host.StepFrame();
        Assert.Equal((false, false, true), (host.Input.GetKeyDown(Key.Space), host.Input.GetKey(Key.Space), host.Input.GetKeyUp(Key.Space)));
        Assert.True(host.Input.GetKeyDown(Key.A));
        host.StepFrame();
        Assert.True(host.Input.GetKeyUp(Key.A));
        Assert.False(host.Input.GetKey(Key.A));
    }

    [Fact]
    public void Wheel_moves_add_up_within_a_frame_and_reset_the_next()
    {
        using var host = new HeadlessHost();
        host.Scroll(1f);
        host.Scroll(2f);
        host.StepFrame();
        // The notches land on y: 1 + 2 = 3.
        Assert.Equal(new Vector2(0f, 3f), host.Input.ScrollDelta);
        host.StepFrame();
        Assert.Equal(Vector2.Zero, host.Input.ScrollDelta);
    }
}
