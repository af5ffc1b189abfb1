using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Widgets;

/// Switches tabs numbered by the values of <typeparamref name="T"/>: tab i clicks the i-th tab button and shows
/// the i-th content toggle.
public class UITabController<T> : Component where T : struct, Enum
{
    public Action<T>? OnTabShow;
    public UIVxTab[] _tabs = [];
    public VxToggle[] _vxTglTabContents = [];
    [NonSerialized] T _curTab;

    public T CurTab => _curTab;

    public void ShowTab(int tabIndex)
    {
        _tabs[tabIndex].OnBaseClick();
        ShowTabContent(tabIndex);
    }

    public void ShowTabContent(int tabIndex)
    {
        _curTab = Enum.Parse<T>(tabIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), ignoreCase: true);
        _vxTglTabContents[tabIndex].Show();
        OnTabShow?.Invoke(_curTab);
    }
}
