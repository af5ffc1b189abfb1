using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Meta.Adventure;
using Orvo.Game.Meta.Factory;
using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tutorial.Menu;

/// The menu's tutorial chains, one row a step: its id, the step after it (none ends the chain), the tip, where
/// the tip sits from the control, the control it points at and the tutorial button that presses it (none for a
/// step without a control), and the settings of its own beyond the overlay, hand and tip.
public static class MenuTutorialSteps
{
    public sealed record Row(TutorialId Id, TutorialId? Next, string Tip, Vector2 TipOffset, Func<TabBarGlobalManager, RectTransform?>? Target,
        Action<MenuTutorialBuilder.StepButton>? Bind, Action<MenuStepParts>? With = null);

    static readonly Vector2 Above = new(0f, 260f);
    static readonly Vector2 Below = new(0f, -260f);
    // Past the factory's first row of tiles, onto the locked ones: the stats an upgrade changes sit above its
    // button and the selected tile, whose level it raises, just below.
    static readonly Vector2 PastFactoryTiles = new(-150f, -580f);

    public static readonly Row[] Rows =
    [
        // The factory, met after the first win: level a weapon, then back to battle.
        new(TutorialId.Factory_TapMenu, TutorialId.Factory_TapUpgrade, "The Factory makes your weapons stronger!", Above,
            tabs => Tab(tabs, TabBarState.Factory), b => b.Press<TutFactoryTabMenu>(t => t.OnBtnMenuClick)),
        new(TutorialId.Factory_TapUpgrade, TutorialId.Tut_TapAdventure, "Spend Coins to level up this weapon.", PastFactoryTiles,
            _ => (UIManager.GetVisiblePopup(nameof(PopupName.Factory)) as UIFactoryPopup)?._btnUpgrade.RectTransform, b => b.Press<TutFactoryTapUpgrade>(t => t.OnBtnItemClick)),
        new(TutorialId.Tut_TapAdventure, TutorialId.Tut_TapBattle, "Stronger already! Back to the battle.", Above,
            tabs => Tab(tabs, TabBarState.Adventure), b => b.Press<TutTroopTabAdventure>(t => t.OnBtnAdventureClick)),
        new(TutorialId.Tut_TapBattle, null, "Tap Start to fight the next stage!", Above,
            _ => PopupButton(nameof(PopupName.Adventure), "Start"), b => b.Press<TutTroopTapBattle>(t => t.OnBtnBattleClick)),

        // The equipment, met from stage 4: open the first item, enhance it, wear it and close it; then the card
        // draw, the boosts and the quests.
        new(TutorialId.Equipment_TapMenu, TutorialId.Equipment_TapItem, "New gear for your hero! Open Equip.", Above,
            tabs => Tab(tabs, TabBarState.Equip), b => b.Press<TutEquipmentTabMenu>(t => t.OnBtnMenuClick)),
        new(TutorialId.Equipment_TapItem, TutorialId.Equipment_TapUpgrade, "Tap the item to see it.", Below,
            _ => FirstEquipmentItem(), b => b.Press<TutEquipmentTapItem>(t => t.OnBtnItemClick)),
        new(TutorialId.Equipment_TapUpgrade, TutorialId.Equipment_TapEquip, "Enhance it to make it stronger.", Above,
            _ => PopupButton(nameof(PopupName.EquipmentItemInfo), "Enhance"), b => b.Press<TutEquipmentTapItem>(t => t.TapUpgrade)),
        new(TutorialId.Equipment_TapEquip, TutorialId.Equipment_TapClose, "Now wear it.", Above,
            _ => PopupButton(nameof(PopupName.EquipmentItemInfo), "Equip"), b => b.Press<TutEquipmentTapItem>(t => t.TapEquip)),
        // Wearing a piece closes its info screen, and the button goes back to the Battle tab either way: it
        // points at the info's close while that is up, else at the tab.
        new(TutorialId.Equipment_TapClose, TutorialId.Gacha_Talk, "All set! Back to the map.", Above,
            tabs => PopupButton(nameof(PopupName.EquipmentItemInfo), "Close") ?? Tab(tabs, TabBarState.Adventure), b => b.Press<TutEquipmentTapItem>(t => t.TapClose)),

        // The card draw: a talk, the draw screen, one free card, and back.
        new(TutorialId.Gacha_Talk, TutorialId.Gacha_TapButton, "", default, null, null, p =>
        {
            p.Talk(MenuTutorialTalks.Cards, p.Step.Next);
            p.SkipButton(SkipCorner, SkipPlace);
        }),
        new(TutorialId.Gacha_TapButton, TutorialId.Gacha_TapOne, "Cards make your army stronger. Open the draw!", Above,
            _ => PopupButton(nameof(PopupName.Adventure), "Gacha"), b => b.Press<TutorialGachaButton>(t => t.GachaTapButton)),
        new(TutorialId.Gacha_TapOne, TutorialId.Gacha_Draw, "Your first card is free!", Above,
            _ => PopupButton(nameof(PopupName.Gacha), "Draw1"), b => b.Press<TutorialGachaButton>(t => t.GachaTapOne), p => p.Spotlight()),
        new(TutorialId.Gacha_Draw, TutorialId.Gacha_TapBack, "", default, null, null, p =>
        {
            p.NoOverlay();
            var draw = p.Step.SceneObject.AddComponent<TutorialGachaButton>();
            draw._tutorialStep = p.Step;
            p.Step.OnStateChange += draw.WaitingStageChange;
        }),
        new(TutorialId.Gacha_TapBack, TutorialId.Blessing_TapButton, "A new card! Now back to the menu.", Below,
            _ => PopupButton(nameof(PopupName.Gacha), "Close"), b => b.Press<TutorialGachaButton>(t => t.GachaTapBack), p => p.ButtonAfter(0.6f)),

        // The boosts and the quests, from the buttons beside the map.
        new(TutorialId.Blessing_TapButton, TutorialId.Blessing_Talk, "Boosts make your next battles easier.", Below,
            _ => GlobalButton("Boost"), b => b.Press<TutorialBlessing>(t => t.TapButtonBlessing)),
        new(TutorialId.Blessing_Talk, TutorialId.Quest_TapButton, "", default, null, null, p => p.Talk(MenuTutorialTalks.Boosts, () =>
        {
            UIManager.GetVisiblePopup(nameof(PopupName.Blessing))?.OnCloseClick();
            p.Step.Next();
        })),
        new(TutorialId.Quest_TapButton, null, "Quests give rewards every day.", Below,
            _ => GlobalButton("Quests"), b => b.Press<TutorialQuest>(t => t.TapButtonQuest), p => p.HandFrom(() => GlobalButton("Boost"))),
    ];

    // The skip button sits in the upper right corner, below the currency bar.
    const int SkipCorner = 2;
    static readonly Vector2 SkipPlace = new(-170f, -200f);

    static RectTransform? Tab(TabBarGlobalManager tabs, TabBarState state) => tabs.GetTab(state)?.Transform as RectTransform;

    static RectTransform? FirstEquipmentItem() =>
        UIManager.GetVisiblePopup(nameof(PopupName.Equipment))?.SceneObject.GetComponentsInChildren<Meta.Equipment.UIEquipmentItem>().FirstOrDefault()?.Transform as RectTransform;

    static RectTransform? PopupButton(string popup, string name) =>
        UIManager.GetVisiblePopup(popup)?.SceneObject.GetComponentsInChildren<Button>().Find(b => b.Name == name)?.Transform as RectTransform;

    static RectTransform? GlobalButton(string name) =>
        UIPipeGlobal.Instance?.SceneObject.GetComponentsInChildren<Button>().Find(b => b.Name == name)?.Transform as RectTransform;
}
