namespace Orvo.Game.Tutorial.Menu;

/// What the equipment tutorial asks of the equipment item-info popup.
public interface ITutorialEquipmentItemInfo
{
    void OnBtnEnhanceClick();

    void OnBtnEquipClick();
}
