namespace Orvo.Engine.Rendering;

// Renderers and sorting groups whose sorting layer or order changed while the scene's structure holds still (a
// crowd sorted by where its members stand): the slots they order form one run of the draw order, which moves
// among its siblings to the place a walk and sort would give it. The run, its siblings and the new key are all
// read from the levels the walk listed, each level re-keyed in place, so the next reorder finds them again.
public sealed partial class RenderWorld
{
    // While slots move, the dirty and untracked lists name walk indices instead, which moves leave where they are.
    bool _listsHoldItems;

    // Applies the scenes' logs of toggles and reorders in place; false when one of them takes a walk.
    bool InPlace(Scenes.Scene? active)
    {
        bool inPlace = SwitchToggled(active) && SwitchToggled(_host!.Scenes.Persistent);
        if (_listsHoldItems)
        {
            _listsHoldItems = false;
            for (int k = 0; k < _dirtyCount; k++)
                _dirtySlots[k] = _slotOfItem[_dirtySlots[k]];
            for (int k = 0; k < _untrackedCount; k++)
                _untrackedSlots[k] = _slotOfItem[_untrackedSlots[k]];
        }
        return inPlace;
    }

    // A group the last walk listed is reordered in place; one it did not list orders nothing drawn, unless it
    // was switched on since, which changes the order of every renderer under it.
    bool Reorder(SortingGroup group)
    {
        bool listed = group.Enabled && !group.IsDestroyed && group.SceneObjectOrNull is { IsDestroyed: false };
        bool keyed = group.KeyOwner == this && group.KeyWalk == _walks;
        if (listed != keyed)
            return false;
        int first = group.KeyFirstItem, depth = group.KeyDepth;
        if (!keyed || first >= _itemCount)
            return true;
        ref var item = ref _items[first];
        // The next renderer listed after the group may lie outside it: the group orders none.
        if (item.LevelCount <= depth + 1 || (uint)_levels[item.LevelStart + depth] != (uint)group.KeyHierarchy)
            return true;
        Rekey(first, depth, group.LayerValue(SortingLayers), group.SortingOrder);
        return true;
    }

    // A renderer without a slot is off (Switch asked for a walk when it is on); one with a slot moves alone.
    bool Reorder(Renderer renderer)
    {
        int slot = CachedSlotOf(renderer);
        if (slot < 0)
            return true;
        int at = _itemOfSlot[slot];
        Rekey(at, _items[at].LevelCount - 1, renderer.LayerValue(SortingLayers), renderer.SortingOrder);
        return true;
    }

    // Gives the level at depth of the walk's renderer at (and of every renderer sharing that level: the members
    // of its group) the new layer and order, keeping its hierarchy index, and moves their run past the siblings
    // that now sort on its other side. Siblings share every level above depth.
    void Rekey(int at, int depth, int layer, int order)
    {
        ref var item = ref _items[at];
        ulong old = _levels[item.LevelStart + depth];
        ulong key = Level(layer, order, (int)(uint)old);
        if (key == old)
            return;
        int start = _slotOfItem[at], end = start + 1;
        while (start > 0 && LevelOfSlot(start - 1, depth) == old)
            start--;
        while (end < _slotCount && LevelOfSlot(end, depth) == old)
            end++;
        for (int s = start; s < end; s++)
            _levels[_items[_itemOfSlot[s]].LevelStart + depth] = key;
        ulong parent = depth > 0 ? _levels[item.LevelStart + depth - 1] : 0;
        int to = start;
        while (to > 0 && SiblingLevel(to - 1, depth, parent, out ulong level) && level > key)
            to--;
        if (to < start)
        {
            MoveRun(to, start, end);
            return;
        }
        int after = end;
        while (after < _slotCount && SiblingLevel(after, depth, parent, out ulong level) && level < key)
            after++;
        if (after > end)
            MoveRun(start, end, after);
    }

    // Every level holds a hierarchy index of its own, so a level names one node of the walk and the path above it.
    ulong LevelOfSlot(int slot, int depth)
    {
        ref var item = ref _items[_itemOfSlot[slot]];
        return item.LevelCount > depth ? _levels[item.LevelStart + depth] : ulong.MaxValue;
    }

    bool SiblingLevel(int slot, int depth, ulong parent, out ulong level)
    {
        ref var item = ref _items[_itemOfSlot[slot]];
        level = item.LevelCount > depth ? _levels[item.LevelStart + depth] : 0;
        return item.LevelCount > depth && (depth == 0 || _levels[item.LevelStart + depth - 1] == parent);
    }

    // Moves the slots [middle, end) in front of [start, middle), each slot's arrays with it, and tells the moved
    // renderers and transforms where they now are.
    void MoveRun(int start, int middle, int end)
    {
        if (!_listsHoldItems)
        {
            _listsHoldItems = true;
            for (int k = 0; k < _dirtyCount; k++)
                _dirtySlots[k] = _itemOfSlot[_dirtySlots[k]];
            for (int k = 0; k < _untrackedCount; k++)
                _untrackedSlots[k] = _itemOfSlot[_untrackedSlots[k]];
        }
        int left = middle - start, length = end - start;
        Rotate(_renderers.AsSpan(start, length), left);
        Rotate(_cull.AsSpan(start, length), left);
        Rotate(_flags.AsSpan(start, length), left);
        Rotate(_quads.AsSpan(start, length), left);
        Rotate(_transforms.AsSpan(start, length), left);
        Rotate(_placements.AsSpan(start, length), left);
        Rotate(_itemOfSlot.AsSpan(start, length), left);
        for (int slot = start; slot < end; slot++)
        {
            _slotOfItem[_itemOfSlot[slot]] = slot;
            _renderers[slot].Renderer.CacheSlot = slot;
            var t = _transforms[slot].Transform;
            // A transform holding several renderers names none of their slots.
            if (t.RenderOwner == this && t.RenderSlot >= 0)
                t.RenderSlot = slot;
        }
    }

    static void Rotate<T>(Span<T> span, int left)
    {
        span[..left].Reverse();
        span[left..].Reverse();
        span.Reverse();
    }
}
