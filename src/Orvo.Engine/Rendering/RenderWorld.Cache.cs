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

        // Set on a slot of the cache in use while a walk carries its renderer over to the new cache.
        Claimed = 32,

        // The renderer itself changed (not only its transform): its placement is made again from it.
        Changed = 128,

        // The renderer was switched off since the walk: the slot keeps its place in the draw order, culled
        // out, until the renderer is switched on again or a walk drops it.
        Off = 64,
    }

    // What a camera culls with: the box's centre and half-sizes on x and y, the object's layer, the mask test.
    struct CullEntry
    {
        public Vector2 Center;
        public Vector2 Extents;
        public int Layer;
        public SpriteMaskInteraction Mask;

        // The slot is switched off (see SlotFlags.Off): no camera sees it.
        public bool Hidden;
    }

    // A slot's renderer, wrapped so that storing one checks no array type: a plain Renderer[] store reads the
    // renderer's own memory, which a walk would then touch in draw order rather than in the order it sits.
    struct SlotRenderer
    {
        public Renderer Renderer;
    }

    // The slot's transform, so that a sprite that only moved is placed again without reading its renderer.
    struct SlotTransform
    {
        public Objects.Transform Transform;
    }

    // One slot per gathered renderer, in draw order, so a still frame reads memory front to back and never
    // touches a renderer that did not change. A walk fills the spare set from the one in use and swaps them,
    // so a renderer keeps its box, quad and visibility across walks until it changes.
    SlotRenderer[] _renderers = new SlotRenderer[256];
    CullEntry[] _cull = new CullEntry[256];
    SlotFlags[] _flags = new SlotFlags[256];
    WorldQuad[] _quads = new WorldQuad[256];
    SlotTransform[] _transforms = new SlotTransform[256];
    SpritePlacement[] _placements = new SpritePlacement[256];
    SlotRenderer[] _spareRenderers = new SlotRenderer[256];
    CullEntry[] _spareCull = new CullEntry[256];
    SlotFlags[] _spareFlags = new SlotFlags[256];
    WorldQuad[] _spareQuads = new WorldQuad[256];
    SlotTransform[] _spareTransforms = new SlotTransform[256];
    SpritePlacement[] _sparePlacements = new SpritePlacement[256];

    // The moved slots' world matrices, flattened, made in the order the moves were told and read in draw order
    // (see RefreshItems); valid only inside one refresh, so never carried over a walk.
    Matrix3x2[] _worlds = new Matrix3x2[256];
    int[] _slotOfItem = new int[256];
    int[] _itemOfSlot = new int[256];
    int _slotCount;
    int _fills;

    /// Makes room for <paramref name="renderers"/> renderers in every list the walk and the cache fill, so that a
    /// scene gathering up to that many allocates nothing for them in its frames. Runs at once, in any phase;
    /// never shrinks a list, and costs nothing when the room is already there. A scene that is about to grow by
    /// many renderers at once (a battle filling its pools) calls it beforehand, instead of the lists doubling in
    /// its first frames.
    public void Reserve(int renderers)
    {
        _reserved = Math.Max(_reserved, renderers);
        if (renderers <= _items.Length && renderers <= _spareRenderers.Length && renderers <= _renderers.Length)
            return;
        int size = Math.Max(renderers, _items.Length);
        Grow(ref _items, size);
        Grow(ref _levels, size * 2);
        Grow(ref _visible, size);
        Grow(ref _keys, size);
        Grow(ref _scratchKeys, size);
        Grow(ref _scratchVisible, size);
        Grow(ref _slotOfItem, size);
        Grow(ref _itemOfSlot, size);
        Grow(ref _dirtySlots, size);
        Grow(ref _dirtyPoses, size);
        Grow(ref _untrackedSlots, size / 4);
        _stack.EnsureCapacity(size);
        // The cache in use keeps its slots; the spare set is refilled from it at the next walk.
        Grow(ref _renderers, size);
        Grow(ref _cull, size);
        Grow(ref _flags, size);
        Grow(ref _quads, size);
        Grow(ref _transforms, size);
        Grow(ref _placements, size);
        Grow(ref _worlds, size);
        MakeSpareSet(size);
        foreach (var drawn in _drawn.Values)
            drawn.Reserve(size);
    }

    // The most renderers any call to Reserve made room for: a camera's drawn list, made at its first draw, takes
    // that room too.
    int _reserved;

    static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            Array.Resize(ref array, size);
    }

    void MakeSpareSet(int size)
    {
        _spareRenderers = new SlotRenderer[size];
        _spareCull = new CullEntry[size];
        _spareFlags = new SlotFlags[size];
        _spareQuads = new WorldQuad[size];
        _spareTransforms = new SlotTransform[size];
        _sparePlacements = new SpritePlacement[size];
    }

    // The slot this walk's renderer held in the cache in use, or -1 when it held none.
    int CachedSlotOf(Renderer renderer)
    {
        int slot = renderer.CacheSlot;
        return renderer.CacheOwner == this && (uint)slot < (uint)_slotCount
            && ReferenceEquals(_renderers[slot].Renderer, renderer) ? slot : -1;
    }

    void FillCache(ReadOnlySpan<int> order)
    {
        int count = order.Length;
        if (_spareRenderers.Length < count)
        {
            MakeSpareSet(_items.Length);
            Grow(ref _slotOfItem, _items.Length);
            Grow(ref _itemOfSlot, _items.Length);
            Grow(ref _worlds, _items.Length);
        }
        var renderers = _spareRenderers;
        var cull = _spareCull;
        var flags = _spareFlags;
        var quads = _spareQuads;
        var transforms = _spareTransforms;
        var placements = _sparePlacements;
        for (int i = 0; i < count; i++)
        {
            int at = order[i];
            ref var item = ref _items[at];
            renderers[i].Renderer = item.Renderer;
            transforms[i].Transform = item.Transform;
            _slotOfItem[at] = i;
            _itemOfSlot[i] = at;
            int old = item.CachedSlot;
            if (old >= 0)
            {
                var f = _flags[old];
                cull[i] = _cull[old];
                quads[i] = _quads[old];
                placements[i] = _placements[old];
                flags[i] = f & ~(SlotFlags.Claimed | SlotFlags.Off);
                _flags[old] = f | SlotFlags.Claimed;
            }
            else
            {
                flags[i] = (item.Tracked ? SlotFlags.Tracked : SlotFlags.None) | SlotFlags.Dirty | SlotFlags.Changed;
            }
            cull[i].Layer = item.Layer;
            cull[i].Hidden = item.Off;
            if (item.Off)
                flags[i] |= SlotFlags.Off | SlotFlags.Dirty;
        }
        // Renderers the walk no longer found are no longer drawn, and no longer point into the cache.
        for (int i = 0; i < _slotCount; i++)
        {
            var f = _flags[i];
            if ((f & SlotFlags.Claimed) != 0)
                continue;
            var r = _renderers[i].Renderer;
            if ((f & SlotFlags.WasVisible) != 0)
                r.IsVisible = false;
            if (r.CacheOwner == this && r.CacheSlot == i)
            {
                r.CacheOwner = null;
                r.CacheSlot = -1;
            }
            var t = _transforms[i].Transform;
            if (t.RenderOwner == this)
                t.RenderOwner = null;
        }
        Array.Clear(_renderers, 0, _slotCount);
        Array.Clear(_transforms, 0, _slotCount);
        (_renderers, _spareRenderers) = (renderers, _renderers);
        (_cull, _spareCull) = (cull, _cull);
        (_flags, _spareFlags) = (flags, _flags);
        (_quads, _spareQuads) = (quads, _quads);
        (_transforms, _spareTransforms) = (transforms, _transforms);
        (_placements, _sparePlacements) = (placements, _placements);
        _slotCount = count;
        ListUntracked();
        // In walk order, which is close to the order the renderers sit in memory; a renderer carried over
        // already names this world. A transform met twice in one fill holds several renderers.
        int fill = ++_fills;
        for (int k = 0; k < count; k++)
        {
            ref var item = ref _items[k];
            var r = item.Renderer;
            if (item.CachedSlot < 0)
                r.CacheOwner = this;
            int slot = _slotOfItem[k];
            r.CacheSlot = slot;
            var t = item.Transform;
            bool again = t.RenderOwner == this && t.RenderFill == fill;
            t.RenderOwner = this;
            t.RenderFill = fill;
            t.RenderSlot = again ? -1 : slot;
        }
    }

    // The slots a still frame refreshes: those whose renderers told of a change since the last frame, each once
    // (its dirty flag says whether it is listed), and those whose renderers cannot tell. A moving crowd costs a
    // frame its movers, read in the order they moved, not a pass over every slot in draw order.
    int[] _dirtySlots = new int[256];
    int _dirtyCount;

    // Beside each listed slot, where its transform's pose is kept: the refresh makes the moved world matrices
    // from the poses, in the order they moved, without reading the transform objects.
    struct PoseRef
    {
        public Objects.TransformPose[] Block;
        public int Index;
    }

    PoseRef[] _dirtyPoses = new PoseRef[256];
    int[] _untrackedSlots = new int[64];
    int _untrackedCount;

    // Set by a walk, whose new slots all start dirty: the next refresh takes every slot in one pass.
    bool _refreshAll;

    void RefreshItems()
    {
        if (_refreshAll)
        {
            _refreshAll = false;
            _dirtyCount = 0;
            var flags = _flags.AsSpan(0, _slotCount);
            for (int i = 0; i < flags.Length; i++)
            {
                if ((flags[i] & (SlotFlags.Tracked | SlotFlags.Dirty)) != SlotFlags.Tracked)
                    RefreshSlot(i, readWorld: true);
            }
            return;
        }
        // Two passes: the world matrices in the order the moves were told, which is about the order the transforms
        // sit in memory (a crowd's objects are made together and move together), then the slots, whose arrays a
        // camera reads in draw order. One pass in either order would read one of the two out of its order.
        var dirty = _dirtySlots.AsSpan(0, _dirtyCount);
        var poses = _dirtyPoses.AsSpan(0, _dirtyCount);
        for (int k = 0; k < dirty.Length; k++)
        {
            int slot = dirty[k];
            if ((_flags[slot] & SlotFlags.Off) == 0)
                _worlds[slot] = SpritePlacement.Flat(Objects.TransformPose.DrawnWorldOf(poses[k].Block, poses[k].Index));
        }
        if (dirty.Length > _slotCount / 4)
        {
            // Past a share of the slots, one pass over every slot in draw order reads their arrays front to back.
            var flags = _flags.AsSpan(0, _slotCount);
            for (int i = 0; i < flags.Length; i++)
            {
                if ((flags[i] & (SlotFlags.Tracked | SlotFlags.Dirty | SlotFlags.Off)) == (SlotFlags.Tracked | SlotFlags.Dirty))
                    PlaceSlot(i);
            }
        }
        else
        {
            for (int k = 0; k < dirty.Length; k++)
                PlaceSlot(dirty[k]);
        }
        _dirtyCount = 0;
        for (int k = 0; k < _untrackedCount; k++)
            RefreshSlot(_untrackedSlots[k], readWorld: false);
    }

    // A switched-off slot is left dirty: its renderer may never have been on, and the slot is made when it is
    // switched on (see ListDirty). A sprite's world matrix is read here unless the refresh made it already.
    void RefreshSlot(int i, bool readWorld)
    {
        var f = _flags[i];
        if ((f & SlotFlags.Off) != 0)
            return;
        if ((f & SlotFlags.Tracked) == 0)
        {
            ref var c = ref _cull[i];
            var r = _renderers[i].Renderer;
            var b = r.Bounds;
            c.Center = new Vector2(b.Center.X, b.Center.Y);
            c.Extents = new Vector2(b.Extents.X, b.Extents.Y);
            c.Mask = r.MaskInteraction;
            _flags[i] = f & ~(SlotFlags.Dirty | SlotFlags.Changed | SlotFlags.HasQuad);
            return;
        }
        if (readWorld)
            _worlds[i] = SpritePlacement.Flat(_transforms[i].Transform.LocalToWorld);
        PlaceSlot(i);
    }

    // A sprite that only moved is placed again from its kept placement and the world matrix made for it this
    // refresh; its renderer is read only when it changed itself. A slot listed twice is placed twice, the same.
    void PlaceSlot(int i)
    {
        var f = _flags[i];
        if ((f & SlotFlags.Off) != 0)
            return;
        ref var c = ref _cull[i];
        ref var placement = ref _placements[i];
        if ((f & SlotFlags.Changed) != 0)
        {
            var sprite = (SpriteRenderer)_renderers[i].Renderer;
            bool hasQuad = sprite.MakePlacement(out placement, out _quads[i]);
            c.Mask = sprite.MaskInteraction;
            f = hasQuad ? f | SlotFlags.HasQuad : f & ~SlotFlags.HasQuad;
        }
        placement.Place(_worlds[i], (f & SlotFlags.HasQuad) != 0, ref _quads[i], out c.Center, out c.Extents);
        _flags[i] = f & ~(SlotFlags.Dirty | SlotFlags.Changed);
    }

    /// Marks the copy kept at <paramref name="slot"/> stale because its renderer changed; a slot that moved on to
    /// another renderer only costs that renderer one refresh.
    internal void Invalidate(int slot)
    {
        if ((uint)slot >= (uint)_slotCount)
            return;
        if ((_flags[slot] & SlotFlags.Dirty) == 0)
            ListDirty(slot, _transforms[slot].Transform);
        _flags[slot] |= SlotFlags.Changed;
    }

    /// Marks the placement kept at <paramref name="slot"/> stale because its transform, whose pose is kept at
    /// <paramref name="poseIndex"/> of <paramref name="poses"/>, moved.
    internal void Moved(int slot, Objects.TransformPose[] poses, int poseIndex)
    {
        if ((uint)slot < (uint)_slotCount && (_flags[slot] & SlotFlags.Dirty) == 0)
            ListDirty(slot, poses, poseIndex);
    }

    /// Marks the placement kept at <paramref name="slot"/> stale because its transform moved (one holding several
    /// renderers).
    internal void Moved(int slot)
    {
        if ((uint)slot < (uint)_slotCount && (_flags[slot] & SlotFlags.Dirty) == 0)
            ListDirty(slot, _transforms[slot].Transform);
    }

    void ListDirty(int slot, Objects.Transform transform) => ListDirty(slot, transform.PoseBlock, transform.PoseIndex);

    /// Lists the slot to refresh at the next frame whatever its dirty flag says: a switched-off slot kept its flag
    /// through the refreshes that passed it over.
    void ListDirty(int slot, Objects.TransformPose[] poses, int poseIndex)
    {
        ref var f = ref _flags[slot];
        f |= SlotFlags.Dirty;
        // An untracked slot is refreshed every frame anyway; a walk pending refreshes every slot.
        if ((f & SlotFlags.Tracked) == 0 || _refreshAll)
            return;
        if (_dirtyCount == _dirtySlots.Length)
        {
            Array.Resize(ref _dirtySlots, _dirtySlots.Length * 2);
            Grow(ref _dirtyPoses, _dirtySlots.Length);
        }
        ref var pose = ref _dirtyPoses[_dirtyCount];
        pose.Block = poses;
        pose.Index = poseIndex;
        // Switched on after a reorder moved slots in the same log: listed as the others are then.
        _dirtySlots[_dirtyCount++] = _listsHoldItems ? _itemOfSlot[slot] : slot;
    }

    // After a walk filled the cache: every slot refreshes once, and the untracked ones every frame after.
    void ListUntracked()
    {
        _refreshAll = true;
        _dirtyCount = 0;
        // A listed pose keeps its whole block alive, and the blocks of its parents: none outlives the walk that
        // dropped its transform.
        Array.Clear(_dirtyPoses);
        _untrackedCount = 0;
        var flags = _flags.AsSpan(0, _slotCount);
        for (int i = 0; i < flags.Length; i++)
        {
            if ((flags[i] & SlotFlags.Tracked) != 0)
                continue;
            if (_untrackedCount == _untrackedSlots.Length)
                Array.Resize(ref _untrackedSlots, _untrackedSlots.Length * 2);
            _untrackedSlots[_untrackedCount++] = i;
        }
    }

    // Publishes which renderers were drawn, touching only those whose answer changed since the last frame.
    void PublishVisible()
    {
        var flags = _flags.AsSpan(0, _slotCount);
        for (int i = 0; i < flags.Length; i++)
        {
            var f = flags[i];
            bool drawn = (f & SlotFlags.Drawn) != 0;
            if (drawn != ((f & SlotFlags.WasVisible) != 0))
            {
                _renderers[i].Renderer.IsVisible = drawn;
                f ^= SlotFlags.WasVisible;
            }
            flags[i] = f & ~SlotFlags.Drawn;
        }
    }
}
