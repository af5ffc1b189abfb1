using Orvo.Engine.Objects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// What a completed hide does with the popup's object.
public enum AfterHideBehaviour
{
    Disable = 0,
    Destroy = 1,
}

/// The settings of one popup, on its root object, and the gate through which the manager shows and hides it.
public sealed class UIPopupController : Component
{
    public AfterHideBehaviour AfterHideBehaviour;
    public bool AlwaysOnTop;
    public bool DeactiveGameObjectWhenHide;
    public bool ShowOverlay = true;
    public bool CloseByClickOutside = true;
    public bool CloseByBackButton = true;
    public bool DestroyOnLoadScene = true;
    public bool FadeContent = true;
    public UIPopupBehavior ShowBehavior = new(AnimationType.Show);
    public UIPopupBehavior HideBehavior = new(AnimationType.Hide);

    [NonSerialized] UIPopupManager? _popupManager;

    public UIPopupManager? PopupManager => _popupManager;

    public UIPopup? Popup => IsDestroyed ? null : GetComponent<UIPopup>();

    public void Initialize(UIPopupManager? manager) => _popupManager = manager;

    public bool IsHidding() => Popup is { VisibilityState: VisibilityState.Hiding };

    public void Show(object? parameter)
    {
        if (IsHidding())
        {
            Log.Info("Popup is hiding, pls wait");
            return;
        }
        Popup?.Show(parameter);
    }

    /// Hides only a popup that is Shown; any other state is left alone.
    public void Hide(bool instantHide)
    {
        var popup = Popup;
        if (popup is { VisibilityState: VisibilityState.Shown })
            popup.Hide(instantHide);
    }

    public void DoDestroy()
    {
        var popup = Popup;
        if (popup is null)
            return;
        Log.Warning("Destroy " + Name);
        SceneObject.Destroy(popup.SceneObject);
    }
}
