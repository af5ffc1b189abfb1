namespace Orvo.Game.Battle.Flow;

/// The per-state movement strategy of a carrier controller, stepped by it every frame.
public abstract class ProjectileCarrierMoving
{
    protected ProjectileCarrierMoving(ProjectileCarrierController controller) => Controller = controller;

    public ProjectileCarrierController Controller { get; }

    public bool Pause { get; set; }

    public abstract void Move(float dt);
}
