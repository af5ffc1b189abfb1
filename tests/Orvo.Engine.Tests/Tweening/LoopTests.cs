/*
 * Checks where looping tweens stop, how passes alternate or add up, and which callbacks run. The
 * tests start a linear tween on the fixture's Value, step the host with Seconds, then read Value
 * or the callback counters. Times are multiples of the 1/64 s frame, so a pass ends exactly on a
 * frame.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class LoopTests : TweenFixture
{
    [Theory]
    [InlineData(1, LoopType.Yoyo, 1f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 1f)]
    [InlineData(4, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Restart, 1f)]
    [InlineData(3, LoopType.Incremental, 3f)]
    public void Loops_end_where_their_kind_says(int loops, LoopType type, float end)
    {
        bool completed = false;
        ValueTween(1f, 0.25f).SetLoops(loops, type).OnComplete(() => completed = true);
        Seconds(0.25 * loops);
        Assert.True(completed);
        Assert.Equal(end, Value);
    }

    [Theory]
    [InlineData(0.125, 0.5f)]
    [InlineData(0.375, 0.5f)]
    [InlineData(0.25, 1f)]
    [InlineData(0.5, 0f)]
    [InlineData(0.75, 1f)]
    public void A_yoyo_leg_goes_there_and_the_next_comes_back(double at, float expected)
    {
        ValueTween(1f, 0.25f).SetLoops(4, LoopType.Yoyo);
        Seconds(at);
        Assert.Equal(expected, Value, 4);
    }

    [Fact]
    public void Incremental_loops_add_the_change_each_pass()
    {
        ValueTween(2f, 0.25f).SetLoops(-1, LoopType.Incremental);
        // Three whole passes add 2 each, and half of the fourth adds 1: 6 + 1 = 7.
        Seconds(0.25 * 3 + 0.125);
        Assert.Equal(7f, Value, 4);
    }

    [Fact]
    public void Step_complete_runs_per_pass_and_completion_once()
    {
        int steps = 0, completes = 0, kills = 0;
        ValueTween(1f, 0.25f).SetLoops(3)
            .OnStepComplete(() => steps++).OnComplete(() => completes++).OnKill(() => kills++);
        // The three passes need only 0.75 s; the surplus would expose repeated callbacks.
        Seconds(2);
        Assert.Equal((3, 1, 1), (steps, completes, kills));
    }

    [Fact]
    public void Delay_waits_once_before_the_first_pass_only()
    {
        ValueTween(1f, 0.25f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo);
        Seconds(0.5);
        Assert.Equal(0f, Value);
        Seconds(0.25);
        Assert.Equal(1f, Value, 4);
        // Halfway back from 1. A delay repeated before this pass would leave Value at 1.
        Seconds(0.125);
        Assert.Equal(0.5f, Value, 4);
    }
}
