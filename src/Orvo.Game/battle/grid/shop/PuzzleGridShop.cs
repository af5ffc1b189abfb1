/*
 * Creates the puzzle scene's HUD canvas in code and wires its components by setting their internal
 * fields directly. Build is the entry: it makes the merge line layer, the shop panel and the
 * effects layer, and returns them as Parts. BuildPanel adds the title and buttons, and calls
 * BuildSlot for each slot and BuildSellTarget for the sell area. The buttons call handlers on
 * UIPanelUnitChoice, which also receives the objects it has to update later. GameHost.Current must
 * already provide the sprite library and the shop templates.
 */
using System.Globalization;
using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.UI;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// The shop panel at the bottom of the puzzle scene, with its three slots, Reroll, Expand, Play and the sell target.
public static class PuzzleGridShop
{
    /// <summary>
    /// BuildSlot centres the row on index 1, so another count also needs a new position formula
    /// there.
    /// </summary>
    public const int SlotCount = 3;
    public const float PanelHeight = 660f;
    public const float SlotSize = 300f;
    /// <summary>
    /// Distance between slot centres: 340 leaves a gap of 40 between slots of 300, and three of
    /// them span 2 * 340 + 300 = 980 of the panel's 1040.
    /// </summary>
    public const float SlotSpacing = 340f;
    public const float ShownY = 24f;
    /// <summary>
    /// Must lie further below zero than PanelHeight. The panel hangs from its bottom edge, so at
    /// -700 its top is at -700 + 660 = -40, just off the screen.
    /// </summary>
    public const float HiddenY = -700f;


    /// <paramref name="Effects"/> is the layer over the panel where the battle's UI effects play.
    public readonly record struct Parts(UIPanelUnitChoice Panel, MergeLineOverlay MergeLines, Transform Effects);

    public static Parts Build(Camera world)
    {
        var (root, canvas) = UiBuild.Canvas("HudCanvas", sortingOrder: 10, matchWidthOrHeight: 1f);
        // Creation order is drawing order here: lines, then panel, then effects. Swapping these
        // calls would change what covers what.
        var lines = BuildMergeLines(root, canvas);
        var panel = BuildPanel(root, canvas, world);
        return new Parts(panel, lines, UiBuild.Stretch("UIEffects", root));
    }

