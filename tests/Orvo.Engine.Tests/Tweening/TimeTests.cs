/*
 * Checks which clock moves a tween: scaled game time, unscaled time, the late update, manual steps
 * or its own speed scale. The tests set Host.Clock.TimeScale or the update kind, step whole frames
 * with Seconds and compare Value with the time that should have counted. Tween.Manager belongs to
 * the current host, so a test that creates a second host must make the first current again.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TimeTests : TweenFixture
{
    [Fact]
    public void Speed_half_doubles_the_duration()
    {
        bool done = false;
        ValueTween(1f, 0.5f).SetSpeedScale(0.5f).OnComplete(() => done = true);
        // Half a second at half speed plays 0.25 of the tween's 0.5 s, which is half the way.
        Seconds(0.5);
        Assert.Equal(0.5f, Value, 4);
        Seconds(0.5);
        Assert.True(done);
    }

    [Fact]
    public void Unscaled_tweens_finish_on_time_at_time_scale_zero_and_scaled_ones_never()
    {
        float scaled = 0f;
        Host.Clock.TimeScale = 0f;
        var real = ValueTween(1f, 0.5f).SetUpdate(UpdateKind.Unscaled);
        var game = Tween.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Seconds(0.5);
        Assert.Equal(1f, Value);
        Assert.False(real.IsActive);
        Seconds(10);
        Assert.Equal(0f, scaled);
        Assert.True(game.IsActive);
    }

    [Fact]
    public void Scaled_time_drives_tweens_at_the_time_scale()
    {
        Host.Clock.TimeScale = 2f;
        ValueTween(1f, 1f);
        // 0.25 s of frames at scale 2 counts as 0.5 s.
        Seconds(0.25);
        Assert.Equal(0.5f, Value, 4);
    }

    [Fact]
    public void Late_tweens_run_after_the_late_ticks()
    {
        var late = ValueTween(1f, 0.5f).SetUpdate(UpdateKind.Late);
        Seconds(0.25);
        Assert.Equal(0.5f, Value, 4);
        Assert.True(late.IsPlaying);
    }

    [Fact]
    public void Manual_tweens_move_only_when_stepped_by_hand()
    {
        ValueTween(1f, 1f).SetUpdate(UpdateKind.Manual);
        Seconds(0.5);
        Assert.Equal(0f, Value);
        Tween.ManualUpdate(0.25f);
        Assert.Equal(0.25f, Value, 4);
    }

    [Fact]
    public void Two_hosts_never_share_tweens()
    {
        ValueTween(1f, 1f);
        // Creating a host makes it current, so the count read inside is that of its own, empty
        // manager. Stepping it must not move the first host's tween.
        using (var other = new Orvo.Engine.Hosting.HeadlessHost())
        {
            Assert.Equal(0, Tween.Manager.ActiveCount);
            other.StepFrame(0.5f);
        }
        Host.MakeCurrent();
        Assert.Equal(1, Tween.Manager.ActiveCount);
        Assert.Equal(0f, Value);
    }

    [Fact]
    public void Zero_duration_lands_on_the_first_update()
    {
        bool done = false;
        ValueTween(3f, 0f).OnComplete(() => done = true);
        // Even with no duration the value is set by an update, so one frame is needed.
        Seconds(Frame);
        Assert.Equal(3f, Value);
        Assert.True(done);
    }

    [Fact]
    public void Delayed_call_can_ignore_the_time_scale()
    {
        int calls = 0;
        Host.Clock.TimeScale = 0f;
        Tween.DelayedCall(0.5f, () => calls++, ignoreTimeScale: true);
        Seconds(0.5);
        Assert.Equal(1, calls);
    }
}
