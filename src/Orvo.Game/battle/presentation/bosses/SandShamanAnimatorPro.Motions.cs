/*
 * Builds the shaman's walk and cast slam as tween sequences over the parts found by the rig. Both
 * begin by stopping all motion and snapping to rest, since their targets are offsets from the rest
 * pose. The walk repeats a sequence of four Quarter steps until another motion stops it. The slam
 * calls Impact when the strike lands and PlayIdle when it completes. Absent parts are left out, so
 * an incomplete rig still plays the rest.
 */
using Orvo.Engine.Tweening;
using TweenEase = Orvo.Engine.Tweening.Ease;

namespace Orvo.Game.Battle.Presentation.Bosses;

public partial class SandShamanAnimatorPro
{
    /// The cycle of one walk pass at this speed: 0.72 s at 0 and 0.28 s at 1.
    public static float WalkCycle(float speed01) => 0.72f - 0.44f * Math.Clamp(speed01, 0f, 1f);

    /// Walks in four quarters; a speed of 0 or less keeps the last one, else it is clamped to 0.1 to 1.
    public void PlayWalk(float speed01)
    {
        // The clamped speed is stored and becomes the one a later call with 0 reuses: 0.05 is kept
        // as 0.1, and 3 as 1.
        if (speed01 > 0f)
            WalkSpeed01 = Math.Clamp(speed01, 0.1f, 1f);
        StopAll();
        ResetPose();
        // The default speed of 0.55 gives c = 0.72 - 0.242 = 0.478 s and q of about 0.12 s.
        float c = WalkCycle(WalkSpeed01);
        float q = c / 4f;
        var seq = Tween.Sequence().SetTarget(this);
        seq.Append(Quarter(true, 1f, q))
            .Append(Quarter(true, 0f, q))
            .Append(Quarter(false, -1f, q));
        // Read before the last quarter is appended, this is where that quarter starts. It is
        // measured because a quarter can outlast q: the staff starts 0.26q late and still turns
        // for q, making each quarter 1.26q long and this start 3.78q, about 0.45 s at the default
        // speed.
        float fourth = (float)seq.Duration;
        seq.Append(Quarter(false, 0f, q));
        if (Has(Slot.Body))
        {
            // The three moves take 0.5, 0.275 and 0.225 of c, so they fill c exactly and end at
            // rest height, ready for the loop to restart. The body sinks 0.14, then rises about
            // 0.008 above rest before settling.
            var body = P(Slot.Body);
            seq.Insert(fourth, Tween.Sequence()
                .Append(body.t!.DoLocalMoveY(body.p0.Y - PelvisBob, c / 2f).SetEase(TweenEase.InSine))
                .Append(body.t!.DoLocalMoveY(body.p0.Y + 0.06f * PelvisBob, 0.275f * c).SetEase(TweenEase.OutQuad))
                .Append(body.t!.DoLocalMoveY(body.p0.Y, 0.225f * c).SetEase(TweenEase.OutSine)));
        }
        if (Has(Slot.Head))
            seq.Insert(fourth, Turn(Slot.Head, FaceTiltDeg, c / 2f).SetEase(TweenEase.InOutSine).SetLoops(2, LoopType.Yoyo));
        if (Has(Slot.Hair))
            seq.Insert(fourth + 0.04f, Turn(Slot.Hair, -1.6f * FaceTiltDeg, c / 2f).SetEase(TweenEase.InOutSine).SetLoops(2, LoopType.Yoyo));
        _walkSeq = seq.SetLoops(-1, LoopType.Restart);
    }

    SequenceHandle Quarter(bool leftLeads, float phase, float q)
    {
        // A phase of 0 keeps a slight bend instead of a straight leg: the leading knee turns 22 ×
        // 0.2 = 4.4 degrees and its shin 16 × 0.15 = 2.4, against 22 and 16 at phase 1.
        float kn = phase == 0f ? 0.2f : phase;
        float sh = phase == 0f ? 0.15f : phase;
        // The legs swap roles by slot, while the arms and staff keep their slots and only change
        // sign.
        float s = leftLeads ? -1f : 1f;
        var seq = Tween.Sequence();
        void At(float start, Slot slot, float addZ)
        {
            if (Has(slot))
                seq.Insert(start, Turn(slot, addZ, q).SetEase(TweenEase.InOutSine));
        }
        At(0f, leftLeads ? Slot.LegLU : Slot.LegRU, StepKnee * kn);
        At(0f, leftLeads ? Slot.LegLD : Slot.LegRD, StepShin * sh);
        At(0f, leftLeads ? Slot.LegRU : Slot.LegLU, -0.85f * StepKnee * kn);
        At(0f, leftLeads ? Slot.LegRD : Slot.LegLD, -0.7f * StepShin * sh);
        At(0f, Slot.ArmLU, s * ShoulderSwing);
        At(0f, Slot.ArmLD, 0.7f * s * ShoulderSwing);
        // The growing late starts, 0.08q, 0.16q and 0.26q, make the motion travel down the right
        // arm into the staff.
        At(0.08f * q, Slot.ArmRU, -0.35f * s * ShoulderSwing);
        At(0.16f * q, Slot.ArmRD, -0.18f * s * ShoulderSwing);
        At(0.26f * q, Slot.Staff, -s * StaffLag);
        return seq;
    }

