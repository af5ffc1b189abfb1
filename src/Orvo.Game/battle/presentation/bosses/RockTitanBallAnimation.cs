using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Bosses;

/// A boulder that spins on its own, a turn a second by default.
public class RockTitanBallAnimation : Component
{
    [field: SerializeField] public float Speed { get; set; } = 360f;

    // The turn is taken from wherever the boulder stands: a boulder back from the pool keeps the angle its last
    // flight left, and a turn to a fixed angle would then fall short and snap back at every loop.
    protected override void OnActivate() =>
        Transform.DoRotate(new Vector3(0f, 0f, Speed), 1f, RotateMode.Beyond360).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);

    protected override void OnDeactivate() => Tween.Kill(Transform);
}
