/*
 * Checks how a SkeletonAnimation's state plays clips: when entries complete, when events fire and
 * which pose the skeleton is left in. xUnit builds a new instance for each test case, so each one
 * starts with its own headless host, clock and arm rig. The tests set a clip, subscribe to its
 * entry and step frames of a fixed length, so the expected frame numbers follow from step length
 * and key times. The swing clip they mostly use lasts 0.34 s, turns the arm from 0 to 90 degrees
 * and raises "hit" at 0.22 s.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Skeletal;

namespace Orvo.Engine.Tests.Skeletal;

public sealed class AnimationStateTests : IDisposable
{
    const float Frame = 0.02f;
    readonly HeadlessHost _host = new();
    readonly SkeletonAnimation _anim;

    public AnimationStateTests()
    {
        _host.LoadEmptyScene("test");
        _anim = new SceneObject("rig").AddComponent<SkeletonAnimation>();
        _anim.SkeletonData = SkeletonFixtures.Arm();
    }

    public void Dispose() => _host.Dispose();

    float ArmRotation => _anim.Skeleton.FindBone("arm")!.Rotation;

    [Fact]
    public void A_single_play_completes_once_at_its_duration_and_holds_its_last_pose()
    {
        var entry = _anim.State.SetAnimation("swing", loop: false)!;
        var completedAtFrame = new List<int>();
        entry.Complete += _ => completedAtFrame.Add(_host.Clock.FrameCount);

        // 16 frames reach 0.32 s and the 17th reaches 0.34 s, the very end of the clip. Rounding
        // in the summed time must not push the completion to frame 18.
        _host.StepFrames(16, Frame);
        Assert.Empty(completedAtFrame);
        _host.StepFrames(1, Frame);
        Assert.Equal([17], completedAtFrame);
        Assert.Equal(90f, ArmRotation, 3);

        _host.StepFrames(30, Frame);
        Assert.Single(completedAtFrame);
        Assert.True(entry.IsComplete);
        Assert.Equal(90f, ArmRotation, 3);
        Assert.Equal(0.34f, _anim.FindAnimation("swing")!.Duration);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_entry_replaced_or_cleared_before_its_end_never_completes(bool clear)
    {
        var entry = _anim.State.SetAnimation("swing", loop: false)!;
        int completions = 0, events = 0;
        entry.Complete += _ => completions++;
        entry.Event += (_, _) => events++;
        // 10 frames reach 0.2 s, just before the event at 0.22 s; the 30 frames that follow would
        // pass both the event and the end if the entry still ran.
        _host.StepFrames(10, Frame);

        if (clear)
            _anim.State.ClearTracks();
        else
            _anim.State.SetAnimation("idle", loop: true);
        // Read after the clear and compared 30 frames later: with no entry playing, stepping must
        // leave the arm as it is. With idle playing, the pose is not compared.
        float heldRotation = ArmRotation;
        _host.StepFrames(30, Frame);

        Assert.Equal(0, completions);
        Assert.Equal(0, events);
        Assert.False(entry.IsActive);
        if (clear)
            Assert.Equal(heldRotation, ArmRotation);
    }

    /// <summary>
    /// The event belongs to the first frame whose end time reaches 0.22 s: 11 x 0.02 lands on it, 5
    /// x 0.05 = 0.25 and 3 x 0.1 = 0.3 pass it, and a single 0.22 step hits it at once. The
    /// remaining frames run past the end of the clip and must not fire it again.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 11)]
    [InlineData(0.05f, 5)]
    [InlineData(0.1f, 3)]
    [InlineData(0.22f, 1)]
    public void An_event_fires_once_in_the_frame_that_crosses_its_time(float frameSeconds, int expectedFrame)
    {
        var entry = _anim.State.SetAnimation("swing", loop: false)!;
        var firedAt = new List<(int Frame, string Name)>();
        entry.Event += (_, e) => firedAt.Add((_host.Clock.FrameCount, e.Name));

        _host.StepFrames(20, frameSeconds);

        Assert.Equal([(expectedFrame, "hit")], firedAt);
    }

    [Fact]
    public void A_loop_completes_and_replays_its_events_every_cycle_in_time_order()
    {
        // Both callbacks write to one list, so their order relative to each other is checked too.
        var journal = new List<string>();
        var entry = _anim.State.SetAnimation("swing", loop: true)!;
        entry.Event += (_, e) => journal.Add(e.Name);
        entry.Complete += _ => journal.Add("complete");

        _host.StepFrames(7, 0.1f); // 0.7 s: events at 0.22 and 0.56, ends at 0.34 and 0.68

        Assert.Equal(["hit", "complete", "hit", "complete"], journal);
    }

    [Fact]
    public void A_completion_handler_can_chain_the_next_clip()
    {
        var entry = _anim.State.SetAnimation("swing", loop: false)!;
        entry.Complete += _ => _anim.State.SetAnimation("idle", loop: true);

        _host.StepFrames(20, Frame);

        Assert.Equal("idle", _anim.State.Current!.Animation.Name);
        // Swing ends at 90 degrees on frame 17 and idle has no rotation keys, so 0 shows that the
        // old clip's rotation does not linger.
        Assert.Equal(0f, ArmRotation, 3);
    }

    /// <summary>
    /// Either scale at zero is enough to stop the clip, and a negative component scale stops it too
    /// instead of playing it backwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-2f, 1f)]
    public void Time_scale_zero_freezes_the_clip(float componentScale, float hostScale)
    {
        var entry = _anim.State.SetAnimation("swing", loop: false)!;
        int calls = 0;
        entry.Complete += _ => calls++;
        entry.Event += (_, _) => calls++;
        _anim.TimeScale = componentScale;
        _host.Clock.TimeScale = hostScale;

        _host.StepFrames(60, Frame);

        Assert.Equal(0d, entry.TrackTime);
        Assert.Equal(0, calls);
        Assert.Equal(0f, ArmRotation);
    }

    [Fact]
    public void Component_time_scale_speeds_the_clip_up()
    {
        _anim.State.SetAnimation("swing", loop: false);
        _anim.TimeScale = 2f;

        _host.StepFrames(5, Frame);

        // 5 frames x 0.02 s x scale 2 = 0.2 s.
        Assert.Equal(0.2, _anim.State.Current!.TrackTime, 5);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_keeps_the_current_entry()
    {
        var entry = _anim.State.SetAnimation("swing", loop: true);

        // An unknown name gives null rather than an exception, and the running entry stays
        // current.
        Assert.Null(_anim.State.SetAnimation("dance", loop: true));
        Assert.Null(_anim.FindAnimation("dance"));
        Assert.Same(entry, _anim.State.Current);
        Assert.True(_host.LogLines.Contains("no animation 'dance'"));
    }

    [Fact]
    public void Attachment_and_colour_keys_switch_and_blend_the_slot()
    {
        _anim.State.SetAnimation("blink", loop: false);
        var slot = _anim.Skeleton.FindSlot("arm")!;

        _host.StepFrames(30, Frame); // 0.6 s
        // Attachments switch at their key and hold, so the one set at 0.5 s still shows; colours
        // blend, so red going from 1 to 0 over 1 s stands at 0.4.
        Assert.Equal("rig/fist", slot.Attachment!.SpriteName);
        Assert.Equal(0.4f, slot.Color.R, 3);

        _host.StepFrames(10, Frame); // 0.8 s
        Assert.Null(slot.Attachment);
        _host.StepFrame(Frame);
        // A slot whose attachment is null must drop out of the pose altogether.
        Assert.DoesNotContain(_anim.CurrentPose, p => p.SlotName == "arm");
    }
}
