/*
 * Runs one endless bob on the object's local y, started by Walk and stopped by Idle; the stored
 * state turns repeated calls into no-ops.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Small;

/// A power-up that bobs while it moves and holds its height when it stops.
public class PowerupRenderer : UnitRenderer
{
    public enum State
    {
        None = 0,
        Idle = 1,
        Walk = 2,
    }

    State _state;

    public State CurrentState => _state;

    public override void Idle()
    {
        if (_state == State.Idle)
            return;
        _state = State.Idle;
        Tween.Kill(Transform);
    }

    public override void Walk()
    {
        if (_state == State.Walk)
            return;
        _state = State.Walk;
        Tween.Kill(Transform);
        // Yoyo swings between the height at the start and 0.5, half a second each way: a bob begun
        // at 0.2 moves between 0.2 and 0.5.
        Transform.DoLocalMoveY(0.5f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDeactivate()
    {
        Tween.Kill(Transform);
        Transform.LocalPosition = Vector3.Zero;
    }
}
