using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Shell;

/// Shows a menu popup by name. A screen this build does not have yet is reported in one line instead of
/// stopping the caller.
public static class MenuPopups
{
    public static bool Has(string popupName) => UIManager.Instance?.PopupManager.database.Find(popupName) is not null;

    public static bool Show(string popupName, object? param = null)
    {
        if (UIManager.Instance is null)
        {
            Log.Error($"[Menu] No UI to show {popupName} on");
            return false;
        }
        if (!Has(popupName))
        {
            Log.Warning($"[Menu] The {popupName} screen is not in this build");
            return false;
        }
        UIManager.ShowPopup(popupName, param);
        return true;
    }

    static Task ShowMissing(string popupName)
    {
        Show(popupName);
        return Task.CompletedTask;
    }

    /// Shows a popup and completes once it is hidden; at once for a screen this build does not have.
    public static Task ShowAndWait(string popupName, object? param = null) =>
        Has(popupName) ? UIManager.ShowPopupWaitToHide(popupName, param) : ShowMissing(popupName);
}
