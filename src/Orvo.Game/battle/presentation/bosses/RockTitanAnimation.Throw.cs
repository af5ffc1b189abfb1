/*
 * Moves the titan's boulder between hand and rest place, and plays the throw as one tween
 * sequence. CarryBoulder is called by the walk and again when a hiding throw ends, while
 * ThrowBoulder first stops the upper-body and boulder loops so that its own tweens have those
 * parts to themselves. The throw's callbacks, Release and ThrowDone, take their settings from
 * fields that ThrowBoulder fills, so they see the values of the latest throw. ThrowDone can hand
 * control back to PlayWalk, which starts the loops again.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using TweenEase = Orvo.Engine.Tweening.Ease;

namespace Orvo.Game.Battle.Presentation.Bosses;

public partial class RockTitanAnimation
{
    /// Puts the boulder in the hand (bobbing and wobbling) or back at its rest place, and sets the hands'
    /// swing to match. A duration of 0 or less means one step.
    public void CarryBoulder(bool on, bool immediateSnap, float dur)
    {
        // Without a boulder the hands are left as they are too, since their swing is set further
        // down.
        if (Boulder is null)
            return;
        var t = Tuning;
        if (dur <= 0f)
            dur = t.StepDuration;
        // The old loops must go first, or they would go on writing the boulder's position and
        // angle beside the new ones.
        StopBoulderLoops();
        // The anchor, once chosen, stays; the parent check then skips needless re-parenting on
        // each later walk or throw.
        BoulderAnchor ??= CarryHand;
        if (BoulderAnchor is not null && !ReferenceEquals(Boulder.Parent, BoulderAnchor))
            Boulder.SetParent(BoulderAnchor, keepWorldPose: true);
        // With a step of 0.32 s the easing takes 0.112 s; an immediate snap takes 0 s.
        float snap = immediateSnap ? 0f : 0.35f * dur;
        float a, b;
        if (on)
        {
            Snap(Boulder.DoScale(Vector3.One, snap));
            Snap(Boulder.DoLocalMove(t.BoulderCarryLocalPos, snap));
            Snap(Boulder.DoLocalRotate(t.BoulderCarryLocalEuler, snap));
            // The bob takes half a step each way and so one step in full, between heights 0.22 and
            // 0.28 by default; the wobble takes a step each way.
            _tBoulderPos = Loop(Boulder.DoLocalMoveY(t.BoulderCarryLocalPos.Y + t.BoulderBob, dur / 2f)).SetDelay(t.BoulderLag);
            _tBoulderRot = Loop(Boulder.DoLocalRotate(t.BoulderCarryLocalEuler + Z(t.BoulderWobble), dur)).SetDelay(t.BoulderLag);
            // The carrying hand swings a quarter as far as the free one: 14 × 0.25 = 3.5 degrees
            // against 14.
            a = t.StrideAngle * t.ArmFactorCarry;
            b = t.StrideAngle;
        }
        else
        {
            Snap(Boulder.DoLocalMove(_boulderLocalPos0, snap));
            Snap(Boulder.DoLocalRotate(_boulderLocalEuler0, snap));
            a = b = t.StrideAngle;
        }
        // The left hand turns by a positive angle and the right by a negative one whichever
        // carries; only the sizes a and b change places.
        if (t.CarryOnLeft)
        {
            if (HandL is not null)
                Snap(HandL.DoLocalRotate(_handL0.Euler + Z(a), snap));
            if (HandR is not null)
                Snap(HandR.DoLocalRotate(_handR0.Euler + Z(-b), snap));
        }
        else
        {
            if (HandR is not null)
                Snap(HandR.DoLocalRotate(_handR0.Euler + Z(-a), snap));
            if (HandL is not null)
                Snap(HandL.DoLocalRotate(_handL0.Euler + Z(b), snap));
        }
    }

    TweenHandle Snap(TweenHandle t) => t.SetEase(TweenEase.OutQuad).SetTarget(this);

    /// Wind-up, release (raising the release notification) and follow-through: the release comes at 0.22 s
    /// and the throw ends at 0.72 s with the defaults. The legs keep walking throughout.
    public SequenceHandle ThrowBoulder(bool hideBoulderAfter, Action? onRelease, bool resumeAfter)
    {
        StopUpperCycle();
        StopBoulderLoops();
        var t = Tuning;
        float g = G;
        if (Boulder is not null)
        {
            Tween.Kill(Boulder);
            // Brings back to full size a boulder that an earlier throw shrank to hide.
            Boulder.DoScale(Vector3.One, 0.05f).SetTarget(this);
            Boulder.DoLocalMove(t.BoulderCarryLocalPos, 0.05f).SetTarget(this);
            Boulder.DoLocalRotate(t.BoulderCarryLocalEuler, 0.05f).SetTarget(this);
        }
        var carry = CarryHand;
        var free = FreeHand;
        float w = t.ThrowWindup;
        float r = t.ThrowRelease;
        float f = t.ThrowFollow;
        var seq = Tween.Sequence().SetTarget(this);
        // Offsets are from rest, so the body leans 6 + 4.5 + 8 = 18.5 degrees in the wind-up, 6 -
        // 10 = -4 at the release and 6 - 2 = 4 in the follow-through, all mirrored by G.
        if (Body is not null)
            seq.Insert(0f, Body.DoLocalRotate(_body0.Euler + Z(g * (t.BaseLeanToBoulder + t.SideSway + 8f)), w).SetEase(TweenEase.InOutQuad));
        if (carry is not null)
            seq.Insert(0f, carry.DoLocalRotate(RestOf(carry).Euler + Z(g * t.ThrowHandBack), w).SetEase(TweenEase.OutQuad));
        if (free is not null)
            seq.Insert(0f, free.DoLocalRotate(RestOf(free).Euler + Z(-0.6f * g * t.StrideAngle), w).SetEase(TweenEase.OutQuad));
        if (Boulder is not null)
        {
            seq.Insert(0f, Boulder.DoLocalMove(t.BoulderCarryLocalPos + new Vector3(g * t.BoulderWindupOffset.X, t.BoulderWindupOffset.Y, 0f), w).SetEase(TweenEase.OutQuad));
            seq.Insert(0f, Boulder.DoLocalRotate(t.BoulderCarryLocalEuler + Z(-15f * g), w).SetEase(TweenEase.OutQuad));
        }
        // The throw's settings live in fields so that its callbacks are made once per rig, not once per throw.
        (_throwOnRelease, _throwHides, _throwResumes) = (onRelease, hideBoulderAfter, resumeAfter);
        seq.InsertCallback(w, _onRelease ??= Release);
        if (carry is not null)
            seq.Insert(w, carry.DoLocalRotate(RestOf(carry).Euler + Z(-g * t.ThrowHandForward), r).SetEase(TweenEase.OutCubic));
        if (Body is not null)
            seq.Insert(w, Body.DoLocalRotate(_body0.Euler + Z(g * (t.BaseLeanToBoulder - 10f)), r).SetEase(TweenEase.OutCubic));
        if (free is not null)
            seq.Insert(w, free.DoLocalRotate(RestOf(free).Euler + Z(0.4f * g * t.StrideAngle), r).SetEase(TweenEase.OutCubic));
        if (Boulder is not null)
        {
            seq.Insert(w, Boulder.DoLocalMove(t.BoulderCarryLocalPos + new Vector3(g * t.BoulderReleaseOffset.X, t.BoulderReleaseOffset.Y, 0f), r).SetEase(TweenEase.OutCubic));
            // The turn is more than half a circle, from -27 to 188 degrees when carried on the
            // left, so it needs the mode that does not take the shortest way.
            seq.Insert(w, Boulder.DoLocalRotate(t.BoulderCarryLocalEuler + Z(g * t.BoulderSpinOnRelease), r, RotateMode.Beyond360).SetEase(TweenEase.OutCubic));
            // The boulder is hidden by size and stays active; the shrink lasts 0.08 s of the 0.1 s
            // release.
            if (hideBoulderAfter)
                seq.Insert(w, Boulder.DoScale(Vector3.One * t.BoulderHideScale, 0.8f * r).SetEase(TweenEase.InQuad));
        }
        float follow = w + r;
        if (carry is not null)
            seq.Insert(follow, carry.DoLocalRotate(RestOf(carry).Euler + Z(-20f * g), f).SetEase(TweenEase.OutSine));
        if (Body is not null)
            seq.Insert(follow, Body.DoLocalRotate(_body0.Euler + Z(g * (t.BaseLeanToBoulder - 2f)), f).SetEase(TweenEase.OutSine));
        if (Leaf is not null)
        {
            // Two passes of 0.2 s run from 0.32 s to 0.72 s, past the 0.57 s at which the body and
            // hand finish, so the leaf sets the length of the throw and the moment ThrowDone runs.
            seq.Insert(follow, Leaf.DoLocalRotate(_leaf0.Euler + Z(1.2f * t.LeafWobble), 0.8f * f).SetEase(TweenEase.InOutSine).SetLoops(2, LoopType.Yoyo));
        }
        seq.OnComplete(_onThrowDone ??= ThrowDone);
        return seq;
    }

    void Release()
    {
        // The callback given to this throw runs before the event's subscribers.
        _throwOnRelease?.Invoke();
        OnThrowRelease?.Invoke();
    }

    void ThrowDone()
    {
        // The boulder goes back to its rest place before any walk resumes. The walk duration is -1
        // when the titan is not walking, so the tuning's step stands in for it.
        if (_throwHides && Boulder is not null)
            CarryBoulder(false, immediateSnap: true, _currentWalkDur > 0f ? _currentWalkDur : Tuning.StepDuration);
        // PlayWalk snaps the parts to rest, restarts the loops the throw stopped and, by carrying
        // the boulder, scales it up again.
        if (_throwResumes)
            PlayWalk(1f, carryingBoulder: true);
    }

    /// <summary>
    /// Anything that is not the left hand gets the right hand's pose, so pass only a hand.
    /// </summary>
    Pose RestOf(Transform hand) => ReferenceEquals(hand, HandL) ? _handL0 : _handR0;
}
