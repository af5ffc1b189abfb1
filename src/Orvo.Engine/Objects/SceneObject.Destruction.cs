using Orvo.Engine.Hosting;

namespace Orvo.Engine.Objects;

public sealed partial class SceneObject
{
    /// Destroys <paramref name="obj"/> and its subtree at the end of this frame: it stays usable until then,
    /// and then runs OnDeactivate (if active) and OnDispose and leaves its parent. Null or destroyed: no-op.
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.IsDestroyPending)
            return;
        var host = GameHost.CurrentOrNull;
        if (host is null)
        {
            obj.DestroyImmediate();
            return;
        }
        obj.IsDestroyPending = true;
        host.Loop.QueueDestroy(obj);
    }

    /// Destroys a single component at the end of this frame; its object and other components stay.
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component.IsDestroyPending)
            return;
        if (component is Transform)
            throw new InvalidOperationException("A Transform cannot be destroyed on its own; destroy its object");
        var host = GameHost.CurrentOrNull;
        if (host is null)
        {
            DestroyImmediate(component);
            return;
        }
        component.IsDestroyPending = true;
        host.Loop.QueueDestroy(component);
    }

    /// Destroys now: callbacks run inside this call.
    public void DestroyImmediate()
    {
        if (IsDestroyed)
            return;
        if (_activeInHierarchy)
            DeactivateTree();
        DisposeTree();
        Transform.DetachFromParent();
    }

    public static void DestroyImmediate(Component component)
    {
        if (component.IsDisposed)
            return;
        if (component is Transform)
            throw new InvalidOperationException("A Transform cannot be destroyed on its own; destroy its object");
        var owner = component.SceneObjectOrNull;
        component.RunDispose();
        owner?.RemoveComponentEntry(component);
    }

    void DisposeTree()
    {
        var components = Snapshot(_components);
        for (int i = 0; i < components.Length; i++)
            components[i].RunDispose();
        var children = Snapshot(Transform.ChildList);
        for (int i = 0; i < children.Length; i++)
            children[i].SceneObject.DisposeTree();
        IsDestroyed = true;
    }
}
