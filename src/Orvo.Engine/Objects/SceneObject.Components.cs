using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine.Objects;

public sealed partial class SceneObject
{
    /// Adds a component. On an object active in the hierarchy its OnCreate and OnActivate run inside this
    /// call; on an inactive one they wait for its first activation.
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed '{Name}'");
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one Transform");
        component.Attach(this);
        _components.Add(component);
        HierarchyVersion.Bump(Transform);
        if (_activeInHierarchy)
            component.HandleObjectActivated();
        return component;
    }

    // Instancing adds its copies before the copy is attached anywhere, so no callback may run yet.
    internal void AddComponentSilently(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    /// The first component assignable to T (interfaces allowed); null when none or destroyed.
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDisposed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDisposed)
                return _components[i];
        }
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDisposed)
                results.Add(match);
        }
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// Depth-first from this object (itself first); inactive objects are skipped unless asked for.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// Every component of type T in this subtree, in depth-first order.
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        CollectInChildren(results, includeInactive);

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.CollectInChildren(results, includeInactive);
    }

    /// This object, then each ancestor in turn.
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (!includeInactive && !o._activeInHierarchy)
                continue;
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// A direct child by name; null when none.
    public SceneObject? FindChild(string name) => Transform.Find(name)?.SceneObject;

    internal void RemoveComponentEntry(Component component)
    {
        _components.Remove(component);
        HierarchyVersion.Bump(Transform);
    }
}
