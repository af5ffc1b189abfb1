/*
 * Assembles the object tree behind the reward flights in code. Build makes a root under the layer
 * and calls Controller four times; each call creates a controller with a pool, and has Item build
 * the template that the pool copies. A configure callback finishes the template: Jumping wires the
 * jump and fly-multi items to their targets, while the flyup and scale-up items need nothing more.
 * The root stays inactive until the controllers are assigned.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Utils;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.UI.Hud;

/// Builds the four reward-flight controllers of a HUD layer, each with its pool and an inactive item template in
/// the theme's look (an icon over its amount), and registers them with a new <see cref="UIGlobal"/>. Flights of
/// an item type go to the target registered for it, else to the default target.
public static class RewardFlightBuilder
{
    public static UIGlobal Build(RectTransform layer, UIGlobalDoJumpTarget defaultTarget, float iconSize, int jumpPower,
        params (string ItemType, UIGlobalDoJumpTarget Target)[] targets)
    {
        var root = new SceneObject("RewardFlights", layer);
        // Keeping the root off while it is filled means the components beneath it don't become
        // active before their fields are set; it is switched on as the last step.
        root.SetActive(false);
        var global = root.AddComponent<UIGlobal>();
        global._jumpComp = Controller<UIGlobalDoJump, UIGlobalDoJumpItem>(root, layer, "JumpItem", iconSize, item => Jumping(item, defaultTarget, jumpPower, targets));
        global._flyMultiComp = Controller<UIGlobalFlyMulti, UIGlobalFlyMultiItem>(root, layer, "FlyMultiItem", iconSize, item => Jumping(item, defaultTarget, jumpPower, targets));
        global._flyupComp = Controller<UIGlobalFlyup, UIGlobalFlyupItem>(root, layer, "FlyupItem", iconSize, _ => { });
        global._scaleUpComp = Controller<UIGlobalScaleUp, UIGlobalScaleUpItem>(root, layer, "ScaleUpItem", iconSize, _ => { });
        root.SetActive(true);
        return global;
    }

    /// <summary>
    /// Gives a template its jump component, power and targets. It works on the shared base of the
    /// jump and fly-multi items, so both kinds are wired alike.
    /// </summary>
    static void Jumping(UIGlobalJumpItem item, UIGlobalDoJumpTarget defaultTarget, int jumpPower, (string ItemType, UIGlobalDoJumpTarget Target)[] targets)
    {
        var jump = item.SceneObject.AddComponent<RectTransformDoJump>();
        // The cast relies on the item sitting on an object made by UiBuild.Rect; on a plain
        // transform it would throw.
        jump._rTrans = (RectTransform)item.Transform;
        item._jumpComp = jump;
        item._jumpPower = jumpPower;
        item._defaultTarget = defaultTarget;
        // One entry is added for each pair passed in, in the caller's order and without a check
        // for repeated item types; an empty list leaves the default target alone.
        foreach (var (itemType, target) in targets)
            item._lstRegisters.Add(new UIGlobalJumpItem.JumRegister { ItemName = itemType, Target = target });
    }

    /// <summary>
    /// Creates a child of the root named after the template in the plural, such as JumpItems for
    /// JumpItem, holding both the controller and its pool.
    /// </summary>
    static TController Controller<TController, TItem>(SceneObject root, RectTransform layer, string name, float iconSize, Action<TItem> configure)
        where TController : UIGlobalObjAnimController<TItem>, new()
        where TItem : UIGlobalObjectAnim, new()
    {
        var controller = new SceneObject(name + "s", root.Transform).AddComponent<TController>();
        var pool = controller.SceneObject.AddComponent<ZephynObjectPool>();
        // Copies go under the layer rather than under the controller, so they are placed among the
        // HUD's own rectangles.
        pool.Container = layer;
        pool.PrefabItem = Item<TItem>(controller.Transform, name, iconSize, configure);
        controller._pool = pool;
        return controller;
    }

    // The template waits switched off under its controller; the pool's copies live in the HUD layer.
    static ZephynObjectPoolItem Item<TItem>(Transform parent, string name, float iconSize, Action<TItem> configure) where TItem : UIGlobalObjectAnim, new()
    {
        var rt = UiBuild.Rect(name, parent, new Vector2(iconSize, iconSize));
        // Switched off before any component is added, so the template stays inactive even after
        // the root is switched on.
        rt.SceneObject.SetActive(false);
        var poolItem = rt.SceneObject.AddComponent<ZephynObjectPoolItem>();
        var item = rt.SceneObject.AddComponent<TItem>();
        var iconImage = UiBuild.Rect("Icon", rt, new Vector2(iconSize, iconSize)).SceneObject.AddComponent<Image>();
        // The icon takes no pointer hits, so a reward in flight doesn't block the buttons below
        // it.
        iconImage.RaycastTarget = false;
        var icon = iconImage.SceneObject.AddComponent<UIIcon>();
        icon._imgIcon = iconImage;
        item._uiIcon = icon;
        // Two texts are made at the same place, apart in name and colour, one for each of the
        // item's quantity fields.
        item._txtQuatity = Amount(rt, "Quantity", UiTheme.Ribbon, iconSize);
        item._txtNegativeQuatity = Amount(rt, "NegativeQuantity", UiTheme.ToastError, iconSize);
        // Runs last, when the icon and texts are already in place on the item.
        configure(item);
        return poolItem;
    }

    static Text Amount(RectTransform parent, string name, Color color, float iconSize)
    {
        // Sizes scale with the icon: for 100 the values passed are (240, 60), (0, -62) and 42,
        // which puts the amount below the icon's centre.
        var text = UiBuild.Text(parent, "", new Vector2(iconSize * 2.4f, iconSize * 0.6f), new Vector2(0f, -iconSize * 0.62f), iconSize * 0.42f, color, name: name);
        // A long amount runs past its box instead of wrapping onto a second line.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }
}