    /// Wind-up, strike, impact (0.32 s) and recovery, then back to the idle: 0.59 s with the defaults.
    public void PlayCastSlam()
    {
        StopAll();
        ResetPose();
        float w = Windup, s = Strike, r = Recover;
        var seq = Tween.Sequence().SetTarget(this);
        void At(float start, TweenHandle t) => seq.Insert(start, t);
        if (Has(Slot.Body))
            At(0f, P(Slot.Body).t!.DoLocalMoveY(P(Slot.Body).p0.Y - BodyDip, w).SetEase(TweenEase.OutQuad));
        if (Has(Slot.Head))
            At(0f, Turn(Slot.Head, -HeadTilt, w).SetEase(TweenEase.OutQuad));
        if (Has(Slot.ArmRU))
            At(0f, Turn(Slot.ArmRU, -24f, w).SetEase(TweenEase.OutQuad));
        if (Has(Slot.ArmRD))
            At(0f, Turn(Slot.ArmRD, -36f, w).SetEase(TweenEase.OutQuad));
        if (Has(Slot.ArmLU))
            At(0f, Turn(Slot.ArmLU, -10f, 0.8f * w));
        if (Has(Slot.ArmLD))
            At(0f, Turn(Slot.ArmLD, -8f, 0.8f * w));
        if (Has(Slot.Staff))
            At(0f, Turn(Slot.Staff, -28f, w).SetEase(TweenEase.OutQuad));
        // The strike starts from where the wind-up ended: the upper arm swings from -24 to 32
        // degrees, and the body from 0.16 below rest to 0.088 above it.
        if (Has(Slot.ArmRU))
            At(w, Turn(Slot.ArmRU, 32f, s).SetEase(TweenEase.InCubic));
        if (Has(Slot.ArmRD))
            At(w, Turn(Slot.ArmRD, 46f, s).SetEase(TweenEase.InCubic));
        if (Has(Slot.Body))
            At(w, P(Slot.Body).t!.DoLocalMoveY(P(Slot.Body).p0.Y + 0.55f * BodyDip, s).SetEase(TweenEase.InCubic));
        if (Has(Slot.Head))
            At(w, Turn(Slot.Head, 6f, s));
        if (Has(Slot.Staff))
            At(w, Turn(Slot.Staff, 58f, s).SetEase(TweenEase.InCubic));
        float impact = w + s;
        seq.InsertCallback(impact, _onImpact ??= Impact);
        // The struck pose holds for 0.05 s, so the recovery starts at 0.37 s with the defaults.
        float back = impact + 0.05f;
        if (Has(Slot.ArmRU))
            At(back, Turn(Slot.ArmRU, -8f, r).SetEase(TweenEase.OutBack));
        if (Has(Slot.ArmRD))
            At(back, Turn(Slot.ArmRD, -10f, r).SetEase(TweenEase.OutBack));
        if (Has(Slot.Staff))
            At(back, Turn(Slot.Staff, -12f, r).SetEase(TweenEase.OutBack));
        if (Has(Slot.Body))
            At(back, P(Slot.Body).t!.DoLocalMoveY(P(Slot.Body).p0.Y, 0.9f * r));
        if (Has(Slot.Head))
            At(back, Turn(Slot.Head, 0f, 0.9f * r));
        // The hold stands even when no part recovers.
        seq.Insert(impact, Tween.DelayedCall(0.05f + r, static () => { }));
        // The arms and staff do not end the cast at rest (the right upper arm stops at -8
        // degrees); PlayIdle snaps them there before it starts to breathe.
        _castSeq = seq.OnComplete(_onCastDone ??= PlayIdle);
    }

    /// <summary>
    /// The handler runs before the shakes start. The shakes belong to no sequence, so StopAll ends
    /// them through its kill on each part.
    /// </summary>
    void Impact()
    {
        OnSlamImpact?.Invoke();
        P(Slot.Staff).t?.DoShakeRotation(0.18f, new Vector3(SkullShake), 12, 90f, fadeOut: false);
        P(Slot.Head).t?.DoShakeRotation(0.14f, new Vector3(4f), 8, 90f, fadeOut: false);
        P(Slot.Body).t?.DoPunchPosition(new Vector3(0f, -0.05f, 0f), 0.16f, 6, 0.9f);
    }
}
