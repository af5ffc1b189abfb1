namespace Orvo.Engine.Objects;

/// Tells of every change that the render pass's walk of the scenes and the UI's node lists depend on: an object
/// or component turning on or off, a parent, sibling order, root list or component list changing, an object's
/// layer, or a renderer's or sorting group's sorting layer or order. Each scene counts the changes among its
/// own objects (and logs those that only switch something on or off or reorder it), so the render pass keeps its flat list of
/// renderers while its scenes hold still whatever other scenes and hosts do; every transform above the change hears of it, so a canvas keeps its node list until its
/// own subtree changes. A change among detached objects (templates) counts nowhere: they are neither drawn nor
/// laid out until they join a scene, which counts then.
internal static class HierarchyVersion
{
    /// A change at <paramref name="at"/> or among its components or children.
    public static void Bump(Transform at) => TellAbove(at).SceneObjectOrNull?.OwnerScene?.CountHierarchyChange();

    /// <paramref name="at"/>'s object turned on or off in the hierarchy (<paramref name="alone"/> null), or the
    /// component <paramref name="alone"/> on it did by its own switch. Heard as <see cref="Bump(Transform)"/> is by
    /// every transform above, but the scene logs it instead of counting it, so the render pass can switch the
    /// renderers there in place, where they stand in its sorted lists, without walking the scene again.
    public static void Toggle(Transform at, Component? alone) =>
        TellAbove(at).SceneObjectOrNull?.OwnerScene?.LogToggle(at, alone);

    /// <paramref name="component"/>'s sorting layer or order changed: heard and logged as a toggle of it by its own
    /// switch is, so the render pass moves the renderers it orders to their new place in its sorted lists, without
    /// walking the scene again.
    public static void Reorder(Component component)
    {
        if (component.SceneObjectOrNull is { } obj)
            Toggle(obj.Transform, component);
    }

    // Tells every transform from at up of a change below it; returns the root.
    static Transform TellAbove(Transform at)
    {
        var t = at;
        while (true)
        {
            t.OnHierarchyChangedBelow();
            if (t.ParentTransform is not { } parent)
                return t;
            t = parent;
        }
    }

    /// A change of <paramref name="component"/>; nothing while it is on no object.
    public static void Bump(Component component)
    {
        if (component.SceneObjectOrNull is { } obj)
            Bump(obj.Transform);
    }
}
