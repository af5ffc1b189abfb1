using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

public sealed partial class RenderWorld
{
    // What the walk found for one renderer: only the sort reads it; a frame reads the flat arrays of the
    // cache, in draw order.
    struct Item
    {
        public Renderer Renderer;
        public Transform Transform;
        public int Layer;
        public int LevelStart;
        public int LevelCount;

        // Where the cache in use holds this renderer's box and quad (-1: nowhere), and whether the renderer
        // reports its changes; both read during the walk, while the renderer's memory is at hand.
        public int CachedSlot;
        public bool Tracked;

        // Under an inactive object: listed switched off, so switching it on finds its place.
        public bool Off;
    }

    Item[] _items = new Item[256];
    int _itemCount;
    ulong[] _levels = new ulong[512];
    int _levelCount;
    int[] _visible = new int[256];
    ulong[] _keys = new ulong[256];
    ulong[] _scratchKeys = new ulong[256];
    int[] _scratchVisible = new int[256];
    SpriteMask[] _masks = new SpriteMask[8];
    int _maskCount;
    readonly List<ulong> _groupChain = [];
    readonly List<(Transform Node, int ChainDepth, bool Off)> _stack = [];
    int _hierarchyIndex;
    int _walks;

    // How many walks of the scenes this world has made; a frame that keeps its lists makes none.
    internal int Walks => _walks;

    // One level of the draw order: sorting layer, then order, then the place in the walk.
    static ulong Level(int layer, int order, int hierarchy) =>
        ((ulong)(uint)(layer & 0xFFFF) << 48) | ((ulong)(uint)(order + 32768) << 32) | (uint)hierarchy;

    // What the last walk saw; while none of it changed, the flat lists stand and only changed renderers refresh.
    int _gatheredVersion;
    int _gatheredPersistentVersion;
    int _gatheredLayersVersion;
    object? _gatheredScene;
    bool _hasGathered;

    void Gather()
    {
        if (_host is null)
        {
            _itemCount = 0;
            _maskCount = 0;
            _hasGathered = false;
            return;
        }
        var active = _host.Scenes.Active;
        int version = active?.HierarchyChanges ?? 0, persistent = _host.Scenes.Persistent.HierarchyChanges;
        if (_hasGathered && version == _gatheredVersion && persistent == _gatheredPersistentVersion
            && SortingLayers.Version == _gatheredLayersVersion && ReferenceEquals(active, _gatheredScene)
            && InPlace(active))
        {
            RefreshItems();
            return;
        }
        active?.Toggles.Clear();
        _host.Scenes.Persistent.Toggles.Clear();
        _gatheredVersion = version;
        _gatheredPersistentVersion = persistent;
        _gatheredLayersVersion = SortingLayers.Version;
        _gatheredScene = active;
        _hasGathered = true;
        Walk(active);
        SortItems();
        RefreshItems();
    }

    void Walk(Scenes.Scene? active)
    {
        int items = _itemCount;
        int masks = _maskCount;
        _itemCount = 0;
        _levelCount = 0;
        _maskCount = 0;
        _hierarchyIndex = 0;
        _walks++;
        _groupChain.Clear();
        if (active is not null)
            GatherScene(active.RootTransforms);
        GatherScene(_host!.Scenes.Persistent.RootTransforms);
        // Slots past the new counts would otherwise keep the renderers of a scene unloaded since alive.
        if (_itemCount < items)
            Array.Clear(_items, _itemCount, items - _itemCount);
        if (_maskCount < masks)
            Array.Clear(_masks, _maskCount, masks - _maskCount);
    }

