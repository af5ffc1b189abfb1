/*
 * Runs the hero's tweened motions as a small state machine over _state, with idle, walk and the
 * shared pose helpers here and attack and victory in the other half of the class. The motions fill
 * in missing roots, cache the base poses, set the state, kill the old tweens and then build new
 * ones. Idle is first a move to the idle pose, whose completion starts the endless breathing
 * loops. After a shot, Idle only leaves a request while the hold lasts, and UpdateDt carries it
 * out. LateTick passes the body's displacement on to the followers.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Player;

/// The hero: a body sprite and the weapon it holds, animated only by tweens: a breathing idle, a walk rock,
/// an attack that moves into a ready pose and recoils, and a victory bounce. The ready pose is held for a
/// while after a shot, so a stream of shots does not flicker back to idle between them.
public partial class ManTestRenderer : UnitVelkorTestRenderer
{
    /// <summary>
    /// Base poses, captured once before any tween runs; motions are offsets from these, so they do
    /// not add up from shot to shot.
    /// </summary>
    [NonSerialized] Pose _hero0;
    [NonSerialized] Pose _weapon0;
    [NonSerialized] bool _heroPoseCached;
    [NonSerialized] bool _weaponPoseCached;
    [NonSerialized] Vector3[] _heroFollowerBasePos = [];
    [NonSerialized] bool _heroFollowersCached;
    /// <summary>
    /// Set when Idle is asked for during the hold after a shot; UpdateDt acts on it, and a new
    /// attack, walk, victory or idle clears it.
    /// </summary>
    [NonSerialized] bool _pendingIdleAfterAttack;
    [NonSerialized] double _lastAttackTime = -999;
    [NonSerialized] Action? _onIdlePose, _onReadyPose;

    [field: SerializeField] public SpriteRenderer HeroSprite { get; set; } = null!;
    [field: SerializeField] public SpriteRenderer WeaponSprite { get; set; } = null!;
    [field: SerializeField] public Transform? HeroAnimRoot { get; set; }
    [field: SerializeField] public Transform? WeaponAnimRoot { get; set; }

    /// Transforms that copy the hero body's movement (a shadow, a name plate).
    [field: SerializeField] public List<Transform?> HeroPositionFollowers { get; set; } = [];

    [field: SerializeField] public ManTestTuning Tuning { get; set; } = new();

    public float TransitionDuration => Tuning.TransitionDuration;

    /// The wait before the shot leaves: the move into the ready pose plus the longest recoil and recovery.
    public override float AttackAnimationDuration
    {
        // With the default tuning this is 0.12 + 0.08 + 0.14 = 0.34 s. It mirrors the timeline in
        // Recoil, so a change to the steps there must be made here too.
        get
        {
            var t = Tuning;
            return MathF.Max(0f, t.IdleToAttackDuration)
                + Max0(t.AttackHeroRecoilDuration, t.AttackWeaponRecoilDuration, t.AttackWeaponKickDuration)
                + Max0(t.AttackHeroRecoverDuration, t.AttackWeaponRecoverDuration, t.AttackWeaponKickRecoverDuration);
        }
    }

    /// <summary>
    /// The longest of three durations, and 0 when all are negative.
    /// </summary>
    static float Max0(float a, float b, float c) => MathF.Max(0f, MathF.Max(a, MathF.Max(b, c)));

    protected override void OnCreate()
    {
        // The hero attacks all battle long; the ends of its pose moves are made with it, not at its first shot.
        _onIdlePose = OnIdlePose;
        _onReadyPose = OnReadyPose;
        EnsureTargets();
        CachePose();
    }

    protected override void OnActivate()
    {
        EnsureTargets();
        CachePose();
        Idle();
    }

    protected override void OnDeactivate() => KillAllTweens();

    /// <summary>
    /// Followers keep their own base position and add the body's offset: with the body 0.5 above
    /// its base, a follower based at Y 1 is put at Y 1.5. Position alone is copied, not rotation or
    /// scale.
    /// </summary>
    protected override void LateTick()
    {
        if (!_heroPoseCached || !_heroFollowersCached || HeroAnimRoot is null)
            return;
        var delta = HeroAnimRoot.LocalPosition - _hero0.Position;
        // The second bound skips followers added to the list after the base positions were cached.
        for (int i = 0; i < HeroPositionFollowers.Count && i < _heroFollowerBasePos.Length; i++)
        {
            if (HeroPositionFollowers[i] is { } follower)
                follower.LocalPosition = _heroFollowerBasePos[i] + delta;
        }
    }

    /// <summary>
    /// Fills only roots that are still unset, so an assigned root wins. It must run before
    /// CachePose, which skips a missing root.
    /// </summary>
    void EnsureTargets()
    {
        HeroAnimRoot ??= HeroSprite.Transform ?? TransBody ?? Transform;
        if (WeaponAnimRoot is null)
            WeaponAnimRoot = WeaponSprite.Transform;
    }

    /// <summary>
    /// Each flag lets its pose be read only once. Reading again in the middle of a motion would
    /// take a displaced pose for the base and shift all later motions.
    /// </summary>
    void CachePose()
    {
        if (!_heroPoseCached && HeroAnimRoot is not null)
        {
            _hero0 = Pose.Of(HeroAnimRoot);
            _heroPoseCached = true;
        }
        if (!_weaponPoseCached && WeaponAnimRoot is not null)
        {
            _weapon0 = Pose.Of(WeaponAnimRoot);
            _weaponPoseCached = true;
        }
        if (!_heroFollowersCached && HeroPositionFollowers is not null)
        {
            _heroFollowerBasePos = new Vector3[HeroPositionFollowers.Count];
            // An empty slot stores zero, which keeps the indexes in line with the follower list.
            for (int i = 0; i < _heroFollowerBasePos.Length; i++)
                _heroFollowerBasePos[i] = HeroPositionFollowers[i]?.LocalPosition ?? Vector3.Zero;
            _heroFollowersCached = true;
        }
    }

    /// <summary>
    /// Three kills are needed because loops and single moves are made on the two roots, while the
    /// sequences carry this renderer as their target.
    /// </summary>
    void KillAllTweens()
    {
        if (HeroAnimRoot is not null)
            Tween.Kill(HeroAnimRoot);
        if (WeaponAnimRoot is not null)
            Tween.Kill(WeaponAnimRoot);
        Tween.Kill(this);
    }

    void ResetToBasePose()
    {
        if (_heroPoseCached && HeroAnimRoot is not null)
            _hero0.ApplyTo(HeroAnimRoot);
        if (_weaponPoseCached && WeaponAnimRoot is not null)
            _weapon0.ApplyTo(WeaponAnimRoot);
    }

    /// <summary>
    /// Moves both roots to the given poses at the same time, then calls onComplete. The duration is
    /// at least 0.001 s, so a zero or negative setting still gives a valid, nearly instant move.
    /// </summary>
    SequenceHandle TweenToPose(Ease ease, Action? onComplete, Pose hero, Pose weapon, float duration)
    {
        float d = MathF.Max(0.001f, duration);
        var seq = Tween.Sequence().SetTarget(this);
        if (_heroPoseCached && HeroAnimRoot is not null)
            JoinPose(seq, HeroAnimRoot, hero, d, ease);
        if (_weaponPoseCached && WeaponAnimRoot is not null)
            JoinPose(seq, WeaponAnimRoot, weapon, d, ease);
        seq.OnComplete(onComplete);
        return seq;
    }

    static void JoinPose(SequenceHandle seq, Transform t, Pose pose, float d, Ease ease)
    {
        seq.Insert(0f, t.DoLocalMove(pose.Position, d).SetEase(ease));
        seq.Insert(0f, t.DoLocalRotate(pose.Euler, d).SetEase(ease));
        seq.Insert(0f, t.DoScale(pose.Scale, d).SetEase(ease));
    }

    /// <summary>
    /// Asks for idle, which may come later. A repeated call while idle changes nothing, so the
    /// breathing is not restarted.
    /// </summary>
    public override void Idle()
    {
        EnsureTargets();
        CachePose();
        if (HeroAnimRoot is null && WeaponAnimRoot is null)
            return;
        // With the default hold of 2 s, a shot at 10 s and a call at 10.5 s only leave a request,
        // which UpdateDt carries out from 12 s on.
        if (_state == State.Attack && Time.NowAsDouble - _lastAttackTime < MathF.Max(0f, Tuning.AttackHoldAfterShot))
        {
            _pendingIdleAfterAttack = true;
            return;
        }
        if (_state != State.Idle)
            EnterIdle(_state == State.Attack ? Tuning.AttackToIdleDuration : Tuning.TransitionDuration);
    }

    /// <summary>
    /// Measures the hold on the game clock rather than by dt. Without a request from Idle the ready
    /// pose stays, however long ago the shot was.
    /// </summary>
    public override void UpdateDt(float dt)
    {
        if (_pendingIdleAfterAttack && _state == State.Attack
            && Time.NowAsDouble - _lastAttackTime >= MathF.Max(0f, Tuning.AttackHoldAfterShot))
        {
            _pendingIdleAfterAttack = false;
            EnterIdle(Tuning.AttackToIdleDuration);
        }
    }

    void EnterIdle(float d)
    {
        _pendingIdleAfterAttack = false;
        _state = State.Idle;
        KillAllTweens();
        // The idle angle replaces the weapon's cached Z instead of adding to it, unlike the attack
        // and victory angles.
        var weapon = _weapon0 with { Euler = _weapon0.Euler with { Z = Tuning.IdleWeaponBaseAngle } };
        TweenToPose(Tuning.TransitionEase, _onIdlePose ??= OnIdlePose, _hero0, weapon, d);
    }

    void OnIdlePose()
    {
        if (_state == State.Idle)
            StartIdleLoops();
    }

    /// <summary>
    /// Loops swing between the pose at their start and the given end, so they must begin only after
    /// the move to the idle pose. With the defaults the body's Y scale swings between 1 and 1.03
    /// times its base and the weapon between -6 and -2 degrees.
    /// </summary>
    void StartIdleLoops()
    {
        var t = Tuning;
        // When synced, all four channels share one half duration and their own durations are
        // ignored.
        bool sync = t.IdleSyncChannels;
        float half = MathF.Max(0.01f, t.IdleSyncHalfDuration);
        if (_heroPoseCached && HeroAnimRoot is not null)
        {
            HeroAnimRoot.DoScaleY(_hero0.Scale.Y * (1f + MathF.Max(0f, t.IdleHeroBreathScaleY)), sync ? half : t.IdleHeroBreathHalfDuration)
                .SetEase(t.IdleEase).SetLoops(-1, LoopType.Yoyo);
        }
        if (_weaponPoseCached && WeaponAnimRoot is not null)
        {
            float k = 1f + MathF.Max(0f, t.IdleWeaponBreathScale);
            WeaponAnimRoot.DoLocalMoveY(_weapon0.Position.Y + t.IdleWeaponFloatY, sync ? half : t.IdleWeaponFloatHalfDuration)
                .SetEase(t.IdleEase).SetLoops(-1, LoopType.Yoyo);
            WeaponAnimRoot.DoScale(new Vector3(_weapon0.Scale.X * k, _weapon0.Scale.Y * k, _weapon0.Scale.Z), sync ? half : t.IdleWeaponBreathHalfDuration)
                .SetEase(t.IdleEase).SetLoops(-1, LoopType.Yoyo);
            WeaponAnimRoot.DoLocalRotate(new Vector3(0f, 0f, t.IdleWeaponBaseAngle + t.IdleWeaponAngleAmplitude), sync ? half : t.IdleWeaponAngleHalfDuration)
                .SetEase(t.IdleEase).SetLoops(-1, LoopType.Yoyo);
        }
    }

    public override void Walk()
    {
        if (_state == State.Walk)
            return;
        EnsureTargets();
        CachePose();
        _pendingIdleAfterAttack = false;
        _state = State.Walk;
        KillAllTweens();
        // The rock starts from the current rotation, so the base pose is restored first; the body
        // then swings between its base angle and 10 degrees more, while the weapon rests at its
        // base pose.
        ResetToBasePose();
        HeroAnimRoot?.DoLocalRotate(_hero0.Euler with { Z = _hero0.Euler.Z + 10f }, 0.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
