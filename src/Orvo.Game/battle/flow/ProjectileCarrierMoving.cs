using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Flow;

/// The per-state movement strategy of a carrier controller, stepped by it every frame.
public abstract class ProjectileCarrierMoving
{
    protected ProjectileCarrierMoving(ProjectileCarrierController controller) => Controller = controller;

    public ProjectileCarrierController Controller { get; }

    public bool Pause { get; set; }

    protected Transform Transform => Controller.Transform;

    /// The sorting order of the unit's whole look: its sorting group when it has one, else its renderer.
    protected void SetSortingOrder(int order)
    {
        if (Controller.Unit is not { } unit)
            return;
        if (unit.SceneObject.GetComponent<SortingGroup>() is { } group)
            group.SortingOrder = order;
        unit.Renderer?.SetSortingOrder(order);
    }

    public abstract void Move(float dt);
}