    void GatherScene(List<Transform> roots)
    {
        for (int r = roots.Count - 1; r >= 0; r--)
            _stack.Add((roots[r], 0, false));
        while (_stack.Count > 0)
        {
            var (node, depth, parentOff) = _stack[^1];
            _stack.RemoveAt(_stack.Count - 1);
            var obj = node.SceneObject;
            // An inactive subtree is listed too, its renderers switched off, in the places they take when it
            // turns on: pooled objects come and go without a walk. What its objects will be then is what their
            // own switches say now.
            bool off = parentOff || !obj.ActiveInHierarchy;
            if (obj.IsDestroyed)
                continue;
            if (_groupChain.Count > depth)
                _groupChain.RemoveRange(depth, _groupChain.Count - depth);
            var components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup g && (off ? g.Enabled && !g.IsDestroyed : g.IsActiveAndEnabled))
                {
                    // Its first renderer, if it has any, is the next one listed: a reorder finds the rest beside it.
                    g.KeyOwner = this;
                    g.KeyWalk = _walks;
                    g.KeyDepth = _groupChain.Count;
                    g.KeyFirstItem = _itemCount;
                    g.KeyHierarchy = _hierarchyIndex;
                    _groupChain.Add(Level(g.LayerValue(SortingLayers), g.SortingOrder, _hierarchyIndex++));
                    break;
                }
            }
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Renderer renderer when off ? renderer.Enabled && !renderer.IsDestroyed : renderer.IsActiveAndEnabled:
                        AddItem(renderer, node, obj.Layer, off);
                        break;
                    case SpriteMask { IsActiveAndEnabled: true } mask when !off:
                        if (_maskCount == _masks.Length)
                            Array.Resize(ref _masks, _masks.Length * 2);
                        _masks[_maskCount++] = mask;
                        break;
                }
            }
            int chain = _groupChain.Count;
            var children = node.ChildList;
            for (int c = children.Count - 1; c >= 0; c--)
                _stack.Add((children[c], chain, off));
        }
    }

    void AddItem(Renderer renderer, Transform transform, int layer, bool off)
    {
        if (_itemCount == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        int levels = _groupChain.Count + 1;
        if (_levelCount + levels > _levels.Length)
            Array.Resize(ref _levels, Math.Max(_levels.Length * 2, _levelCount + levels));
        ref var item = ref _items[_itemCount++];
        item.Renderer = renderer;
        item.Transform = transform;
        item.CachedSlot = CachedSlotOf(renderer);
        item.Tracked = renderer is SpriteRenderer;
        item.Off = off;
        item.Layer = layer;
        item.LevelStart = _levelCount;
        item.LevelCount = levels;
        for (int i = 0; i < _groupChain.Count; i++)
            _levels[_levelCount++] = _groupChain[i];
        _levels[_levelCount++] = Level(renderer.LayerValue(SortingLayers), renderer.SortingOrder, _hierarchyIndex++);
    }

    // The draw order is total (every renderer's own level holds a unique hierarchy index), so sorting all
    // renderers once per walk and keeping them in that order lets each camera filter them already sorted, and
    // read them front to back from memory.
    void SortItems()
    {
        int count = _itemCount;
        if (_visible.Length < count)
        {
            Array.Resize(ref _visible, _items.Length);
            Array.Resize(ref _keys, _items.Length);
            Array.Resize(ref _scratchKeys, _items.Length);
            Array.Resize(ref _scratchVisible, _items.Length);
        }
        for (int i = 0; i < count; i++)
        {
            _keys[i] = _levels[_items[i].LevelStart];
            _visible[i] = i;
        }
        SortVisible(count);
        FillCache(_visible.AsSpan(0, count));
    }

    /// Fills the visible list with the renderers <paramref name="camera"/> sees, back to front.
    int SelectVisible(Camera camera, Bounds view, out bool anyMasked)
    {
        anyMasked = false;
        int n = 0;
        var cull = _cull.AsSpan(0, _slotCount);
        var viewCenter = new Vector2(view.Center.X, view.Center.Y);
        var viewExtents = new Vector2(view.Extents.X, view.Extents.Y);
        for (int i = 0; i < cull.Length; i++)
        {
            ref var c = ref cull[i];
            // The same overlap test as the bounds' own, on the two axes kept.
            bool overlaps = MathF.Abs(c.Center.X - viewCenter.X) <= c.Extents.X + viewExtents.X
                && MathF.Abs(c.Center.Y - viewCenter.Y) <= c.Extents.Y + viewExtents.Y;
            if (!overlaps || c.Hidden || !camera.SeesLayer(c.Layer))
                continue;
            if (c.Mask != SpriteMaskInteraction.None)
                anyMasked = true;
            _visible[n++] = i;
        }
        return n;
    }

    // Every level holds a hierarchy index of its own, so outermost levels are unique except among the members
    // of one sorting group: one radix pass over those orders everything, and only a group's members, left
    // side by side, need their deeper levels compared.
    void SortVisible(int count)
    {
        var keys = _keys.AsSpan(0, count);
        var visible = _visible.AsSpan(0, count);
        RadixSort.Sort(keys, visible, _scratchKeys, _scratchVisible);
        for (int start = 0; start < count;)
        {
            int end = start + 1;
            while (end < count && keys[end] == keys[start])
                end++;
            if (end - start > 1)
                SpanSort.Sort(visible[start..end], new OrderComparer(_items, _levels, 1));
            start = end;
        }
    }

    readonly struct OrderComparer(Item[] items, ulong[] levels, int from) : IComparer<int>
    {
        public int Compare(int a, int b)
        {
            ref var x = ref items[a];
            ref var y = ref items[b];
            int n = Math.Min(x.LevelCount, y.LevelCount);
            for (int i = from; i < n; i++)
            {
                ulong p = levels[x.LevelStart + i], q = levels[y.LevelStart + i];
                if (p != q)
                    return p < q ? -1 : 1;
            }
            return x.LevelCount.CompareTo(y.LevelCount);
        }
    }
}
