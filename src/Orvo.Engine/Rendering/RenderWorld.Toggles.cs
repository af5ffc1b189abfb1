using Orvo.Engine.Objects;

namespace Orvo.Engine.Rendering;

// Objects and renderers switched on or off while the scene's structure holds still (spawns and deaths from
// pools, blinking sprites): every renderer the walk found, under an active object or not, holds a slot in its
// place of the draw order, so a switch only changes whether the cameras see the slot. Reorders, logged with
// them, move slots (see RenderWorld.Reorders).
public sealed partial class RenderWorld
{
    // False when the scene's toggles need a walk: a renderer that holds no slot (it was disabled by its own
    // switch at the last walk), a sorting group or mask switched by itself (it changes other renderers' order
    // or the masks), or a mask's or destroyed object.
    bool SwitchToggled(Scenes.Scene? scene)
    {
        if (scene is null)
            return true;
        var toggles = scene.Toggles;
        bool switched = true;
        for (int i = 0; i < toggles.Count && switched; i++)
        {
            var (at, alone) = toggles[i];
            switched = alone is null ? SwitchObject(at) : SwitchComponent(alone);
        }
        toggles.Clear();
        return switched;
    }

    bool SwitchObject(Transform at)
    {
        if (at.SceneObjectOrNull is not { IsDestroyed: false } obj)
            return false;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteMask:
                    return false;
                case Renderer renderer when !Switch(renderer):
                    return false;
            }
        }
        return true;
    }

    // A component is logged both when switched by itself and when reordered; whichever it was, the other is a
    // no-op. A sorting group switched by itself changes which renderers it orders: that takes a walk.
    bool SwitchComponent(Component component) => component switch
    {
        SortingGroup group => Reorder(group),
        SpriteMask => false,
        Renderer renderer => Switch(renderer) && Reorder(renderer),
        _ => true,
    };

    // The walk lists a renderer exactly when it is on (its object active in the hierarchy, itself enabled).
    bool Switch(Renderer renderer)
    {
        int slot = CachedSlotOf(renderer);
        bool on = renderer.IsActiveAndEnabled;
        if (slot < 0)
            return !on;
        ref var flags = ref _flags[slot];
        bool off = (flags & SlotFlags.Off) != 0;
        if (on == !off)
            return true;
        if (on)
        {
            flags &= ~SlotFlags.Off;
            _cull[slot].Hidden = false;
            // Whatever changed while it was off, its box and quad are made again before it is drawn.
            ListDirty(slot, _transforms[slot].Transform);
            flags |= SlotFlags.Changed;
        }
        else
        {
            flags |= SlotFlags.Off;
            _cull[slot].Hidden = true;
        }
        return true;
    }
}
