/*
 * Drives the turtle boss's body parts and hole with tweens computed from one recorded rest pose.
 * EnsureRest takes that pose on creation or on the first motion, whichever is earlier. Walking and
 * idling call StopAll, then start endless loops and put their handles in a shared list through
 * Track, so that the next motion or a deactivation can kill them. The hole helpers show, grow,
 * shrink and hide the hole for the appear, summon and die sequences.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// The turtle boss's rig: it rises out of a hole, walks with a diagonal four-leg gait, dips into a hole to
/// summon and sinks into the ground when it dies. Every tracked motion starts by stopping the others.
public partial class BossTurtleAnimation : Component
{
    [NonSerialized] readonly List<TweenHandle> _tweens = [];
    /// <summary>
    /// Held apart from the list so that PlaySummonIdle can replace its own loop without stopping
    /// everything else.
    /// </summary>
    [NonSerialized] TweenHandle _summonLoop;
    [NonSerialized] bool _isWalking;
    [NonSerialized] bool _restRecorded;
    [NonSerialized] Pose _visualRoot0;
    [NonSerialized] Vector3 _holeScale0;
    [NonSerialized] Pose _body0, _legFL0, _legFR0, _legBL0, _legBR0, _flag0;

    [field: SerializeField] public Transform VisualRoot { get; set; } = null!;
    [field: SerializeField] public SceneObject Hole { get; set; } = null!;
    [field: SerializeField] public SpriteRenderer HoleSR { get; set; } = null!;
    [field: SerializeField] public SpriteRenderer ShadowSR { get; set; } = null!;
    [field: SerializeField] public Transform Body { get; set; } = null!;
    [field: SerializeField] public Transform Flag { get; set; } = null!;
    [field: SerializeField] public Transform LegFL { get; set; } = null!;
    [field: SerializeField] public Transform LegFR { get; set; } = null!;
    [field: SerializeField] public Transform LegBL { get; set; } = null!;
    [field: SerializeField] public Transform LegBR { get; set; } = null!;
    [field: SerializeField] public BossTurtleTuning Tuning { get; set; } = new();

    public bool IsWalking => _isWalking;

    public bool IsHoleShown => Hole.ActiveSelf;

    // A motion asked for before this rig's own creation step (a parent's activation runs first) must still
    // start from the rest pose, so the pose is recorded by whichever comes first.
    protected override void OnCreate() => EnsureRest();

    void EnsureRest()
    {
        // The pose is taken once, before a motion moves the parts, since a later reading would
        // turn a mid-motion pose into the rest pose. The same run hides the hole, so it must
        // precede ShowHole.
        if (_restRecorded)
            return;
        _restRecorded = true;
        _visualRoot0 = Pose.Of(VisualRoot);
        _holeScale0 = Hole.Transform.LocalScale;
        Hole.SetActive(false);
        HoleSR.Color = HoleSR.Color.WithAlpha(0f);
        _body0 = Rest(Body);
        _legFL0 = Rest(LegFL);
        _legFR0 = Rest(LegFR);
        _legBL0 = Rest(LegBL);
        _legBR0 = Rest(LegBR);
        _flag0 = Rest(Flag);
    }

    /// <summary>
    /// A missing part gets a default pose; Step and PlayIdle skip a null leg before that pose is
    /// used.
    /// </summary>
    static Pose Rest(Transform? t) => t is null ? default : Pose.Of(t);

    protected override void OnDeactivate() => StopAll();

    TweenHandle Track(TweenHandle tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    SequenceHandle Track(SequenceHandle seq)
    {
        _tweens.Add(seq.Handle);
        return seq;
    }

    void StopSummonLoop()
    {
        _summonLoop.Kill();
        _summonLoop = default;
    }

    /// <summary>
    /// Kills the tweens but moves nothing back, so a motion that needs the rest pose has to apply
    /// it itself.
    /// </summary>
    void StopAll()
    {
        EnsureRest();
        StopSummonLoop();
        for (int i = _tweens.Count - 1; i >= 0; i--)
            _tweens[i].Kill();
        _tweens.Clear();
    }

    /// <summary>
    /// One cycle is there and back, so half of it takes 0.5 / perSecond: 2 per second gives 0.25 s.
    /// The floor of 0.01 turns a rate of 0 into 50 s instead of a division by zero.
    /// </summary>
    static float Half(float perSecond) => 0.5f / MathF.Max(perSecond, 0.01f);

    /// The walk loops; a second call while walking builds nothing.
    public void PlayWalk()
    {
        if (_isWalking)
            return;
        _isWalking = true;
        StopAll();
        var t = Tuning;
        float h = Half(t.WalkStepPerSecond);
        Track(Loop(Body.DoLocalMoveY(_body0.Position.Y + t.WalkBodyBob, h)));
        Track(Loop(Body.DoLocalRotate(_body0.Euler + Z(t.WalkBodyTiltDeg), h)));
        Track(Loop(Flag.DoLocalRotate(_flag0.Euler + Z(t.WalkFlagSwayDeg), Half(t.WalkFlagSwayPerSec))));
        // Diagonal pairs move together: front left with back right at once, front right with back
        // left h later. At 2 steps per second the second pair begins to lift after 0.25 s, just as
        // the first starts back down. Left legs tilt one way, right legs the other.
        Step(LegFL, _legFL0, t.WalkStepTiltDeg, 0f, h);
        Step(LegBR, _legBR0, -t.WalkStepTiltDeg, 0f, h);
        Step(LegFR, _legFR0, -t.WalkStepTiltDeg, h, h);
        Step(LegBL, _legBL0, t.WalkStepTiltDeg, h, h);
    }

    void Step(Transform? leg, Pose rest, float tilt, float delay, float h)
    {
        if (leg is null)
            return;
        Track(Loop(leg.DoLocalMoveY(rest.Position.Y + Tuning.WalkStepLift, h)).SetDelay(delay));
        Track(Loop(leg.DoLocalRotate(rest.Euler + Z(tilt), h)).SetDelay(delay));
    }

    static TweenHandle Loop(TweenHandle t) => t.SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    static Vector3 Z(float degrees) => new(0f, 0f, degrees);

    /// Returns body and legs to rest (at once when snapping, else over 0.18 s), then breathes.
    public void PlayIdle(bool snapToIdle)
    {
        _isWalking = false;
        StopAll();
        var t = Tuning;
        // The breathing loops below are delayed by the same d, so they begin when the return to
        // rest is over.
        float d = snapToIdle ? 0f : 0.18f;
        foreach (var (part, rest) in (ReadOnlySpan<(Transform?, Pose)>)[(Body, _body0), (LegFL, _legFL0), (LegFR, _legFR0), (LegBL, _legBL0), (LegBR, _legBR0)])
        {
            if (part is null)
                continue;
            if (d <= 0f)
            {
                part.LocalPosition = rest.Position;
                part.LocalEulerAngles = rest.Euler;
                continue;
            }
            part.DoLocalMove(rest.Position, d);
            part.DoLocalRotate(rest.Euler, d);
        }
        Track(Loop(Body.DoLocalMoveY(_body0.Position.Y + t.IdleBob, 0.5f)).SetDelay(d));
        Track(Loop(Body.DoLocalRotate(_body0.Euler + Z(t.IdleTiltDeg), 0.5f)).SetDelay(d));
        Track(Loop(Flag.DoLocalRotate(_flag0.Euler + Z(t.IdleFlagSwayDeg), Half(t.IdleFlagSwayPerSec))).SetDelay(d));
    }

    void ShowHole(Vector3 scale, float alpha)
    {
        Hole.SetActive(true);
        Hole.Transform.LocalScale = scale;
        HoleSR.Color = HoleSR.Color.WithAlpha(alpha);
    }

    void HideHole() => Hole.SetActive(false);

    /// Grows the hole in over <paramref name="time"/> (a 0.1 s pause without one) at the end of the timeline.
    void AppendHoleIn(SequenceHandle seq, float scale, float time)
    {
        if (Hole is null)
        {
            seq.AppendInterval(0.1f);
            return;
        }
        // The factor multiplies the recorded scale, so 1.2 means 120 percent of the rest size. The
        // fade runs alongside and is done at 0.9 of the time: 0.45 s of 0.5 s.
        seq.Append(Hole.Transform.DoScale(_holeScale0 * scale, time).SetEase(Ease.OutCubic));
        seq.Join(HoleSR.DoFade(1f, 0.9f * time));
    }

    /// <summary>
    /// Leaves the hole active at zero scale; callers run HideHole after it.
    /// </summary>
    void AppendHoleOut(SequenceHandle seq, float time)
    {
        seq.Append(Hole.Transform.DoScale(Vector3.Zero, time).SetEase(Ease.InSine));
        seq.Join(HoleSR.DoFade(0f, time));
    }
}
