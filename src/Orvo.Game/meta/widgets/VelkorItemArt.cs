/*
 * Assembles an item widget in code: a frame, three layouts stretched over it in one toggle group,
 * and a button on the frame. Item builds each layout's graphics first, then adds the UIVelkorItem
 * and points its fields at them; callers fill it through Setup. Sizes and offsets are fractions of
 * the requested size, so the cell scales as a whole.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Widgets;

/// Builds the reward widget in the menus' art, for every screen and dialog that lists items.
public static class VelkorItemArt
{
    /// A reward widget: a framed cell with the item's icon and its quantity; taps open the item's info.
    public static UIVelkorItem Item(Transform parent, Vector2 size, Vector2 position = default, string name = "Item")
    {
        var frame = MenuArt.Picture(parent, "ui_frame", size, position, new Color(0.33f, 0.45f, 0.78f), name);
        // Lets pointer hits land on the frame, which spans the cell and carries the button.
        frame.RaycastTarget = true;
        var group = frame.SceneObject.AddComponent<VxToggleGroup>();
        var normal = Toggle(frame.RectTransform, "Normal", group);
        // "Coin" is only the starting picture; Setup replaces it for items that use this layout.
        // In a cell 100 high the icon is offset by 8 and the quantity label, 34 high, by -34,
        // which keeps the number low in the cell.
        var icon = MenuArt.Picture(normal, "Coin", size * 0.66f, new Vector2(0f, size.Y * 0.08f), name: "Icon");
        var quantity = MenuArt.Label(normal, "", new Vector2(size.X, size.Y * 0.34f), new Vector2(0f, -size.Y * 0.34f), size.Y * 0.26f, name: "Quantity", outline: new Color(0.05f, 0.08f, 0.2f));
        var feature = Toggle(frame.RectTransform, "Feature", group);
        var featureIcon = feature.SceneObject.AddComponent<UIFeatureIcon>();
        featureIcon._icon = MenuArt.Picture(feature, "icon_factory", size * 0.8f, name: "Icon");
        var equipment = Toggle(frame.RectTransform, "Equipment", group);
        var equipIcon = MenuArt.Picture(equipment, "icon_equipment", size * 0.8f, name: "Icon");
        var item = frame.SceneObject.AddComponent<UIVelkorItem>();
        // Toggle has put a VxToggle on each layout, so these three lookups find one.
        item._stgNormal = normal.SceneObject.GetComponent<VxToggle>()!;
        item._stgFeatureReward = feature.SceneObject.GetComponent<VxToggle>()!;
        item._stgEquipment = equipment.SceneObject.GetComponent<VxToggle>()!;
        item._featureIcon = featureIcon;
        item._imgEquipment = equipIcon;
        item._imgNormalIcon = icon;
        item._txtNormalQuatity = quantity;
        var button = frame.SceneObject.AddComponent<Button>();
        button.TargetGraphic = frame;
        item._button = button;
        // Toggle leaves all three layouts inactive; this one is switched on so that the cell has a
        // layout before Setup chooses.
        normal.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>
    /// Makes one layout that fills its parent, with its own toggle in the shared group, and returns
    /// it inactive so that Item decides which one starts visible.
    /// </summary>
    static RectTransform Toggle(RectTransform parent, string name, VxToggleGroup group)
    {
        var rt = UiBuild.Stretch(name, parent);
        rt.SceneObject.AddComponent<VxToggle>().group = group;
        rt.SceneObject.SetActive(false);
        return rt;
    }
}
