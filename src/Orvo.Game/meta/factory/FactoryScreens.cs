/*
 * Builds the object trees of the factory popup and the weapon info popup in code. Each public
 * Build method creates a popup, fills its fields with the texts, pictures, groups and lists it
 * will drive, and returns the finished object. BuildStatRow and BuildTile make the row and tile
 * templates for the factory popup's two lists. Where two or three controls share one place, the
 * builder only stacks them; which one shows is left to the popup.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Factory;

/// Builds the factory screen and the factory info screen.
public static class FactoryScreens
{
    public static UIPopupLink FactoryLink() => new(nameof(PopupName.Factory), BuildFactory);

    public static UIPopupLink InfoLink() => new(nameof(PopupName.FactoryInfo), BuildInfo);

    /// <summary>
    /// The detail card of the chosen weapon fills the upper half and the grid of weapon tiles the
    /// lower. The popup's fields are filled before Finish returns the object.
    /// </summary>
    public static SceneObject BuildFactory()
    {
        var parts = PopupBuilder.Create<UIFactoryPopup>(nameof(PopupName.Factory), new Vector2(1000f, 1780f), "Factory");
        var p = parts.Popup;
        var c = parts.Content;
        // The close button hangs from the content's parent, so it is placed against the popup's
        // frame and not the content area. The cast needs that parent to be a RectTransform.
        MetaKit.CloseButton((RectTransform)c.Transform.Parent!, p.OnCloseClick);

        var card = MetaKit.Card(c, "Detail", new Vector2(900f, 760f), new Vector2(0f, 440f));
        MetaKit.Picture(card, "tile_factory", new Vector2(240f, 240f), new Vector2(-300f, 220f), "Tile");
        p._factoryIcon = MetaKit.Picture(card, "energy_Water", new Vector2(170f, 170f), new Vector2(-300f, 220f), "Icon");
        p._tmpFactoryName = UiBuild.Text(card, "", new Vector2(520f, 80f), new Vector2(130f, 270f), UiTheme.TitleFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        p._tmpFactoryLevel = UiBuild.Text(card, "", new Vector2(300f, 60f), new Vector2(20f, 190f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Level");
        UiBuild.Button(card, "Info", UiTheme.Secondary, new Vector2(200f, 84f), new Vector2(310f, 190f), p.OnInfoClick, name: "BtnInfo");
        // A single column of rows 84 high with gaps of 8: four rows take 4 * 84 + 3 * 8 = 360 of
        // the 380 available, and a fifth would run over.
        var stats = MetaLists.Grid(card, "Stats", new Vector2(840f, 380f), new Vector2(0f, -60f), new Vector2(820f, 84f), 1, new Vector2(0f, 8f));
        p._statItemGenerator = stats;
        MetaLists.SetTemplate(stats, BuildStatRow(stats.Transform).SceneObject);

        // The Upgrade and Max groups have the same size and place, so only one of them should be
        // active at a time. The coin, cost and button hang from the group and so hide with it.
        var upgrade = MetaKit.Group("Upgrade", card, new Vector2(840f, 140f), new Vector2(0f, -300f));
        p._upgradeRoot = upgrade;
        UiBuild.Image("Coin", upgrade.Transform, new Vector2(60f, 60f), Color.White, new Vector2(-330f, 0f)).Sprite = TroopsScreen.CoinSprite();
        p._tmpUpgradeCost = MetaKit.Cost(upgrade.Transform, new Vector2(200f, 60f), new Vector2(-190f, 0f), UiTheme.BodyFontSize);
        p._btnUpgrade = UiBuild.Button(upgrade.Transform, "Upgrade", UiTheme.Primary, new Vector2(440f, UiTheme.ButtonHeight), new Vector2(180f, 0f), name: "BtnUpgrade");
        var max = MetaKit.Group("Max", card, new Vector2(840f, 140f), new Vector2(0f, -300f));
        UiBuild.Text(max.Transform, "MAX LEVEL", new Vector2(600f, 100f), fontSize: UiTheme.TitleFontSize, color: UiTheme.Ribbon, name: "Label");
        p._maxRoot = max;

        // Fourteen weapons make five rows of tiles, more than the panel shows at once.
        var tiles = MetaLists.ScrollGrid(c, "Tiles", new Vector2(900f, 830f), new Vector2(0f, -435f), new Vector2(270f, 250f), 3, new Vector2(30f, 24f));
        // Three columns take 3 * 270 + 2 * 30 = 870 of the 900 width. Five rows need 5 * 250 + 4 *
        // 24 = 1346 against a height of 830, hence the scrolling.
        p._factoryItemGenerator = tiles;
        MetaLists.SetTemplate(tiles, BuildTile(tiles._container).SceneObject);
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// The template of one stat line: icon, name, present value and gain from left to right. The
    /// factory popup's stat grid takes it as its template.
    /// </summary>
    static UIStatInfo BuildStatRow(Transform parent)
    {
        var root = UiBuild.Rect("Stat", parent, new Vector2(820f, 84f));
        UiBuild.Fill("Face", root, new Color(1f, 1f, 1f, 0.05f));
        var row = root.SceneObject.AddComponent<UIStatInfo>();
        row._icon = MetaKit.Picture(root, "icon_Damage", new Vector2(60f, 60f), new Vector2(-370f, 0f), "Icon");
        row._tmpName = UiBuild.Text(root, "", new Vector2(360f, 60f), new Vector2(-140f, 0f), UiTheme.BodyFontSize * 0.9f, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Name");
        // Right-aligned and ending at 170 + 90 = 260, while the gain beside it is left-aligned
        // from 340 - 65 = 275. The two numbers stay together with a gap of 15, however long they
        // are.
        row._tmpCurStat = UiBuild.Text(root, "", new Vector2(180f, 60f), new Vector2(170f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleRight, name: "Value");
        row._tmpBonus = UiBuild.Text(root, "", new Vector2(130f, 60f), new Vector2(340f, 0f), UiTheme.SmallFontSize, MetaKit.Bonus, TextAnchor.MiddleLeft, "Bonus");
        return row;
    }

    /// <summary>
    /// The template of one weapon tile. The order of creation is the drawing order: glow, back,
    /// icon, level, lock shade and last the dot.
    /// </summary>
    static UIFactoryItem BuildTile(Transform parent)
    {
        // Must match the cell size given to the tile grid in BuildFactory, since the children are
        // placed by these measures.
        var size = new Vector2(270f, 250f);
        var root = UiBuild.Rect("Tile", parent, size);
        var tile = root.SceneObject.AddComponent<UIFactoryItem>();
        // The glow is 15 larger than the tile on each side, so it shows as a rim around the back
        // and stays within the gaps of 30 and 24 between tiles.
        tile._selectedGlow = MetaKit.Picture(root, "select_glow", size + new Vector2(30f, 30f), Vector2.Zero, "Selected").SceneObject;
        var hit = MetaKit.Picture(root, "tile_factory", size, Vector2.Zero, "Back");
        // The back picture receives the taps for the whole tile and is also the button's target
        // graphic below.
        hit.RaycastTarget = true;
        tile._icon = MetaKit.Picture(root, "energy_Water", new Vector2(150f, 150f), new Vector2(0f, 20f), "Icon");
        // The level text sits in this group, and the shade, lock and stage text in the next, so a
        // tile changes state by swapping the two. The icon belongs to neither and stays visible
        // under the shade.
        var unlock = MetaKit.Group("Unlock", root, size);
        tile._tmpLevel = UiBuild.Text(unlock.Transform, "Lv.1", new Vector2(240f, 56f), new Vector2(0f, -90f), UiTheme.BodyFontSize, name: "Level");
        tile._unlockRoot = unlock;
        var locked = MetaKit.Group("Lock", root, size);
        UiBuild.Fill("Shade", locked.Transform, new Color(0.02f, 0.04f, 0.1f, 0.62f), 8f);
        MetaKit.Picture(locked.Transform, "lock", new Vector2(90f, 90f), new Vector2(0f, 30f), "LockIcon");
        tile._tmpStageUnlock = UiBuild.Text(locked.Transform, "", new Vector2(240f, 56f), new Vector2(0f, -70f), UiTheme.SmallFontSize, name: "Stage");
        tile._lockRoot = locked;
        // The dot reaches 110 + 25 = 135 across and 100 + 25 = 125 up, exactly the tile's top
        // right corner. It hangs from the root, so neither the lock nor the level group hides it.
        tile._upgradeNoti = MetaKit.Picture(root, "noti_dot", new Vector2(50f, 50f), new Vector2(110f, 100f), "Noti").SceneObject;
        tile._button = root.SceneObject.AddComponent<Button>();
        tile._button.TargetGraphic = hit;
        return tile;
    }

    /// <summary>
    /// Top to bottom: picture, name, level, stars and two stat lines, then the scrolling list of
    /// evolve steps, the cost and the action button.
    /// </summary>
    public static SceneObject BuildInfo()
    {
        var parts = PopupBuilder.Create<UIFactoryInfoPopup>(nameof(PopupName.FactoryInfo), new Vector2(1000f, 1700f), "Weapon Info");
        var p = parts.Popup;
        var c = parts.Content;
        MetaKit.CloseButton((RectTransform)c.Transform.Parent!, p.OnCloseClick);
        MetaKit.Picture(c, "tile_factory", new Vector2(300f, 300f), new Vector2(-280f, 560f), "Tile");
        p._icon = MetaKit.Picture(c, "energy_Water", new Vector2(210f, 210f), new Vector2(-280f, 560f), "Icon");
        p._tmpName = UiBuild.Text(c, "", new Vector2(520f, 80f), new Vector2(180f, 680f), UiTheme.TitleFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        UiBuild.Text(c, "Lv.", new Vector2(80f, 60f), new Vector2(-40f, 600f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "LevelLabel");
        p._tmpLevel = UiBuild.Text(c, "", new Vector2(200f, 60f), new Vector2(120f, 600f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Level");
        // The same star widget as in the evolve celebration, with stars of 56 instead of 80, so
        // the row is about 294 wide.
        p._evolvedStar = EvolveStarBuilder.Build(c, 56f, new Vector2(160f, 520f));
        (p._tmpAttack, p._tmpAttackBonus) = MetaKit.StatLine(c, "icon_Damage", "Damage", new Vector2(180f, 440f));
        (p._tmpReloadTime, p._tmpReloadBonus) = MetaKit.StatLine(c, "icon_Duration", "Output", new Vector2(180f, 370f));

        UiBuild.Text(c, "Evolve steps", new Vector2(900f, 60f), new Vector2(0f, 260f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "ListTitle");
        var (generator, scroll, _) = MetaLists.Column(c, "Milestones", new Vector2(920f, 620f), new Vector2(0f, -90f), 12f);
        p._listGen = generator;
        p._scroll = scroll;
        // The row layout is shared with the unit info screen; the type argument names the
        // component that the factory's rows carry.
        MetaLists.SetTemplate(generator, UnitInfoScreens.BuildMilestoneRow<UIFactoryLevelStat>(generator._container).SceneObject);

        var coin = UiBuild.Rect("Cost", c, new Vector2(300f, 80f), new Vector2(0f, -480f));
        UiBuild.Image("Coin", coin, new Vector2(64f, 64f), Color.White, new Vector2(-70f, 0f)).Sprite = TroopsScreen.CoinSprite();
        p._txtCostCoin = MetaKit.Cost(coin, new Vector2(200f, 70f), new Vector2(60f, 0f), UiTheme.BodyFontSize);
        // Level Up, Evolve and the Max label share one place and size, so the popup should show
        // one at a time. If more were active, the later ones would cover those made before.
        p._btnUpgrade = UiBuild.Button(c, "Level Up", UiTheme.Primary, new Vector2(480f, UiTheme.ButtonHeight), new Vector2(0f, -620f), () => p.OnUpgradeClick(false), name: "BtnUpgrade");
        p._btnEvolve = UiBuild.Button(c, "Evolve", UiTheme.Gold, new Vector2(480f, UiTheme.ButtonHeight), new Vector2(0f, -620f), () => p.OnEvolveClick(), icon: "*", name: "BtnEvolve");
        var max = MetaKit.Group("Max", c, new Vector2(480f, UiTheme.ButtonHeight), new Vector2(0f, -620f));
        UiBuild.Text(max.Transform, "MAX LEVEL", new Vector2(480f, 100f), fontSize: UiTheme.TitleFontSize, color: UiTheme.Ribbon, name: "Label");
        p._btnMax = max;
        // Made last and centred 40 below the weapon's icon, so the burst plays in front of it.
        var fx = UiBuild.Rect("LevelUpFx", c, new Vector2(60f, 60f), new Vector2(-280f, 520f)).SceneObject.AddComponent<UiParticles>();
        MetaFx.Burst(fx);
        p._particleEffect = fx;
        return PopupBuilder.Finish(parts);
    }

}