    static Sprite? Find(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    static Image Sliced(string name, Transform parent, string sprite, Vector2 size, Vector2 position = default, bool raycast = false)
    {
        var image = UiBuild.Image(name, parent, size, Color.White, position, raycast);
        image.Sprite = Find(sprite);
        // Slicing needs a border, so a missing or borderless sprite is drawn as a simple image.
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    static Image Icon(string name, Transform parent, string sprite, Vector2 size, Vector2 position = default)
    {
        var image = UiBuild.Image(name, parent, size, Color.White, position);
        image.Sprite = Find(sprite);
        // Keeps the sprite's proportions when the given size has another ratio.
        image.PreserveAspect = true;
        return image;
    }

    /// Under the panel, so the lines run from a lifted piece to its partners without hiding the offers.
    static MergeLineOverlay BuildMergeLines(Transform canvas, Canvas hudCanvas)
    {
        var rect = UiBuild.Stretch("MergeLines", canvas);
        var template = UiBuild.Image("Line", rect, new Vector2(10f, 10f), UiTheme.Ribbon);
        // Switched off so the sample line itself is not drawn; the overlay holds it as its
        // template.
        template.SceneObject.SetActive(false);
        var overlay = rect.SceneObject.AddComponent<MergeLineOverlay>();
        overlay._canvas = hudCanvas;
        overlay._container = rect;
        overlay._lineTemplate = template;
        overlay._lineThickness = 8f;
        return overlay;
    }

    static UIPanelUnitChoice BuildPanel(Transform canvas, Canvas hudCanvas, Camera world)
    {
        // Anchor and pivot are both at the bottom centre, so the y position is the height of the
        // panel's lower edge above the canvas bottom. ShownY and HiddenY are used in the same
        // sense.
        var rect = UiBuild.Rect("ShopPanel", canvas, new Vector2(1040f, PanelHeight), new Vector2(0f, ShownY), anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        var bg = Sliced("Background", rect, "panel_shop", rect.SizeDelta, raycast: true);
        var panel = rect.SceneObject.AddComponent<UIPanelUnitChoice>();
        panel._canvas = hudCanvas;
        panel._worldCamera = world;
        panel._rectTransform = rect;
        panel._rTransPanelBg = bg.RectTransform;
        panel._yPosShow = ShownY;
        panel._yPosHide = HiddenY;
        panel._useEnergyWeaponShop = false;
        panel._colorNotEnoughGold = UiTheme.ToastError;
        UiBuild.Text(rect, "SHOP", new Vector2(400f, 70f), new Vector2(0f, PanelHeight / 2f - 44f), UiTheme.SmallFontSize, UiTheme.TextMuted, name: "Title");
        // Slots are added from left to right, so an index in _items matches the slot's place and
        // its number.
        for (int i = 0; i < SlotCount; i++)
            panel._items.Add(BuildSlot(rect, panel, i));

        // Children are placed from the panel's centre: -330 + 78 = -252. Buttons 116 high then
        // reach down to -310, which leaves 20 above the panel's lower edge at -330.
        float buttonsY = -PanelHeight / 2f + 78f;
        var reroll = UiBuild.Button(rect, "Reroll", UiTheme.Secondary, new Vector2(300f, 116f), new Vector2(-300f, buttonsY), panel.OnBtnRefresh, name: "BtnReroll");
        panel._objBtnReroll = reroll.SceneObject;
        panel._canvasGroupBtnReroll = reroll.SceneObject.AddComponent<CanvasGroup>();
        panel._txtRerollCost = UiBuild.Text(reroll.Transform, "5", new Vector2(80f, 60f), new Vector2(110f, 6f), UiTheme.SmallFontSize, UiTheme.TextMain, name: "Cost");
        panel._btnRerollPunchEffect = reroll.SceneObject.AddComponent<UIPunchScaleEffect>();
        // Added disabled so that the button does not punch from the start; the panel keeps the
        // reference to it.
        panel._btnRerollPunchEffect.Enabled = false;

        // Beside the title: the slots and the Reroll and Play row keep their room. The panel shows it only once the
        // stage has unlocked growing the grid and a step still fits.
        var expand = UiBuild.Button(rect, "Expand", UiTheme.Secondary, new Vector2(380f, 96f), new Vector2(320f, PanelHeight / 2f - 50f), panel.OnBtnExpand, name: "BtnExpand");
        panel._objBtnExpand = expand.SceneObject;
        panel._txtExpandCost = UiBuild.Text(expand.Transform, "10", new Vector2(80f, 60f), new Vector2(150f, 6f), UiTheme.SmallFontSize, UiTheme.TextMain, name: "Cost");
        expand.SceneObject.SetActive(false);

        var play = UiBuild.Button(rect, "Play", UiTheme.Primary, new Vector2(360f, 116f), new Vector2(300f, buttonsY), panel.OnBtnPlay, name: "BtnPlay");
        panel._btnPlayPunchEffect = play.SceneObject.AddComponent<UIPunchScaleEffect>();
        panel._btnPlayPunchEffect.Enabled = false;

        // Takes the same place and size as the Reroll button, 300 by 116 at x -300. If one is
        // moved or resized, the other must follow. Each has its own CanvasGroup, so they can be
        // faded separately.
        panel._sellButton = BuildSellTarget(rect, hudCanvas, new Vector2(-300f, buttonsY));
        return panel;
    }

    static UIPanelUnitChoiceItem BuildSlot(RectTransform panelRect, UIPanelUnitChoice panel, int index)
    {
        // Indexes 0, 1 and 2 give x = -340, 0 and 340; the 50 upward leaves room for the button
        // row.
        var rect = UiBuild.Rect("Slot" + index, panelRect, new Vector2(SlotSize, SlotSize), new Vector2((index - 1) * SlotSpacing, 50f));
        var frame = rect.SceneObject.AddComponent<Image>();
        frame.Sprite = Find("shop_slot");
        frame.Type = ImageType.Sliced;
        // The frame is decoration and takes no pointer, unlike the lock built below.
        frame.RaycastTarget = false;
        var icons = UiBuild.Rect("Icon", rect, new Vector2(SlotSize - 60f, SlotSize - 60f), new Vector2(0f, 10f));
        var cost = UiBuild.Rect("Cost", rect, new Vector2(180f, 64f), new Vector2(0f, -SlotSize / 2f + 4f));
        Sliced("Back", cost, "gold_bar", cost.SizeDelta);
        Icon("Coin", cost, "coin", new Vector2(48f, 48f), new Vector2(-48f, 0f));
        var price = UiBuild.Text(cost, "0", new Vector2(90f, 60f), new Vector2(22f, 0f), UiTheme.SmallFontSize, UiTheme.TextMain, TextAnchor.MiddleLeft, "Price");
        // Over the piece, so an offer the gold cannot pay never receives the pointer; it stops above the price tag,
        // which says how much gold is missing.
        float lockBottom = cost.AnchoredPosition.Y + cost.SizeDelta.Y / 2f + 4f, lockTop = SlotSize / 2f - 12f;
        // With a slot of 300 the price tag's centre is at -146, so lockBottom is -146 + 32 + 4 =
        // -110 and lockTop is 150 - 12 = 138. The cover is thus 276 by 248, centred at y 14.
        var locked = Sliced("Lock", rect, "lock", new Vector2(SlotSize - 24f, lockTop - lockBottom), new Vector2(0f, (lockTop + lockBottom) / 2f), raycast: true);
        locked.SceneObject.SetActive(false);
        var slot = rect.SceneObject.AddComponent<UIPanelUnitChoiceItem>();
        slot._uiPanel = panel;
        slot._rTransIconContainer = icons;
        slot._txtCost = price;
        slot._objCostContainer = cost.SceneObject;
        slot._objLock = locked.SceneObject;
        slot._imgRarity = frame;
        slot._lstRaritySprite = [Find("shop_slot"), Find("shop_slot_rare")];
        slot._colorNotEnoughGold = UiTheme.ToastError;
        // The energy views come from the host's templates, so those have to be registered before
        // Build runs.
        var templates = GameHost.Current.Templates;
        slot._uiEnergyWeaponTemplate = templates.Get(PuzzleTemplates.ShopEnergyWeapon).GetComponent<UITetrisShapeObject>();
        slot._uiEnergyChipTemplate = templates.Get(PuzzleTemplates.ShopEnergyChip).GetComponent<UITetrisShapeObject>();
        // A tap on the offer turns it; the view's own drag handlers take the drags.
        rect.SceneObject.AddComponent<SlotTapRelay>()._slot = slot;
        return slot;
    }

    static UISellButton BuildSellTarget(RectTransform panelRect, Canvas hudCanvas, Vector2 position)
    {
        var rect = UiBuild.Rect("SellTarget", panelRect, new Vector2(300f, 116f), position);
        var back = rect.SceneObject.AddComponent<Image>();
        back.Sprite = Find("sell_target");
        back.Type = ImageType.Sliced;
        // The image takes no pointer events; UISellButton gets the rectangle itself as its hit
        // area.
        back.RaycastTarget = false;
        Icon("Trash", rect, "trash_can", new Vector2(80f, 80f), new Vector2(-90f, 4f));
        var price = UiBuild.Text(rect, "+0", new Vector2(150f, 80f), new Vector2(50f, 4f), UiTheme.ButtonFontSize, UiTheme.TextMain, name: "Refund");
        var sell = rect.SceneObject.AddComponent<UISellButton>();
        sell._canvas = hudCanvas;
        sell._rTransHitArea = rect;
        sell._canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        sell._txtPrice = price;
        sell._imgBackground = back;
        return sell;
    }
}
