/*
 * Builds the turtle boss's hole phases as tween sequences: appearing, the three steps of a summon,
 * and dying. Apart from PlaySummonIdle and FinishAppear, they start with StopAll, which also makes
 * sure the rest pose behind their targets is recorded, and return a tracked sequence that a later
 * StopAll kills. A summon runs PlaySummonStart, PlaySummonIdle and PlaySummonEnd in that order,
 * the last two picking up the body while it is down in the hole.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Bosses;

public partial class BossTurtleAnimation
{
    /// Rises out of a hole from under the ground: 2.1 s with the defaults.
    public SequenceHandle PlayAppear(bool autoPlayIdleAfter, bool hideHoleAfter)
    {
        // Has to come first: it records the rest pose used below, and its first run hides the
        // hole, which would undo ShowHole.
        StopAll();
        // StopAll doesn't reset this flag; left true, it would make the next PlayWalk return
        // without building its loops.
        _isWalking = false;
        var t = Tuning;
        if (ShadowSR is not null)
            ShadowSR.Enabled = false;
        var seq = Track(Tween.Sequence().SetTarget(this));
        if (VisualRoot is not null)
        {
            VisualRoot.LocalScale = _visualRoot0.Scale;
            VisualRoot.LocalEulerAngles = _visualRoot0.Euler;
            VisualRoot.LocalPosition = _visualRoot0.Position - new Vector3(0f, t.AppearDepth, 0f);
        }
        ShowHole(Vector3.Zero, 0f);
        AppendHoleIn(seq, t.HoleInScale, t.HoleInTime);
        if (VisualRoot is not null)
        {
            seq.Append(VisualRoot.DoLocalMoveY(_visualRoot0.Position.Y, t.AppearRiseTime).SetEase(Ease.InOutCubic))
                .AppendCallback(ShowShadow)
                .AppendInterval(t.PostRiseBeat);
        }
        if (hideHoleAfter && Hole is not null)
        {
            seq.AppendInterval(t.HoleOutDelay);
            AppendHoleOut(seq, t.HoleOutTime);
        }
        seq.OnComplete(() =>
        {
            // Runs whatever hideHoleAfter was: with false the hole disappears here at full size
            // instead of shrinking first.
            HideHole();
            if (autoPlayIdleAfter)
                PlayIdle(snapToIdle: false);
        });
        return seq;
    }

    void ShowShadow()
    {
        if (ShadowSR is not null)
            ShadowSR.Enabled = true;
    }

    /// Finishes a running appear at once (the boss stands risen, its shadow shown and its hole hidden).
    public void FinishAppear()
    {
        if (VisualRoot is not null)
            VisualRoot.LocalPosition = _visualRoot0.Position;
        ShowShadow();
        HideHole();
    }

    /// Opens a hole and dips into it, squashing and tilting: 0.9 s with the defaults.
    public SequenceHandle PlaySummonStart(Action? onSummon)
    {
        StopAll();
        _isWalking = false;
        var t = Tuning;
        var seq = Track(Tween.Sequence().SetTarget(this));
        if (VisualRoot is not null)
            _visualRoot0.ApplyTo(VisualRoot);
        ShowHole(Vector3.Zero, 0f);
        AppendHoleIn(seq, t.SummonHoleInScale, t.SummonHoleInTime);
        if (VisualRoot is not null)
        {
            // The squash and the tilt join the dip but take 0.6 of its time: with a dip of 0.5 s
            // they are done at 0.3 s.
            seq.Append(VisualRoot.DoLocalMoveY(_visualRoot0.Position.Y - t.SummonDipDepth, t.SummonDipTime).SetEase(Ease.InCubic))
                .Join(VisualRoot.DoScaleY(_visualRoot0.Scale.Y * t.SummonSquashY, 0.6f * t.SummonDipTime).SetEase(Ease.OutQuad))
                .Join(VisualRoot.DoLocalRotate(_visualRoot0.Euler - Z(t.SummonTiltDeg), 0.6f * t.SummonDipTime).SetEase(Ease.OutSine));
        }
        // Called once the dip is complete and before the hold. The sequence ends with the body
        // still down and the hole open, for PlaySummonIdle or PlaySummonEnd to go on from.
        if (onSummon is not null)
            seq.AppendCallback(onSummon);
        seq.AppendInterval(t.SummonHoldTime);
        return seq;
    }

    /// Rocks and breathes in the hole until the next motion.
    public TweenHandle PlaySummonIdle()
    {
        // Kills the former loop but not the other tracked tweens, so the dip of PlaySummonStart
        // should be over by now; both would move VisualRoot.
        EnsureRest();
        StopSummonLoop();
        var t = Tuning;
        var seq = Tween.Sequence().SetTarget(this);
        if (VisualRoot is not null)
        {
            float dipped = _visualRoot0.Position.Y - t.SummonDipDepth;
            VisualRoot.LocalPosition = _visualRoot0.Position with { Y = dipped };
            var s = _visualRoot0.Scale;
            // X grows as Y shrinks: a pulse of 0.05 on a scale of 1 gives 1.05 by 0.95. Height is
            // set above, while tilt and scale swing from the values the dip left.
            seq.Insert(0f, Loop(VisualRoot.DoLocalMoveY(dipped + t.SummonIdleBobY, t.SummonIdleHalf)))
                .Insert(0f, Loop(VisualRoot.DoLocalRotate(_visualRoot0.Euler + Z(t.SummonIdleTiltDeg), t.SummonIdleHalf)))
                .Insert(0f, Loop(VisualRoot.DoScale(new Vector3(s.X * (1f + t.SummonIdlePulse), s.Y * (1f - t.SummonIdlePulse), s.Z), t.SummonIdleHalf)));
        }
        _summonLoop = Track(seq).Handle;
        return _summonLoop;
    }

    /// Rises out of the hole and settles, then closes it: 0.6 s with the defaults.
    public SequenceHandle PlaySummonEnd(bool hideHoleAfter, bool autoPlayIdleAfter)
    {
        StopAll();
        var t = Tuning;
        var seq = Track(Tween.Sequence().SetTarget(this));
        if (VisualRoot is not null)
        {
            seq.Append(VisualRoot.DoLocalMoveY(_visualRoot0.Position.Y, t.SummonRiseTime).SetEase(Ease.OutCubic))
                .Join(VisualRoot.DoScale(_visualRoot0.Scale, t.SummonSettleTime).SetEase(Ease.OutSine))
                .Join(VisualRoot.DoLocalRotate(_visualRoot0.Euler, t.SummonSettleTime).SetEase(Ease.OutSine));
        }
        if (hideHoleAfter)
            AppendHoleOut(seq, t.SummonHoleOutTime);
        seq.OnComplete(() =>
        {
            HideHole();
            if (autoPlayIdleAfter)
                PlayIdle(snapToIdle: false);
        });
        return seq;
    }

    /// Sinks into a hole: 1.85 s with the defaults. The shadow is left as it is.
    public SequenceHandle PlayDie(bool holeInTween, bool hideHoleWithTween)
    {
        StopAll();
        _isWalking = false;
        var t = Tuning;
        var seq = Track(Tween.Sequence().SetTarget(this));
        if (VisualRoot is not null)
            _visualRoot0.ApplyTo(VisualRoot);
        // Without a hole the sink waits 0.1 s; with one, the hole either grows first or stands
        // open and opaque at once, so that the sink starts without delay.
        if (Hole is null)
            seq.AppendInterval(0.1f);
        else if (holeInTween)
        {
            ShowHole(Vector3.Zero, 0f);
            AppendHoleIn(seq, t.DieHoleInScale, t.DieHoleInTime);
        }
        else
            ShowHole(_holeScale0 * t.DieHoleInScale, 1f);
        if (VisualRoot is not null)
            seq.Append(VisualRoot.DoLocalMoveY(_visualRoot0.Position.Y - t.DieSinkDepth, t.DieSinkTime).SetEase(Ease.InCubic));
        if (Hole is not null)
        {
            if (hideHoleWithTween)
                AppendHoleOut(seq, t.DieHoleOutTime);
            seq.AppendCallback(HideHole);
        }
        // The body stays sunk at the end; PlayAppear and PlaySummonStart place it afresh.
        return seq;
    }
}
