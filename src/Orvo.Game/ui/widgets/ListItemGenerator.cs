using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// Fills a list with n rows: clones its first item as needed, shows exactly the first n and hands them back.
/// Rows are reused; clones are never destroyed.
public sealed class ListItemGenerator : Component
{
    public Transform _container = null!;
    public List<SceneObject> _lstAllItems = [];
    [NonSerialized] readonly List<SceneObject> _lstActiveItems = [];

    public List<SceneObject> Setup(int totalItem)
    {
        if (_lstAllItems.Count == 0)
        {
            Log.Error("[ListItemGenerator]: need at least 1 item for prefab!");
            return _lstActiveItems;
        }
        if (_lstAllItems.Count < totalItem)
            _lstAllItems[0].GetComponent<UIVxTab>()?.SetInteraction(true);
        Fill<Component>(totalItem, null);
        return _lstActiveItems;
    }

    public List<T?> Setup<T>(int totalItem) where T : class
    {
        if (_lstAllItems.Count == 0)
        {
            Log.Error("[ListItemGenerator]: need at least 1 item for prefab!");
            return [];
        }
        var result = new List<T?>();
        Fill(totalItem, result);
        return result;
    }

    void Fill<T>(int totalItem, List<T?>? result) where T : class
    {
        var template = _lstAllItems[0];
        while (_lstAllItems.Count < totalItem)
            _lstAllItems.Add(Instancing.Instantiate(template, _container, keepWorldPose: false));
        _lstActiveItems.Clear();
        for (int i = 0; i < _lstAllItems.Count; i++)
        {
            var item = _lstAllItems[i];
            // Off then on, so a shown row's switch-off and switch-on callbacks run again.
            item.SetActive(false);
            if (i >= totalItem)
                continue;
            item.SetActive(true);
            _lstActiveItems.Add(item);
            result?.Add(item.GetComponent<T>());
        }
    }
}
