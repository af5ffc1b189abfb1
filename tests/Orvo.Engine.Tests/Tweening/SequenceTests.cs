/*
 * Checks where sequences place their items, how they seek, loop and nest, and what completing or
 * killing them does to their children. The tweens drive the three float fields, mostly through
 * Linear, so a field shows how long its tween has played. Tests of placement pause the sequence
 * and jump with Goto; tests of callbacks and lifetime step the host with Seconds. Items must be
 * added before the first update, as a started sequence refuses more.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class SequenceTests : TweenFixture
{
    /// <summary>
    /// They start at zero in each test, because xUnit creates a new instance of the class for each
    /// one.
    /// </summary>
    float _a, _b, _c;

    /// <summary>
    /// The end value equals the duration, which gives a rate of one unit per second from a zero
    /// start.
    /// </summary>
    TweenHandle Linear(Func<float> get, Action<float> set, float duration) =>
        Tween.To(get, set, duration, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The starts add up: _a at 0, _b at 0.08, and _c at 0.08 + 0.03 = 0.11, because a Join counts
    /// from the previous item's start after its delay. The length is therefore 0.11 + 1 = 1.11.
    /// </summary>
    SequenceHandle JoinedWithDelays()
    {
        // Each tween's value is the seconds it has played, so a value tells when it started.
        return Tween.Sequence()
            .Append(Linear(() => _a, v => _a = v, 0.3f))
            .Join(Linear(() => _b, v => _b = v, 1f).SetDelay(0.08f))
            .Join(Linear(() => _c, v => _c = v, 1f).SetDelay(0.03f))
            .Pause();
    }

    /// <summary>
    /// In the last row _a has ended and holds 0.30 while the others run on: 0.50 - 0.08 = 0.42 and
    /// 0.50 - 0.11 = 0.39.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.05, 0, 0)]
    [InlineData(0.10, 0.10, 0.02, 0)]
    [InlineData(0.11, 0.11, 0.03, 0)]
    [InlineData(0.20, 0.20, 0.12, 0.09)]
    [InlineData(0.50, 0.30, 0.42, 0.39)]
    public void Join_starts_where_the_previous_item_began_with_its_delay(float at, float a, float b, float c)
    {
        var seq = JoinedWithDelays();
        seq.Goto(at);
        Assert.Equal(a, _a, 4);
        Assert.Equal(b, _b, 4);
        Assert.Equal(c, _c, 4);
        Assert.Equal(1.11, seq.Duration, 6);
    }

    [Fact]
    public void Timeline_seeks_backward_to_earlier_values()
    {
        var seq = JoinedWithDelays();
        seq.Goto(0.5f);
        // _a had already finished at 0.3, so going back has to bring an ended child to life again
        // at 0.2.
        seq.Goto(0.2f);
        Assert.Equal(0.2f, _a, 4);
        Assert.Equal(0.12f, _b, 4);
        Assert.Equal(0.09f, _c, 4);
    }

    [Fact]
    public void Insert_past_the_end_extends_the_sequence_to_its_own_end()
    {
        // Nothing plays between 0.3 and 0.5. The inserted tween ends at 0.5 + 0.25 = 0.75, and at
        // 0.6 it has played 0.1.
        var seq = Tween.Sequence()
            .Append(Linear(() => _a, v => _a = v, 0.3f))
            .Insert(0.5f, Linear(() => _b, v => _b = v, 0.25f));
        Assert.Equal(0.75, seq.Duration, 6);
        seq.Pause().Goto(0.6f);
        Assert.Equal(0.1f, _b, 4);
    }

    [Fact]
    public void Join_after_an_interval_starts_at_the_interval_and_after_a_callback_at_its_moment()
    {
        bool called = false;
        // The interval begins at 0.25, so _b has played 0.75 by time 1. The callback sits at 0.75
        // and has no length, so _c joins there and has played 0.25.
        var seq = Tween.Sequence()
            .Append(Linear(() => _a, v => _a = v, 0.25f))
            .AppendInterval(0.25f)
            .Join(Linear(() => _b, v => _b = v, 1f))
            .InsertCallback(0.75f, () => called = true)
            .Join(Linear(() => _c, v => _c = v, 1f))
            .Pause();
        seq.Goto(1f);
        Assert.Equal(0.75f, _b, 4);
        Assert.Equal(0.25f, _c, 4);
        Assert.True(called);
    }

    [Fact]
    public void Callbacks_run_once_when_the_timeline_passes_them()
    {
        int calls = 0;
        var seq = Tween.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => calls++)
            .AppendInterval(0.25f);
        // Stops one frame short of the callback; the next frame lands exactly on it.
        Seconds(0.25 - Frame);
        Assert.Equal(0, calls);
        Seconds(Frame);
        Assert.Equal(1, calls);
        Seconds(1);
        Assert.Equal(1, calls);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Nested_sequence_plays_at_its_place()
    {
        var inner = Tween.Sequence()
            .AppendInterval(0.25f)
            .Append(Linear(() => _b, v => _b = v, 0.5f));
        var outer = Tween.Sequence()
            .Append(Linear(() => _a, v => _a = v, 0.25f))
            .Append(inner)
            .Pause();
        Assert.Equal(1.0, outer.Duration, 6);
        // 0.75 is 0.5 into the inner sequence, whose own interval takes the first 0.25, so _b has
        // played 0.25.
        outer.Goto(0.75f);
        Assert.Equal(0.25f, _a, 4);
        Assert.Equal(0.25f, _b, 4);
    }

    [Fact]
    public void Endless_yoyo_inside_a_sequence_keeps_cycling_and_the_sequence_never_completes()
    {
        bool completed = false;
        var loop = Tween.To(() => _a, v => _a = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        var seq = Tween.Sequence().Append(loop).OnComplete(() => completed = true);
        // One endless child makes the full duration infinite, so no finite time completes the
        // sequence.
        Assert.True(double.IsPositiveInfinity(seq.Handle.FullDuration));
        // There and back takes 1 s, so 100 s is a whole number of cycles and returns to 0. The
        // next two reads meet 0.5 once on the way up and once on the way down.
        Seconds(100);
        Assert.Equal(0f, _a, 4);
        Seconds(0.25);
        Assert.Equal(0.5f, _a, 4);
        Seconds(0.5);
        Assert.Equal(0.5f, _a, 4);
        Assert.True(seq.IsPlaying);
        Assert.False(completed);

        // Killing leaves the value where it stood; another 0.25 s of play would have brought it to
        // 0.
        seq.Kill();
        Seconds(0.25);
        Assert.Equal(0.5f, _a, 4);
        Assert.False(loop.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void Restart_loops_return_each_pass_to_the_start_values()
    {
        T.LocalPosition = Vector3.Zero;
        var seq = Tween.Sequence()
            .Append(T.DoLocalMoveY(0.6f, 0.5f).SetEase(Ease.Linear))
            .Append(T.DoLocalMoveY(0f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .SetLoops(-1)
            .Pause();
        // A pass lasts 1 s. Here the fourth is halfway up its 0.5 s rise; at 3.625 it is halfway
        // down the 0.25 s fall, so both read 0.3.
        seq.Goto(3.25f);
        Assert.Equal(0.3f, T.LocalPosition.Y, 4);
        seq.Goto(3.625f);
        Assert.Equal(0.3f, T.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_sequence_created_paused_waits_until_played()
    {
        var seq = Tween.Sequence().Append(Linear(() => _a, v => _a = v, 0.5f)).Pause();
        Seconds(0.25);
        Assert.Equal(0f, _a);
        seq.Play();
        Seconds(0.25);
        Assert.Equal(0.25f, _a, 4);
    }

    [Fact]
    public void Items_added_after_the_sequence_started_are_refused_with_an_error()
    {
        var seq = Tween.Sequence().AppendInterval(1f);
        // A single frame is enough to start the sequence and close it to new items.
        Seconds(Frame);
        var late = Linear(() => _a, v => _a = v, 0.5f);
        seq.Append(late);
        Assert.True(LoggedErrors());
        Assert.Equal(1.0, seq.Duration, 6);
        // The refused tween stays independent and plays on its own.
        Seconds(0.25);
        Assert.Equal(0.25f, _a, 4);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_runs_no_completion()
    {
        bool completed = false, childKilled = false;
        var child = Linear(() => _a, v => _a = v, 1f).OnKill(() => childKilled = true);
        var seq = Tween.Sequence().Append(child).OnComplete(() => completed = true);
        Seconds(0.25);
        seq.Kill();
        Seconds(0.25);
        Assert.Equal(0.25f, _a, 4);
        Assert.False(child.IsActive);
        Assert.True(childKilled);
        Assert.False(completed);
    }

    [Fact]
    public void Complete_on_a_sequence_lands_every_child_on_its_end()
    {
        int completions = 0;
        var seq = Tween.Sequence()
            .Append(Linear(() => _a, v => _a = v, 0.5f))
            .Append(Linear(() => _b, v => _b = v, 0.5f))
            .OnComplete(() => completions++);
        // The second child has not begun yet, but Complete must still bring it to its end.
        Seconds(0.25);
        seq.Complete();
        // A repeated call must not run the completion again.
        seq.Complete();
        Assert.Equal(0.5f, _a);
        Assert.Equal(0.5f, _b);
        Assert.Equal(1, completions);
    }
}
