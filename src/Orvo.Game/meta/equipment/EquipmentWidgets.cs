/*
 * Builds the reusable parts that the equipment popups are put together from: the item card, two
 * scrolling lists, the rarity tag and the type filter. ListPanel and PickPanel follow one path:
 * RegisterRow stores a row template made of item cards, ScrollRows makes the scrolling view, and
 * the list component receives the view, the template name and the row width. The templates live in
 * the current GameHost's registry, so a host must be running before a list is built. The methods
 * fill component fields but load no equipment data.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Equipment;

/// Builders of the equipment widgets: the item card, the scrolling grid with its row template and the type
/// filter.
public static class EquipmentWidgets
{
    /// <summary>
    /// Serves both as the default side of a card and as the row height. The row template and the
    /// ListView read the same constant, so the view's spacing stays in step with the rows it shows.
    /// </summary>
    public const float ItemSize = 190f;
    public const string RowTemplate = "EquipmentRow";
    public const string PickRowTemplate = "EquipmentPickRow";
    /// <summary>
    /// Used between the cards of a row, between rows, and as the list's padding.
    /// </summary>
    const float RowGap = 16f;

    public static readonly IReadOnlyList<Color> RarityTextColors =
    [
        new(0.80f, 0.84f, 0.90f), new(0.40f, 0.70f, 1f), new(0.78f, 0.52f, 1f), new(1f, 0.78f, 0.30f), new(1f, 0.45f, 0.55f),
    ];

    /// <summary>
    /// The inner parts are placed and sized as fractions of the card's side, so one builder serves
    /// cards from 160 to 260. At 190 the icon is 133 wide and the level text has a font size of
    /// 28.5. The parts overlap, and their creation order keeps the frame at the back.
    /// </summary>
    public static UIEquipmentItem Item(Transform parent, Vector2 position, float size = ItemSize, string name = "Item")
    {
        var root = UiBuild.Rect(name, parent, new Vector2(size, size), position);
        var widget = root.SceneObject.AddComponent<UIEquipmentItem>();
        var frame = ScreenArt.Picture("Rarity", root, new Vector2(size, size), default, "Common");
        frame.PreserveAspect = false;
        // The frame spans the full card and is switched on as the raycast target, while the Button
        // goes on the root. If the frame were made smaller or stopped taking raycasts, the
        // clickable area would change with it.
        frame.RaycastTarget = true;
        widget._uiRarity = frame.SceneObject.AddComponent<UIEquipmentRarity>();
        widget._uiRarity._imgBg = frame;
        widget._icon = ScreenArt.Picture("Icon", root, new Vector2(size * 0.7f, size * 0.7f), new Vector2(0f, size * 0.06f), "Sword");
        var type = ScreenArt.Picture("Type", root, new Vector2(size * 0.26f, size * 0.26f), new Vector2(-size * 0.33f, size * 0.33f), "Weapon");
        widget._uiType = type.SceneObject.AddComponent<UIEquipmentType>();
        widget._uiType._img = type;
        var level = UiBuild.Rect("Level", root, new Vector2(size * 0.9f, size * 0.22f), new Vector2(0f, -size * 0.36f));
        UiBuild.Fill("Back", level, new Color(0f, 0f, 0f, 0.45f));
        widget._txtLevel = UiBuild.Text(level, "Level 1", level.SizeDelta, fontSize: size * 0.15f, name: "Text");
        widget._objEquipped = ScreenArt.Picture("Equipped", root, new Vector2(size * 0.3f, size * 0.3f), new Vector2(size * 0.36f, size * 0.36f), "check_mark").SceneObject;
        widget._notiUpgrade = ScreenArt.Dot(root, new Vector2(size * 0.4f, -size * 0.4f));
        // The dot starts hidden; whoever fills the card turns it on.
        widget._notiUpgrade.SetActive(false);
        widget._button = root.SceneObject.AddComponent<Button>();
        return widget;
    }

    /// The equipment screen's scrolling list of <paramref name="perRow"/> pieces a row over <paramref name="size"/>.
    public static UIEquipmentListPanel ListPanel(Transform parent, Vector2 size, Vector2 position, int perRow)
    {
        // The callback does not run at this point: it is kept in the template's factory and runs
        // once per card when a row is made. It puts the list's own place component on the card's
        // object and adds it to the row, so _lstItems runs from left to right.
        string template = RegisterRow<UIEquipmentListPanelRow>(RowTemplate, perRow, (row, widget) =>
        {
            var place = widget.SceneObject.AddComponent<UIEquipmentListPanelItem>();
            place._uiItem = widget;
            place._notiUpgrade = widget._notiUpgrade;
            row._lstItems.Add(place);
        });
        var view = ScrollRows(parent, size, position);
        var list = view.SceneObject.AddComponent<UIEquipmentListPanel>();
        (list._scroll, list._rowTemplate, list.PerRow) = (view, template, perRow);
        return list;
    }

    /// The merge screen's pick list: rows of <paramref name="perRow"/> pieces, each with its pick check.
    public static UIEquipmentMergePickPanel PickPanel(Transform parent, Vector2 size, Vector2 position, int perRow)
    {
        // The pick list uses its own prefix because its rows carry a different component. Under a
        // shared name, the second list would be given the template registered by the first.
        string template = RegisterRow<UIEquipmentMergePickRow>(PickRowTemplate, perRow, (row, widget) =>
        {
            var place = widget.SceneObject.AddComponent<UIEquipmentMergePickItem>();
            place._uiItem = widget;
            // This local hides the panel's size parameter: inside the callback, size is the side
            // of one card. For a card of 190 the check is about 80 wide.
            var size = ((RectTransform)widget.Transform).SizeDelta.X;
            place._objCheck = ScreenArt.Picture("Check", widget.Transform, new Vector2(size * 0.42f, size * 0.42f), Vector2.Zero, "check_mark").SceneObject;
            place._objCheck.SetActive(false);
            row._lstItems.Add(place);
        });
        var view = ScrollRows(parent, size, position);
        var list = view.SceneObject.AddComponent<UIEquipmentMergePickPanel>();
        (list._scroll, list._rowTemplate, list.PerRow) = (view, template, perRow);
        return list;
    }

    /// <summary>
    /// The background, mask, scroll rect and list view all sit on one object, which is also the
    /// viewport. The content starts with no height and is fixed to the top centre, so the rows
    /// extend downwards from the upper edge.
    /// </summary>
    static ListView ScrollRows(Transform parent, Vector2 size, Vector2 position)
    {
        var view = UiBuild.Rect("Grid", parent, size, position);
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.2f);
        view.SceneObject.AddComponent<RectMask>();
        var content = UiBuild.Rect("Content", view, new Vector2(size.X, 0f), Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        var list = view.SceneObject.AddComponent<ListView>();
        // The height of one row, not of the list. It has to equal the height set in RegisterRow's
        // template, or rows would overlap or drift apart.
        list.ItemSize = ItemSize;
        list.Spacing = RowGap;
        list.Padding = RowGap;
        return list;
    }

    // One template per row kind and width, registered the first time a screen needs it; each place is an item
    // widget that addPlace turns into the row's own kind of place.
    static string RegisterRow<TRow>(string prefix, int perRow, Action<TRow, UIEquipmentItem> addPlace) where TRow : Component, new()
    {
        var templates = GameHost.Current.Templates;
        // The width is part of the name, for example "EquipmentRow4", so lists of different widths
        // can coexist. When the name is already known, addPlace is ignored, so one prefix must
        // always go with the same kind of place.
        string name = prefix + perRow;
        if (templates.Contains(name))
            return name;
        templates.Register(name, () =>
        {
            // Each card is counted with one gap, so four cards give 4 * 206 = 824.
            float width = perRow * (ItemSize + RowGap);
            var obj = SceneObject.CreateWith<RectTransform>(name);
            ((RectTransform)obj.Transform).SizeDelta = new Vector2(width, ItemSize);
            var row = obj.AddComponent<TRow>();
            // Centres the cards on the row: with four, x is -309, -103, 103 and 309; with three,
            // it is -206, 0 and 206. The division by 2f matters, because whole-number division
            // would shift rows with an even count by half a cell.
            for (int j = 0; j < perRow; j++)
                addPlace(row, Item(obj.Transform, new Vector2((j - (perRow - 1) / 2f) * (ItemSize + RowGap), 0f), name: "Item" + j));
            return obj;
        });
        return name;
    }

    public static UIEquipmentRarityTag Tag(Transform parent, Vector2 position)
    {
        var root = UiBuild.Rect("RarityTag", parent, new Vector2(240f, 80f), position);
        var tag = root.SceneObject.AddComponent<UIEquipmentRarityTag>();
        // Created square and then flattened to 240 by 80. PreserveAspect must be off, or the
        // picture would keep its proportions instead of filling the tag.
        tag._imgBg = ScreenArt.Picture("Back", root, new Vector2(240f, 240f), default, "tag_Common");
        tag._imgBg.PreserveAspect = false;
        ((RectTransform)tag._imgBg.Transform).SizeDelta = new Vector2(240f, 80f);
        tag._txtRarity = UiBuild.Text(root, "Common", new Vector2(220f, 70f), fontSize: 38f, color: UiTheme.TextDark, name: "Text");
        // Five colours matched to the tag pictures by position: dark text at indexes 0 and 3, the
        // main text colour at the others.
        tag._lstTextColors = [UiTheme.TextDark, UiTheme.TextMain, UiTheme.TextMain, UiTheme.TextDark, UiTheme.TextMain];
        return tag;
    }

    /// The type filter: a button showing the chosen type and a drop-down of "All" and the seven types, whose
    /// entries the filter makes from its first one when it is created.
    public static UIEquipmentFilterPanel Filter(Transform parent, Vector2 position)
    {
        var root = UiBuild.Rect("Filter", parent, new Vector2(200f, 100f), position);
        var filter = root.SceneObject.AddComponent<UIEquipmentFilterPanel>();
        // The filter component is added before the button because the click is bound to its
        // Toggle. The button's own label stays empty: the "All" text and the type icon share its
        // middle, and each is kept as an object so that one can be shown at a time.
        var button = UiBuild.Button(root, "", UiTheme.Secondary, new Vector2(200f, 100f), default, filter.Toggle, name: "Button");
        filter._stgCurAll = UiBuild.Text(button.Transform, "All", new Vector2(180f, 80f), new Vector2(0f, 6f), UiTheme.ButtonFontSize, name: "All").SceneObject;
        filter._imgIcon = ScreenArt.Picture("Icon", button.Transform, new Vector2(70f, 70f), new Vector2(0f, 6f), "Weapon");
        filter._stgCurIcon = filter._imgIcon.SceneObject;
        var bubble = UiBuild.Rect("Bubble", root, new Vector2(840f, 130f), new Vector2(320f, -120f));
        UiBuild.Fill("Back", bubble, UiTheme.PanelEdge);
        UiBuild.Fill("Face", bubble, UiTheme.PanelFace, 4f);
        filter._transBubble = bubble.SceneObject;
        // The theme's button label is too large for a cell this small, so "All" is a text of its own.
        var all = UiBuild.Button(bubble, "", UiTheme.Gold, new Vector2(96f, 96f), new Vector2(-368f, 0f), filter.OnBtnAllClick, name: "None");
        UiBuild.Text(all.Transform, "All", new Vector2(90f, 80f), new Vector2(0f, 6f), 32f, UiTheme.TextDark, name: "All");
        // Seven cells of 96 with a gap of 9 take 7 * 105 = 735 units. Shifted by 52.5, the grid
        // runs from x = -315 to 420, which is the bubble's right edge, and leaves room on the left
        // for the "All" button, which ends at -320. An eighth type needs a new width, shift and
        // column count.
        filter._uiLst = MetaLists.Grid(bubble, "Types", new Vector2(7 * 105f, 96f), new Vector2(52.5f, 0f), new Vector2(96f, 96f), 7, new Vector2(9f, 0f));
        // The entry gets no click handler here; its UIEquipmentFilterItem holds the filter it
        // belongs to.
        var entry = UiBuild.Button(filter._uiLst.Transform, "", UiTheme.Secondary, new Vector2(96f, 96f), default, null, name: "Entry");
        var item = entry.SceneObject.AddComponent<UIEquipmentFilterItem>();
        item._uiPanel = filter;
        item._imgTypeIcon = ScreenArt.Picture("Icon", entry.Transform, new Vector2(70f, 70f), new Vector2(0f, 6f), "Weapon");
        // Comes last so that the entry already has its icon and its link to the filter when it
        // becomes the pattern for the others.
        MetaLists.SetTemplate(filter._uiLst, entry.SceneObject);
        return filter;
    }
}
