/*
 * Builds the object trees of four equipment popups in code and hands their builders to the UI
 * through Links, which pairs a popup name with a build method. A builder opens with
 * PopupBuilder.Create, hangs graphics and widgets under the content rect, stores the parts that
 * change later in the popup's fields, and ends with PopupBuilder.Finish. Larger pieces such as the
 * item card, the scrolling lists and the type filter come from EquipmentWidgets. The texts and
 * pictures set here are placeholders, and the button clicks are bound to methods of the popup or
 * its list. Positions are fixed numbers, so moving one band means checking its neighbours.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Equipment;

/// The object trees of the equipment screen, the item info, the merge screen and the hero stats.
public static class EquipmentScreens
{
    /// <summary>
    /// The builders are passed as method groups, so enumerating the links builds nothing; a tree is
    /// made when its link's delegate is invoked. The name in a link is the same PopupName that its
    /// builder passes to PopupBuilder.Create, and the two have to change together.
    /// </summary>
    public static IEnumerable<UIPopupLink> Links() =>
    [
        new(nameof(PopupName.Equipment), BuildEquipment),
        new(nameof(PopupName.EquipmentItemInfo), BuildItemInfo),
        new(nameof(PopupName.EquipmentMerge), BuildMerge),
        new(nameof(PopupName.HeroStat), BuildHeroStat),
    ];

    /// <summary>
    /// Puts the close control on the parent of the content rect, not on the content itself. The
    /// parent must exist and be a RectTransform, otherwise this throws while the popup is being
    /// built.
    /// </summary>
    static void Panel(UIPopup popup, RectTransform content) => ScreenArt.Close((RectTransform)content.Transform.Parent!, popup.OnCloseClick);

    /// <summary>
    /// The bands are stacked by hand around y = 0: the hero card covers 270 to 790, the stats 115
    /// to 265, the buttons -15 to 95 and the list -700 to -60. A taller band therefore needs the
    /// ones below it moved as well.
    /// </summary>
    public static SceneObject BuildEquipment()
    {
        var parts = PopupBuilder.Create<UIEquipmentPopup>(nameof(PopupName.Equipment), new Vector2(1000f, 1720f), "Equipment");
        var popup = parts.Popup;
        var content = parts.Content;
        Panel(popup, content);

        var hero = ScreenArt.CardBox("Hero", content, new Vector2(880f, 520f), new Vector2(0f, 530f), new Color(0.11f, 0.17f, 0.33f));
        ScreenArt.Picture("Glow", hero, new Vector2(420f, 420f), new Vector2(0f, 10f), "glow_Rare");
        ScreenArt.Picture("Figure", hero, new Vector2(300f, 300f), new Vector2(0f, 20f), "Plate");
        // Two places on the left of the figure and two on the right, filled top to bottom, left
        // side first. The index ties a place to Define.EquipmentSlotTypes, so reordering that list
        // moves the slots on screen. The loop stops at the shorter of the two, so a fifth slot
        // type would get no slot until a place is added here.
        Vector2[] places = [new(-320f, 120f), new(-320f, -120f), new(320f, 120f), new(320f, -120f)];
        for (int i = 0; i < Define.EquipmentSlotTypes.Count && i < places.Length; i++)
        {
            var type = Define.EquipmentSlotTypes[i];
            var place = UiBuild.Rect("Slot" + i, hero, new Vector2(200f, 200f), places[i]);
            // The faint plate and type hint mark an empty slot. They are created before the item
            // card, which lies at the same spot and covers them when it is shown. The hint's
            // picture name is the enum name itself, so renaming a slot type also means renaming
            // its picture.
            var slotBack = ScreenArt.Picture("Empty" + type, place, new Vector2(200f, 200f), default, "Common");
            slotBack.Color = new Color(1f, 1f, 1f, 0.3f);
            ScreenArt.Picture("Hint", slotBack.Transform, new Vector2(110f, 110f), default, type.ToString()).Color = new Color(1f, 1f, 1f, 0.35f);
            var slot = place.SceneObject.AddComponent<UIEquipmentSlot>();
            slot._uiPopup = popup;
            slot._uiItem = EquipmentWidgets.Item(place, default, 190f, "Item");
            // The slot and its card share one upgrade dot: this is a second reference to the
            // card's object, so switching it through either field changes both.
            slot._notiUpgrade = slot._uiItem._notiUpgrade;
            popup._lstSlots.Add(slot);
        }

        var stats = UiBuild.Rect("Stats", content, new Vector2(880f, 150f), new Vector2(0f, 190f));
        (string Label, Vector2 Pos)[] cells = [("ATK", new(-350f, 0f)), ("HP", new(-175f, 0f)), ("CRIT", new(0f, 0f)), ("CRIT DMG", new(175f, 0f)), ("SPEED", new(350f, 0f))];
        // Filled in the order of the cells and then unpacked by position into the popup's fields.
        // Inserting or swapping a cell without the same change in the unpacking would put a number
        // under the wrong label.
        var values = new Text[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = ScreenArt.CardBox(cells[i].Label, stats, new Vector2(165f, 140f), cells[i].Pos);
            UiBuild.Text(cell, cells[i].Label, new Vector2(160f, 40f), new Vector2(0f, 35f), 26f, UiTheme.TextMuted, name: "Label");
            values[i] = UiBuild.Text(cell, "0", new Vector2(160f, 60f), new Vector2(0f, -20f), 40f, UiTheme.Ribbon, name: "Value");
        }
        (popup._txtBonusAtk, popup._txtHP, popup._txtCrit, popup._txtCritDMG, popup._txtAtkSpeed) = (values[0], values[1], values[2], values[3], values[4]);

        // The list has to exist before the sort button, whose click is bound to the list's own
        // method. Four cards a row need 4 * (190 + 16) = 824 units, which fits the width of 880.
        var list = popup._lstEquipmentPanel = EquipmentWidgets.ListPanel(content, new Vector2(880f, 640f), new Vector2(0f, -380f), 4);
        list._uiPopup = popup;
        var sort = ScreenArt.Button(content, "Sort", UiTheme.Secondary, new Vector2(300f, 110f), new Vector2(-290f, 40f), list.OnBtnSortClick, "Sort", 38f);
        // The sort button's caption is looked up and given to the list so that the list can change
        // it. Inactive children are searched too, so the label is found whatever its active state.
        list._txtSort = sort.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        UiBuild.Button(content, "Merge", UiTheme.Gold, new Vector2(260f, 110f), new Vector2(20f, 40f), popup.OnBtnMergeClick, name: "Merge");
        UiBuild.Button(content, "Stats", UiTheme.Primary, new Vector2(260f, 110f), new Vector2(300f, 40f), popup.OnBtnHeroStatClick, name: "HeroStat");
        // Checked once, while the tree is built: a popup that already exists does not gain or lose
        // this button when the setting changes.
        if (Core.GameContext.ShowsDeveloperControls)
            UiBuild.Button(content, "+10", UiTheme.Danger, new Vector2(180f, 80f), new Vector2(-360f, -740f), popup.OnBtnCheatClick, name: "Cheat");
        return PopupBuilder.Finish(parts);
    }

    public static SceneObject BuildItemInfo()
    {
        var parts = PopupBuilder.Create<UIEquipmentItemInfoPopup>(nameof(PopupName.EquipmentItemInfo), new Vector2(960f, 1500f));
        var popup = parts.Popup;
        var content = parts.Content;
        Panel(popup, content);
        // The band is created at one size and then stretched: with PreserveAspect off, the
        // SizeDelta set below is what counts, giving a flat strip of 760 by 150.
        popup._imgTitle = ScreenArt.Picture("TitleBand", content, new Vector2(760f, 500f), new Vector2(0f, 640f), "title_Common");
        popup._imgTitle.PreserveAspect = false;
        ((RectTransform)popup._imgTitle.Transform).SizeDelta = new Vector2(760f, 150f);
        popup._txtName = UiBuild.Text(content, "", new Vector2(700f, 90f), new Vector2(0f, 650f), UiTheme.TitleFontSize, UiTheme.TextDark, name: "Name");
        popup._uiItem = EquipmentWidgets.Item(content, new Vector2(-250f, 390f), 260f);
        popup._uiTag = EquipmentWidgets.Tag(content, new Vector2(170f, 470f));
        popup._txtType = UiBuild.Text(content, "", new Vector2(400f, 60f), new Vector2(170f, 380f), UiTheme.BodyFontSize, UiTheme.TextMuted, name: "Type");
        popup._txtDescription = UiBuild.Text(content, "", new Vector2(400f, 90f), new Vector2(170f, 300f), UiTheme.SmallFontSize, name: "Description");
        popup._statAtk = StatRow(content, "ATK", new Vector2(0f, 170f), out popup._txtAtk);
        popup._statHP = StatRow(content, "HP", new Vector2(0f, 70f), out popup._txtHP);
        // The list index and the rarity differ by two: entry 0 stands for the rarity with value 2
        // and entry 3 for value 5. The rows are 88 high and placed 100 apart, at y = -50, -150,
        // -250 and -350, which leaves a gap of 12 between them.
        for (int k = 0; k < 4; k++)
            popup._lstPerks.Add(Perk(content, (EquipmentRarity)(k + 2), new Vector2(0f, -50f - k * 100f)));

        var enhance = UiBuild.Rect("Enhance", content, new Vector2(800f, 90f), new Vector2(0f, -470f));
        var cost = UiBuild.Rect("Cost", enhance, new Vector2(800f, 90f));
        // The cost line and the "Max level" text fill the same strip, so they are kept as two
        // objects that can be switched separately. Both are built active; showing one without the
        // other is left to the popup.
        popup._stgEnhanceCost = cost.SceneObject;
        UiBuild.Text(cost, "Enhance cost", new Vector2(400f, 80f), new Vector2(-150f, 0f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Label");
        ScreenArt.Picture("Mat", cost, new Vector2(80f, 80f), new Vector2(150f, 0f), "EnhanceMat");
        popup._txtEnhanceCost = UiBuild.Text(cost, "0", new Vector2(200f, 80f), new Vector2(290f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Value");
        popup._stgMaxLevel = UiBuild.Text(enhance, "Max level", new Vector2(800f, 80f), default, UiTheme.BodyFontSize, UiTheme.Ribbon, name: "MaxLevel").SceneObject;

        var buttons = UiBuild.Rect("Buttons", content, new Vector2(860f, 140f), new Vector2(0f, -600f));
        popup._objBtnContainer = buttons.SceneObject;
        UiBuild.Button(buttons, "Enhance", UiTheme.Gold, new Vector2(400f, UiTheme.ButtonHeight), new Vector2(-215f, 0f), popup.OnBtnEnhanceClick, name: "Enhance");
        // Equip and Remove share the position x = 215 and are stored as separate objects, so that
        // the popup can show the one that fits the piece. With both active, Remove would lie over
        // Equip because it is created later.
        popup._stgBtnEquip = UiBuild.Button(buttons, "Equip", UiTheme.Primary, new Vector2(400f, UiTheme.ButtonHeight), new Vector2(215f, 0f), popup.OnBtnEquipClick, name: "Equip").SceneObject;
        popup._stgBtnRemove = UiBuild.Button(buttons, "Remove", UiTheme.Danger, new Vector2(400f, UiTheme.ButtonHeight), new Vector2(215f, 0f), popup.OnBtnRemoveClick, name: "Remove").SceneObject;
        // Without developer controls the field is not assigned here, so code that uses
        // _btnAddEnhanceMat has to expect that it may be unset.
        if (Core.GameContext.ShowsDeveloperControls)
            popup._btnAddEnhanceMat = UiBuild.Button(content, "+100", UiTheme.Danger, new Vector2(200f, 80f), new Vector2(360f, -470f), popup.OnBtnAddEnhanceMatClick, name: "AddMat").SceneObject;
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// Returns the whole row so that the popup can hide the label and value together, and hands out
    /// the value text separately for updates.
    /// </summary>
    static SceneObject StatRow(RectTransform content, string label, Vector2 position, out Text value)
    {
        var row = ScreenArt.CardBox("Stat" + label, content, new Vector2(800f, 84f), position);
        UiBuild.Text(row, label, new Vector2(300f, 70f), new Vector2(-230f, 0f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Label");
        value = UiBuild.Text(row, "0", new Vector2(400f, 70f), new Vector2(170f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleRight, name: "Value");
        return row.SceneObject;
    }

    /// <summary>
    /// Creation order matters here: the background comes first, then the rarity picture and texts,
    /// and the lock cover last so that it dims what lies beneath it.
    /// </summary>
    static UIEquipmentInfoPerk Perk(RectTransform content, EquipmentRarity rarity, Vector2 position)
    {
        var root = UiBuild.Rect("Perk" + rarity, content, new Vector2(800f, 88f), position);
        var perk = root.SceneObject.AddComponent<UIEquipmentInfoPerk>();
        perk._imgBg = UiBuild.Fill("Back", root, Color.White);
        perk._lstBgColors = [new Color(0.20f, 0.15f, 0.36f), new Color(0.14f, 0.22f, 0.40f)];
        ScreenArt.Picture("Rarity", root, new Vector2(70f, 70f), new Vector2(-355f, 0f), rarity.ToString());
        perk._txtStat = UiBuild.Text(root, rarity.ToString(), new Vector2(400f, 70f), new Vector2(-90f, 0f), UiTheme.BodyFontSize * 0.85f, alignment: TextAnchor.MiddleLeft, name: "Stat");
        perk._txtBonus = UiBuild.Text(root, "", new Vector2(200f, 70f), new Vector2(250f, 0f), UiTheme.BodyFontSize, new Color(0.79f, 1f, 0.34f), TextAnchor.MiddleRight, "Bonus");
        var lockCover = UiBuild.Fill("Lock", root, new Color(0.02f, 0.03f, 0.08f, 0.7f));
        // The lock icon is a child of the cover, so switching _objLock hides or shows the shading
        // and the icon together. The icon's picture name is built from the rarity's enum name.
        perk._objLock = lockCover.SceneObject;
        perk._imgLock = ScreenArt.Picture("Icon", lockCover.Transform, new Vector2(72f, 72f), new Vector2(330f, 0f), "lock_" + rarity);
        return perk;
    }

    public static SceneObject BuildMerge()
    {
        var parts = PopupBuilder.Create<UIEquipmentMergePopup>(nameof(PopupName.EquipmentMerge), new Vector2(1000f, 1720f), "Merge");
        var popup = parts.Popup;
        var content = parts.Content;
        Panel(popup, content);
        var top = ScreenArt.CardBox("Target", content, new Vector2(880f, 560f), new Vector2(0f, 520f), new Color(0.11f, 0.17f, 0.33f));
        popup._curItem = EquipmentWidgets.Item(top, new Vector2(-230f, 110f), 220f, "Current");
        // This group is centred on the card at the height of the current item. The preview at x =
        // 230 inside it therefore mirrors the current item at x = -230, with the arrow halfway
        // between.
        var upgrade = UiBuild.Rect("Upgrade", top, new Vector2(680f, 220f), new Vector2(0f, 110f));
        popup._upgradeInfo = upgrade.SceneObject.AddComponent<UIEquipmentMergeUpgradeInfo>();
        popup._upgradeInfo._uiPopup = popup;
        ScreenArt.Picture("Arrow", upgrade, new Vector2(90f, 90f), Vector2.Zero, "arrow");
        popup._upgradeInfo._upgradeItem = EquipmentWidgets.Item(upgrade, new Vector2(230f, 0f), 220f, "Preview");
        var foods = UiBuild.Rect("Foods", top, new Vector2(700f, 170f), new Vector2(0f, -150f));
        popup._objFoodContainer = foods.SceneObject;
        // The offset (i - 1) * 200 centres exactly three places, at x = -200, 0 and 200. Any other
        // EquipMergeFoodCount would push the row off centre, so the offset has to change with the
        // count. Each food card is created after its plate and plus sign and covers them when
        // shown.
        for (int i = 0; i < Define.EquipMergeFoodCount; i++)
        {
            var back = ScreenArt.Picture("Place" + i, foods, new Vector2(160f, 160f), new Vector2((i - 1) * 200f, 0f), "Common");
            back.Color = new Color(1f, 1f, 1f, 0.25f);
            UiBuild.Text(back.Transform, "+", new Vector2(160f, 160f), fontSize: 90f, color: new Color(1f, 1f, 1f, 0.5f), name: "Plus");
            popup._lstFoodItems.Add(EquipmentWidgets.Item(foods, new Vector2((i - 1) * 200f, 0f), 160f, "Food" + i));
        }
        var info = UiBuild.Rect("Info", content, new Vector2(880f, 100f), new Vector2(0f, 180f));
        popup._stgInfo = info.SceneObject;
        popup._txtName = UiBuild.Text(info, "", new Vector2(500f, 80f), new Vector2(-180f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Name");
        popup._txtBonusAtk = UiBuild.Text(info, "", new Vector2(300f, 80f), new Vector2(280f, 0f), UiTheme.BodyFontSize, new Color(0.79f, 1f, 0.34f), TextAnchor.MiddleRight, "BonusAtk");
        // Has the same centre as the target card and is created after it, so the text appears on
        // top of the card. The popup holds its object to switch it on and off.
        popup._stgWarningText = UiBuild.Text(content, "Pick an item to merge, then three more of its kind and rarity", new Vector2(860f, 110f),
            new Vector2(0f, 520f), UiTheme.BodyFontSize, UiTheme.TextMuted, name: "Warning").SceneObject;
        // The filter is made before the pick list because the list needs a reference to it. Its
        // opened drop-down reaches from y = 15 down to -115 and so overlaps the top of the list,
        // which begins at -60.
        var filter = EquipmentWidgets.Filter(content, new Vector2(-340f, 70f));
        UiBuild.Button(content, "Merge", UiTheme.Gold, new Vector2(360f, 110f), new Vector2(240f, 70f), popup.OnBtnMergeClick, name: "MergeButton");
        var pick = popup._pickPanel = EquipmentWidgets.PickPanel(content, new Vector2(880f, 640f), new Vector2(0f, -380f), 4);
        (pick._uiPopup, pick._filterPanel) = (popup, filter);
        // The drop-down lies over the list, so it comes last.
        filter.Transform.SetAsLastSibling();
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// Four rows, 102 apart, run from y = 215 down to -91, and the OK button sits below them. Panel
    /// is not called in this builder; the OK button is bound to the popup's close method instead.
    /// </summary>
    public static SceneObject BuildHeroStat()
    {
        var parts = PopupBuilder.Create<UIHeroStatPopup>(nameof(PopupName.HeroStat), new Vector2(820f, 720f), "Hero Stats");
        var popup = parts.Popup;
        var content = parts.Content;
        // The labels and the unpacking after the loop must keep the same order, since the values
        // are matched to the popup's fields by index.
        string[] labels = ["Attack", "Crit rate", "Crit damage", "Attack speed"];
        var values = new Text[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            var row = ScreenArt.CardBox(labels[i], content, new Vector2(660f, 90f), new Vector2(0f, 215f - i * 102f));
            UiBuild.Text(row, labels[i], new Vector2(380f, 80f), new Vector2(-120f, 0f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Label");
            values[i] = UiBuild.Text(row, "0", new Vector2(240f, 80f), new Vector2(190f, 0f), UiTheme.BodyFontSize, UiTheme.Ribbon, TextAnchor.MiddleRight, "Value");
        }
        (popup._txtBaseAtk, popup._txtCritRate, popup._txtCritDamage, popup._txtAtkSpeedBonus) = (values[0], values[1], values[2], values[3]);
        UiBuild.Button(content, "OK", UiTheme.Primary, new Vector2(320f, 110f), new Vector2(0f, -250f), popup.OnCloseClick, name: "Ok");
        return PopupBuilder.Finish(parts);
    }
}
