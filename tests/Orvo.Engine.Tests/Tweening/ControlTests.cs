/*
 * Tests what can be done to a tween after it is created: kill, complete, rewind, seek, pause and
 * restart, through its handle, its id or its target. Time moves only when a test calls Seconds, so
 * most expected values are plain fractions of the duration: a tween from 0 to 1 over 1 s stands at
 * 0.25 after 0.25 s. Two counters record completion and kill callbacks, and the last tests check
 * that failing or reentrant callbacks leave the tweens in order.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class ControlTests : TweenFixture
{
    int _completes, _kills;

    /// <summary>
    /// Counts both callbacks so a test can tell the endings apart: (0, 1) is a plain kill, (1, 1) a
    /// completion followed by the automatic kill.
    /// </summary>
    TweenHandle Counted(float end, float duration) =>
        ValueTween(end, duration).OnComplete(() => _completes++).OnKill(() => _kills++);

    [Fact]
    public void Kill_leaves_values_and_runs_the_kill_callback_but_no_completion()
    {
        var t = Counted(1f, 1f);
        Seconds(0.25);
        t.Kill();
        Seconds(1);
        Assert.Equal(0.25f, Value, 4);
        Assert.Equal((0, 1), (_completes, _kills));
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_completion_exactly_once()
    {
        var t = Counted(1f, 1f);
        Seconds(0.25);
        t.Complete();
        // The tween is already finished, so this second call must not raise either counter.
        t.Complete();
        Seconds(1);
        Assert.Equal(1f, Value);
        Assert.Equal((1, 1), (_completes, _kills));
    }

    [Fact]
    public void Complete_before_the_tween_started_still_lands_on_the_end()
    {
        // No time is stepped at all, so the tween is still in its 5 s delay when it is completed.
        var t = Counted(1f, 1f).SetDelay(5f);
        t.Complete();
        Assert.Equal(1f, Value);
        Assert.Equal(1, _completes);
    }

    [Fact]
    public void Kill_by_id_and_by_target_reach_only_the_matching_tweens()
    {
        var byId = ValueTween(1f, 1f).SetId("12345-Show-Move");
        var byTarget = T.DoLocalMoveX(5f, 1f);
        // Has another id and no tie to the object, so it must outlive both kills below.
        var other = Tween.To(() => 0f, _ => { }, 1f, 1f).SetId("other");
        Assert.True(Tween.IsActive("12345-Show-Move"));
        Assert.Equal(1, Tween.Kill("12345-Show-Move"));
        // The tween was started from the transform, yet killing by the scene object must find it.
        Assert.Equal(1, Tween.Kill(Obj));
        Assert.False(byId.IsActive);
        Assert.False(byTarget.IsActive);
        Assert.True(other.IsActive);
        Assert.False(Tween.IsActive(T));
    }

    [Fact]
    public void Rewind_restores_the_start_and_pauses_until_played()
    {
        var t = ValueTween(1f, 1f).SetDelay(0.5f);
        Seconds(0.75);
        // At 0.75 s the value was 0.25, after a delay of 0.5 s. This rewind brings the delay back,
        // so after Play the first 0.5 s still give 0 and the next 0.25 s give 0.25.
        t.Rewind();
        Assert.Equal(0f, Value);
        Assert.False(t.IsPlaying);
        Seconds(0.5);
        Assert.Equal(0f, Value);
        t.Play();
        Seconds(0.5);
        Assert.Equal(0f, Value);
        Seconds(0.25);
        Assert.Equal(0.25f, Value, 4);
    }

    [Fact]
    public void Rewind_without_the_delay_plays_again_at_once()
    {
        var t = ValueTween(1f, 1f).SetDelay(0.5f);
        Seconds(0.75);
        Tween.Rewind(T);
        // With the delay kept the value would still be 0 after 0.25 s; without it the tween has
        // already reached 0.25.
        t.Rewind(includeDelay: false);
        t.Play();
        Seconds(0.25);
        Assert.Equal(0.25f, Value, 4);
    }

    [Fact]
    public void Goto_seeks_and_restart_replays_from_the_start()
    {
        var t = ValueTween(1f, 1f);
        // Seeks without a frame being stepped and leaves the tween paused; Restart then both goes
        // back and plays.
        t.Goto(0.75f);
        Assert.Equal(0.75f, Value, 4);
        Assert.False(t.IsPlaying);
        t.Restart();
        Seconds(0.25);
        Assert.Equal(0.25f, Value, 4);
    }

    [Fact]
    public void Pause_and_play_by_target_hold_and_resume()
    {
        // The linear ease keeps position equal to time. The default OutQuad would give 0.4375
        // after 0.25 s.
        T.DoLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        Seconds(0.25);
        Assert.Equal(1, Tween.Pause(T));
        Assert.False(Tween.IsPlaying(T));
        Seconds(0.5);
        Assert.Equal(0.25f, T.LocalPosition.X, 4);
        Tween.Play(T);
        Seconds(0.25);
        Assert.Equal(0.5f, T.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tween_linked_to_a_destroyed_object_stops()
    {
        var t = T.DoLocalMoveX(1f, 1f).OnKill(() => _kills++);
        Seconds(0.25);
        SceneObject.Destroy(Obj);
        Seconds(0.25);
        Assert.False(t.IsActive);
        Assert.Equal(1, _kills);
    }

    [Fact]
    public void A_stale_handle_does_not_touch_the_tween_that_reused_its_object()
    {
        var first = ValueTween(1f, 0.25f);
        Seconds(0.5);
        Assert.False(first.IsActive);
        // May take over the finished tween's pooled object, so the old handle has to notice that
        // it no longer owns it.
        var second = ValueTween(5f, 1f);
        first.Kill();
        first.Pause();
        Assert.True(second.IsPlaying);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Two_tweens_drive_two_axes_of_one_property_at_once()
    {
        T.DoLocalMoveX(1f, 0.5f).SetEase(Ease.Linear);
        T.DoLocalMoveY(2f, 0.5f).SetEase(Ease.Linear);
        Seconds(0.25);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), T.LocalPosition);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start()
    {
        Value = 2f;
        ValueTween(3f, 0.25f).SetRelative();
        Seconds(0.25);
        Assert.Equal(5f, Value);
    }

    [Fact]
    public void Auto_kill_off_keeps_a_completed_tween_for_a_restart()
    {
        // Without this the tween would be killed on completion and the handle could not restart
        // it.
        var t = ValueTween(1f, 0.25f).SetAutoKill(false);
        Seconds(0.5);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
        t.Restart();
        Seconds(0.125);
        Assert.Equal(0.5f, Value, 4);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_tween_goes_on()
    {
        ValueTween(1f, 0.5f).OnStart(() => throw new InvalidOperationException("boom"));
        Seconds(0.5);
        Assert.True(Host.LogLines.Contains("boom"));
        Assert.Equal(1f, Value);
    }

    [Fact]
    public void A_completion_callback_may_stop_everything_on_the_object_and_start_the_next_motion()
    {
        TweenHandle next = default;
        var first = Tween.Sequence()
            .Append(T.DoLocalMoveX(1f, 0.25f))
            .SetTarget(T)
            .OnComplete(() =>
            {
                // Kills by the same target as the sequence that is completing right now, so the
                // code must bear its own tween being stopped inside its callback. The order
                // matters too: killing after the next line would stop the new sequence.
                Tween.Kill(T);
                next = Tween.Sequence().Append(T.DoLocalMoveY(1f, 0.25f).SetEase(Ease.Linear)).SetTarget(T);
            });
        Seconds(0.25);
        Assert.False(first.Handle.IsActive);
        Assert.True(next.IsActive);
        Seconds(0.125);
        // X keeps the end value of the first motion while Y is halfway through the second, 0.125 s
        // of 0.25 s.
        Assert.Equal(new Vector3(1f, 0.5f, 0f), T.LocalPosition);
        Seconds(0.125);
        Assert.False(next.IsActive);
        Assert.False(LoggedErrors());
    }

    [Fact]
    public void Kill_with_complete_by_id_lands_on_the_end_and_runs_completion()
    {
        Counted(1f, 1f).SetId("12345-Show-Fade").SetDelay(0.5f);
        // Still inside the 0.5 s delay, so completing by id must also work on a tween that has not
        // started to move.
        Seconds(0.25);
        Assert.Equal(1, Tween.Kill("12345-Show-Fade", complete: true));
        Assert.Equal(1f, Value);
        Assert.Equal((1, 1), (_completes, _kills));
    }
}
