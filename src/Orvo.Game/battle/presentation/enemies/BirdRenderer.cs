using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Enemies;

/// A flying enemy: while it flies, walking shows the flight layers; once brought down it walks like any
/// tween enemy of its kind.
public class BirdRenderer : EnemyTestRenderer
{
    /// Whether the bird is in the air; the bird's controller answers it. None counts as on the ground.
    [field: SerializeField] public Func<bool>? IsFlying { get; set; }

    [field: SerializeField] public BirdFlyLayersAnimation BirdFlyLayersAnimation { get; set; } = null!;

    public override void Walk()
    {
        if (IsFlying?.Invoke() != true)
        {
            base.Walk();
            return;
        }
        if (_state == State.Walk)
            return;
        _state = State.Walk;
        BirdFlyLayersAnimation.Play();
    }

    /// The bird was brought down: the flight layers stop and it rocks like a walking enemy.
    public void StopFly()
    {
        BirdFlyLayersAnimation.Stop();
        PlayWalkNormal();
    }
}
