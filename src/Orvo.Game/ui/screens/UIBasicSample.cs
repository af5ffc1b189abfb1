using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Screens;

/// Two button handlers that show the framework at work: the message box opened by name, and an error toast.
public sealed class UIBasicSample : Component
{
    public void OnClickOpenPopup()
    {
        Log.Info("Click open popup");
        UIManager.ShowPopup(nameof(UIPopupName.MessageBox));
    }

    public void OnClickShowAlert()
    {
        Log.Info("Click Show Alert");
        UIManager.ShowAlertMessage("Fire in the hole!", AlertType.Error);
    }
}
