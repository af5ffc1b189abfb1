namespace Orvo.Game.UI.Screens;

/// A sample popup whose cancel closes it and whose hide asks to confirm a purchase first.
public class UISamplePopup : UIPopup
{
    public void OnCancelClick() => Hide(false);

    public void OnHideClick() => UIManager.ShowMessage("Confirm", "Are you sure to buy this item?", UIMessageBox.MessageBoxType.Yes_No, action =>
    {
        if (action == UIMessageBox.MessageBoxAction.Accept)
            Hide(false);
        return true;
    });
}
