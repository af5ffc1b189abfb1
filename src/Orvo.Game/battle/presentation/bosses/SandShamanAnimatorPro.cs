/*
 * Finds the shaman's parts, records their rest pose and plays the idle, with the walk and slam
 * built on the same helpers. OnCreate fills the part table from the Parts array or by path, and
 * OnActivate can then start the idle. Each full motion calls StopAll and ResetPose before building
 * its sequence, so only one plays at a time and it starts from rest. Ear flicks run on a separate
 * timer that renews itself while the idle is active, and hit reactions are punches added without
 * stopping the current motion.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using TweenEase = Orvo.Engine.Tweening.Ease;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// The sand shaman's rig of fifteen parts: a breathing idle with random ear flicks, a four-quarter walk with
/// a lagging staff, and a cast slam that returns to the idle by itself.
public partial class SandShamanAnimatorPro : Component
{
    /// One animated part and its rest values.
    public struct Part
    {
        /// <summary>
        /// Null when the part was neither assigned nor found; the rest values then stay at their
        /// defaults, so check Has first.
        /// </summary>
        public Transform? t;
        public Vector3 p0;
        public Quaternion r0;
        public Vector3 s0;

        public readonly Vector3 Euler0 => Euler.FromQuaternion(r0);
    }

    /// <summary>
    /// Indexed by Slot, so its length must match the number of slots.
    /// </summary>
    [NonSerialized] Part[] _parts = new Part[15];
    [NonSerialized] SequenceHandle _idleSeq, _walkSeq, _castSeq;
    [NonSerialized] TweenHandle _earFlick;
    /// <summary>
    /// Makes the rest pose be read only once, so a later pass could not record a part in mid-motion
    /// as its rest.
    /// </summary>
    [NonSerialized] bool _captured;
    [NonSerialized] Action? _onFlick, _onImpact, _onCastDone;

    /// The part order: body, head, hair, ears, arms (upper then lower, left then right), staff, legs, belt.
    public enum Slot
    {
        /// <summary>
        /// The values index both _parts and the serialized Parts array, so moving a name would give
        /// assigned transforms to the wrong slots.
        /// </summary>
        Body, Head, Hair, EarL, EarR, ArmLU, ArmLD, ArmRU, ArmRD, Staff, LegLU, LegLD, LegRU, LegRD, Belt,
    }

    /// <summary>
    /// May be shorter than fifteen or have gaps; OnCreate looks up whatever is missing by path.
    /// </summary>
    [field: SerializeField] public Transform?[] Parts { get; set; } = new Transform?[15];
    [field: SerializeField] public bool PlayIdleOnEnable { get; set; } = true;
    [field: SerializeField] public float FaceTiltDeg { get; set; } = 6f;
    [field: SerializeField] public float IdleBreathY { get; set; } = 0.09f;
    [field: SerializeField] public float IdleBreathTime { get; set; } = 1.25f;
    [field: SerializeField] public float IdleHeadNod { get; set; } = 4.5f;
    [field: SerializeField] public float IdleHairSwing { get; set; } = 8f;
    [field: SerializeField] public float IdleEarSwing { get; set; } = 7f;
    [field: SerializeField] public float IdleHandSwing { get; set; } = 5f;
    [field: SerializeField] public float WalkSpeed01 { get; set; } = 0.55f;
    [field: SerializeField] public float StepKnee { get; set; } = 22f;
    [field: SerializeField] public float StepShin { get; set; } = 16f;
    [field: SerializeField] public float PelvisBob { get; set; } = 0.14f;
    [field: SerializeField] public float ShoulderSwing { get; set; } = 12f;
    [field: SerializeField] public float StaffLag { get; set; } = 9f;
    [field: SerializeField] public float Windup { get; set; } = 0.18f;
    [field: SerializeField] public float Strike { get; set; } = 0.14f;
    [field: SerializeField] public float Recover { get; set; } = 0.22f;
    [field: SerializeField] public float BodyDip { get; set; } = 0.16f;
    [field: SerializeField] public float HeadTilt { get; set; } = 12f;
    [field: SerializeField] public float SkullShake { get; set; } = 7f;

    /// Raised at the slam's impact moment.
    [field: SerializeField] public Action? OnSlamImpact { get; set; }

    public bool IsIdling => _idleSeq.IsActive;

    public bool IsWalking => _walkSeq.IsActive;

    public bool IsCasting => _castSeq.IsActive;

    public Transform? this[Slot slot] => _parts[(int)slot].t;

    /// <summary>
    /// Parents must come before their children, because a path is searched from the transform
    /// already stored for Under, or from the rig's own transform when Under is null. The staff, for
    /// instance, needs ArmRD, which needs ArmRU.
    /// </summary>
    static readonly (Slot Slot, Slot? Under, string Path)[] Paths =
    [
        (Slot.Body, null, "Renderer/ssm_body"),
        (Slot.Head, null, "Renderer/ssm_body/ssm_head"),
        (Slot.Hair, Slot.Head, "ssm_hair_b"),
        (Slot.EarL, Slot.Head, "ssm_ear_l"),
        (Slot.EarR, Slot.Head, "ssm_ear_r"),
        (Slot.ArmLU, null, "Renderer/ssm_body/ssm_hand_lu"),
        (Slot.ArmLD, Slot.ArmLU, "ssm_hand_ld"),
        (Slot.ArmRU, null, "Renderer/ssm_body/ssm_hand_ru"),
        (Slot.ArmRD, Slot.ArmRU, "ssm_hand_rd"),
        (Slot.Staff, Slot.ArmRD, "ssm_staff"),
        (Slot.LegLU, null, "Renderer/ssm_body/ssm_leg_lu"),
        (Slot.LegLD, Slot.LegLU, "ssm_leg_ld"),
        (Slot.LegRU, null, "Renderer/ssm_body/ssm_leg_ru"),
        (Slot.LegRD, Slot.LegRU, "ssm_leg_rd"),
        (Slot.Belt, null, "Renderer/ssm_body/ssm_belt"),
    ];

    protected override void OnCreate()
    {
        // A pooled shaman idles and casts in every life; those callbacks are made with it, so no cast makes one.
        _onFlick = EarFlick;
        _onImpact = Impact;
        _onCastDone = PlayIdle;
        for (int i = 0; i < _parts.Length; i++)
            _parts[i].t = i < Parts.Length ? Parts[i] : null;
        foreach (var (slot, under, path) in Paths)
        {
            // Taken by reference so that the found transform lands in the array and not in a copy
            // of the struct.
            ref var part = ref _parts[(int)slot];
            // An assigned part wins over the path.
            if (part.t is not null)
                continue;
            // When the parent itself is missing, the child stays null as well, and the motions
            // skip both.
            var root = under is { } u ? _parts[(int)u].t : Transform;
            part.t = root?.FindPath(path);
        }
        if (_captured)
            return;
        _captured = true;
        for (int i = 0; i < _parts.Length; i++)
        {
            if (_parts[i].t is { } t)
                (_parts[i].p0, _parts[i].r0, _parts[i].s0) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        }
    }

    protected override void OnActivate()
    {
        if (PlayIdleOnEnable)
            PlayIdle();
    }

    /// <summary>
    /// Parts stay in the pose they had; the next PlayIdle, walk or slam resets them.
    /// </summary>
    protected override void OnDeactivate() => StopAll();

    void StopAll()
    {
        _idleSeq.Kill();
        _walkSeq.Kill();
        _castSeq.Kill();
        // The punches and shakes from hits, impacts and ear flicks sit outside the three
        // sequences, so each part's own tweens are killed too.
        foreach (var part in _parts)
        {
            if (part.t is not null)
                Tween.Kill(part.t);
        }
    }

    void ResetPose()
    {
        foreach (var part in _parts)
        {
            if (part.t is not { } t)
                continue;
            // Killed before the write, so that no running tween overwrites the rest pose
            // afterwards.
            Tween.Kill(t);
            (t.LocalPosition, t.LocalRotation, t.LocalScale) = (part.p0, part.r0, part.s0);
        }
    }

    /// Stops every motion and snaps every part to rest.
    public void StopAllAndSnap()
    {
        StopAll();
        ResetPose();
    }

    ref Part P(Slot slot) => ref _parts[(int)slot];

    /// <summary>
    /// The target is the rest angle plus addZ, whatever the current angle, so an addZ of 0 means a
    /// return to rest. The part must exist; callers test Has or go through a helper that does.
    /// </summary>
    TweenHandle Turn(Slot slot, float addZ, float duration) =>
        P(slot).t!.DoLocalRotate(P(slot).Euler0 + new Vector3(0f, 0f, addZ), duration);

    bool Has(Slot slot) => P(slot).t is not null;

    /// <summary>
    /// The duration is one way, so a full swing takes twice as long.
    /// </summary>
    static TweenHandle Yoyo(TweenHandle t) => t.SetEase(TweenEase.InOutSine).SetLoops(-1, LoopType.Yoyo);

    /// Breathes, nods and swings the hair, ears and hands until the next motion; then the ear flicks start.
    public void PlayIdle()
    {
        // Resetting matters here because each loop swings between the pose it starts from and its
        // target.
        StopAll();
        ResetPose();
        float T = IdleBreathTime;
        var seq = Tween.Sequence().SetTarget(this);
        if (Has(Slot.Body))
            seq.Join(Yoyo(P(Slot.Body).t!.DoLocalMoveY(P(Slot.Body).p0.Y + IdleBreathY, T)));
        if (Has(Slot.Belt))
            seq.Join(Yoyo(P(Slot.Belt).t!.DoScale(P(Slot.Belt).s0 * 1.03f, T / 2f)));
        if (Has(Slot.Head))
            seq.Join(Yoyo(Turn(Slot.Head, IdleHeadNod, T)));
        // The hair takes 0.85 and the ears 0.9 of the breath time, 1.06 s and 1.125 s by default,
        // so they slide in and out of step with the body. The hair also starts 0.1 s late.
        if (Has(Slot.Hair))
            seq.Join(Yoyo(Turn(Slot.Hair, -IdleHairSwing, 0.85f * T)).SetDelay(0.08f * T));
        if (Has(Slot.EarL))
            seq.Join(Yoyo(Turn(Slot.EarL, -IdleEarSwing, 0.9f * T)));
        if (Has(Slot.EarR))
            seq.Join(Yoyo(Turn(Slot.EarR, IdleEarSwing, 0.9f * T)));
        // The factors give swings of 5 and 3 degrees on the left arm and -2.75 and -2 on the
        // right, so the arms move in opposite directions.
        foreach (var (slot, k) in (ReadOnlySpan<(Slot, float)>)[(Slot.ArmLU, 1f), (Slot.ArmLD, 0.6f), (Slot.ArmRU, -0.55f), (Slot.ArmRD, -0.4f)])
        {
            if (Has(slot))
                seq.Join(Yoyo(Turn(slot, k * IdleHandSwing, T)));
        }
        if (Has(Slot.Staff))
            seq.Join(Yoyo(Turn(Slot.Staff, -0.35f * IdleHandSwing, T)).SetDelay(0.03f));
        // Stored before the flick is scheduled, because EarFlick checks this handle to decide
        // whether to go on.
        _idleSeq = seq;
        ScheduleEarFlick();
    }

    // The flick is its own delayed call bound to this rig, so it dies with the object; stopping the idle does
    // not cancel one already scheduled, it just does not re-arm.
    void ScheduleEarFlick()
    {
        // With no ears there is nothing to flick, so no timer is started.
        if (!Has(Slot.EarL) && !Has(Slot.EarR))
            return;
        // A new random wait is drawn for each flick, and it runs in unscaled time, so slow motion
        // does not stretch it.
        _earFlick = Tween.DelayedCall(Rng.Range(1.4f, 2.2f), _onFlick ??= EarFlick, ignoreTimeScale: true).SetTarget(this);
    }

    void EarFlick()
    {
        // The timer may come due after the rig is gone, when its parts must not be touched.
        if (IsDestroyed)
            return;
        if (P(Slot.EarL).t is { } l)
            l.DoPunchRotation(new Vector3(0f, 0f, -10f), 0.25f, 8, 0.8f);
        if (P(Slot.EarR).t is { } r)
            r.DoPunchRotation(new Vector3(0f, 0f, 10f), 0.25f, 8, 0.8f);
        // A flick that comes due during a walk or cast still punches the ears once, then the chain
        // ends until the next PlayIdle.
        if (_idleSeq.IsActive)
            ScheduleEarFlick();
    }

    /// A recoil punch on the body and a head turn by <paramref name="angle"/>.
    public void HitReaction(float angle, float dur)
    {
        // Without a body the head does not react either; a missing head only loses its own turn.
        if (P(Slot.Body).t is not { } body)
            return;
        body.DoPunchPosition(new Vector3(-0.06f, 0.06f, 0f), dur, 6, 0.9f);
        P(Slot.Head).t?.DoPunchRotation(new Vector3(0f, 0f, angle), dur, 6, 0.9f);
    }
}
