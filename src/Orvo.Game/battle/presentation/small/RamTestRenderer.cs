/*
 * Animates the ram by tweening its own transform, and each look kills the running tweens before it
 * starts its own. Walk returns early while already walking, so repeated calls keep one shake,
 * whereas an attack or a victory restarts on every call.
 */
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Presentation.Small;

/// The ram: it trembles while it rolls, rears back and charges on an attack, and hops on a victory.
public class RamTestRenderer : UnitVelkorTestRenderer
{
    public override void Walk()
    {
        if (_state == State.Walk)
            return;
        Tween.Kill(Transform);
        // A killed shake or charge leaves its offset behind, and the new shake would tremble
        // around that offset.
        Transform.LocalPosition = Vector3.Zero;
        _state = State.Walk;
        Transform.DoShakePosition(0.3f, 0.02f, 10, 90f, snapping: false, fadeOut: false).SetLoops(-1, LoopType.Restart);
    }

    public override void Attack(string animName)
    {
        Tween.Kill(Transform);
        Transform.LocalPosition = Vector3.Zero;
        _state = State.Attack;
        // Back to -1, forward to 1.5, then home to 0, in 0.65 seconds. The state stays Attack
        // afterwards, so the next Walk starts the shake again.
        Tween.Sequence().SetTarget(Transform)
            .Append(Transform.DoLocalMoveX(-1f, 0.2f).SetEase(Ease.OutSine))
            .Append(Transform.DoLocalMoveX(1.5f, 0.15f).SetEase(Ease.InExpo))
            .Append(Transform.DoLocalMoveX(0f, 0.3f).SetEase(Ease.OutBack));
    }

    public override void PlayVictory()
    {
        Tween.Kill(Transform);
        _state = State.Victory;
        // The jump lands where it began, so loops do not drift; the 0.8 second punch outlasts the
        // 0.6 second jump and sets the loop's length.
        Tween.Sequence().SetTarget(Transform)
            .Append(Transform.DoLocalJump(Transform.LocalPosition, 1f, 2, 0.6f).SetEase(Ease.OutQuad))
            .Join(Transform.DoPunchRotation(new Vector3(0f, 0f, 15f), 0.8f, 10, 0.5f).SetEase(Ease.OutElastic))
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDeactivate()
    {
        Tween.Kill(Transform);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}
