using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Core.Utils;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// The UI root and the static facade the game calls: popups by name, the message box and toasts. Holds the
/// camera that renders the UI. Once created it limits the engine log to errors.
public sealed class UIManager : ManualSingletonMono<UIManager>
{
    public bool showDebugLog = true;

    /// The camera that renders the UI canvases; used to map between screen, world and UI positions.
    [NonSerialized] public IUiCamera? UICamera;

    public UIAlertManager? _alertManager;
    public UIAlertEffectManager? _alertEffectManager;
    public UIPopupManager? _popupManager;

    public UIPopupManager PopupManager => _popupManager ?? throw new InvalidOperationException("UIManager has no UIPopupManager among its children");

    static UIManager Root => Instance ?? throw new InvalidOperationException("No UIManager in the scene: place the UI root before showing popups");

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsRegisteredInstance)
            return;
        _popupManager ??= SceneObject.GetComponentInChildren<UIPopupManager>(includeInactive: true);
        _alertManager ??= SceneObject.GetComponentInChildren<UIAlertManager>(includeInactive: true);
        _alertEffectManager ??= SceneObject.GetComponentInChildren<UIAlertEffectManager>(includeInactive: true);
        Log.MinimumLevel = LogLevel.Error;
    }

    public static void ShowPopup(string popupName, object? param = null) => Root.PopupManager.ShowPopup(popupName, param);

    /// Shows a popup and completes once it is hidden again. It also completes, with an error line, when no popup
    /// was made, when the show was refused and when the popup is destroyed, so an awaiting chain never hangs.
    public static async Task ShowPopupWaitToHide(string popupName, object? param = null)
    {
        ShowPopup(popupName, param);
        var manager = Root.PopupManager;
        var popup = manager.GetPopup(popupName);
        if (popup is null)
        {
            Log.Error($"[UIManager] No popup {popupName} to wait for");
            return;
        }
        while (popup.IsPresent() && popup.VisibilityState == VisibilityState.Hidden)
        {
            if (!popup.IsShowRunning && !manager.IsWaitingToShow(popup))
            {
                Log.Error($"[UIManager] Popup {popupName} was not shown");
                return;
            }
            await Async.NextFrame();
        }
        while (popup.IsPresent() && popup.VisibilityState != VisibilityState.Hidden)
            await Async.NextFrame();
        if (!popup.IsPresent() && popup.VisibilityState != VisibilityState.Hidden)
            Log.Error($"[UIManager] Popup {popupName} was destroyed before it was hidden");
    }

    public static UIPopup? GetTopVisiblePopup() => Root.PopupManager.GetTopVisiblePopup();

    public static UIPopup? FindTopOpenPopup() => Root.PopupManager.FindTopOpenPopup();

    public static UIPopup? GetVisiblePopup(string popupName) => Root.PopupManager.GetVisiblePopup(popupName);

    public static int GetVisiblePopupCount() => Root.PopupManager.VisiblePopups.Count;

    public static void HideAllPopups(bool instantHide) => Root.PopupManager.HideAllPopups(instantHide);

    public static void DestroyAllPopups() => Root.PopupManager.DestroyAllPopups();

    /// A toast through the effect queue.
    public static void ShowAlertMessage(string message, AlertType type = AlertType.Normal)
    {
        var toasts = Root._alertEffectManager;
        if (toasts is null)
        {
            Log.Error("[UIManager] No toast queue for: " + message);
            return;
        }
        toasts.ShowAlertMessage(message, type);
    }

    public static void ShowMessage(string title, string message, UIMessageBox.MessageBoxType type, UIMessageBox.OnMessageBoxAction? callback) =>
        Root.PopupManager.ShowMessageDialog(title, message, type, callback);

    /// A trace hook of the screen layer; it writes nothing.
    public static void DebugLog(string message, object? component = null) { }

    /// The popup made for a name, visible or not; null when never made or destroyed.
    public UIPopup? GetPopup(string popupName) => PopupManager.GetPopup(popupName);
}
