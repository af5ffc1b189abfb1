using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Equipment;

/// Builders of the equipment widgets: the item card, the scrolling grid with its row template and the type
/// filter.
public static class EquipmentWidgets
{
    public const float ItemSize = 190f;
    public const string RowTemplate = "EquipmentRow";
    const float RowGap = 16f;

    public static readonly IReadOnlyList<Color> RarityTextColors =
    [
        new(0.80f, 0.84f, 0.90f), new(0.40f, 0.70f, 1f), new(0.78f, 0.52f, 1f), new(1f, 0.78f, 0.30f), new(1f, 0.45f, 0.55f),
    ];

    public static UIEquipmentItem Item(Transform parent, Vector2 position, float size = ItemSize, string name = "Item")
    {
        var root = UiBuild.Rect(name, parent, new Vector2(size, size), position);
        var widget = root.SceneObject.AddComponent<UIEquipmentItem>();
        widget._imgRarity = ScreenArt.Picture("Rarity", root, new Vector2(size, size), default, "Common");
        widget._imgRarity.PreserveAspect = false;
        widget._imgRarity.RaycastTarget = true;
        widget._icon = ScreenArt.Picture("Icon", root, new Vector2(size * 0.7f, size * 0.7f), new Vector2(0f, size * 0.06f), "Sword");
        widget._imgType = ScreenArt.Picture("Type", root, new Vector2(size * 0.26f, size * 0.26f), new Vector2(-size * 0.33f, size * 0.33f), "Weapon");
        var level = UiBuild.Rect("Level", root, new Vector2(size * 0.9f, size * 0.22f), new Vector2(0f, -size * 0.36f));
        UiBuild.Fill("Back", level, new Color(0f, 0f, 0f, 0.45f));
        widget._txtLevel = UiBuild.Text(level, "Level 1", level.SizeDelta, fontSize: size * 0.15f, name: "Text");
        widget._objEquipped = ScreenArt.Picture("Equipped", root, new Vector2(size * 0.3f, size * 0.3f), new Vector2(size * 0.36f, size * 0.36f), "check_mark").SceneObject;
        widget._objCheck = ScreenArt.Picture("Check", root, new Vector2(size * 0.42f, size * 0.42f), Vector2.Zero, "check_mark").SceneObject;
        widget._objCheck.SetActive(false);
        widget._notiUpgrade = ScreenArt.Dot(root, new Vector2(size * 0.4f, -size * 0.4f));
        widget._notiUpgrade.SetActive(false);
        widget._button = root.SceneObject.AddComponent<Button>();
        return widget;
    }

    /// A scrolling grid of <paramref name="perRow"/> items a row over <paramref name="size"/>.
    public static UIEquipmentListPanel Grid(Transform parent, Vector2 size, Vector2 position, int perRow)
    {
        RegisterRow(perRow);
        var view = UiBuild.Rect("Grid", parent, size, position);
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.2f);
        view.SceneObject.AddComponent<RectMask>();
        var content = UiBuild.Rect("Content", view, new Vector2(size.X, 0f), Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        var list = view.SceneObject.AddComponent<ListView>();
        list.ItemSize = ItemSize;
        list.Spacing = RowGap;
        list.Padding = RowGap;
        var grid = view.SceneObject.AddComponent<UIEquipmentListPanel>();
        grid._scroll = list;
        grid._rowTemplate = RowTemplate + perRow;
        grid.PerRow = perRow;
        return grid;
    }

    static void RegisterRow(int perRow)
    {
        var templates = GameHost.Current.Templates;
        string name = RowTemplate + perRow;
        if (templates.Contains(name))
            return;
        templates.Register(name, () =>
        {
            float width = perRow * (ItemSize + RowGap);
            var obj = SceneObject.CreateWith<RectTransform>(name);
            ((RectTransform)obj.Transform).SizeDelta = new Vector2(width, ItemSize);
            var row = obj.AddComponent<UIEquipmentListPanelRow>();
            for (int j = 0; j < perRow; j++)
            {
                var widget = Item(obj.Transform, new Vector2((j - (perRow - 1) / 2f) * (ItemSize + RowGap), 0f), name: "Item" + j);
                var place = widget.SceneObject.AddComponent<UIEquipmentListPanelItem>();
                place._uiItem = widget;
                place._notiUpgrade = widget._notiUpgrade;
                row._lstItems.Add(place);
            }
            return obj;
        });
    }

    public static UIEquipmentRarityTag Tag(Transform parent, Vector2 position)
    {
        var root = UiBuild.Rect("RarityTag", parent, new Vector2(240f, 80f), position);
        var tag = root.SceneObject.AddComponent<UIEquipmentRarityTag>();
        tag._imgBg = ScreenArt.Picture("Back", root, new Vector2(240f, 240f), default, "tag_Common");
        tag._imgBg.PreserveAspect = false;
        ((RectTransform)tag._imgBg.Transform).SizeDelta = new Vector2(240f, 80f);
        tag._txtRarity = UiBuild.Text(root, "Common", new Vector2(220f, 70f), fontSize: 38f, color: UiTheme.TextDark, name: "Text");
        tag._lstTextColors = [UiTheme.TextDark, UiTheme.TextMain, UiTheme.TextMain, UiTheme.TextDark, UiTheme.TextMain];
        return tag;
    }

    /// The type filter: a button showing the chosen type and a drop-down of "All" and the seven types.
    public static UIEquipmentFilterPanel Filter(Transform parent, Vector2 position)
    {
        var root = UiBuild.Rect("Filter", parent, new Vector2(200f, 100f), position);
        var filter = root.SceneObject.AddComponent<UIEquipmentFilterPanel>();
        var button = UiBuild.Button(root, "", UiTheme.Secondary, new Vector2(200f, 100f), default, filter.Toggle, name: "Button");
        filter._stgCurAll = UiBuild.Text(button.Transform, "All", new Vector2(180f, 80f), new Vector2(0f, 6f), UiTheme.ButtonFontSize, name: "All").SceneObject;
        filter._imgIcon = ScreenArt.Picture("Icon", button.Transform, new Vector2(70f, 70f), new Vector2(0f, 6f), "Weapon");
        filter._stgCurIcon = filter._imgIcon.SceneObject;
        var bubble = UiBuild.Rect("Bubble", root, new Vector2(840f, 130f), new Vector2(320f, -120f));
        UiBuild.Fill("Back", bubble, UiTheme.PanelEdge);
        UiBuild.Fill("Face", bubble, UiTheme.PanelFace, 4f);
        filter._transBubble = bubble.SceneObject;
        UiBuild.Button(bubble, "All", UiTheme.Gold, new Vector2(96f, 96f), new Vector2(-368f, 0f), filter.OnBtnAllClick, name: "None");
        for (int i = 1; i <= 7; i++)
        {
            var type = (EquipmentType)i;
            var cell = UiBuild.Button(bubble, "", UiTheme.Secondary, new Vector2(96f, 96f), new Vector2(-368f + i * 105f, 0f), () => filter.Select(type), name: type.ToString());
            ScreenArt.Picture("Icon", cell.Transform, new Vector2(70f, 70f), new Vector2(0f, 6f), type.ToString());
        }
        filter.Select(EquipmentType.None);
        return filter;
    }
}
