/*
 * Opens the message box by packing title, text, style and callback into one parameter object for
 * ShowPopup, so a box still hiding finishes that first.
 */
namespace Orvo.Game.UI.Screens;

public sealed partial class UIPopupManager
{
    public const string MessageBoxName = "MessageBox";

    public void ShowMessageDialog(string title, string message, UIMessageBox.MessageBoxType style, UIMessageBox.OnMessageBoxAction? callback) =>
        ShowPopup(MessageBoxName, new UIMessageBox.MessageBoxParam
        {
            MessageTitle = title,
            MessageBody = message,
            MessageBoxType = style,
            OnMessageBoxActionCallback = callback,
        });
}
