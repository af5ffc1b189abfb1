/*
 * Animates a boss by turning three transforms, a body and two arms, around the pose they had when
 * it was first cached. Idle, Walk, Attack and Stun stop the running tweens before starting their
 * own look. Attack sets a lock that UpdateDt counts down, and Idle and Walk do nothing while it is
 * above 0 or the boss is frozen. The tween sequence ends separately and hands the state back
 * through SlamDone. OnDeactivate restores pose, state and lock for the next activation.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// A boss of three sprite parts (a body and two arms): a swaying walk and a two-arm slam whose lock keeps
/// walking and idling from cutting it short.
public class BossSpriteRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Idle = 1,
        Walk = 2,
        Attack = 3,
        Freeze = 4,
    }

    [NonSerialized] State _state;
    [NonSerialized] float _attackLockTimer;
    [NonSerialized] Vector3 _bodyPos0, _bodyEuler0, _leftArmPos0, _leftArmEuler0, _rightArmPos0, _rightArmEuler0;
    [NonSerialized] bool _poseCached;
    [NonSerialized] Action? _onSlamDone;

    [field: SerializeField] public SortingGroup? SortingGroup { get; set; }
    [field: SerializeField] public Transform BodyRoot { get; set; } = null!;
    [field: SerializeField] public Transform LeftArmRoot { get; set; } = null!;
    [field: SerializeField] public Transform RightArmRoot { get; set; } = null!;
    [field: SerializeField] public float WalkBodySwayAngle { get; set; } = 10f;
    [field: SerializeField] public float WalkBodySwayHalfDuration { get; set; } = 0.2f;
    [field: SerializeField] public float WalkArmSwayAngle { get; set; } = 14f;
    [field: SerializeField] public float WalkArmSwayHalfDuration { get; set; } = 0.2f;
    [field: SerializeField] public bool MirrorAttackAnglesByFacing { get; set; } = true;
    [field: SerializeField] public float AttackLeftArmWindupZ { get; set; } = 85f;
    [field: SerializeField] public float AttackLeftArmSlamStopZ { get; set; } = -35f;
    [field: SerializeField] public float AttackRightArmSupportAngle { get; set; } = 18f;
    [field: SerializeField] public float AttackWindupDuration { get; set; } = 0.14f;
    [field: SerializeField] public float AttackSlamDuration { get; set; } = 0.08f;
    [field: SerializeField] public float AttackSlamHoldDuration { get; set; } = 0.06f;
    [field: SerializeField] public float AttackRecoverDuration { get; set; } = 0.12f;

    public State CurrentState => _state;

    public float AttackLockTimer => _attackLockTimer;

    // A pooled creature slams in every life; the end of its slam is made with it, so no attack makes one.
    protected override void OnCreate()
    {
        _onSlamDone = SlamDone;
        CachePose();
    }

    void CachePose()
    {
        // Recorded once: a later reading could catch the parts in mid-swing and make that their
        // rest pose.
        if (_poseCached)
            return;
        _poseCached = true;
        (_bodyPos0, _bodyEuler0) = (BodyRoot.LocalPosition, BodyRoot.LocalEulerAngles);
        (_leftArmPos0, _leftArmEuler0) = (LeftArmRoot.LocalPosition, LeftArmRoot.LocalEulerAngles);
        (_rightArmPos0, _rightArmEuler0) = (RightArmRoot.LocalPosition, RightArmRoot.LocalEulerAngles);
    }

    void StopTweens()
    {
        // The slam sequence is targeted at this renderer while the walk loops run on the part
        // transforms, so both kinds of target are killed.
        Tween.Kill(this);
        foreach (var root in (ReadOnlySpan<Transform?>)[BodyRoot, LeftArmRoot, RightArmRoot])
        {
            if (root is not null)
                Tween.Kill(root);
        }
    }

    void ResetPose()
    {
        // A deactivation may come before anything has cached the pose; without this the parts
        // would be set to zero.
        CachePose();
        (BodyRoot.LocalPosition, BodyRoot.LocalEulerAngles) = (_bodyPos0, _bodyEuler0);
        (LeftArmRoot.LocalPosition, LeftArmRoot.LocalEulerAngles) = (_leftArmPos0, _leftArmEuler0);
        (RightArmRoot.LocalPosition, RightArmRoot.LocalEulerAngles) = (_rightArmPos0, _rightArmEuler0);
    }

    public override void SetSortingOrder(int order)
    {
        if (SortingGroup is not null)
            SortingGroup.SortingOrder = order;
    }

    public override void Idle()
    {
        if (_state == State.Freeze || _attackLockTimer > 0f)
            return;
        _state = State.Idle;
        StopTweens();
        ResetPose();
    }

    public override void Walk()
    {
        // Returns when already walking, so repeated calls don't restart the swing. Idle has no
        // such check and resets the pose again.
        if (_state is State.Freeze or State.Walk || _attackLockTimer > 0f)
            return;
        _state = State.Walk;
        CachePose();
        StopTweens();
        ResetPose();
        // Yoyo swings between rest and one side: with the defaults the body goes to +10 degrees
        // from rest in 0.2 s and back in another 0.2 s, the left arm to -14 and the right to +14.
        BodyRoot.DoLocalRotate(_bodyEuler0 + new Vector3(0f, 0f, WalkBodySwayAngle), WalkBodySwayHalfDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        LeftArmRoot.DoLocalRotate(_leftArmEuler0 - new Vector3(0f, 0f, WalkArmSwayAngle), WalkArmSwayHalfDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        RightArmRoot.DoLocalRotate(_rightArmEuler0 + new Vector3(0f, 0f, WalkArmSwayAngle), WalkArmSwayHalfDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// The facing-resolved absolute angle: mirrored when the boss faces left and mirroring is on.
    float R(float z) => MirrorAttackAnglesByFacing && Transform.LocalScale.X < 0f ? -z : z;

    /// <summary>
    /// Doesn't check the lock, so a new attack cuts off a running one and starts over. The pose
    /// isn't reset: the parts turn to their targets from wherever they are.
    /// </summary>
    public override void Attack(string animName)
    {
        if (_state == State.Freeze)
            return;
        _state = State.Attack;
        CachePose();
        StopTweens();
        var seq = Tween.Sequence().SetTarget(this);
        float w = AttackWindupDuration;
        float s = AttackSlamDuration;
        seq.Insert(0f, BodyRoot.DoLocalRotate(_bodyEuler0 + new Vector3(0f, 0f, 10f), w).SetEase(Ease.OutQuad));
        // The left arm's Z is an absolute angle that replaces the rest value and passes through R,
        // so 85 becomes -85 when facing left. The body and the right arm add offsets to their rest
        // angles and aren't mirrored.
        seq.Insert(0f, LeftArmRoot.DoLocalRotate(_leftArmEuler0 with { Z = R(AttackLeftArmWindupZ) }, w).SetEase(Ease.OutQuad));
        seq.Insert(w, LeftArmRoot.DoLocalRotate(_leftArmEuler0 with { Z = R(AttackLeftArmSlamStopZ) }, s).SetEase(Ease.InCubic));
        seq.Insert(0f, RightArmRoot.DoLocalRotate(_rightArmEuler0 + new Vector3(0f, 0f, AttackRightArmSupportAngle), w).SetEase(Ease.OutQuad));
        seq.Insert(w, RightArmRoot.DoLocalRotate(_rightArmEuler0, s).SetEase(Ease.InOutSine));
        // With the defaults the wind-up ends at 0.14 s, the slam at 0.22, the hold at 0.28 and the
        // recovery at 0.40, which is also the lock set below.
        float recover = w + s + MathF.Max(0f, AttackSlamHoldDuration);
        seq.Insert(w + s, Tween.DelayedCall(MathF.Max(0f, AttackSlamHoldDuration), static () => { }));
        seq.Insert(recover, BodyRoot.DoLocalRotate(_bodyEuler0, AttackRecoverDuration).SetEase(Ease.OutBack));
        seq.Insert(recover, LeftArmRoot.DoLocalRotate(_leftArmEuler0, AttackRecoverDuration).SetEase(Ease.OutBack));
        seq.Insert(recover, RightArmRoot.DoLocalRotate(_rightArmEuler0, AttackRecoverDuration).SetEase(Ease.OutBack));
        seq.Insert(recover, Tween.DelayedCall(AttackRecoverDuration, static () => { }));
        seq.OnComplete(_onSlamDone ??= SlamDone);
        _attackLockTimer = AttackWindupDuration + AttackSlamDuration + AttackSlamHoldDuration + AttackRecoverDuration;
    }

    void SlamDone()
    {
        // A state set in the meantime, such as Freeze, must not be overwritten.
        if (_state == State.Attack)
            _state = State.None;
    }

    public override void UpdateDt(float dt)
    {
        if (_attackLockTimer > 0f)
            _attackLockTimer = MathF.Max(0f, _attackLockTimer - dt);
    }

    public override void Stun(string animName)
    {
        if (_state == State.Freeze)
            return;
        // The lock isn't cleared and UpdateDt goes on counting it, so after a short stun Idle and
        // Walk may still wait for the rest of it.
        _state = State.Freeze;
        StopTweens();
        ResetPose();
    }

    public override void StopStun() => _state = State.None;

    /// <summary>
    /// Leaves the parts in the pose of that moment; OnDeactivate puts them back at rest.
    /// </summary>
    public override void Die() => StopTweens();

    protected override void OnDeactivate()
    {
        StopTweens();
        ResetPose();
        _state = State.None;
        _attackLockTimer = 0f;
    }
}
