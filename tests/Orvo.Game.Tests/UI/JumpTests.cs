/*
 * Checks two jump components: one awaited through PlayAsync with its values as arguments, the
 * other set up through fields and started by Play. Each test builds its own object, starts the
 * jump, steps the host by exact frames and compares positions. The awaited kind is also checked
 * for when its task completes, the configured kind for its completion event and for being switched
 * off midway.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Hud;

namespace Orvo.Game.Tests.UI;

/// Jumps stepped on frames of 1/64 s, so the times in the rows land on frame boundaries.
public sealed class JumpTests : IDisposable
{
    readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Steps in exact frames, so a position can be compared with a value worked out by hand instead
    /// of a range.
    /// </summary>
    void Seconds(float seconds) => _ui.Host.StepExactSeconds(seconds);

    static RectTransformDoJump NewRectJump()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Coin");
        var jump = obj.AddComponent<RectTransformDoJump>();
        jump._rTrans = (RectTransform)obj.Transform;
        return jump;
    }

    // Two hops of 20 over a linear path from (0, 0) to (100, 0): 1 s long after a delay of 0.5 s.
    [Theory]
    [InlineData(0.25f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.75f, 25f, 20f)]
    [InlineData(1f, 50f, 0f)]
    [InlineData(1.125f, 62.5f, 15f)]
    [InlineData(1.5f, 100f, 0f)]
    public void A_jump_rides_hops_of_its_power_on_the_straight_path(float seconds, float x, float y)
    {
        // At 0.75 s the path is a quarter done, x = 25, and the first of two hops is at its peak
        // of 20. At 1.125 s it is 0.625 done, x = 62.5, a quarter into the second hop: 4 * 20 *
        // 0.25 * 0.75 = 15.
        var jump = NewRectJump();
        _ = jump.PlayAsync(Vector2.Zero, new Vector2(100f, 0f), 1f, 0.5f, 20, 2, Ease.Linear, inactiveWhenComplete: false);
        Seconds(seconds);
        var p = jump._rTrans!.Position;
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Awaiting_a_jump_ends_after_its_delay_and_duration_and_hides_it_when_asked(bool inactiveWhenComplete)
    {
        var jump = NewRectJump();
        var landing = jump.PlayAsync(new Vector2(-50f, 10f), new Vector2(40f, 30f), 1f, 0.5f, 3, 1, Ease.OutQuad, inactiveWhenComplete);
        // The task is checked one frame before the 1.5 s of delay plus duration and again one
        // frame after, which pins its end to within a frame.
        Seconds(1.5f - ExactFrames.Frame);
        Assert.False(landing.IsCompleted);
        Seconds(2 * ExactFrames.Frame);
        Assert.True(landing.IsCompleted);
        Assert.Equal(!inactiveWhenComplete, jump.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(40f, 30f, 0f), jump._rTrans!.Position);
    }

    [Fact]
    public void Without_any_camera_a_jump_between_objects_takes_their_world_x_and_y()
    {
        var jump = NewRectJump();
        var from = new SceneObject("From").Transform;
        var to = new SceneObject("To").Transform;
        from.Position = new Vector3(5f, 6f, 7f);
        to.Position = new Vector3(-8f, 9f, 1f);
        _ = jump.PlayAsync(from, to, duration: 0.5f, delay: 0f, jumpPower: 3, jumpNumber: 1, ease: Ease.Linear, inactiveWhenComplete: false);
        // With no delay the object stands at the start before any frame is stepped. The z of 7 is
        // dropped, since only x and y are taken over.
        Assert.Equal(new Vector3(5f, 6f, 0f), jump._rTrans!.Position);
        Seconds(0.6f);
        Assert.Equal(new Vector3(-8f, 9f, 0f), jump._rTrans.Position);
    }

    TransformDoJump NewConfiguredJump(out List<string> completions)
    {
        var obj = SceneObject.CreateWith<RectTransform>("Star");
        var jump = obj.AddComponent<TransformDoJump>();
        jump.Type = TransformDoJump.DoJumpType.UIToUI;
        jump.FromTrans = new SceneObject("From").Transform;
        jump.ToTrans = new SceneObject("To").Transform;
        jump.ToTrans.Position = new Vector3(100f, 200f, 0f);
        jump.Offset = new Vector3(0f, 50f, 0f);
        jump.Duration = 0.5f;
        jump._jumpPower = 40f;
        var log = new List<string>();
        // The entry records whether the object is still active when the event fires, which lets a
        // test check the order of hiding and reporting.
        jump.OnComplete.AddListener(() => log.Add("complete " + obj.ActiveSelf));
        completions = log;
        return jump;
    }

    [Fact]
    public void A_configured_jump_lands_its_offset_above_the_end_object_then_hides_and_reports()
    {
        var jump = NewConfiguredJump(out var completions);
        jump.Play();
        Seconds(0.25f);
        // Halfway in time y is half of 0 to 250, which is 125, plus the full jump power of 40. The
        // offset of 50 raises only the end; a raised start would give 150 + 40.
        Assert.Equal(125f + 40f, jump.Transform.Position.Y, 3);
        Seconds(0.3f);
        Assert.Equal(new Vector3(100f, 250f, 0f), jump.Transform.Position);
        // A single entry with False shows that the object was hidden before the listeners ran, and
        // that they ran once.
        Assert.Equal(["complete False"], completions);
    }

    [Fact]
    public void Switching_a_configured_jump_off_leaves_it_where_it_is_without_reporting()
    {
        var jump = NewConfiguredJump(out var completions);
        jump.Play();
        Seconds(0.25f);
        var midway = jump.Transform.Position;
        jump.SceneObject.SetActive(false);
        // Switching the object on again must not resume the jump, so a second later it is still at
        // the midway point and nothing has been reported.
        jump.SceneObject.SetActive(true);
        Seconds(1f);
        Assert.Equal(midway, jump.Transform.Position);
        Assert.Empty(completions);
    }
}
