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

    // Steps of this game's chains between the fixed ones: back to the Battle tab, closing the item info, the
    // card draw's talk, button, free draw and way back, and the talk over the boosts.
    Tut_TapAdventure,
    Equipment_TapClose,
    Gacha_Talk,
    Gacha_TapButton,
    Gacha_TapOne,
    Gacha_Draw,
    Gacha_TapBack,
    Blessing_Talk,
}
