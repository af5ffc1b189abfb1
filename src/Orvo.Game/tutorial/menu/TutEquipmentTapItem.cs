using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Equipment;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tutorial.Engine;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Menu;

/// The equipment tutorial's buttons: open the first item, enhance it, equip it, close it. A screen that is not
/// up ends the tutorial (and switches its layer off) rather than leaving the menu waiting on it.
public sealed class TutEquipmentTapItem : TutorialButton
{
    public void OnBtnItemClick()
    {
        if (UIManager.GetVisiblePopup(nameof(PopupName.Equipment)) is not UIEquipmentPopup list)
        {
            Abort("Equipment popup is not visible");
            return;
        }
        list.OnTutorialTapItem();
        Next();
    }

    public void TapUpgrade()
    {
        if (ItemInfo() is not { } info)
            return;
        info.OnBtnEnhanceClick();
        Next();
    }

    public void TapEquip()
    {
        if (ItemInfo() is not { } info)
            return;
        info.OnBtnEquipClick();
        Next();
        PlayerDataManager.Instance?.Tutorial?.SetEquipmentComplete(true);
    }

    public void TapClose()
    {
        UIManager.GetVisiblePopup(nameof(PopupName.EquipmentItemInfo))?.OnCloseClick();
        ChangeTab(TabBarState.Adventure);
        Next();
    }

    UIEquipmentItemInfoPopup? ItemInfo()
    {
        if (UIManager.GetVisiblePopup(nameof(PopupName.EquipmentItemInfo)) is UIEquipmentItemInfoPopup info)
            return info;
        Abort("Equipment item info popup is not visible");
        return null;
    }

    void Abort(string message)
    {
        Log.Error(message);
        if (TutorialManager.Instance is not { } manager)
            return;
        manager.EndChain();
        _tutorialStep.Next();
        manager.SceneObject.SetActive(false);
    }
}
