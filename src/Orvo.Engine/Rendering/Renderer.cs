using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

/// Something the render pass draws: it has a place in the draw order (sorting layer, then sorting order, then
/// hierarchy order: a renderer earlier in a depth-first walk of the scene draws first, so behind), world bounds
/// that cameras cull with, per-renderer shader values, and a mask interaction. Drawn while active and enabled,
/// by every camera whose culling mask holds its object's layer.
public abstract class Renderer : Component
{
    readonly PropertyBlock _block = new();
    int _layerVersion = -1;
    int _layerValue;
    SortingLayers? _layerSource;

    /// The sorting layer by name (see <see cref="SortingLayers"/>); "Default" when never set.
    public string SortingLayerName
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _layerVersion = -1;
            HierarchyVersion.Reorder(this);
        }
    } = SortingLayers.DefaultName;

    /// Order inside the sorting layer; higher draws in front. Kept in -32768..32767.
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

    public SpriteMaskInteraction MaskInteraction
    {
        get;
        set
        {
            field = value;
            InvalidateCache();
        }
    }

    // The render world holding a copy of what this renderer draws (its box, its quad), and where; told when
    // that copy goes stale, so a still renderer is never read in a frame.
    internal RenderWorld? CacheOwner;
    internal int CacheSlot = -1;

    internal void InvalidateCache() => CacheOwner?.Invalidate(CacheSlot);

    // Only the transform moved: the kept copy is placed again without reading this renderer.
    internal void InvalidatePlacement() => CacheOwner?.Moved(CacheSlot);

    /// True when some camera drew this renderer in the last frame.
    public bool IsVisible { get; internal set; }

    /// The box this renderer covers now, in world units.
    public abstract Bounds Bounds { get; }

    internal float FlashAmount { get; private set; }

    internal float GrayScale { get; private set; }

    /// Copies this renderer's shader values into <paramref name="block"/> (read, then modify, then write back).
    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(_block);

    /// Replaces this renderer's shader values by those of <paramref name="block"/>; null clears them.
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null)
            _block.Clear();
        else
            _block.CopyFrom(block);
        RefreshDrawValues();
    }

    /// Sets one shader value (an id from <see cref="PropertyBlock.PropertyToId"/>), keeping the others; unlike
    /// a read-modify-write through a <see cref="PropertyBlock"/>, it allocates nothing, so it suits per-frame code.
    public void SetPropertyFloat(int id, float value)
    {
        _block.SetFloat(id, value);
        RefreshDrawValues();
    }

    void RefreshDrawValues()
    {
        FlashAmount = Math.Clamp(_block.GetFloat(PropertyBlock.FlashAmountId), 0f, 1f);
        GrayScale = Math.Clamp(_block.GetFloat(PropertyBlock.GrayScaleId), 0f, 1f);
        InvalidateCache();
    }

    /// The state a quad of this renderer is drawn with.
    internal DrawState StateFor(Texture texture) => new(texture, FlashAmount, GrayScale, MaskInteraction);

    internal int LayerValue(SortingLayers layers)
    {
        if (_layerVersion != layers.Version || _layerSource != layers)
        {
            _layerSource = layers;
            _layerVersion = layers.Version;
            _layerValue = layers.ValueOf(SortingLayerName);
        }
        return _layerValue;
    }

    /// Adds this renderer's quads for one camera. Runs in the draw phase, after every tick of the frame.
    internal abstract void Emit(RenderContext context);

    /// The render world of the current host, made on first use: drawing starts once a renderer or camera exists.
    protected override void OnActivate() => GameHost.CurrentOrNull?.GetService<RenderWorld>();
}
