using Orvo.Engine.Hosting;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Objects;

/// A node of a scene: a name, a layer, an active flag, a <see cref="Transform"/> and ordered components.
/// A new object without a parent goes to the root of the scene being built or the active scene; outside any
/// scene (a template, or no host) it is detached, and a detached object is never active in the hierarchy.
public sealed partial class SceneObject
{
    static int _nextInstanceId = 1;

    readonly List<Component> _components = [];
    int _layer;
    bool _activeSelf = true;
    bool _activeInHierarchy;

    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, parent, Transform.TakePlain())
    {
    }

    SceneObject(string name, Transform? parent, Transform transform)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref _nextInstanceId) - 1;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
        if (parent is not null)
        {
            transform.ParentTransform = parent;
            parent.AddChild(transform);
            HierarchyVersion.Bump(transform);
            _layer = parent.SceneObject._layer;
        }
        else
        {
            GameHost.CurrentOrNull?.Scenes.CreationTarget?.AddRoot(this);
        }
        RefreshActivation();
    }

    /// Makes an object whose transform is of type <typeparamref name="TTransform"/> (UI objects use a rectangle).
    public static SceneObject CreateWith<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new() => new(name, parent, new TTransform());

    internal static SceneObject CreateWithTransform(string name, Transform? parent, Transform transform) =>
        new(name, parent, transform);

    public string Name { get; set; }

    /// Unique for the process; stable for the object's life.
    public int InstanceId { get; }

    public Transform Transform { get; }

    /// Layer 0..31, used by camera culling masks and query masks.
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be in 0..31");
            bool changed = _layer != value;
            _layer = value;
            if (changed)
                HierarchyVersion.Bump(Transform);
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// True once destroyed; a destroyed object reads as absent (<see cref="Presence.IsPresent(SceneObject?)"/>).
    public bool IsDestroyed { get; private set; }

    internal bool IsDestroyPending { get; set; }

    /// The scene this object's root belongs to; null for detached objects (templates).
    public Scene? Scene => Transform.Root.SceneObject.OwnerScene;

    internal Scene? OwnerScene { get; set; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// Names from the root down, joined by "/".
    public string Path
    {
        get
        {
            var parent = Parent;
            return parent is null ? Name : parent.Path + "/" + Name;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    public override string ToString() => $"SceneObject '{Name}' #{InstanceId}";

    /// Turns this object on or off. Activation callbacks run synchronously over the subtree, on a snapshot of
    /// the children, so a callback may reparent or deactivate objects.
    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value)
            return;
        _activeSelf = value;
        RefreshActivation();
    }

    bool ComputeActiveInHierarchy()
    {
        if (!_activeSelf)
            return false;
        var parent = Transform.ParentTransform;
        if (parent is not null)
            return parent.SceneObject._activeInHierarchy;
        return OwnerScene is { IsActivated: true };
    }

    /// Recomputes whether this object is active in the hierarchy and runs the callbacks of the change.
    internal void RefreshActivation()
    {
        if (IsDestroyed)
            return;
        bool now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy)
            return;
        if (now)
            ActivateTree();
        else
            DeactivateTree();
    }

    void ActivateTree()
    {
        _activeInHierarchy = true;
        HierarchyVersion.Toggle(Transform, null);
        var components = Snapshot(_components, out int componentCount);
        try
        {
            for (int i = 0; i < componentCount; i++)
            {
                if (!_activeInHierarchy)
                    return;
                var c = components[i];
                if (c.SceneObjectOrNull == this)
                    c.HandleObjectActivated();
            }
        }
        finally
        {
            Release(components);
        }
        var children = Snapshot(Transform.ChildList, out int childCount);
        try
        {
            for (int i = 0; i < childCount; i++)
            {
                var child = children[i].SceneObject;
                if (child.Transform.ParentTransform == Transform && _activeInHierarchy)
                    child.RefreshActivation();
            }
        }
        finally
        {
            Release(children);
        }
    }

    void DeactivateTree()
    {
        _activeInHierarchy = false;
        HierarchyVersion.Toggle(Transform, null);
        var components = Snapshot(_components, out int componentCount);
        try
        {
            for (int i = 0; i < componentCount; i++)
            {
                var c = components[i];
                if (c.SceneObjectOrNull == this)
                    c.HandleObjectDeactivated();
            }
        }
        finally
        {
            Release(components);
        }
        var children = Snapshot(Transform.ChildList, out int childCount);
        try
        {
            for (int i = 0; i < childCount; i++)
            {
                var child = children[i].SceneObject;
                if (child._activeInHierarchy && !child.ComputeActiveInHierarchy())
                    child.DeactivateTree();
            }
        }
        finally
        {
            Release(children);
        }
    }

    // Callbacks may add or remove components and children, so the walk runs over a copy; the copies are rented,
    // because pooled objects switch on and off during play and a fresh array each time would be garbage.
    static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        if (count == 0)
            return [];
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    static T[] Snapshot<T>(List<T> list) => list.Count == 0 ? [] : list.ToArray();

    static void Release<T>(T[] copy)
    {
        if (copy.Length > 0)
            System.Buffers.ArrayPool<T>.Shared.Return(copy, clearArray: true);
    }
}
