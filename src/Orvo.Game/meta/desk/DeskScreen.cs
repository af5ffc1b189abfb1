/*
 * Assembles the desk popup's object tree in code and wires the widgets into the fields of
 * UIDeskUnitPopup, UIDeskSlot and UIDeskTroopItem. Link pairs the popup's name with Build, which
 * lays out the castle panel, the slots, the tabs and the three panels that share the lower area,
 * then passes the parts to PopupBuilder.Finish. Many of those fields are declared non-null without
 * a real value, so one left unassigned here would fail only when the popup uses it. Captions and
 * pictures that depend on the player are placeholders until the Setup methods fill them.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Desk;

/// Builds the desk: the castle panel, the three slots, and the troop list, inventory and swapping panels.
public static class DeskScreen
{
    static readonly Vector2 PanelSize = new(1000f, 1780f);
    /// <summary>
    /// Shared by the slots, the cells of the troop grid and the swap preview, so one card layout
    /// fits all of them.
    /// </summary>
    static readonly Vector2 CardSize = new(250f, 340f);

    /// <summary>
    /// Build is passed as a method, not called, so making the link does not build the popup.
    /// </summary>
    public static UIPopupLink Link() => new(nameof(PopupName.DeskUnit), Build);

    public static SceneObject Build()
    {
        var parts = PopupBuilder.Create<UIDeskUnitPopup>(nameof(PopupName.DeskUnit), PanelSize, "Desk");
        var p = parts.Popup;
        var c = parts.Content;
        // The button hangs on the parent of the content area, so Content must already have a
        // parent at this point.
        MetaKit.CloseButton((RectTransform)c.Transform.Parent!, p.OnCloseClick);
        BuildCastle(c, p);

        UiBuild.Text(c, "Battle line-up", new Vector2(900f, 56f), new Vector2(0f, 400f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "SlotsTitle");
        // The slots stand 290 apart around the middle: i = 0, 1, 2 gives x = -290, 0, 290, which
        // leaves 40 between cards 250 wide. The order of adding must match the index given to
        // BuildSlot, because the popup picks a slot from _lstSlot by desk index.
        for (int i = 0; i < 3; i++)
        {
            // The holder carries the place in the row, which leaves the slot inside it free to
            // bob. StopShakeSlots sets the slot's local y to 0, and that would lose the height of
            // 190 if the offset sat on the slot itself.
            var holder = UiBuild.Rect("Slot" + i, c, CardSize, new Vector2((i - 1) * 290f, 190f));
            p._lstSlot.Add(BuildSlot(holder, p, i));
        }

        var tabs = MetaKit.Group("Tabs", c, new Vector2(900f, 100f), new Vector2(0f, -40f));
        p._tabsPanel = tabs;
        p._btnTabTroops = UiBuild.Button(tabs.Transform, "Troops", UiTheme.Secondary, new Vector2(300f, 90f), new Vector2(-160f, 0f), p.OnTabTroopClick, name: "TabTroops");
        p._btnTabInventory = UiBuild.Button(tabs.Transform, "Cards", UiTheme.Secondary, new Vector2(300f, 90f), new Vector2(160f, 0f), p.OnTabInventoryClick, name: "TabCards");

        var list = MetaKit.Group("TroopList", c, new Vector2(900f, 560f), new Vector2(0f, -400f));
        p._tglList = list;
        // Three cards of 250 with two gaps of 40 take 830 of the 900 width.
        var listGrid = MetaLists.Grid(list.Transform, "Grid", new Vector2(900f, 520f), Vector2.Zero, CardSize, 3, new Vector2(40f, 20f));
        p._lstTroopGenerator = listGrid;
        // This card is the template the generator works from when SetupDeskUnitList asks for one
        // card per unlocked troop.
        var template = BuildTroopItem(listGrid.Transform, p, clickable: true);
        MetaLists.SetTemplate(listGrid, template.SceneObject);
        p._txtListHint = UiBuild.Text(list.Transform, "Every troop is in the line-up", new Vector2(900f, 60f), new Vector2(0f, 0f), UiTheme.BodyFontSize, UiTheme.TextMuted, name: "Hint");

        var inventory = MetaKit.Group("Inventory", c, new Vector2(900f, 560f), new Vector2(0f, -400f));
        p._tglInventory = inventory;
        // Four cells of 200 with three gaps of 20 take 860 of the 900 width.
        var invGrid = MetaLists.Grid(inventory.Transform, "Grid", new Vector2(900f, 520f), Vector2.Zero, new Vector2(200f, 200f), 4, new Vector2(20f, 20f));
        p._lstInventoryGenerator = invGrid;
        MetaLists.SetTemplate(invGrid, VelkorItemArt.Item(invGrid.Transform, new Vector2(200f, 200f)).SceneObject);
        // The inventory lies exactly over the troop list, so it starts hidden and ShowOnly later
        // switches between them.
        inventory.SetActive(false);

        // This panel spans y -680 to -20. It shares its lower edge with the other two but reaches
        // into the tab row around -40, which is why the popup hides the tabs during a swap.
        var swapping = MetaKit.Group("Swapping", c, new Vector2(900f, 660f), new Vector2(0f, -350f));
        p._tglSwappingPanel = swapping;
        UiBuild.Text(swapping.Transform, "Tap a slot to place this troop", new Vector2(900f, 60f), new Vector2(0f, 280f), UiTheme.BodyFontSize, UiTheme.Ribbon, name: "Hint");
        var swapHolder = UiBuild.Rect("Waiting", swapping.Transform, CardSize, new Vector2(0f, 50f));
        // The waiting card only shows which troop is being placed; the slots take the tap.
        p._swappingUnit = BuildTroopItem(swapHolder, p, clickable: false);
        UiBuild.Button(swapping.Transform, "Cancel", UiTheme.Danger, new Vector2(360f, UiTheme.ButtonHeight), new Vector2(0f, -230f), p.OnCancelSwapClick, name: "BtnCancel");
        swapping.SetActive(false);
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// Lays out two rows of the same shape, level, value and buy button, at y 90 for the castle and
    /// y -40 for its health. The empty texts are filled by SetupCastleInfo.
    /// </summary>
    static void BuildCastle(RectTransform c, UIDeskUnitPopup p)
    {
        var card = MetaKit.Card(c, "Castle", new Vector2(900f, 300f), new Vector2(0f, 660f));
        MetaKit.Picture(card, "castle", new Vector2(200f, 200f), new Vector2(-340f, 20f), "Picture");
        UiBuild.Text(card, "Castle Lv.", new Vector2(220f, 56f), new Vector2(-110f, 90f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "CastleLabel");
        p._tmpCastleLevel = UiBuild.Text(card, "", new Vector2(100f, 56f), new Vector2(40f, 90f), UiTheme.BodyFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "CastleLevel");
        // The lambda drops the bool that OnCastleUpgradeClick returns, since a click callback has
        // no use for it.
        p._btnCastleUpgrade = UiBuild.Button(card, "", UiTheme.Primary, new Vector2(250f, 96f), new Vector2(290f, 90f), () => p.OnCastleUpgradeClick(), name: "BtnCastle");
        CostLabel(p._btnCastleUpgrade.RectTransform, out p._txtCastleCost);

        MetaKit.Picture(card, "icon_HP", new Vector2(56f, 56f), new Vector2(-190f, -40f), "HpIcon");
        p._tmpCastleHPLevel = UiBuild.Text(card, "", new Vector2(140f, 56f), new Vector2(-80f, -40f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "HpLevel");
        p._tmpHP = UiBuild.Text(card, "", new Vector2(140f, 56f), new Vector2(60f, -40f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Hp");
        p._btnCastleHPUpgrade = UiBuild.Button(card, "", UiTheme.Primary, new Vector2(250f, 96f), new Vector2(290f, -40f), () => p.OnCastleHPUpgradeClick(), name: "BtnCastleHp");
        CostLabel(p._btnCastleHPUpgrade.RectTransform, out p._txtCost);
    }

    /// <summary>
    /// Puts a coin and a price on a button made with an empty caption. The out parameter lets the
    /// caller store the label straight in the popup's field.
    /// </summary>
    static void CostLabel(RectTransform button, out UITextCost text)
    {
        UiBuild.Image("Coin", button, new Vector2(50f, 50f), Color.White, new Vector2(-80f, 4f)).Sprite = TroopsScreen.CoinSprite();
        text = MetaKit.Cost(button, new Vector2(130f, 60f), new Vector2(50f, 4f), UiTheme.SmallFontSize);
    }

    static UIDeskSlot BuildSlot(RectTransform holder, UIDeskUnitPopup p, int index)
    {
        var root = UiBuild.Rect("Slot", holder, CardSize);
        var glow = MetaKit.Picture(root, "select_glow", CardSize + new Vector2(40f, 40f), Vector2.Zero, "Glow");
        // The nearly transparent fill gives the button a graphic that receives taps without being
        // seen.
        var hit = UiBuild.Fill("Hit", root, new Color(1f, 1f, 1f, 0.001f), raycast: true);
        var slot = root.SceneObject.AddComponent<UIDeskSlot>();
        slot._popup = p;
        slot._index = index;
        slot._glowFX = glow.SceneObject;
        glow.SceneObject.SetActive(false);
        // The empty and the filled face share one place, and UIDeskSlot.Setup shows one or the
        // other.
        var empty = MetaKit.Group("Empty", root, CardSize);
        MetaKit.Picture(empty.Transform, "slot_empty", CardSize, Vector2.Zero, "Back");
        UiBuild.Text(empty.Transform, "Empty", new Vector2(220f, 60f), new Vector2(0f, -100f), UiTheme.SmallFontSize, UiTheme.TextMuted, name: "Label");
        slot._tglEmpty = empty;
        var has = MetaKit.Group("HasTroop", root, CardSize);
        // The slot takes the tap itself and forwards it to this card outside swap mode, so the
        // card gets no button.
        slot._troopItem = BuildTroopItem(has.Transform, p, clickable: false);
        slot._tglHasTroop = has;
        var fx = UiBuild.Rect("DeployFx", root, new Vector2(40f, 40f)).SceneObject.AddComponent<UiParticles>();
        MetaFx.Burst(fx);
        slot._fxDeploy = fx;
        // UIDeskSlot.OnCreate subscribes to this button without a null check, so the field has to
        // be set before OnCreate runs.
        slot._button = root.SceneObject.AddComponent<Button>();
        slot._button.TargetGraphic = hit;
        return slot;
    }

    /// A troop card: frame, picture, name, level and stars; <paramref name="clickable"/> cards open the unit info.
    public static UIDeskTroopItem BuildTroopItem(Transform parent, UIDeskUnitPopup p, bool clickable)
    {
        var root = UiBuild.Rect("TroopCard", parent, CardSize);
        var item = root.SceneObject.AddComponent<UIDeskTroopItem>();
        item._popup = p;
        item._bgRarity = MetaKit.Picture(root, "bg_Rare", CardSize, Vector2.Zero, "Back");
        item._icon = MetaKit.Picture(root, "unit_Soldier", new Vector2(200f, 200f), new Vector2(0f, 40f), "Icon");
        item._tmpName = UiBuild.Text(root, "", new Vector2(230f, 50f), new Vector2(0f, -92f), UiTheme.SmallFontSize, name: "Name");
        item._star = EvolveStarBuilder.Build(root, 36f, new Vector2(0f, -135f));
        item._bgLevelRarity = MetaKit.Picture(root, "icon_level_Rare", new Vector2(76f, 76f), new Vector2(-90f, 140f), "LevelBadge");
        item._tmpLevel = UiBuild.Text(item._bgLevelRarity.RectTransform, "1", new Vector2(70f, 50f), new Vector2(0f, -2f), 34f, UiTheme.TextDark, name: "Level");
        // Both badges sit at (95, 140), which works because RefreshUpgradeNoti shows at most one
        // of them.
        item._fxCanUpgrade = MetaKit.Picture(root, "arrow_up", new Vector2(56f, 56f), new Vector2(95f, 140f), "CanUpgrade").SceneObject;
        item._fxCanEvolve = MetaKit.Picture(root, "star_red", new Vector2(56f, 56f), new Vector2(95f, 140f), "CanEvolve").SceneObject;
        // A card that is not clickable gets no hit area either, so it does not catch taps meant
        // for the slot around it. Its _button stays null, which the card's OnCreate allows for.
        if (clickable)
        {
            var hit = UiBuild.Fill("Hit", root, new Color(1f, 1f, 1f, 0.001f), raycast: true);
            item._button = root.SceneObject.AddComponent<Button>();
            item._button.TargetGraphic = hit;
        }
        return item;
    }
}
