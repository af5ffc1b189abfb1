namespace Orvo.Engine.Rendering;

public sealed partial class RenderWorld
{
    [Flags]
    enum SlotFlags : byte
    {
        None = 0,

        // The renderer tells the world when it or its transform changes, so its box and quad are kept until
        // then; any other renderer is asked every frame.
        Tracked = 1,
        Dirty = 2,
        HasQuad = 4,
        Drawn = 8,
        WasVisible = 16,
    }

    // What a camera culls with: the box's centre and half-sizes on x and y, the object's layer, the mask test.
    struct CullEntry
    {
        public Vector2 Center;
        public Vector2 Extents;
        public int Layer;
        public SpriteMaskInteraction Mask;
    }

    // One slot per gathered renderer, in draw order, so a still frame reads memory front to back and never
    // touches a renderer that did not change.
    Renderer[] _renderers = new Renderer[256];
    CullEntry[] _cull = new CullEntry[256];
    SlotFlags[] _flags = new SlotFlags[256];
    WorldQuad[] _quads = new WorldQuad[256];

    void FillCache(ReadOnlySpan<int> order)
    {
        if (_renderers.Length < order.Length)
        {
            int size = _items.Length;
            _renderers = new Renderer[size];
            _cull = new CullEntry[size];
            _flags = new SlotFlags[size];
            _quads = new WorldQuad[size];
        }
        Array.Clear(_renderers, order.Length, _renderers.Length - order.Length);
        for (int i = 0; i < order.Length; i++)
        {
            ref var item = ref _items[order[i]];
            var r = item.Renderer;
            _renderers[i] = r;
            _cull[i].Layer = item.Layer;
            _flags[i] = (r is SpriteRenderer ? SlotFlags.Tracked : SlotFlags.None) | SlotFlags.Dirty;
            r.CacheOwner = this;
            r.CacheSlot = i;
        }
    }

    void RefreshItems()
    {
        var flags = _flags.AsSpan(0, _itemCount);
        for (int i = 0; i < flags.Length; i++)
        {
            var f = flags[i];
            if ((f & (SlotFlags.Tracked | SlotFlags.Dirty)) == SlotFlags.Tracked)
                continue;
            var r = _renderers[i];
            var b = r.Bounds;
            ref var c = ref _cull[i];
            c.Center = new Vector2(b.Center.X, b.Center.Y);
            c.Extents = new Vector2(b.Extents.X, b.Extents.Y);
            c.Mask = r.MaskInteraction;
            bool hasQuad = (f & SlotFlags.Tracked) != 0 && ((SpriteRenderer)r).TryMakeQuad(out _quads[i]);
            f &= ~(SlotFlags.Dirty | SlotFlags.HasQuad);
            flags[i] = hasQuad ? f | SlotFlags.HasQuad : f;
        }
    }

    /// Marks the copy kept at <paramref name="slot"/> stale; a slot that moved on to another renderer only costs
    /// that renderer one refresh.
    internal void Invalidate(int slot)
    {
        if ((uint)slot < (uint)_itemCount)
            _flags[slot] |= SlotFlags.Dirty;
    }

    // Publishes which renderers were drawn, touching only those whose answer changed since the last frame.
    void PublishVisible()
    {
        var flags = _flags.AsSpan(0, _itemCount);
        for (int i = 0; i < flags.Length; i++)
        {
            var f = flags[i];
            bool drawn = (f & SlotFlags.Drawn) != 0;
            if (drawn != ((f & SlotFlags.WasVisible) != 0))
            {
                _renderers[i].IsVisible = drawn;
                f ^= SlotFlags.WasVisible;
            }
            flags[i] = f & ~SlotFlags.Drawn;
        }
    }

    void ForgetVisible()
    {
        for (int i = 0; i < _itemCount; i++)
        {
            if ((_flags[i] & SlotFlags.WasVisible) != 0)
                _renderers[i].IsVisible = false;
        }
    }
}
