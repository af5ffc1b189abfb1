/*
 * Builds the perk choice and perk info popups as object trees, wiring each widget into the fields
 * of the popup and item components. ChoiceLink and InfoLink pair a popup name with its builder.
 * Both builders open with PopupBuilder.Create, fill the content and end with PopupBuilder.Finish,
 * whose result they return. Rarity is shared by both popups, Inventory and Stars serve the choice
 * alone.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Battle.Flow.Perks;

/// The perk choice and perk info popups in the game's theme.
public static class RoguelitePopupBuilder
{
    /// <summary>
    /// Eight columns by three rows; the grid size and the slot positions in Inventory are written
    /// for that layout, so change them together.
    /// </summary>
    const int Slots = 24;
    const float SlotSize = 96f;

    public static UIPopupLink ChoiceLink() => new(nameof(PopupName.RogueliteChoice), BuildChoice);

    public static UIPopupLink InfoLink() => new(nameof(PopupName.RogueliteInfo), BuildInfo);

    static SceneObject BuildChoice()
    {
        var parts = PopupBuilder.Create<UIRogueliteChoicePopup>(nameof(PopupName.RogueliteChoice), new Vector2(980f, 1420f), "Choose a Perk");
        var popup = parts.Popup;
        // A perk must be chosen: neither a tap beside the dialog nor the back key dismisses it.
        parts.Controller.CloseByClickOutside = false;
        parts.Controller.CloseByBackButton = false;
        for (int i = 0; i < 3; i++)
        {
            // The cards sit at y 430, 170 and -90: 230 high with a gap of 30.
            var button = UiBuild.Button(parts.Content, "", UiTheme.Secondary, new Vector2(880f, 230f), new Vector2(0f, 430f - i * 260f), name: "Choice" + i);
            var item = button.SceneObject.AddComponent<UIRogueliteChoiceItem>();
            item._uiPopup = popup;
            var rarity = Rarity(button.Transform, new Vector2(190f, 190f), new Vector2(-320f, 6f), withName: true);
            item._uiRarity = rarity;
            item._imgIcon = UiBuild.Image("Icon", rarity.Transform, new Vector2(120f, 120f), Color.White, new Vector2(0f, 14f));
            item._uiStar = Stars(button.Transform, new Vector2(-320f, -88f));
            item._txtDescription = UiBuild.Text(button.Transform, "", new Vector2(600f, 180f), new Vector2(110f, 6f), UiTheme.ButtonFontSize, name: "Description");
            // Wired afterwards because the item component lives on the button and cannot exist
            // before it. The reroll button can take its handler at creation, since the popup is
            // already there.
            button.OnClick.AddListener(item.OnBtnClick);
            popup._lstItems.Add(item);
        }
        UiBuild.Text(parts.Content, "Held perks", new Vector2(880f, 60f), new Vector2(0f, -330f), color: UiTheme.TextMuted, name: "HeldTitle");
        popup._uiInventory = Inventory(parts.Content);
        var reload = UiBuild.Button(parts.Content, "Reroll", UiTheme.Gold, new Vector2(360f, UiTheme.ButtonHeight), new Vector2(0f, -640f), popup.OnBtnReloadClick, name: "Reload");
        popup._objBtnReload = reload.SceneObject;
        return PopupBuilder.Finish(parts);
    }

    static UIRogueliteInventory Inventory(RectTransform content)
    {
        // Comes to 824 by 304: 8 slots of 96 with 7 gaps of 8, and 3 slots with 2 gaps.
        var grid = UiBuild.Rect("Inventory", content, new Vector2(8 * SlotSize + 7 * 8f, 3 * SlotSize + 2 * 8f), new Vector2(0f, -500f));
        var inventory = grid.SceneObject.AddComponent<UIRogueliteInventory>();
        var generator = grid.SceneObject.AddComponent<ListItemGenerator>();
        generator._container = grid;
        for (int i = 0; i < Slots; i++)
        {
            // Columns step by 104 around the centre, from -364 for column 0 to 364 for column 7.
            float x = (i % 8 - 3.5f) * (SlotSize + 8f);
            // Integer division gives the row, so slots 0 to 7 are at y 104, 8 to 15 at 0 and 16 to
            // 23 at -104.
            float y = (1 - i / 8) * (SlotSize + 8f);
            var slot = UiBuild.Button(grid, "", UiTheme.Secondary, new Vector2(SlotSize, SlotSize), new Vector2(x, y), name: "Slot" + i);
            var item = slot.SceneObject.AddComponent<UIRogueliteInvenItem>();
            // Rarity and icon hang under this one object, so switching it off hides both and
            // leaves the slot's button in place.
            var content2 = UiBuild.Rect("Content", slot.Transform, new Vector2(SlotSize, SlotSize));
            item._objContent = content2.SceneObject;
            item._uiRarity = Rarity(content2, new Vector2(SlotSize - 12f, SlotSize - 12f), Vector2.Zero, withName: false);
            item._imgIcon = UiBuild.Image("Icon", item._uiRarity.Transform, new Vector2(56f, 56f), Color.White);
            slot.OnClick.AddListener(item.OnBtnClick);
            generator._lstAllItems.Add(slot.SceneObject);
        }
        inventory._lstItemGenerator = generator;
        return inventory;
    }

    /// <summary>
    /// Without a name the text field stays unset, as for inventory slots and the info frame. With
    /// one, the label's centre sits 26 above the lower edge: -69 for a height of 190.
    /// </summary>
    static UIRogueliteRarity Rarity(Transform parent, Vector2 size, Vector2 position, bool withName)
    {
        var bg = UiBuild.Image("Rarity", parent, size, Color.White, position);
        var rarity = bg.SceneObject.AddComponent<UIRogueliteRarity>();
        rarity._imgBg = bg;
        if (withName)
            rarity._txtRarity = UiBuild.Text(bg.RectTransform, "", new Vector2(size.X, 40f), new Vector2(0f, -size.Y / 2f + 26f), UiTheme.BodyFontSize * 0.8f, UiTheme.TextDark, name: "RarityName");
        return rarity;
    }

    static UIRogueliteStar Stars(Transform parent, Vector2 position)
    {
        var row = UiBuild.Rect("Stars", parent, new Vector2(180f, 40f), position);
        var stars = row.SceneObject.AddComponent<UIRogueliteStar>();
        for (int i = 0; i < 3; i++)
            stars._lstStars.Add(UiBuild.Image("Star" + i, row, new Vector2(40f, 40f), UiTheme.Ribbon, new Vector2((i - 1) * 56f, 0f)).SceneObject);
        // The stars were added from left to right, at x -56, 0 and 56, so the list index follows
        // the order on screen.
        return stars;
    }

    static SceneObject BuildInfo()
    {
        var parts = PopupBuilder.Create<UIRogueliteInfoPopup>(nameof(PopupName.RogueliteInfo), new Vector2(760f, 640f), "Perk");
        var popup = parts.Popup;
        // Two rarity widgets are nested here: a wide frame without a name and the named badge
        // inside it. Each has its own background, so the popup holds both.
        popup._uiRarityFrame = Rarity(parts.Content, new Vector2(700f, 300f), new Vector2(0f, 120f), withName: false);
        popup._uiRarity = Rarity(popup._uiRarityFrame.Transform, new Vector2(220f, 220f), Vector2.Zero, withName: true);
        popup._imgIcon = UiBuild.Image("Icon", popup._uiRarity.Transform, new Vector2(130f, 130f), Color.White, new Vector2(0f, 14f));
        popup._txtDescription = UiBuild.Text(parts.Content, "", new Vector2(680f, 120f), new Vector2(0f, -110f), UiTheme.ButtonFontSize, name: "Description");
        UiBuild.Button(parts.Content, "OK", UiTheme.Primary, new Vector2(320f, UiTheme.ButtonHeight), new Vector2(0f, -230f), popup.OnCloseClick, name: "Close");
        return PopupBuilder.Finish(parts);
    }
}
