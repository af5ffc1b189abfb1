using Orvo.Game.Data;
using Orvo.Game.Data.Config;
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
        BringFirstEnhancement(list._lstEquipmentPanel?.GetInfoByIndex(0));
        list.OnTutorialTapItem();
        Next();
    }

    // The next step asks for an enhancement, and a newcomer holds no material yet: the lesson brings what that
    // one level costs, so the tap it asks for works and the screen shows the cost as payable.
    static void BringFirstEnhancement(EquipItemInfo? item)
    {
        if (item is null || PlayerDataManager.Instance?.EnhanceMat is not { } mat || item.Level >= ConfigEquipmentLevel.MaxLevel
            || ConfigManager.EquipmentLevel?.GetByLevel(item.Level + 1) is not { } next)
            return;
        double missing = next.Cost - mat.Value;
        if (missing > 0)
            mat.Add(missing, "Tutorial");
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
