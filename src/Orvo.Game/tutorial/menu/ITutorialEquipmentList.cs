namespace Orvo.Game.Tutorial.Menu;

/// What the equipment tutorial asks of the equipment screen's popup.
public interface ITutorialEquipmentList
{
    /// Opens the item-info popup of the first listed item.
    void OnTutorialTapItem();
}
