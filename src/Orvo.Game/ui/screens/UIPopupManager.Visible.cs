using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Screens;

public sealed partial class UIPopupManager
{
    public UIPopup? GetTopVisiblePopup() => _visiblePopups.Count == 0 ? null : _visiblePopups[^1];

    /// The popup the player sees on top: one still opening joins the visible list only when its show ends, yet
    /// it already covers every listed one, so the highest opening popup in the layer comes first; else the last
    /// of the visible list; null when no popup is up.
    public UIPopup? FindTopOpenPopup()
    {
        var children = popupsContainer.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var obj = children[i].SceneObject;
            if (obj.ActiveSelf && !obj.IsDestroyed && obj.GetComponent<UIPopup>() is { IsShowRunning: true } opening)
                return opening;
        }
        return GetTopVisiblePopup();
    }

    public UIPopup? GetVisiblePopup(string popupName)
    {
        foreach (var popup in _visiblePopups)
        {
            if (popup.IsPresent() && popup.Name == popupName)
                return popup;
        }
        return null;
    }

    public void AddVisiblePopup(UIPopup popup)
    {
        if (!_visiblePopups.Contains(popup))
            _visiblePopups.Add(popup);
    }

    public void RemoveVisiblePopup(UIPopup popup) => _visiblePopups.Remove(popup);

    public void RemoveNullsFromVisiblePopups()
    {
        for (int i = _visiblePopups.Count - 1; i >= 0; i--)
        {
            if (!_visiblePopups[i].IsPresent())
                _visiblePopups.RemoveAt(i);
        }
    }

    public void RemoveHiddenFromVisiblePopups()
    {
        RemoveNullsFromVisiblePopups();
        for (int i = _visiblePopups.Count - 1; i >= 0; i--)
        {
            if (_visiblePopups[i].VisibilityState == Animation.VisibilityState.Hidden)
                _visiblePopups.RemoveAt(i);
        }
    }

    /// The smallest sibling index among active always-on-top popups; 0 when there is none.
    public int GetHighestAlwaysOnTopPopupOrder() => GetHighestAlwaysOnTopPopupOrder(out _);

    public int GetHighestAlwaysOnTopPopupOrder(out bool found)
    {
        int best = int.MaxValue;
        foreach (var (index, controller) in ActiveChildren())
        {
            if (controller is { AlwaysOnTop: true })
                best = Math.Min(best, index);
        }
        found = best != int.MaxValue;
        return found ? best : 0;
    }

    /// The largest sibling index among active always-on-top popups; 0 when there is none.
    public int GetLowestAlwaysOnTopPopupOrder()
    {
        int best = 0;
        foreach (var (index, controller) in ActiveChildren())
        {
            if (controller is { AlwaysOnTop: true })
                best = Math.Max(best, index);
        }
        return best;
    }

    /// The largest sibling index among active children of the layer that are not always-on-top popups.
    public int GetActiveTopPopupOrder()
    {
        int best = 0;
        foreach (var (index, controller) in ActiveChildren())
        {
            if (controller is not { AlwaysOnTop: true })
                best = Math.Max(best, index);
        }
        return best;
    }

    IEnumerable<(int Index, UIPopupController? Controller)> ActiveChildren()
    {
        var children = popupsContainer.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var obj = children[i].SceneObject;
            if (obj.ActiveSelf && !obj.IsDestroyed)
                yield return (i, obj.GetComponent<UIPopupController>());
        }
    }
}
