using Orvo.Engine.Objects;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Shell;

/// The main menu's bottom tab bar: switching tabs hides the screen of the current tab and shows the new one's.
public sealed class TabBarGlobalManager : Component
{
    public List<TabBarItem> _lstTabs = [];

    [NonSerialized] TabBarItem? _curTab;

    public TabBarItem? CurrentTab => _curTab;

    public void OnTabChange(TabBarState state)
    {
        _curTab?.InActive();
        // The power-up screen lives on the Adventure tab.
        var lookUp = state == TabBarState.PowerUp ? TabBarState.Adventure : state;
        _curTab = GetTab(lookUp);
        _curTab?.Active();
    }

    /// A tab's screen closed by itself hands the bar back to the map, whose screen holds Start.
    public void OnScreenClosed(TabBarItem tab)
    {
        if (!this.IsPresent() || tab != _curTab || tab.State == TabBarState.Adventure || UIManager.Instance is null)
            return;
        OnTabChange(TabBarState.Adventure);
    }

    public TabBarItem? GetTab(TabBarState state) => _lstTabs.Find(t => t.IsPresent() && t.State == state);
}
