/*
 * Keeps the wolf's parts, tuning values, rest poses and tween handles, and runs the walk. OnCreate
 * records the rest poses, and every walk and strike is computed from them, so repeated play
 * doesn't drift. PlayWalk stops whatever runs, restores the rest pose, builds one looping track
 * per moving value and sets their speed last. The strike shares the handles and StopAttackAndWalk,
 * and hands back to PlayWalk when asked to. Deactivation stops everything and restores the rest
 * pose, so a reused wolf starts clean.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using TweenEase = Orvo.Engine.Tweening.Ease;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// The winter wolf's rig of eleven parts: a walk of independent looping tracks (each a closed four-step cycle
/// around its rest value, shifted in phase) and an overhead two-arm strike with a forearm shake at the hit.
public partial class WinterWolfAnimation : Component
{
    /// <summary>
    /// Filled once in OnCreate, before any tween has moved a part; a pose recorded later would bake
    /// an animated angle into the rest.
    /// </summary>
    [NonSerialized] readonly Dictionary<Transform, Pose> _defaults = [];
    [NonSerialized] readonly List<TweenHandle> _tracks = [];
    [NonSerialized] SequenceHandle _keeper, _attackSeq, _attackLoopSeq;
    [NonSerialized] TweenHandle _attackLoopGuard;

    [field: SerializeField] public Transform Body { get; set; } = null!;
    [field: SerializeField] public Transform Head { get; set; } = null!;
    [field: SerializeField] public Transform Tail { get; set; } = null!;
    [field: SerializeField] public Transform HandLUp { get; set; } = null!;
    [field: SerializeField] public Transform HandLDown { get; set; } = null!;
    [field: SerializeField] public Transform HandRUp { get; set; } = null!;
    [field: SerializeField] public Transform HandRDown { get; set; } = null!;
    [field: SerializeField] public Transform LegLUp { get; set; } = null!;
    [field: SerializeField] public Transform LegLDown { get; set; } = null!;
    [field: SerializeField] public Transform LegRUp { get; set; } = null!;
    [field: SerializeField] public Transform LegRDown { get; set; } = null!;
    /// <summary>
    /// Seconds for one full cycle at speed 1. It is read when the tracks are built, so a change
    /// shows at the next PlayWalk.
    /// </summary>
    [field: SerializeField] public float WalkPeriod { get; set; } = 0.8f;
    [field: SerializeField] public float WalkLegSwingDeg { get; set; } = 24f;
    [field: SerializeField] public float WalkShinSwingDeg { get; set; } = 16f;
    [field: SerializeField] public float WalkArmSwingDeg { get; set; } = 32f;
    [field: SerializeField] public float WalkForearmSwingDeg { get; set; } = 24f;
    [field: SerializeField] public float WalkBodyBobY { get; set; } = 0.08f;
    [field: SerializeField] public float WalkHeadTiltDeg { get; set; } = 5f;
    /// <summary>
    /// Scales the body's bob for the head: 0.08 * 0.6 = 0.048 with the defaults.
    /// </summary>
    [field: SerializeField] public float WalkHeadBobFactor { get; set; } = 0.6f;
    [field: SerializeField] public float WalkTailSwayDeg { get; set; } = 12f;
    /// <summary>
    /// The Pct values of the walk are fractions of WalkPeriod: 0.12 of 0.8 s is an offset of 0.096
    /// s.
    /// </summary>
    [field: SerializeField] public float WalkShinLagPct { get; set; } = 0.12f;
    [field: SerializeField] public float WalkForearmLagPct { get; set; } = 0.1f;
    [field: SerializeField] public float WalkTailPhasePct { get; set; } = 0.15f;
    [field: SerializeField] public float AtkDuration { get; set; } = 0.65f;
    [field: SerializeField] public float AtkForwardSign { get; set; } = -1f;
    [field: SerializeField] public float AtkDownRaiseDeg { get; set; } = 70f;
    [field: SerializeField] public float AtkDownStrikeDeg { get; set; } = 110f;
    [field: SerializeField] public float AtkBodyLeanDeg { get; set; } = 8f;
    [field: SerializeField] public float AtkHeadTiltDeg { get; set; } = 6f;
    [field: SerializeField] public float AtkBodyDownY { get; set; } = 0.04f;
    [field: SerializeField] public float AtkDownExtraCrouchMul { get; set; } = 1.25f;
    [field: SerializeField] public float AtkBodyLungeX { get; set; } = 0.06f;
    [field: SerializeField] public float AtkDownLungeXMul { get; set; } = 0.5f;
    [field: SerializeField] public float AtkTailFlickDeg { get; set; } = 14f;
    /// <summary>
    /// The three shares are fractions of the strike's duration; what they leave, 0.42 with the
    /// defaults, is the recovery.
    /// </summary>
    [field: SerializeField] public float AtkWindupPct { get; set; } = 0.3f;
    [field: SerializeField] public float AtkStrikePct { get; set; } = 0.18f;
    [field: SerializeField] public float AtkFollowPct { get; set; } = 0.1f;
    [field: SerializeField] public bool AtkShakeOnHit { get; set; } = true;
    [field: SerializeField] public float AtkShakeRotDeg { get; set; } = 6f;
    [field: SerializeField] public float AtkShakeTimePct { get; set; } = 0.1f;
    [field: SerializeField] public int AtkShakeVibrato { get; set; } = 12;
    [field: SerializeField] public bool PlayOnEnable { get; set; } = true;
    /// <summary>
    /// Read as each tween is built, so a change doesn't reach those already running.
    /// </summary>
    [field: SerializeField] public UpdateKind UpdateMode { get; set; } = UpdateKind.Scaled;

    /// <summary>
    /// Twelve while walking with the default amplitudes and all parts set; a missing part or an
    /// amplitude of zero or less adds no track.
    /// </summary>
    public int TrackCount => _tracks.Count;

    /// <summary>
    /// Follows the single strike of PlayAttack; the looped one is held in _attackLoopSeq.
    /// </summary>
    public bool IsAttacking => _attackSeq.IsActive;

    IEnumerable<Transform?> AllParts => [Body, Head, Tail, HandLUp, HandLDown, HandRUp, HandRDown, LegLUp, LegLDown, LegRUp, LegRDown];

    protected override void OnCreate()
    {
        // A pooled wolf attacks in every life; its attack's callbacks are made with it, so no attack makes one.
        _onAttackDone = AttackDone;
        _onShake = ShakeForearms;
        foreach (var part in AllParts)
        {
            // TryAdd keeps the first pose and doesn't throw when the same transform is assigned to
            // two parts.
            if (part is not null)
                _defaults.TryAdd(part, Pose.Of(part));
        }
    }

    protected override void OnActivate()
    {
        if (PlayOnEnable)
            PlayWalk(1f);
    }

    protected override void OnDeactivate()
    {
        // Tweens are stopped before the pose is restored, or a running one could write over it.
        StopAllAnimations();
        ApplyRest();
    }

    void ApplyRest()
    {
        foreach (var (part, pose) in _defaults)
            pose.ApplyTo(part);
    }

    /// <summary>
    /// A part that was not recorded falls back to its present pose.
    /// </summary>
    Pose Rest(Transform part) => _defaults.TryGetValue(part, out var p) ? p : Pose.Of(part);

    /// Stops the walk tracks, the attack, the attack loop and its timer.
    public void StopAllAnimations()
    {
        StopAttackAndWalk();
        // Catches tweens that target this component but have no stored handle, such as the forearm
        // shakes.
        Tween.Kill(this);
    }

    /// <summary>
    /// Leaves the parts where they are, which PlayAttack relies on to strike out of the walk's
    /// pose. Each handle is cleared after its kill, so no field points to an ended tween.
    /// </summary>
    void StopAttackAndWalk()
    {
        _keeper.Kill();
        _keeper = default;
        _attackSeq.Kill();
        _attackSeq = default;
        _attackLoopSeq.Kill();
        _attackLoopSeq = default;
        _attackLoopGuard.Kill();
        _attackLoopGuard = default;
        foreach (var t in _tracks)
            t.Kill();
        _tracks.Clear();
    }

    /// Starts walking from the rest pose at a playback speed (0.01 at the least).
    public void PlayWalk(float timeScale)
    {
        StopAllAnimations();
        // Each cycle ends at rest, so its first quarter must also begin there; otherwise the first
        // swing would start from a leftover strike pose.
        ApplyRest();
        // The keeper is an empty interval of one period, left paused; it moves no part.
        _keeper = Tween.Sequence().AppendInterval(WalkPeriod).SetLoops(-1).SetTarget(this).SetUpdate(UpdateMode).Pause();
        float p = WalkPeriod;
        AxisTrack(Body, 1, WalkBodyBobY, 0f);
        AngleTrack(Head, WalkHeadTiltDeg, 0f);
        AxisTrack(Head, 1, WalkBodyBobY * WalkHeadBobFactor, 0f);
        AngleTrack(Tail, WalkTailSwayDeg, p * WalkTailPhasePct);
        AngleTrack(LegLUp, WalkLegSwingDeg, 0f);
        AngleTrack(LegLDown, WalkShinSwingDeg, WalkShinLagPct * p);
        // Half a period (0.4 s by default) sets the right leg against the left. The arms are
        // crossed with the legs: left arm with right leg, right arm with left leg.
        AngleTrack(LegRUp, WalkLegSwingDeg, 0.5f * p);
        AngleTrack(LegRDown, WalkShinSwingDeg, (WalkShinLagPct + 0.5f) * p);
        AngleTrack(HandLUp, WalkArmSwingDeg, 0.5f * p);
        AngleTrack(HandLDown, WalkForearmSwingDeg, (WalkForearmLagPct + 0.5f) * p);
        AngleTrack(HandRUp, WalkArmSwingDeg, 0f);
        AngleTrack(HandRDown, WalkForearmSwingDeg, WalkForearmLagPct * p);
        // Comes last because it reaches just the tracks already in the list.
        SetWalkSpeed(timeScale);
    }

    /// Sets the walk's playback speed (0.01 at the least) on the keeper and every running track.
    public void SetWalkSpeed(float timeScale)
    {
        // Zero or a negative speed becomes a very slow forward walk, not a stop or a reverse.
        float speed = MathF.Max(timeScale, 0.01f);
        _keeper.SetSpeedScale(speed);
        foreach (var t in _tracks)
            t.SetSpeedScale(speed);
    }

    /// The offset into its cycle where a track starts, for a fraction of a cycle.
    public float CycleOffset(float seconds) => WalkPeriod > 0f ? seconds % WalkPeriod : 0f;

    void AngleTrack(Transform? part, float amp, float offset)
    {
        if (part is null || amp <= 0f)
            return;
        // For a rest angle of 10 and an amplitude of 24 the steps go to 34, 10, -14 and 10, each a
        // quarter period long. The last step ends where the first begins, so the restart doesn't
        // jump.
        float z = Rest(part).Euler.Z;
        float q = WalkPeriod / 4f;
        Track(Tween.Sequence()
            .Append(part.DoLocalRotate(new Vector3(0f, 0f, z + amp), q).SetEase(TweenEase.InOutSine))
            .Append(part.DoLocalRotate(new Vector3(0f, 0f, z), q).SetEase(TweenEase.InOutSine))
            .Append(part.DoLocalRotate(new Vector3(0f, 0f, z - amp), q).SetEase(TweenEase.InOutSine))
            .Append(part.DoLocalRotate(new Vector3(0f, 0f, z), q).SetEase(TweenEase.InOutSine)), offset);
    }

    void AxisTrack(Transform? part, int axis, float amp, float offset)
    {
        if (part is null || amp <= 0f)
            return;
        // The same closed cycle on the local Y position: with amplitude 0.08 the part goes 0.08
        // above rest, back, 0.08 below and back.
        float y = Rest(part).Position.Y;
        float q = WalkPeriod / 4f;
        Track(Tween.Sequence()
            .Append(part.DoLocalMoveY(y + amp, q).SetEase(TweenEase.InOutSine))
            .Append(part.DoLocalMoveY(y, q).SetEase(TweenEase.InOutSine))
            .Append(part.DoLocalMoveY(y - amp, q).SetEase(TweenEase.InOutSine))
            .Append(part.DoLocalMoveY(y, q).SetEase(TweenEase.InOutSine)), offset);
    }

    void Track(SequenceHandle seq, float offset)
    {
        seq.SetLoops(-1, LoopType.Restart).SetTarget(this).SetUpdate(UpdateMode).SetAutoKill(false);
        // The offset wraps into one period, and a period of zero gives 0 instead of a division by
        // zero. With a period of 0.8, an offset of 0.2 starts at the top of the swing and 0.4 at
        // rest, heading the other way.
        seq.Goto(CycleOffset(offset), andPlay: true);
        // SetWalkSpeed and StopAttackAndWalk find the track through this list.
        _tracks.Add(seq.Handle);
    }
}
