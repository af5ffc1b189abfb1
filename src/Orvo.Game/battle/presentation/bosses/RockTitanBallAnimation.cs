using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// A boulder that spins on its own, a turn a second by default.
public class RockTitanBallAnimation : Component
{
    [field: SerializeField] public float Speed { get; set; } = 360f;

    protected override void OnActivate() =>
        Transform.DoRotate(new Vector3(0f, 0f, Speed), 1f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    protected override void OnDeactivate() => Tween.Kill(Transform);
}
