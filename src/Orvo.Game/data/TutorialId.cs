namespace Orvo.Game.Data;

/// The fixed ids of the menu tutorials' steps; the start-up starts chains by these names.
public enum TutorialId
{
    Tut_TapBattle,
    Factory_TapMenu,
    Factory_TapUpgrade,
    Equipment_TapMenu,
    Equipment_TapItem,
    Equipment_TapUpgrade,
    Equipment_TapEquip,
    Quest_TapButton,
    Blessing_TapButton,

    // Steps of this game's chains between the fixed ones: back to the Battle tab, and closing the item info.
    Tut_TapAdventure,
    Equipment_TapClose,
}
