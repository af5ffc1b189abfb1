/*
 * Animates a body and two wings with three endless tween sequences, which start on activation and
 * stop on deactivation. OnCreate records the rest pose, and the loops, the attack and Stop all
 * measure from it, so it has to be taken before anything moves the parts. AttackOnce pauses the
 * loops, runs a one-shot sequence on the same transforms, and hands back to the loops through
 * ResumeLoops when that completes. The feather burst is fired from inside the attack and runs as
 * its own short sequence.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Enemies;

/// A flying creature's layered rig: the body bobs, tilts and squashes on one loop while each wing flaps on
/// its own, slightly out of phase; a flap-strike with a feather burst is available to templates.
public class BirdFlyLayersAnimation : Component
{
    /// <summary>
    /// The rest pose in local space. Targets are computed from these values rather than from the
    /// current pose, so repeated plays and attacks don't drift.
    /// </summary>
    [NonSerialized] Vector3 _bodyStartPos, _bodyStartScale, _wingLStartRot, _wingRStartRot;
    [NonSerialized] SequenceHandle _bobSeq, _flapLSeq, _flapRSeq, _attackSeq;
    [NonSerialized] Action? _onAttackDone, _onFeather;

    [field: SerializeField] public Transform Body { get; set; } = null!;
    [field: SerializeField] public Transform WingL { get; set; } = null!;
    [field: SerializeField] public Transform WingR { get; set; } = null!;
    [field: SerializeField] public float FlyHeight { get; set; } = 0.25f;
    [field: SerializeField] public float FlyDuration { get; set; } = 0.6f;
    [field: SerializeField] public float TiltAngle { get; set; } = 6f;
    [field: SerializeField] public float Squash { get; set; } = 0.06f;
    [field: SerializeField] public float WingRotate { get; set; } = 35f;
    [field: SerializeField] public float WingDuration { get; set; } = 0.18f;
    [field: SerializeField] public float WingPhaseOffset { get; set; } = 0.05f;
    [field: SerializeField] public float AttackWindup { get; set; } = 0.12f;
    [field: SerializeField] public float AttackRelease { get; set; } = 0.08f;
    [field: SerializeField] public float AttackRecover { get; set; } = 0.22f;
    [field: SerializeField] public float AttackWingAngle { get; set; } = 75f;
    [field: SerializeField] public float AttackRecoil { get; set; } = 0.15f;
    [field: SerializeField] public float AttackPunch { get; set; } = 0.12f;
    [field: SerializeField] public SpriteRenderer? FeatherVfx { get; set; }
    [field: SerializeField] public Vector2 FeatherLocalOffset { get; set; } = new(0.2f, 0f);
    [field: SerializeField] public float FeatherScale { get; set; } = 1.3f;
    [field: SerializeField] public float FeatherFlash { get; set; } = 0.15f;

    public bool IsPlaying => _bobSeq.IsActive;

    protected override void OnCreate()
    {
        // Made with the bird rather than at its first attack: a pooled bird attacks in every life.
        _onFeather = FeatherBurst;
        _onAttackDone = ResumeLoops;
        // Without a separate body part, the component's own transform does the bobbing.
        Body ??= Transform;
        _bodyStartPos = Body.LocalPosition;
        _bodyStartScale = Body.LocalScale;
        _wingLStartRot = WingL.LocalEulerAngles;
        _wingRStartRot = WingR.LocalEulerAngles;
        if (FeatherVfx is not null)
        {
            // The feather sprite stays enabled and is hidden by zero alpha, keeping its tint for
            // the burst.
            FeatherVfx.Color = FeatherVfx.Color.WithAlpha(0f);
            FeatherVfx.Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnActivate() => Play();

    protected override void OnDeactivate() => Stop();

    /// Restarts the bob and both flap loops from the rest pose.
    public void Play()
    {
        // Ending the old sequences first keeps two loops from driving one transform. It also runs
        // on the first activation, before any handle has been assigned.
        Stop();
        var body = Body;
        // One pass takes twice FlyDuration, 1.2 s by default. The body rises 0.25 while tilting to
        // 6 degrees and shrinking to 0.94 of its scale, then sinks back while tilting to -6 and
        // growing to 1.06.
        _bobSeq = Tween.Sequence().SetTarget(this)
            .Append(body.DoLocalMoveY(_bodyStartPos.Y + FlyHeight, FlyDuration).SetEase(Ease.InOutSine))
            .Join(body.DoLocalRotate(new Vector3(0f, 0f, TiltAngle), FlyDuration).SetEase(Ease.InOutSine))
            .Join(body.DoScale(_bodyStartScale * (1f - Squash), FlyDuration).SetEase(Ease.InOutSine))
            .Append(body.DoLocalMoveY(_bodyStartPos.Y, FlyDuration).SetEase(Ease.InOutSine))
            .Join(body.DoLocalRotate(new Vector3(0f, 0f, -TiltAngle), FlyDuration).SetEase(Ease.InOutSine))
            .Join(body.DoScale(_bodyStartScale * (1f + Squash), FlyDuration).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Restart);
        // The wings get mirrored angles and different starting points. By default the left begins
        // 0.009 s into its cycle and the right 0.171 s, so they don't beat in exact step.
        _flapLSeq = Flap(WingL, WingRotate, WingDuration * WingPhaseOffset);
        _flapRSeq = Flap(WingR, -WingRotate, WingDuration * (1f - WingPhaseOffset));
    }

    /// <summary>
    /// Builds one wing's endless loop, swinging to the angle and then to its opposite; a full cycle
    /// is twice WingDuration, 0.36 s by default. The caller keeps the handle so the loop can be
    /// paused or killed.
    /// </summary>
    SequenceHandle Flap(Transform wing, float angle, float startAt)
    {
        var seq = Tween.Sequence().SetTarget(this)
            .Append(wing.DoLocalRotate(new Vector3(0f, 0f, angle), WingDuration).SetEase(Ease.InOutSine))
            .Append(wing.DoLocalRotate(new Vector3(0f, 0f, -angle), WingDuration).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Restart);
        // Jumps into the cycle instead of delaying the start, so the wing moves at once and the
        // offset costs no waiting.
        seq.Goto(startAt, andPlay: true);
        return seq;
    }

    /// Stops every loop and the attack and puts the parts back at rest; harmless when nothing runs.
    public void Stop()
    {
        // The sequences have to end before the pose is written, or a running tween could move the
        // parts away from rest again.
        _bobSeq.Kill();
        _flapLSeq.Kill();
        _flapRSeq.Kill();
        _attackSeq.Kill();
        Body.LocalPosition = _bodyStartPos;
        Body.LocalScale = _bodyStartScale;
        // Rest for the body means no rotation at all, the same end the attack's recovery turns to.
        Body.LocalRotation = Quaternion.Identity;
        WingL.LocalEulerAngles = _wingLStartRot;
        WingR.LocalEulerAngles = _wingRStartRot;
        if (FeatherVfx is not null)
        {
            FeatherVfx.Color = FeatherVfx.Color.WithAlpha(0f);
            FeatherVfx.Transform.LocalScale = Vector3.One;
            FeatherVfx.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// One flap-strike: wind up, release with a punch and a feather burst, recover, and fly on.
    public void AttackOnce()
    {
        var body = Body;
        // The loops are paused, not killed, so ResumeLoops can carry on with the same handles
        // after the strike.
        _bobSeq.Pause();
        _flapLSeq.Pause();
        _flapRSeq.Pause();
        // A new strike replaces one still under way, so two attack sequences never compete for the
        // body.
        _attackSeq.Kill();
        foreach (var wing in (ReadOnlySpan<Transform?>)[WingL, WingR])
        {
            if (wing is null)
                continue;
            Tween.Complete(wing);
        }
        // The wings snap to rest before winding up, while the body is left where the bob paused it
        // and eases from there.
        WingL.LocalEulerAngles = _wingLStartRot;
        WingR.LocalEulerAngles = _wingRStartRot;

        float w = AttackWindup;
        float r = AttackRelease;
        // The wind-up starts everything at time 0 and lasts AttackWindup. With the defaults the
        // body pulls back 0.09 (0.6 of the 0.15 recoil), shrinks to 0.928 of its scale and tilts
        // to -9 degrees.
        var seq = Tween.Sequence().SetTarget(this)
            .Insert(0f, body.DoLocalMove(_bodyStartPos + new Vector3(-0.6f * AttackRecoil, 0.03f, 0f), w).SetEase(Ease.OutQuad))
            .Insert(0f, body.DoScale(_bodyStartScale * (1f - 1.2f * Squash), w).SetEase(Ease.OutQuad))
            .Insert(0f, body.DoLocalRotate(new Vector3(0f, 0f, -1.5f * TiltAngle), w).SetEase(Ease.OutQuad));
        seq.Insert(0f, WingL.DoLocalRotate(new Vector3(0f, 0f, -10f), w).SetEase(Ease.OutQuad));
        seq.Insert(0f, WingR.DoLocalRotate(new Vector3(0f, 0f, 10f), w).SetEase(Ease.OutQuad));
        // The feathers burst at the moment the wind-up ends and the release begins.
        seq.InsertCallback(w, _onFeather ??= FeatherBurst);
        seq.Insert(w, WingL.DoLocalRotate(new Vector3(0f, 0f, AttackWingAngle), r).SetEase(Ease.OutCubic));
        seq.Insert(w, WingR.DoLocalRotate(new Vector3(0f, 0f, -AttackWingAngle), r).SetEase(Ease.OutCubic));
        // The release drives the body forward past rest by the full recoil and stretches it to
        // 1.066 of its scale, with a small punch on top from the same moment.
        seq.Insert(w, body.DoLocalMove(_bodyStartPos + new Vector3(AttackRecoil, -0.02f, 0f), r).SetEase(Ease.InCubic))
            .Insert(w, body.DoScale(_bodyStartScale * (1f + 1.1f * Squash), r).SetEase(Ease.InCubic))
            .Insert(w, body.DoPunchPosition(new Vector3(0.06f, 0f, 0f), AttackPunch, 6, 0.5f));
        // Recovery waits for the longer of release and punch, which start together. By default
        // that is 0.12 + max(0.08, 0.12) = 0.24 s, so the whole strike lasts 0.46 s.
        float recover = w + MathF.Max(r, AttackPunch);
        seq.Insert(recover, body.DoLocalMove(_bodyStartPos, AttackRecover).SetEase(Ease.OutSine))
            .Insert(recover, body.DoScale(_bodyStartScale, AttackRecover).SetEase(Ease.OutSine))
            .Insert(recover, body.DoLocalRotate(Vector3.Zero, AttackRecover).SetEase(Ease.OutSine));
        seq.Insert(recover, WingL.DoLocalRotate(_wingLStartRot, AttackRecover).SetEase(Ease.OutSine));
        seq.Insert(recover, WingR.DoLocalRotate(_wingRStartRot, AttackRecover).SetEase(Ease.OutSine));
        _attackSeq = seq.OnComplete(_onAttackDone ??= ResumeLoops);
    }

    /// <summary>
    /// Runs when the attack sequence completes, by which time the recovery has brought the body and
    /// wings back to the recorded pose.
    /// </summary>
    void ResumeLoops()
    {
        _bobSeq.Play();
        _flapLSeq.Play();
        _flapRSeq.Play();
    }

    void FeatherBurst()
    {
        if (FeatherVfx is not { } feather)
            return;
        Tween.Complete(feather);
        var t = feather.Transform;
        var place = new Vector3(FeatherLocalOffset.X, FeatherLocalOffset.Y, 0f);
        // The burst starts from a fixed place, scale and zero alpha, so nothing left from an
        // earlier burst adds up.
        t.LocalPosition = place;
        t.LocalScale = Vector3.One;
        feather.Color = feather.Color.WithAlpha(0f);
        // The flash time is split 40/60: by default 0.06 s to appear and grow to 1.3, then 0.09 s
        // to fade while drifting 0.08 to the right.
        Tween.Sequence().SetTarget(this)
            .Append(feather.DoFade(1f, 0.4f * FeatherFlash))
            .Join(t.DoScale(FeatherScale, 0.4f * FeatherFlash).SetEase(Ease.OutQuad))
            .Append(feather.DoFade(0f, 0.6f * FeatherFlash).SetEase(Ease.InQuad))
            .Join(t.DoLocalMove(place + new Vector3(0.08f, 0f, 0f), 0.6f * FeatherFlash).SetEase(Ease.OutSine));
    }
}
