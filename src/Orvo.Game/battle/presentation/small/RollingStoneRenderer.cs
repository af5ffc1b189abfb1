/*
 * Spins the object about z with one endless tween while it is active. A loop lasts one second, so
 * SpinDegreesPerLoop is also the speed per second: 720 makes two turns a second.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Presentation.Small;

/// A stone that rolls on steadily from the moment it appears.
public class RollingStoneRenderer : UnitRenderer
{
    [field: SerializeField] public float SpinDegreesPerLoop { get; set; } = 720f;

    protected override void OnActivate()
    {
        Tween.Kill(Transform);
        Transform.DoLocalRotate(new Vector3(0f, 0f, SpinDegreesPerLoop), 1f, RotateMode.Relative)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnDeactivate() => Tween.Kill(Transform);
}
