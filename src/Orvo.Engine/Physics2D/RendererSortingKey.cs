using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Physics2D;

/// The stacking key point queries use by default (<see cref="PhysicsWorld2D.DefaultSortingKeyProvider"/>): the draw
/// place of the nearest renderer on the collider's object or its ancestors, so a tap goes to what is drawn on top.
public static class RendererSortingKey
{
    /// The key of a draw place: the sorting layer's index (back to front) first, then the order (-32768..32767).
    /// On layer index 0 the key is the order itself, so hand-set keys of that size compare as orders there.
    public static int Compose(int layerIndex, int order) =>
        Math.Clamp(layerIndex, 0, short.MaxValue) * 65536 + Math.Clamp(order, short.MinValue, short.MaxValue);

    /// The nearest renderer's sorting layer and order, or those of the outermost sorting group above it, which
    /// decides where the renderer's whole group draws. Without a renderer, <see cref="Collider2D.SortingKey"/>
    /// counts as an order on the "Default" layer. Renderers inside one group tie, and hierarchy order decides.
    public static int Of(Collider2D collider)
    {
        var layers = GameHost.CurrentOrNull?.FindService<RenderWorld>()?.SortingLayers;
        int defaultLayer = layers?.ValueOf(SortingLayers.DefaultName) ?? 0;
        var renderer = collider.SceneObject.GetComponentInParent<Renderer>(includeInactive: true);
        if (renderer is null)
            return Compose(defaultLayer, collider.SortingKey);
        int layer = layers is null ? 0 : renderer.LayerValue(layers);
        int order = renderer.SortingOrder;
        for (var o = renderer.SceneObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
            {
                layer = layers is null ? 0 : group.LayerValue(layers);
                order = group.SortingOrder;
            }
        }
        return Compose(layer, order);
    }
}
