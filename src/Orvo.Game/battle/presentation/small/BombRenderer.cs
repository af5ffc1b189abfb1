/*
 * Starts an endless linear spin on activation and kills it on deactivation, both through one
 * shared tween handle. The sorting, rotation and reset calls are overridden to do nothing, so they
 * leave the running spin alone.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Presentation.Small;

/// A carried bomb that only spins; the carrier logic sets its sorting directly.
public class BombRenderer : UnitVelkorTestRenderer
{
    [NonSerialized] TweenHandle _spinTween;

    [field: SerializeField] public float DurationPerSpin { get; set; } = 1f;
    [field: SerializeField] public bool Clockwise { get; set; } = true;

    public bool IsSpinning => _spinTween.IsActive;

    protected override void OnActivate()
    {
        _spinTween.Kill();
        // Incremental loops build on the angle the last one reached, so relative full turns follow
        // each other without a jump; clockwise is -360 about z.
        _spinTween = Transform.DoLocalRotate(new Vector3(0f, 0f, Clockwise ? -360f : 360f), DurationPerSpin, RotateMode.Relative)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    protected override void OnDeactivate() => _spinTween.Kill();

    public override void SetSortingOrder(int order) { }

    public override void Rotate(Direction direction) { }

    public override void Rotate(Vector2 direction) { }

    public override void Rotate(int dir) { }

    public override void Reset() { }
}
