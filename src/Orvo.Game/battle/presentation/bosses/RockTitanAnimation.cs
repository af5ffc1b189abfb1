/*
 * Captures the titan's rest pose once, then animates the walk as endless back-and-forth tweens
 * around it. PlayWalk stops and resets everything, starts the upper-body and leg loops and calls
 * CarryBoulder for the boulder and hands. ThrowBoulder borrows the upper body and boulder while
 * the leg loops run on. StopWalk ends all the loops and returns the parts to rest, and
 * deactivation does the same. OnCreate must run before any of these, because every target angle is
 * a rest angle plus an offset.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using TweenEase = Orvo.Engine.Tweening.Ease;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// The rock titan's rig: a heavy walk leaning toward the boulder it carries, a boulder that bobs in the hand,
/// and a three-beat throw that raises <see cref="OnThrowRelease"/> when the boulder leaves the hand.
public partial class RockTitanAnimation : Component
{
    /// <summary>
    /// Targets are always built from these and not from current angles, so repeated walks and
    /// throws do not add up to a drift.
    /// </summary>
    [NonSerialized] Pose _body0, _head0, _leaf0, _handL0, _handR0, _legL0, _legR0;
    /// <summary>
    /// Measured relative to BoulderAnchor, so they hold only while the boulder hangs from it.
    /// </summary>
    [NonSerialized] Vector3 _boulderLocalPos0, _boulderLocalEuler0;
    [NonSerialized] bool _isWalking;
    [NonSerialized] Action? _onRelease, _onThrowDone, _throwOnRelease;
    [NonSerialized] bool _throwHides, _throwResumes;
    /// <summary>
    /// Negative means not walking; PlayWalk sets at least 0.06.
    /// </summary>
    [NonSerialized] float _currentWalkDur = -1f;
    /// <summary>
    /// Kept apart so that a throw can stop the upper body and boulder without stopping the legs.
    /// </summary>
    [NonSerialized] TweenHandle _tBodyBob, _tBodySway, _tHead, _tLeaf, _tHandL, _tHandR, _tLegL, _tLegR, _tBoulderPos, _tBoulderRot;

    [field: SerializeField] public Transform Body { get; set; } = null!;
    [field: SerializeField] public Transform Head { get; set; } = null!;
    [field: SerializeField] public Transform Leaf { get; set; } = null!;
    [field: SerializeField] public Transform HandL { get; set; } = null!;
    [field: SerializeField] public Transform HandR { get; set; } = null!;
    [field: SerializeField] public Transform LegL { get; set; } = null!;
    [field: SerializeField] public Transform LegR { get; set; } = null!;
    [field: SerializeField] public Transform Boulder { get; set; } = null!;

    /// What the boulder hangs from; the carrying hand when none.
    [field: SerializeField] public Transform? BoulderAnchor { get; set; }

    [field: SerializeField] public RockTitanTuning Tuning { get; set; } = new();

    /// Raised at the moment the boulder leaves the hand.
    public event Action? OnThrowRelease;

    public Transform? CarryHand => Tuning.CarryOnLeft ? HandL : HandR;

    public Transform? FreeHand => Tuning.CarryOnLeft ? HandR : HandL;

    public bool IsWalking => _isWalking;

    public float CurrentWalkDur => _currentWalkDur;

    /// <summary>
    /// Mirrors leans and throws to the carrying side: a lean of 6 + 4.5 degrees becomes 10.5 on the
    /// left and -10.5 on the right.
    /// </summary>
    float G => Tuning.CarryOnLeft ? 1f : -1f;

    static Vector3 Z(float degrees) => new(0f, 0f, degrees);

    protected override void OnCreate()
    {
        // A pooled titan throws in every life; the ends of its throw are made with it, so no throw makes one.
        _onRelease = Release;
        _onThrowDone = ThrowDone;
        // A missing part is only reported here; the set-up goes on, and Rest gives it a default
        // pose.
        foreach (var (name, part) in (ReadOnlySpan<(string, Transform?)>)[("body", Body), ("head", Head), ("leaf", Leaf), ("left hand", HandL), ("right hand", HandR), ("left leg", LegL), ("right leg", LegR)])
        {
            if (part is null)
                Log.Error("[RockTitanAnimation] The " + name + " part is missing on " + SceneObject.Name);
        }
        _body0 = Rest(Body);
        _head0 = Rest(Head);
        _leaf0 = Rest(Leaf);
        _handL0 = Rest(HandL);
        _handR0 = Rest(HandR);
        _legL0 = Rest(LegL);
        _legR0 = Rest(LegR);
        // The boulder is hung from its anchor before its local pose is read, because local values
        // depend on the parent. Keeping the world pose means it does not visibly jump.
        BoulderAnchor ??= CarryHand;
        if (BoulderAnchor is not null)
            Boulder.SetParent(BoulderAnchor, keepWorldPose: true);
        _boulderLocalPos0 = Boulder.LocalPosition;
        _boulderLocalEuler0 = Boulder.LocalEulerAngles;
    }

    static Pose Rest(Transform? t) => t is null ? default : Pose.Of(t);

    protected override void OnDeactivate() => StopWalk(snapBack: true);

    /// <summary>
    /// Taken by reference so that the field itself is cleared after the kill and not a copy of it.
    /// </summary>
    static void Forget(ref TweenHandle t)
    {
        t.Kill();
        t = default;
    }

    /// <summary>
    /// Leaves the leg and boulder loops alone; ThrowBoulder depends on the legs being spared.
    /// </summary>
    void StopUpperCycle()
    {
        Forget(ref _tBodyBob);
        Forget(ref _tBodySway);
        Forget(ref _tHead);
        Forget(ref _tLeaf);
        Forget(ref _tHandL);
        Forget(ref _tHandR);
    }

    void StopBoulderLoops()
    {
        Forget(ref _tBoulderPos);
        Forget(ref _tBoulderRot);
    }

    void StopEverything()
    {
        StopUpperCycle();
        StopBoulderLoops();
        Forget(ref _tLegL);
        Forget(ref _tLegR);
    }

    /// Stops walking and eases every part back to rest (at once when snapping, else over 0.12 s).
    public void StopWalk(bool snapBack)
    {
        _isWalking = false;
        _currentWalkDur = -1f;
        // The loops must be dead before the parts are sent home, or both would write the same
        // angles.
        StopEverything();
        float d = snapBack ? 0f : 0.12f;
        // The body's position is restored as well as its angle because the bob moves it; the head,
        // leaf, hands and legs only turn.
        Body.DoLocalMove(_body0.Position, d).SetTarget(this);
        Back(Body, _body0, d);
        Back(Head, _head0, d);
        Back(Leaf, _leaf0, d);
        Back(HandL, _handL0, d);
        Back(HandR, _handR0, d);
        Back(LegL, _legL0, d);
        Back(LegR, _legR0, d);
        Boulder.DoLocalMove(_boulderLocalPos0, d).SetTarget(this);
        Boulder.DoLocalRotate(_boulderLocalEuler0, d).SetTarget(this);
    }

    void Back(Transform? part, Pose rest, float d)
    {
        if (part is null)
            return;
        // A snap writes the angle directly, so it holds before this call returns. PlayWalk relies
        // on that, since its loops start from the angle they find.
        if (d <= 0f)
            part.LocalEulerAngles = rest.Euler;
        else
            part.DoLocalRotate(rest.Euler, d).SetTarget(this);
    }

    /// Walks at a speed multiple of the step (0 or less counts as 0.01), carrying the boulder or not.
    public void PlayWalk(float speedMultiplier, bool carryingBoulder)
    {
        // Starting from rest makes each loop swing between rest and its target; a restart in
        // mid-swing would otherwise shift one end of the range.
        StopWalk(snapBack: true);
        _isWalking = true;
        var t = Tuning;
        // With a step of 0.32 s, speed 2 gives 0.16 s, speed 0 gives 0.32 / 0.01 = 32 s, and speed
        // 10 would give 0.032 s but is held at 0.06 s.
        float dur = MathF.Max(0.06f, t.StepDuration / MathF.Max(speedMultiplier, 0.01f));
        _currentWalkDur = dur;
        UpperCycle(dur, carryingBoulder);
        // The leg on the carrying side swings 14 × 0.7 = 9.8 degrees and the other 14, in opposite
        // directions.
        float kl = t.CarryOnLeft ? t.LegFactorHeavySide : 1f;
        float kr = t.CarryOnLeft ? 1f : t.LegFactorHeavySide;
        _tLegL = Loop(LegL.DoLocalRotate(_legL0.Euler + Z(-t.StrideAngle * kl), dur));
        _tLegR = Loop(LegR.DoLocalRotate(_legR0.Euler + Z(t.StrideAngle * kr), dur));
        // UpperCycle calls CarryBoulder only when carrying, so this call is what sends an
        // uncarried boulder back. It stops the boulder's loops before starting any, so a repeated
        // call does not double them.
        CarryBoulder(carryingBoulder, immediateSnap: false, dur);
    }

    /// <summary>
    /// The duration given is one way only: a turn of 0.32 s takes 0.64 s to go out and back.
    /// </summary>
    TweenHandle Loop(TweenHandle t) => t.SetEase(TweenEase.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);

    void UpperCycle(float dur, bool carrying)
    {
        var t = Tuning;
        // Half the duration makes the body rise and fall once per step, so twice in one full swing
        // of the legs.
        _tBodyBob = Loop(Body.DoLocalMoveY(_body0.Position.Y + t.BobHeight, dur / 2f));
        _tBodySway = Loop(Body.DoLocalRotate(_body0.Euler + Z(G * (t.BaseLeanToBoulder + t.SideSway)), dur));
        // Only the carrying hand is damped, and only while there is a boulder in it.
        float fl = carrying && t.CarryOnLeft ? t.ArmFactorCarry : 1f;
        float fr = carrying && !t.CarryOnLeft ? t.ArmFactorCarry : 1f;
        _tHandL = Loop(HandL.DoLocalRotate(_handL0.Euler + Z(t.StrideAngle * fl), dur));
        _tHandR = Loop(HandR.DoLocalRotate(_handR0.Euler + Z(-t.StrideAngle * fr), dur));
        _tHead = Loop(Head.DoLocalRotate(_head0.Euler + Z(t.HeadTilt), dur));
        _tLeaf = Loop(Leaf.DoLocalRotate(_leaf0.Euler + Z(t.LeafWobble), dur / 2f));
        if (carrying)
            CarryBoulder(true, immediateSnap: false, dur);
    }
}
