using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// Keeps components of type T for reuse: <see cref="Get"/> hands out an active one (the last returned
/// first), <see cref="Remove"/> deactivates it and keeps it. Objects are never destroyed by the pool.
public sealed class VxObjectPool<T>
    where T : Component
{
    readonly T? _prefab;
    readonly Transform? _container;
    readonly List<T> _allObjs = [];
    readonly Stack<T> _inActiveObjs = new();

    // Mirrors the stack, so a second return of an idle object cannot put it on the stack twice and hand it
    // to two owners.
    readonly HashSet<T> _idle = new(ReferenceEqualityComparer.Instance);

    public VxObjectPool(T? prefab, Transform? container, List<T>? preloads = null)
    {
        _prefab = prefab;
        _container = container;
        if (preloads is null)
            return;
        foreach (var obj in preloads)
        {
            _allObjs.Add(obj);
            obj.SceneObject.SetActive(false);
            Push(obj);
        }
    }

    /// Local position given to every object handed out.
    public Vector3 DefaultPosition { get; set; } = new(1000, 1000, 0);

    /// Every object the pool made or was given, in order.
    public IReadOnlyList<T> AllObjects => _allObjs;

    /// Objects waiting to be handed out.
    public int InactiveCount => _inActiveObjs.Count;

    /// An active object at <see cref="DefaultPosition"/>; null when the stack is empty and there is no template.
    public T? Get()
    {
        T? obj = PopPresent();
        if (obj is null)
        {
            obj = VxUtils.InstantiateObject(_prefab, _container, DefaultPosition);
            if (obj is null)
                return null;
            _allObjs.Add(obj);
        }
        else
        {
            obj.Transform.LocalPosition = DefaultPosition;
        }
        obj.SceneObject.SetActive(true);
        return obj;
    }

    /// Gives an object back: it goes under the container (keeping its world placement), inactive, to the top
    /// of the stack. Null, destroyed and already returned objects are ignored.
    public void Remove(T? obj)
    {
        if (!obj.IsPresent() || _idle.Contains(obj))
            return;
        obj.Transform.SetParent(_container, keepWorldPose: true);
        obj.SceneObject.SetActive(false);
        Push(obj);
    }

    /// Makes sure at least <paramref name="count"/> objects wait on the stack.
    public void Preload(int count)
    {
        var got = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            var obj = Get();
            if (obj is not null)
                got.Add(obj);
        }
        foreach (var obj in got)
            Remove(obj);
    }

    /// Takes back every object that is still out (active), in list order, without moving it.
    public void RemoveAll()
    {
        foreach (var obj in _allObjs)
        {
            if (!obj.IsPresent() || !obj.SceneObject.ActiveSelf || _idle.Contains(obj))
                continue;
            obj.SceneObject.SetActive(false);
            Push(obj);
        }
    }

    void Push(T obj)
    {
        _inActiveObjs.Push(obj);
        _idle.Add(obj);
    }

    // A pooled object destroyed by someone else cannot be handed out again.
    T? PopPresent()
    {
        while (_inActiveObjs.Count > 0)
        {
            var obj = _inActiveObjs.Pop();
            _idle.Remove(obj);
            if (obj.IsPresent())
                return obj;
        }
        return null;
    }
}
