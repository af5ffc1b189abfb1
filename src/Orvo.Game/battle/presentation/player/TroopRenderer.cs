/*
 * Animates a troop by tweening its own transform, with each motion killing the one before. That
 * works because the sequences also name the transform as their target. The state stays at attack
 * after a lunge until another call changes it.
 */
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Player;

/// A troop look without a skeleton: a rocking walk, a lunge and a victory hop, all tweens of its own object.
public class TroopRenderer : UnitVelkorTestRenderer
{
    public override void Walk()
    {
        if (_state == State.Walk)
            return;
        Tween.Kill(Transform);
        _state = State.Walk;
        Transform.DoLocalRotate(new Vector3(0f, 0f, 10f), 0.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public override void Attack(string animName)
    {
        Tween.Kill(Transform);
        _state = State.Attack;
        // Turn and lunge run together for 0.1 s, then both return in 0.15 s. The targets are
        // absolute local values, so the lunge ends at X 0 and angle 0.
        Tween.Sequence().SetTarget(Transform)
            .Append(Transform.DoLocalRotate(new Vector3(0f, 0f, -30f), 0.1f).SetEase(Ease.OutQuad))
            .Join(Transform.DoLocalMoveX(0.5f, 0.1f).SetEase(Ease.OutQuad))
            .Append(Transform.DoLocalRotate(Vector3.Zero, 0.15f).SetEase(Ease.InOutQuad))
            .Join(Transform.DoLocalMoveX(0f, 0.15f).SetEase(Ease.InOutQuad));
    }

    public override void PlayVictory()
    {
        Tween.Kill(Transform);
        _state = State.Victory;
        // The hop peaks 2 units above the height at the call.
        float y = Transform.LocalPosition.Y;
        Tween.Sequence().SetTarget(Transform)
            .Append(Transform.DoLocalMoveY(y + 2f, 0.5f).SetEase(Ease.OutQuad).SetLoops(4, LoopType.Yoyo))
            .SetLoops(-1, LoopType.Restart);
    }
}
