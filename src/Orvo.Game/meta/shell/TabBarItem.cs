using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Shell;

/// One tab button of the bar and the screen popup it shows.
public sealed class TabBarItem : Component
{
    public TabBarState _tabState;
    public TabBarGlobalManager _uiManager = null!;
    public UIVxTab _uiTab = null!;
    public PopupName _popupName;
    public Button _button = null!;

    [NonSerialized] UIPopup? _watched;
    [NonSerialized] bool _isHidingForBar;

    public TabBarState State => _tabState;

    public PopupName PopupName => _popupName;

    protected override void OnCreate() => _button.OnClick.AddListener(OnBtnClick);

    /// Selects the tab's visual and shows its screen; a tab without a screen does neither.
    public void Active()
    {
        if (_popupName == PopupName.None)
            return;
        _uiTab.OnBaseClick();
        MenuPopups.Show(_popupName.ToString());
        Watch(UIManager.Instance?._popupManager?.GetPopup(_popupName.ToString()));
    }

    void Watch(UIPopup? popup)
    {
        if (popup is null || ReferenceEquals(popup, _watched))
            return;
        _watched?.OnHiddenEvent.RemoveListener(OnScreenHidden);
        _watched = popup;
        popup.OnHiddenEvent.AddListener(OnScreenHidden);
    }

    // The screen can close itself (its close button, a tap beside it): the bar must not go on showing this tab.
    void OnScreenHidden()
    {
        if (_isHidingForBar)
        {
            _isHidingForBar = false;
            return;
        }
        _uiManager.OnScreenClosed(this);
    }

    /// Hides the tab's screen with its animation when it is visible.
    public void InActive()
    {
        if (UIManager.Instance is null)
            return;
        if (UIManager.GetVisiblePopup(_popupName.ToString()) is not { } screen)
            return;
        // Only a screen that closes itself hands the bar back to the map; the bar's own hide must not.
        _isHidingForBar = ReferenceEquals(screen, _watched);
        screen.Hide(false);
    }

    public void OnBtnClick() => _uiManager.OnTabChange(_tabState);
}
