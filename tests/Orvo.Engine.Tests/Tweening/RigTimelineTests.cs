/*
 * Builds long sequences from Append, Join, Insert, intervals and nested sequences, then checks
 * their total length and the pose at chosen moments. Paused timelines are placed with Goto, which
 * needs no frames; the rise from the hole is played through the host with Seconds, so its callback
 * fires in passing. The tweens act on the fixture's T, on _part and on local floats.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

/// Creature-rig timelines built the way rigs build them, checked against the lengths and moments they rely on.
public sealed class RigTimelineTests : TweenFixture
{
    readonly Transform _part = new SceneObject("Part").Transform;

    [Fact]
    public void A_hop_walk_of_then_and_with_steps_lasts_its_pass()
    {
        // Only appended items lengthen the pass: 0.3 + 0.3 + 0.1 + 0.2 + 0.4 + 0.2 + 0.1 + 0.2 =
        // 1.8. Each Join runs beside the move appended just before it and lasts as long.
        var seq = Tween.Sequence()
            .Append(T.DoRotate(new Vector3(0f, 0f, 5f), 0.3f).SetEase(Ease.InOutSine))
            .Append(T.DoRotate(new Vector3(0f, 0f, -5f), 0.3f).SetEase(Ease.InOutSine))
            .Append(T.DoRotate(Vector3.Zero, 0.1f))
            .AppendInterval(0.2f)
            .Append(T.DoLocalMoveY(0.6f, 0.4f))
            .Join(T.DoScaleY(1.15f, 0.4f).SetEase(Ease.OutSine))
            .Append(T.DoLocalMoveY(0f, 0.2f).SetEase(Ease.InQuad))
            .Join(T.DoScaleY(0.85f, 0.2f).SetEase(Ease.InQuad))
            .Append(T.DoScaleY(1f, 0.1f))
            .AppendInterval(0.2f)
            .SetLoops(-1)
            .SetTarget(T)
            .Pause();
        Assert.Equal(1.8, seq.Duration, 6);
        // Skips three passes, then the 0.9 s of turning and waiting, then the 0.4 s rise, so the
        // height and stretch stand at their peak.
        seq.Goto(1.8f * 3 + 0.9f + 0.4f);
        Assert.Equal(0.6f, T.LocalPosition.Y, 4);
        Assert.Equal(1.15f, T.LocalScale.Y, 4);
        Assert.Equal(0f, Orvo.Engine.Mathematics.Euler.Wrap360(T.EulerAngles.Z), 3);
        // The whole timeline counts as one kill, though many of its children move T.
        Assert.Equal(1, Tween.Kill(T));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_rise_from_a_hole_with_pauses_and_a_callback_lasts_two_point_one_seconds()
    {
        bool shadowShown = false;
        float alpha = 0f;
        // The fade-in lasts 0.405 s, inside the 0.45 s scale it joins, so it adds nothing. The
        // callback falls at 0.45 + 1.1 = 1.55 s, and the two intervals and the shrink bring the
        // end to 2.1 s.
        var seq = Tween.Sequence()
            .Append(_part.DoScale(1.15f, 0.45f).SetEase(Ease.OutCubic))
            .Join(Tween.To(() => alpha, a => alpha = a, 1f, 0.9f * 0.45f))
            .Append(T.DoLocalMoveY(0f, 1.1f).SetEase(Ease.InOutCubic))
            .AppendCallback(() => shadowShown = true)
            .AppendInterval(0.05f)
            .AppendInterval(0.2f)
            .Append(_part.DoScale(0f, 0.3f).SetEase(Ease.InSine))
            .Join(Tween.To(() => alpha, a => alpha = a, 0f, 0.3f));
        Assert.Equal(2.1, seq.Duration, 5);
        Seconds(1.5);
        Assert.False(shadowShown);
        // Four frames carry the time from 1.5 to 1.5625 s, just over the callback's 1.55 s.
        Seconds(0.0625);
        Assert.True(shadowShown);
        // Rounds to 38 frames, reaching about 2.156 s, which is past the end.
        Seconds(0.6);
        Assert.Equal(Vector3.Zero, _part.LocalScale);
        Assert.Equal(0f, alpha);
    }

    [Fact]
    public void A_walk_pass_of_nested_quarters_lasts_as_its_parts_add_up()
    {
        // c is 0.478 and q is 0.1195. In each quarter the inserted move starts 0.26q late and runs
        // for q, so a quarter lasts 1.26q.
        const float c = 0.72f - 0.44f * 0.55f;
        const float q = c / 4f;
        var walk = Tween.Sequence();
        for (int i = 0; i < 4; i++)
        {
            walk.Append(Tween.Sequence()
                .Append(T.DoLocalRotate(new Vector3(0f, 0f, 22f), q).SetEase(Ease.InOutSine))
                .Join(_part.DoLocalRotate(new Vector3(0f, 0f, 16f), q).SetEase(Ease.InOutSine))
                .Insert(0.26f * q, _part.DoLocalMoveX(1f, q)));
        }
        // Start of the last quarter, about 0.452 s. The items inserted here outlast that quarter
        // and set the length of the walk.
        float fourth = 3f * 1.26f * q;
        var body = Tween.Sequence()
            .Append(T.DoLocalMoveY(-0.14f, c / 2f).SetEase(Ease.InSine))
            .Append(T.DoLocalMoveY(0.14f * 0.06f, 0.275f * c).SetEase(Ease.OutQuad))
            .Append(T.DoLocalMoveY(0f, 0.225f * c).SetEase(Ease.OutSine));
        walk.Insert(fourth, body)
            .Insert(fourth, _part.DoScaleX(2f, c / 2f).SetLoops(2, LoopType.Yoyo))
            .Insert(fourth, _part.DoScaleY(2f, c / 2f).SetDelay(0.04f).SetLoops(2, LoopType.Yoyo))
            .SetLoops(-1);
        // The delayed Y scale ends last: 0.452 + 0.04 + two legs of 0.239 = 0.970. Its delay
        // counts once, not per leg.
        Assert.Equal(0.970, walk.Duration, 3);
        Assert.Equal(0.602, 4 * 1.26 * q, 3);
    }

    [Fact]
    public void An_idle_of_joined_endless_loops_with_delays_never_completes()
    {
        // Values move 10 / 1.25 = 8 per second. A Join starts where the previous item began, its
        // delay included: hair at 0.1, arm also at 0.1, staff at 0.13. So at 0.125 arm is 0.025 *
        // 8 = 0.2, and at 0.25 staff is 0.12 * 8 = 0.96.
        const float t = 1.25f;
        float body = 0f, hair = 0f, arm = 0f, staff = 0f;
        var idle = Tween.Sequence()
            .Append(Tween.To(() => body, v => body = v, 10f, t).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo))
            .Join(Tween.To(() => hair, v => hair = v, 10f, 0.85f * t).SetEase(Ease.Linear).SetDelay(0.08f * t).SetLoops(-1, LoopType.Yoyo))
            .Join(Tween.To(() => arm, v => arm = v, 10f, t).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo))
            .Join(Tween.To(() => staff, v => staff = v, 10f, t).SetEase(Ease.Linear).SetDelay(0.03f).SetLoops(-1, LoopType.Yoyo))
            .Pause();
        idle.Goto(0.1f);
        Assert.Equal(0f, hair, 4);
        Assert.Equal(0f, arm, 4);
        idle.Goto(0.125f);
        Assert.Equal(0.2f, arm, 3);
        Assert.Equal(0f, staff);
        idle.Goto(0.25f);
        Assert.Equal(0.96f, staff, 3);
        idle.Goto(60f);
        Assert.True(idle.IsActive);
        Assert.False(idle.Handle.IsComplete);
    }
}
