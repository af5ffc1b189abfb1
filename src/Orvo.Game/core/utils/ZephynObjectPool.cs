using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Utils;

/// A pool placed in a scene: its items return themselves whenever they are deactivated.
public sealed class ZephynObjectPool : Component
{
    [SerializeField] ZephynObjectPoolItem? _prefabItem;
    [SerializeField] Transform _transContainer = null!;
    [NonSerialized] readonly List<ZephynObjectPoolItem> _allObjs = [];
    [NonSerialized] readonly Stack<ZephynObjectPoolItem> _inActiveObjs = new();

    // An item switched on by hand and off again would otherwise reach the stack twice.
    [NonSerialized] readonly HashSet<ZephynObjectPoolItem> _idle = new(ReferenceEqualityComparer.Instance);

    public ZephynObjectPoolItem? PrefabItem
    {
        get => _prefabItem;
        set => _prefabItem = value;
    }

    public Transform Container
    {
        get => _transContainer;
        set => _transContainer = value;
    }

    public IReadOnlyList<ZephynObjectPoolItem> AllObjects => _allObjs;

    public int InactiveCount => _inActiveObjs.Count;

    /// An active item; null without a template, even when items wait.
    public ZephynObjectPoolItem? Get()
    {
        if (!_prefabItem.IsPresent())
            return null;
        ZephynObjectPoolItem? item = null;
        while (_inActiveObjs.Count > 0 && item is null)
        {
            var top = _inActiveObjs.Pop();
            _idle.Remove(top);
            if (top.IsPresent())
                item = top;
        }
        if (item is null)
        {
            item = VxUtils.InstantiateObject(_prefabItem, _transContainer);
            if (item is null)
                return null;
            item.Init(this);
            _allObjs.Add(item);
        }
        item.SceneObject.SetActive(true);
        return item;
    }

    /// Called by an item when it is deactivated: it goes back under the container, keeping its world placement.
    public void Disable(ZephynObjectPoolItem? item)
    {
        if (!item.IsPresent() || !_idle.Add(item))
            return;
        _inActiveObjs.Push(item);
        // Switched off through an ancestor, the item is still on by itself and would wake up again under an
        // active container; it waits switched off instead.
        item.SceneObject.SetActive(false);
        if (_transContainer.IsPresent() && !IsDestroyed)
            item.Transform.SetParent(_transContainer, keepWorldPose: true);
    }

    public void RemoveAll()
    {
        foreach (var item in _allObjs.ToArray())
        {
            if (item.IsPresent() && item.SceneObject.ActiveSelf)
                item.SceneObject.SetActive(false);
        }
    }
}
