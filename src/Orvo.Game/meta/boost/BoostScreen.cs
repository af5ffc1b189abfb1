/*
 * Assembles the blessing popup in code: frame, close button, panel and one tile per pack, storing
 * each widget in the field that the popup, panel or tile reads later. Link pairs the popup's name
 * with Build. No pack data is read here; most texts start empty and are filled by
 * UIBoosterPackItem.Setup, which the popup reaches through the panel when it shows.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Meta.Kit;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Boost;

/// Builds the blessing screen with its three boost pack tiles.
public static class BoostScreen
{
    static readonly Vector2 TileSize = new(880f, 400f);

    public static UIPopupLink Link() => new(nameof(PopupName.Blessing), Build);

    public static SceneObject Build()
    {
        var parts = PopupBuilder.Create<UIBlessingPopup>(nameof(PopupName.Blessing), new Vector2(980f, 1560f), "Blessings");
        var p = parts.Popup;
        var c = parts.Content;
        // The button hangs on the content's parent rather than on the content itself, so that
        // parent has to be a RectTransform or the cast throws.
        MetaKit.CloseButton((RectTransform)c.Transform.Parent!, p.OnCloseClick);
        var panel = UiBuild.Rect("Packs", c, new Vector2(900f, 1400f)).SceneObject.AddComponent<UIBoosterPanel>();
        p._boosterPanel = panel;
        BoostPackId[] packs = [BoostPackId.AttackBoost, BoostPackId.HealthBoost, BoostPackId.GoldBoost];
        // The y offsets come out as 460, 20 and -420. A step of 440 against a tile height of 400
        // leaves a gap of 40, so change the step together with TileSize.
        for (int i = 0; i < packs.Length; i++)
            panel._lstBoosterPack.Add(BuildTile(panel.Transform, panel, packs[i], new Vector2(0f, 460f - i * 440f)));
        return PopupBuilder.Finish(parts);
    }

    static UIBoosterPackItem BuildTile(Transform parent, UIBoosterPanel panel, BoostPackId id, Vector2 position)
    {
        var root = UiBuild.Rect(id.ToString(), parent, TileSize, position);
        var tile = root.SceneObject.AddComponent<UIBoosterPackItem>();
        // This reference lets an activation refresh the whole panel instead of the clicked tile
        // alone.
        tile._boosterPanel = panel;
        tile._packId = id;
        var back = MetaKit.Picture(root, "pack_card", TileSize, Vector2.Zero, "Back");
        back.Type = Engine.UI.Graphics.ImageType.Sliced;
        back.PreserveAspect = false;
        // At 910 by 430 the glow is 30 larger than the card on both axes, so it shows around the
        // edges.
        var fx = MetaKit.Picture(root, "pack_glow", TileSize + new Vector2(30f, 30f), Vector2.Zero, "ActiveFx");
        fx.Type = Engine.UI.Graphics.ImageType.Sliced;
        fx.PreserveAspect = false;
        tile._activatingFX = fx.SceneObject;
        tile._iconBooster = MetaKit.Picture(root, "boost_" + id, new Vector2(200f, 200f), new Vector2(-310f, 40f), "Icon");
        var levelBadge = MetaKit.Picture(root, "icon_level_Rare", new Vector2(80f, 80f), new Vector2(-230f, 120f), "LevelBadge");
        tile._tmpLevel = UiBuild.Text(levelBadge.RectTransform, "0", new Vector2(70f, 50f), new Vector2(0f, -2f), 36f, UiTheme.TextDark, name: "Level");
        tile._tmpName = UiBuild.Text(root, "", new Vector2(560f, 70f), new Vector2(120f, 130f), UiTheme.TitleFontSize * 0.85f, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        tile._tmpDesc = UiBuild.Text(root, "", new Vector2(560f, 100f), new Vector2(120f, 45f), UiTheme.SmallFontSize, alignment: TextAnchor.MiddleLeft, name: "Description");
        tile._sldProgress = MetaKit.Bar(root, new Vector2(560f, 30f), new Vector2(120f, -30f), UiTheme.Ribbon, "Progress");
        tile._tmpProgress = UiBuild.Text(root, "", new Vector2(200f, 40f), new Vector2(120f, -30f), 28f, name: "ProgressText");
        // Creation order is drawing order. The overlay comes after the icon, texts and bar, so it
        // dims them, and before the three state groups, so the button and clocks stay bright.
        var dark = MetaKit.Picture(root, "pack_card", TileSize, Vector2.Zero, "Dark");
        dark.Type = Engine.UI.Graphics.ImageType.Sliced;
        dark.PreserveAspect = false;
        dark.Color = new Color(0f, 0f, 0f, 0.3f);
        tile._darkOverlay = dark.SceneObject;

        // Ready, Cooldown and Active share one spot at y -130; they don't collide because the
        // tile's Setup shows just the group that matches its State.
        var ready = MetaKit.Group("Ready", root, new Vector2(860f, 120f), new Vector2(0f, -130f));
        // No click handler is passed, since the tile subscribes to the button itself in OnCreate.
        tile._btnActive = UiBuild.Button(ready.Transform, "Activate", UiTheme.Primary, new Vector2(420f, 110f), new Vector2(120f, 0f), name: "BtnActive");
        tile._tglActiveAvailable = ready;
        var cooling = MetaKit.Group("Cooldown", root, new Vector2(860f, 120f), new Vector2(0f, -130f));
        MetaKit.Picture(cooling.Transform, "clock", new Vector2(70f, 70f), new Vector2(-150f, 0f), "Clock");
        tile._tmpCooldown = UiBuild.Text(cooling.Transform, "", new Vector2(520f, 70f), new Vector2(140f, 0f), UiTheme.BodyFontSize * 0.9f, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Time");
        tile._tglCooldown = cooling;
        var active = MetaKit.Group("Active", root, new Vector2(860f, 120f), new Vector2(0f, -130f));
        MetaKit.Picture(active.Transform, "clock", new Vector2(70f, 70f), new Vector2(-150f, 0f), "Clock");
        UiBuild.Text(active.Transform, "Active", new Vector2(160f, 70f), new Vector2(-30f, 0f), UiTheme.BodyFontSize, MetaKit.Bonus, TextAnchor.MiddleLeft, "Label");
        tile._tmpTimeLeft = UiBuild.Text(active.Transform, "", new Vector2(260f, 70f), new Vector2(250f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Time");
        tile._tglActivating = active;
        return tile;
    }
}
