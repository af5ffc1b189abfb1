/*
 * Turns a list position into the tab's own OnBaseClick, so the tab's group does the switching.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// Clicks tabs by index (callable from buttons).
public sealed class UIVxTabController : Component
{
    public List<UIVxTab> _lstTabs = [];

    public void RegisterTab(UIVxTab tab)
    {
        if (_lstTabs.Contains(tab))
        {
            Log.Error("Error!!! Same tab");
            return;
        }
        // The position in the list is the index ShowTab takes, so registration order matters.
        _lstTabs.Add(tab);
    }

    public void ShowTab(int index)
    {
        if (index < 0 || index >= _lstTabs.Count)
        {
            Log.Error($"Error!!! Not found item {index}");
            return;
        }
        _lstTabs[index].OnBaseClick();
    }
}
