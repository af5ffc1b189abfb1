using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

/// Makes the renderers of its object and of everything below it sort as one unit at the group's sorting layer
/// and order; inside the group they keep their own order among themselves. Groups nest.
public sealed class SortingGroup : Component
{
    public string SortingLayerName
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LayerVersion = -1;
            HierarchyVersion.Reorder(this);
        }
    } = SortingLayers.DefaultName;

    public int SortingOrder
    {
        get;
        set
        {
            value = Math.Clamp(value, short.MinValue, short.MaxValue);
            if (field == value)
                return;
            field = value;
            HierarchyVersion.Reorder(this);
        }
    }

    // Where the last walk of KeyOwner listed this group: the depth of its level among its renderers' levels, the
    // walk index of its first renderer and its own hierarchy index (see RenderWorld.Reorders).
    internal RenderWorld? KeyOwner;
    internal int KeyWalk;
    internal int KeyDepth;
    internal int KeyFirstItem;
    internal int KeyHierarchy;

    internal int LayerVersion = -1;
    internal int LayerValueCache;

    internal int LayerValue(SortingLayers layers)
    {
        if (LayerVersion != layers.Version)
        {
            LayerVersion = layers.Version;
            LayerValueCache = layers.ValueOf(SortingLayerName);
        }
        return LayerValueCache;
    }

    protected override void OnActivate() => GameHost.CurrentOrNull?.GetService<RenderWorld>();
}
