/*
 * Poses the snake with tweens that Walk and Attack start and the tween engine then runs, so
 * nothing here works per frame. Walk sets both jaws swinging without end, and Attack builds one
 * sequence that moves the whole body and both jaws. The state keeps a repeated Walk from stacking
 * chatter, while the strike's own handle keeps a repeated Attack out.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// The snake boss's head: the jaws chatter while it moves, and a strike rears the head up with the jaws wide
/// open and snaps it down. A strike never restarts while one runs.
public class SnakeKingRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Walk = 1,
        Attack = 2,
    }

    /// <summary>
    /// Set back to None on deactivation, so the first Walk of the next activation starts the
    /// chatter again.
    /// </summary>
    [NonSerialized] State _state;
    [NonSerialized] SequenceHandle _attackSequence;
    [NonSerialized] Action? _onImpact;

    [field: SerializeField] public Transform UpperJaw { get; set; } = null!;
    [field: SerializeField] public Transform LowerJaw { get; set; } = null!;

    public State CurrentState => _state;

    public bool IsStriking => _attackSequence.IsActive;

    public override void Walk()
    {
        if (_state == State.Walk)
            return;
        _state = State.Walk;
        KillJaws();
        // The jaws turn opposite ways from their present angles, 15 degrees each, which opens the
        // mouth by 30.
        Chatter(UpperJaw, UpperJaw.LocalEulerAngles.Z + 15f);
        Chatter(LowerJaw, LowerJaw.LocalEulerAngles.Z - 15f);
    }

    /// <summary>
    /// Yoyo swings there and back in 0.4 s; the loop is endless, so only a kill ends it.
    /// </summary>
    static void Chatter(Transform jaw, float z) =>
        jaw.DoLocalRotate(new Vector3(0f, 0f, z), 0.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    public override void Attack(string animName)
    {
        if (_attackSequence.IsActive)
            return;
        // From y0 = 1 the body rises to 1.25 by 0.6 s, is back at 1 by 0.8 s when the impact
        // fires, and the jaws close until 1.2 s; an Attack within that time is ignored.
        float y0 = Transform.LocalPosition.Y;
        var seq = Tween.Sequence().SetTarget(this)
            .Insert(0f, Transform.DoLocalMoveY(y0 + 0.25f, 0.6f).SetEase(Ease.OutQuad))
            .Insert(0.6f, Transform.DoLocalMoveY(y0, 0.2f).SetEase(Ease.InExpo))
            .InsertCallback(0.8f, _onImpact ??= static () => Log.Info("Strike impact!"));
        var eu = UpperJaw.LocalEulerAngles;
        seq.Insert(0f, UpperJaw.DoLocalRotate(new Vector3(0f, 0f, eu.Z + 25f), 0.6f).SetEase(Ease.OutSine))
            .Insert(0.8f, UpperJaw.DoLocalRotate(eu, 0.4f).SetEase(Ease.InOutSine));
        var el = LowerJaw.LocalEulerAngles;
        seq.Insert(0f, LowerJaw.DoLocalRotate(new Vector3(0f, 0f, el.Z - 25f), 0.6f).SetEase(Ease.OutSine))
            .Insert(0.8f, LowerJaw.DoLocalRotate(el, 0.4f).SetEase(Ease.InOutSine));
        _attackSequence = seq;
    }

    void KillJaws()
    {
        Tween.Kill(UpperJaw);
        Tween.Kill(LowerJaw);
    }

    protected override void OnDeactivate()
    {
        KillJaws();
        _state = State.None;
    }
}
