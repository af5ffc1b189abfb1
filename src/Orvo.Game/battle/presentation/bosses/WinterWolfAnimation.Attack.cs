/*
 * Builds and plays the overhead strike on one timeline cut into four beats. PlayAttack runs it
 * once and PlayAttackLoop repeats it until a timer ends it; both first stop the walk and any
 * earlier strike, so two animations never pull at the same part. The targets are offsets from the
 * stored rest poses, so the parts that move come back to rest from whatever pose the walk left.
 * The legs take no part and stay where they stopped until the next walk resets them.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using TweenEase = Orvo.Engine.Tweening.Ease;

namespace Orvo.Game.Battle.Presentation.Bosses;

public partial class WinterWolfAnimation
{
    [NonSerialized] Action? _onAttackDone, _onAttackComplete, _onShake;
    /// <summary>
    /// Kept in fields so that one cached completion delegate serves every strike; each PlayAttack
    /// overwrites them.
    /// </summary>
    [NonSerialized] bool _resumeWalkAfter;
    [NonSerialized] float _resumeWalkSpeed;

    /// The strike's beats (wind-up, strike, follow, recovery) for a total time t = max(duration, 0.2).
    public (float W, float S, float F, float R) Beats()
    {
        // With the defaults t = 0.65 gives w = 0.195, s = 0.117, f = 0.065 and r = 0.273. Each
        // share is clamped by itself, so shares adding up to more than 1 leave r at 0 and the
        // beats outlast t.
        float t = MathF.Max(AtkDuration, 0.2f);
        float w = Math.Clamp(AtkWindupPct, 0f, 1f) * t;
        float s = Math.Clamp(AtkStrikePct, 0f, 1f) * t;
        float f = Math.Clamp(AtkFollowPct, 0f, 1f) * t;
        return (w, s, f, MathF.Max(0f, t - w - s - f));
    }

    /// <summary>
    /// Just the sign of the setting counts, and zero counts as forward +1.
    /// </summary>
    float Sign => AtkForwardSign < 0f ? -1f : 1f;

    /// One overhead strike from wherever the walk left the parts; walks on afterwards when asked.
    public SequenceHandle PlayAttack(bool resumeWalkAfter, float resumeWalkSpeed, Action? onComplete)
    {
        StopAttackAndWalk();
        (_resumeWalkAfter, _resumeWalkSpeed, _onAttackComplete) = (resumeWalkAfter, resumeWalkSpeed, onComplete);
        _attackSeq = BuildAttack().OnComplete(_onAttackDone ??= AttackDone);
        return _attackSeq;
    }

    void AttackDone()
    {
        // The walk starts before the callback runs, so a callback that starts another animation
        // replaces the walk and not the other way round.
        if (_resumeWalkAfter)
            PlayWalk(_resumeWalkSpeed);
        _onAttackComplete?.Invoke();
    }

    /// The strike looped for a while at a speed, then (optionally) the walk.
    public void PlayAttackLoop(float loopSeconds, float speed, bool resumeWalkAfter, Action? onDone)
    {
        StopAttackAndWalk();
        var one = BuildAttack().SetSpeedScale(MathF.Max(speed, 0.01f));
        _attackLoopSeq = Tween.Sequence().Append(one).SetLoops(-1, LoopType.Restart).SetTarget(this).SetAutoKill(false).SetUpdate(UpdateMode);
        // The loop has no end of its own, so this timer cuts it, possibly in mid-strike. It
        // ignores the time scale: loopSeconds is real time even when the game is slowed.
        _attackLoopGuard = Tween.DelayedCall(MathF.Max(loopSeconds, 0.01f), () =>
        {
            _attackLoopSeq.Kill();
            _attackLoopSeq = default;
            _attackLoopGuard = default;
            if (resumeWalkAfter)
                PlayWalk(speed);
            onDone?.Invoke();
        }, ignoreTimeScale: true).SetTarget(this);
    }

    SequenceHandle BuildAttack()
    {
        var (w, s, f, r) = Beats();
        float sg = Sign;
        var seq = Tween.Sequence().SetTarget(this).SetUpdate(UpdateMode);
        Arm(seq, HandLUp, AtkDownRaiseDeg, AtkDownStrikeDeg, w, s, f, r, sg);
        Arm(seq, HandRUp, AtkDownRaiseDeg, AtkDownStrikeDeg, w, s, f, r, sg);
        // The forearms raise less and strike further than the upper arms: 56 and 125 degrees
        // against 70 and 110 with the defaults.
        Arm(seq, HandLDown, 0.8f * AtkDownRaiseDeg, AtkDownStrikeDeg + 15f, w, s, f, r, sg);
        Arm(seq, HandRDown, 0.8f * AtkDownRaiseDeg, AtkDownStrikeDeg + 15f, w, s, f, r, sg);
        if (Body is { } body)
        {
            var rest = Rest(body);
            // With the defaults c = 0.05: the body sinks by 0.05 in the wind-up, then comes up to
            // 0.015 below rest while it lunges 0.03 along X and leans 6.4 degrees.
            float c = AtkBodyDownY * AtkDownExtraCrouchMul;
            seq.Insert(0f, body.DoLocalMoveY(rest.Position.Y - c, w).SetEase(TweenEase.InOutSine))
                .Insert(0f, Angle(body, rest.Euler.Z - 0.15f * sg * AtkBodyLeanDeg, w).SetEase(TweenEase.InOutSine))
                .Insert(w, body.DoLocalMoveY(rest.Position.Y - 0.3f * c, s).SetEase(TweenEase.OutCubic))
                .Insert(w, body.DoLocalMoveX(rest.Position.X + sg * AtkBodyLungeX * AtkDownLungeXMul, s).SetEase(TweenEase.OutSine))
                .Insert(w, Angle(body, rest.Euler.Z + 0.8f * sg * AtkBodyLeanDeg, s).SetEase(TweenEase.OutCubic));
            // Body, head and arms hold the hit for 20, 15 and 25 percent of the follow beat, so
            // they don't all start back at once.
            float back = w + s + (f > 0f ? 0.2f * f : 0f);
            seq.Insert(back, body.DoLocalMoveX(rest.Position.X, r).SetEase(TweenEase.OutSine))
                .Insert(back, body.DoLocalMoveY(rest.Position.Y, r).SetEase(TweenEase.OutSine))
                .Insert(back, Angle(body, rest.Euler.Z, r).SetEase(TweenEase.OutSine));
        }
        if (Head is { } head)
        {
            float z = Rest(head).Euler.Z;
            seq.Insert(0f, Angle(head, z + 0.2f * sg * AtkHeadTiltDeg, w).SetEase(TweenEase.InOutSine))
                .Insert(w, Angle(head, z - 1.1f * sg * AtkHeadTiltDeg, s).SetEase(TweenEase.OutCubic))
                .Insert(w + s + (f > 0f ? 0.15f * f : 0f), Angle(head, z, r).SetEase(TweenEase.OutSine));
        }
        if (Tail is { } tail)
        {
            float z = Rest(tail).Euler.Z;
            // The tail swings against the body's lean and has no hold; the 0.01 floor keeps a
            // duration when both follow and recovery are zero.
            seq.Insert(0f, Angle(tail, z + 0.3f * sg * AtkTailFlickDeg, w).SetEase(TweenEase.InOutSine))
                .Insert(w, Angle(tail, z - sg * AtkTailFlickDeg, s).SetEase(TweenEase.OutCubic))
                .Insert(w + s, Angle(tail, z, MathF.Max(0.2f * f + r, 0.01f)).SetEase(TweenEase.OutSine));
        }
        // Falls at 0.265 s with the defaults, shortly before the strike beat ends at 0.312 s.
        if (AtkShakeOnHit)
            seq.InsertCallback(w + 0.6f * s, _onShake ??= ShakeForearms);
        return seq;
    }

    void Arm(SequenceHandle seq, Transform? part, float raise, float strike, float w, float s, float f, float r, float sg)
    {
        if (part is null)
            return;
        float z = Rest(part).Euler.Z;
        seq.Insert(0f, Angle(part, z + sg * raise, w).SetEase(TweenEase.InOutSine))
            .Insert(w, Angle(part, z - sg * strike, s).SetEase(TweenEase.OutExpo))
            .Insert(w + s + (f > 0f ? 0.25f * f : 0f), Angle(part, z, r).SetEase(TweenEase.OutSine));
    }

    static TweenHandle Angle(Transform part, float z, float duration) => part.DoLocalRotate(new Vector3(0f, 0f, z), duration);

    void ShakeForearms()
    {
        // Uses the same 0.2 s floor as Beats; the defaults give 0.065 s.
        float d = MathF.Max(0.05f, AtkShakeTimePct * MathF.Max(AtkDuration, 0.2f));
        foreach (var arm in (ReadOnlySpan<Transform?>)[HandLDown, HandRDown])
        {
            if (arm is null)
                continue;
            Tween.Kill(arm);
            // No field holds the shake's handle; targeting this component lets StopAllAnimations
            // reach it.
            arm.DoShakeRotation(d, new Vector3(0f, 0f, AtkShakeRotDeg), AtkShakeVibrato, 90f, fadeOut: true).SetTarget(this).SetUpdate(UpdateMode);
        }
    }
}
