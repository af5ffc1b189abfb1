/*
 * Assembles the troops popup in code and hands its widgets to UITroopsPopup and UITroopsItem.
 * Build lays out the detail card with its stat lines and its upgrade area, then the line-up button
 * and the tile grid. BuildItem creates the one tile that the grid takes as its template. The texts
 * and icons set here are only starting values, and the clicks wired here lead to methods of the
 * popup. CoinSprite and GameplaySprite fetch pictures from the gameplay atlas.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Troops;

/// Builds the troops screen: the selected troop's card above the row of troop tiles.
public static class TroopsScreen
{
    static readonly Vector2 PanelSize = new(980f, 1340f);

    /// <summary>
    /// Pairs the popup's name with its builder; Build creates the popup under the same enum name,
    /// so the two stay in step.
    /// </summary>
    public static UIPopupLink Link() => new(nameof(PopupName.Troops), Build);

    public static SceneObject Build()
    {
        var parts = PopupBuilder.Create<UITroopsPopup>(nameof(PopupName.Troops), PanelSize, "Troops");
        var popup = parts.Popup;
        var content = parts.Content;
        // The button is given the content's parent, not the content itself.
        MetaKit.CloseButton((RectTransform)content.Transform.Parent!, popup.OnCloseClick);

        // The card's children are placed relative to its centre: the portrait at -250 on the left,
        // the texts and stats around 170 on the right.
        var card = MetaKit.Card(content, "Detail", new Vector2(860f, 640f), new Vector2(0f, 290f));
        MetaKit.Picture(card, "frame_Rare", new Vector2(320f, 380f), new Vector2(-250f, 60f), "Frame");
        popup._icon = MetaKit.Picture(card, "icon_Defender", new Vector2(240f, 240f), new Vector2(-250f, 80f), "Icon");
        popup._txtName = UiBuild.Text(card, "", new Vector2(420f, 80f), new Vector2(170f, 240f), UiTheme.TitleFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        popup._txtLevel = UiBuild.Text(card, "", new Vector2(420f, 60f), new Vector2(170f, 170f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Level");
        (popup._txtHp, popup._txtHpBonus) = MetaKit.StatLine(card, "icon_HP", "Health", new Vector2(170f, 80f));
        (popup._txtAttack, popup._txtAttackBonus) = MetaKit.StatLine(card, "icon_Attack", "Attack", new Vector2(170f, -10f));

        // Upgrade and Max have the same size and position in the card, so only one of them may be
        // visible at a time.
        var upgrade = MetaKit.Group("Upgrade", card, new Vector2(860f, 160f), new Vector2(0f, -210f));
        popup._stgUpgrade = upgrade;
        UiBuild.Button(upgrade.Transform, "Upgrade", UiTheme.Primary, new Vector2(420f, UiTheme.ButtonHeight), new Vector2(170f, 0f), popup.OnBtnUpgrade, name: "BtnUpgrade");
        // The assignment replaces the picture's own sprite with the coin of the gameplay atlas.
        MetaKit.Picture(upgrade.Transform, "coin", new Vector2(56f, 56f), new Vector2(-310f, 0f), "Coin").Sprite = CoinSprite();
        popup._txtCost = MetaKit.Cost(upgrade.Transform, new Vector2(200f, 60f), new Vector2(-170f, 0f), UiTheme.BodyFontSize);
        var max = MetaKit.Group("Max", card, new Vector2(860f, 160f), new Vector2(0f, -210f));
        popup._stgMax = max;
        popup._txtMax = UiBuild.Text(max.Transform, "MAX", new Vector2(420f, 100f), new Vector2(170f, 0f), UiTheme.TitleFontSize, UiTheme.Ribbon, name: "MaxText");
        // The screen starts with the upgrade group showing, since both would otherwise overlap.
        max.SetActive(false);

        UiBuild.Text(content, "Tap a troop to see it", new Vector2(500f, 50f), new Vector2(-180f, -50f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft);
        UiBuild.Button(content, "Line-up", UiTheme.Secondary, new Vector2(300f, 96f), new Vector2(280f, -50f), popup.OnLineUpClick, name: "BtnLineUp");
        // The cell size of 270 x 380 equals the root size in BuildItem and has to change with it.
        // Three tiles and two gaps need 3 * 270 + 2 * 24 = 858 of the 900 available.
        var list = MetaLists.Grid(content, "List", new Vector2(900f, 400f), new Vector2(0f, -330f), new Vector2(270f, 380f), 3, new Vector2(24f, 24f));
        popup._troopGenerator = list;
        // The tile is built under the list's own transform and then handed over as the template,
        // so the list must exist first.
        MetaLists.SetTemplate(list, BuildItem(list.Transform, popup).SceneObject);
        popup._popupStaggerScaleDynamic = list.SceneObject.AddComponent<Widgets.PopupStaggerScaleDynamic>();
        return PopupBuilder.Finish(parts);
    }

    internal static Engine.Rendering.Sprite? CoinSprite() => GameplaySprite("coin");

    /// <summary>
    /// Looks for an atlas that is already there and loads it from the SVG folder only when none is
    /// found. Gives null when no host is running or the host has no SpriteLibrary, so callers must
    /// accept a missing sprite.
    /// </summary>
    internal static Engine.Rendering.Sprite? GameplaySprite(string name) =>
        Engine.Hosting.GameHost.CurrentOrNull?.GetService<Engine.Assets.SpriteLibrary>() is { } lib
            ? (lib.FindAtlas("gameplay") ?? lib.LoadSvgAtlas("gameplay", "assets/sprites/gameplay")).FindSprite(name)
            : null;

    /// <summary>
    /// Builds the tile with all its faces at once: selection glow, unlocked group, locked group and
    /// notification dot. The groups are stored in UITroopsItem's fields so that they can be
    /// switched separately.
    /// </summary>
    static UITroopsItem BuildItem(Transform parent, UITroopsPopup popup)
    {
        var root = UiBuild.Rect("Troop", parent, new Vector2(270f, 380f));
        // Almost fully transparent, yet it takes raycasts, so the whole 270 x 380 area reacts to a
        // tap, including the margin around the smaller frame.
        var hit = UiBuild.Fill("Hit", root, new Color(1f, 1f, 1f, 0.001f), raycast: true);
        var item = root.SceneObject.AddComponent<UITroopsItem>();
        item._popup = popup;
        // Larger than the 250 x 360 frame by 40 in both directions, which leaves a glowing rim of
        // 20 on each side.
        var selected = MetaKit.Picture(root, "select_glow", new Vector2(290f, 400f), Vector2.Zero, "Selected");
        item._objSelected = selected.SceneObject;
        MetaKit.Picture(root, "frame_Rare", new Vector2(250f, 360f), Vector2.Zero, "Frame");
        item._icon = MetaKit.Picture(root, "icon_Defender", new Vector2(190f, 190f), new Vector2(0f, 50f), "Icon");

        var unlock = MetaKit.Group("Unlock", root, new Vector2(250f, 360f));
        item._stgUnlock = unlock;
        item._txtLevel = UiBuild.Text(unlock.Transform, "Lv 1", new Vector2(230f, 56f), new Vector2(0f, -100f), UiTheme.BodyFontSize, name: "Level");
        // The level arrow and the MAX label are children of the unlock group, so hiding that group
        // hides them too, whatever their own state.
        var up = MetaKit.Group("CanLevel", unlock.Transform, new Vector2(60f, 60f), new Vector2(90f, 140f));
        MetaKit.Picture(up.Transform, "arrow_up", new Vector2(52f, 52f), Vector2.Zero, "Arrow");
        item._stgUpgrade = up;
        var max = MetaKit.Group("Max", unlock.Transform, new Vector2(120f, 50f), new Vector2(0f, -146f));
        UiBuild.Text(max.Transform, "MAX", new Vector2(120f, 50f), fontSize: UiTheme.SmallFontSize, color: UiTheme.Ribbon, name: "Label");
        item._stgMax = max;

        // Covers the same area as the unlock group; its shade darkens the tile, with the lock and
        // the stage text on it.
        var locked = MetaKit.Group("Lock", root, new Vector2(250f, 360f));
        UiBuild.Fill("Shade", locked.Transform, new Color(0.02f, 0.04f, 0.1f, 0.62f), 8f);
        MetaKit.Picture(locked.Transform, "lock", new Vector2(110f, 110f), new Vector2(0f, 60f), "LockIcon");
        item._txtStageUnlock = UiBuild.Text(locked.Transform, "Stage \n1", new Vector2(230f, 110f), new Vector2(0f, -95f), UiTheme.SmallFontSize, name: "Stage");
        item._stgLock = locked;

        // Attached to the root, not to a group, so the dot does not depend on whether the tile is
        // locked or unlocked.
        item._objNoti = MetaKit.Picture(root, "noti_dot", new Vector2(54f, 54f), new Vector2(105f, 160f), "Noti").SceneObject;
        item._button = root.SceneObject.AddComponent<Button>();
        // Makes the invisible hit area the button's graphic, not the frame or the icon.
        item._button.TargetGraphic = hit;
        return item;
    }
}
