using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Shell;

/// One tab button of the bar and the screen popup it shows.
public sealed class TabBarItem : Component
{
    public TabBarState _tabState;
    public TabBarGlobalManager? _uiManager;
    public UIVxTab? _uiTab;
    public PopupName _popupName;
    public Button? _button;

    public TabBarState State => _tabState;

    public PopupName PopupName => _popupName;

    protected override void OnCreate() => _button?.OnClick.AddListener(OnBtnClick);

    /// Selects the tab's visual and shows its screen; a tab without a screen does neither.
    public void Active()
    {
        if (_popupName == PopupName.None)
            return;
        _uiTab?.OnBaseClick();
        MenuPopups.Show(_popupName.ToString());
    }

    /// Hides the tab's screen with its animation when it is visible.
    public void InActive()
    {
        if (UIManager.Instance is null)
            return;
        UIManager.GetVisiblePopup(_popupName.ToString())?.Hide(false);
    }

    public void OnBtnClick() => _uiManager?.OnTabChange(_tabState);
}
