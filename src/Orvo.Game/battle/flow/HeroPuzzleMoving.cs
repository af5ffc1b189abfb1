namespace Orvo.Game.Battle.Flow;

/// The hero's mover outside the fight: it does nothing.
public sealed class HeroPuzzleMoving : ProjectileCarrierMoving
{
    public HeroPuzzleMoving(ProjectileCarrierController controller, object? param) : base(controller) { }

    public bool IsComplete { get; private set; }

    public override void Move(float dt) => IsComplete = true;
}
