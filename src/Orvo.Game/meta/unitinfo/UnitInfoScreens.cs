/*
 * Builds three popups entirely in code: one for a unit, one for a troop's stats and one for a
 * class. Each link method pairs a popup name with the builder that makes its scene object. A
 * builder gets a popup component and a content area from PopupBuilder.Create, places widgets at
 * fixed offsets, stores in the popup's fields those it must reach later, and returns the result of
 * PopupBuilder.Finish. List rows are built once and handed over as templates through
 * MetaLists.SetTemplate.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Kit;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Meta.Portrait;
using Orvo.Game.Meta.Troops;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.UnitInfo;

/// Builds the unit info screen, the troop stat screen and the class info screen.
public static class UnitInfoScreens
{
    /// <summary>
    /// The offsets in BuildUnitInfo are picked by hand for this size, so a change here means moving
    /// the widgets too. The button strip, for example, is centred at y -680 and 140 high, which
    /// puts its lower edge at -750 against a half height of 890.
    /// </summary>
    static readonly Vector2 InfoSize = new(1000f, 1780f);

    /// <summary>
    /// The link carries the same name that the builder passes to PopupBuilder.Create, so the two
    /// must change together. The builder is handed over as a delegate and does not run here.
    /// </summary>
    public static UIPopupLink UnitInfoLink() => new(nameof(PopupName.UnitInfo), BuildUnitInfo);

    public static UIPopupLink StatLink() => new(nameof(PopupName.UnitStatInfo), BuildStat);

    public static UIPopupLink ClassLink() => new(nameof(PopupName.ClassInfo), BuildClass);

    /// <summary>
    /// The popup component exists from the first step, so buttons can be bound to its handlers
    /// while the layout is still being built.
    /// </summary>
    public static SceneObject BuildUnitInfo()
    {
        var parts = PopupBuilder.Create<UIUnitInfoPopup>(nameof(PopupName.UnitInfo), InfoSize, "Unit Info");
        var p = parts.Popup;
        var c = parts.Content;
        // The button hangs on the parent of the content, so its place is relative to that outer
        // frame. The cast relies on the parent being a RectTransform.
        MetaKit.CloseButton((RectTransform)c.Transform.Parent!, p.OnCloseClick);

        p._bgRarity = MetaKit.Picture(c, "frame_Rare", new Vector2(400f, 500f), new Vector2(-250f, 540f), "Frame");
        p._unitRenderer = TroopFigure.Build(c, new Vector2(360f, 420f), new Vector2(-250f, 520f), 230f);
        p._iconClass = MetaKit.Picture(c, "icon_Defender", new Vector2(90f, 90f), new Vector2(-400f, 740f), "Class");
        // The class picture becomes a button in place: it has to be a raycast target to receive
        // taps, and it is also the graphic that the button drives.
        var classButton = p._iconClass.SceneObject.AddComponent<Engine.UI.Widgets.Button>();
        p._iconClass.RaycastTarget = true;
        classButton.TargetGraphic = p._iconClass;
        classButton.OnClick.AddListener(p.OnClassInfoClick);
        // The level number is a child of this badge, so its offset counts from the badge and it
        // moves along when the badge is moved.
        p._bgLevelRarity = MetaKit.Picture(c, "icon_level_Rare", new Vector2(130f, 130f), new Vector2(-250f, 300f), "LevelBadge");
        p._tmpLevel = UiBuild.Text(p._bgLevelRarity.RectTransform, "1", new Vector2(110f, 80f), new Vector2(0f, -4f), 50f, UiTheme.TextDark, name: "Level");

        p._tmpName = UiBuild.Text(c, "", new Vector2(460f, 80f), new Vector2(200f, 720f), UiTheme.TitleFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        p._evolvedStar = EvolveStarBuilder.Build(c, 64f, new Vector2(180f, 630f));
        (p._tmpHP, p._tmpHPBonus) = MetaKit.StatLine(c, "icon_HP", "Health", new Vector2(200f, 530f));
        (p._tmpAttack, p._tmpAttackBonus) = MetaKit.StatLine(c, "icon_Attack", "Attack", new Vector2(200f, 450f));
        UiBuild.Button(c, "Stats", UiTheme.Secondary, new Vector2(300f, 100f), new Vector2(200f, 340f), p.OnStatInfoClick, icon: "i", name: "BtnStats");

        UiBuild.Text(c, "Milestones", new Vector2(900f, 60f), new Vector2(0f, 180f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "ListTitle");
        var (generator, scroll, _) = MetaLists.Column(c, "Milestones", new Vector2(920f, 620f), new Vector2(0f, -170f), 12f);
        p._listGen = generator;
        p._scroll = scroll;
        // The template row is created under the generator's own container, with UIUnitLevelStat as
        // the component that fills it.
        MetaLists.SetTemplate(generator, BuildMilestoneRow<UIUnitLevelStat>(generator._container).SceneObject);

        var costs = UiBuild.Rect("Costs", c, new Vector2(920f, 90f), new Vector2(0f, -540f));
        var material = UiBuild.Rect("Material", costs, new Vector2(280f, 80f), new Vector2(-150f, 0f));
        MetaKit.Picture(material, "TroopMaterial", new Vector2(70f, 70f), new Vector2(-100f, 0f), "Icon");
        p._txtCostMaterial = MetaKit.Cost(material, new Vector2(190f, 70f), new Vector2(40f, 0f), UiTheme.BodyFontSize, showBalance: true);
        // Card takes the same slot as Material, (-150, 0) within the cost strip, so the two cover
        // each other if both are visible.
        var card = UiBuild.Rect("Card", costs, new Vector2(280f, 80f), new Vector2(-150f, 0f));
        p._iconCardCost = MetaKit.Picture(card, "unit_Soldier", new Vector2(70f, 70f), new Vector2(-100f, 0f), "Icon");
        p._txtCostCard = MetaKit.Cost(card, new Vector2(190f, 70f), new Vector2(40f, 0f), UiTheme.BodyFontSize, showBalance: true);
        var coin = UiBuild.Rect("Coin", costs, new Vector2(280f, 80f), new Vector2(150f, 0f));
        UiBuild.Image("Icon", coin, new Vector2(64f, 64f), Color.White, new Vector2(-100f, 0f)).Sprite = TroopsScreen.CoinSprite();
        p._txtCostCoin = MetaKit.Cost(coin, new Vector2(190f, 70f), new Vector2(40f, 0f), UiTheme.BodyFontSize);
        // The owned count is a child of the card icon and moves with it. The label also hosts the
        // inventory bar, whose value text is that same label.
        var owned = UiBuild.Text(p._iconCardCost.RectTransform, "", new Vector2(80f, 40f), new Vector2(26f, -34f), 28f, UiTheme.TextMuted, name: "Owned");
        p._inventoryItemBar = owned.SceneObject.AddComponent<UIInventoryItemBar>();
        p._inventoryItemBar._txtValue = owned;

        var buttons = UiBuild.Rect("Buttons", c, new Vector2(920f, 140f), new Vector2(0f, -680f));
        // Level Up, Evolve and the max label share one slot of the same size, so only one of them
        // can be readable at a time. Measured from centres, the slot spans x -350 to 90 and Deploy
        // spans 110 to 410, which leaves a gap of 20.
        p._btnUpgrade = UiBuild.Button(buttons, "Level Up", UiTheme.Primary, new Vector2(440f, UiTheme.ButtonHeight), new Vector2(-130f, 0f), () => p.OnUpgradeClick(false), name: "BtnUpgrade");
        p._btnEvolve = UiBuild.Button(buttons, "Evolve", UiTheme.Gold, new Vector2(440f, UiTheme.ButtonHeight), new Vector2(-130f, 0f), () => p.OnEvolveClick(), icon: "*", name: "BtnEvolve");
        var max = MetaKit.Group("Max", buttons, new Vector2(440f, UiTheme.ButtonHeight), new Vector2(-130f, 0f));
        UiBuild.Text(max.Transform, "MAX LEVEL", new Vector2(440f, 100f), fontSize: UiTheme.TitleFontSize * 0.8f, color: UiTheme.Ribbon, name: "Label");
        p._btnMax = max;
        p._btnDeploy = UiBuild.Button(buttons, "Deploy", UiTheme.Secondary, new Vector2(300f, UiTheme.ButtonHeight), new Vector2(260f, 0f), p.OnDeployClick, name: "BtnDeploy");

        // The burst is placed at x -250, in line with the frame, figure and level badge, so it
        // plays over the troop and not in the middle of the popup.
        var fx = UiBuild.Rect("LevelUpFx", c, new Vector2(60f, 60f), new Vector2(-250f, 420f)).SceneObject.AddComponent<UiParticles>();
        MetaFx.Burst(fx);
        p._particleEffect = fx;
        return PopupBuilder.Finish(parts);
    }

    /// One milestone row: the badge (a star with its number, or a level disc), what it grants and its lock.
    public static T BuildMilestoneRow<T>(Transform parent) where T : UILevelStat, new()
    {
        var root = UiBuild.Rect("Milestone", parent, new Vector2(880f, 170f));
        UiBuild.Fill("Face", root, new Color(1f, 1f, 1f, 0.06f));
        // The caller's T decides which row component is added, so one layout can serve several
        // kinds of row. The fields set below come from UILevelStat, which is why T is constrained
        // to it.
        var row = root.SceneObject.AddComponent<T>();
        var badge = UiBuild.Rect("Badge", root, new Vector2(120f, 120f), new Vector2(-370f, 18f));
        // The four badge pictures lie on the same spot and are kept as scene objects, so that each
        // can be switched on or off by itself. Any left on together overlap.
        row._tglEvolve = MetaKit.Picture(badge, "star_yellow", new Vector2(110f, 110f), Vector2.Zero, "Evolve").SceneObject;
        row._tglEvolveDisable = MetaKit.Picture(badge, "star_empty", new Vector2(110f, 110f), Vector2.Zero, "EvolveLocked").SceneObject;
        row._tglSpecialLevel = MetaKit.Picture(badge, "level_disc", new Vector2(110f, 110f), Vector2.Zero, "Special").SceneObject;
        row._tglSpecialLevelDisable = MetaKit.Picture(badge, "level_disc_off", new Vector2(110f, 110f), Vector2.Zero, "SpecialLocked").SceneObject;
        // The star's number is written twice: a light copy a little below makes it stand off the star.
        var glint = UiBuild.Text(badge, "", new Vector2(80f, 60f), new Vector2(0f, -9f), 40f, new Color(1f, 0.96f, 0.75f), name: "StarGlint");
        var number = UiBuild.Text(badge, "", new Vector2(80f, 60f), new Vector2(0f, -6f), 40f, UiTheme.TextDark, name: "Star");
        // Both number labels go into one list, so the row needs a single field for the star's
        // number. A further copy of the label would have to join this list as well.
        row._tmpStar = badge.SceneObject.AddComponent<UITextMultiClone>();
        row._tmpStar._lstTextClone = [glint, number];
        row._tmpLevel = UiBuild.Text(root, "", new Vector2(150f, 40f), new Vector2(-370f, -52f), 28f, UiTheme.TextMuted, name: "Level");
        row._tmpDescription = UiBuild.Text(root, "", new Vector2(580f, 112f), new Vector2(0f, -4f), 29f, alignment: TextAnchor.MiddleLeft, name: "Description");
        // Background and label sit in one group, so the whole tag can be shown or hidden through
        // _tagSkill.
        var tag = MetaKit.Group("Tag", root, new Vector2(170f, 44f), new Vector2(300f, 46f));
        MetaKit.Picture(tag.Transform, "tag_skill", new Vector2(170f, 44f), Vector2.Zero, "Back");
        row._tmpTagDesc = UiBuild.Text(tag.Transform, "Skill", new Vector2(160f, 40f), fontSize: 26f, color: UiTheme.TextDark, name: "Label");
        row._tagSkill = tag;
        // The check and the lock share one position, so they are alternatives to each other.
        row._tglUnlocked = MetaKit.Picture(root, "check", new Vector2(64f, 64f), new Vector2(380f, -4f), "Unlocked").SceneObject;
        row._tglLocked = MetaKit.Picture(root, "lock", new Vector2(58f, 58f), new Vector2(380f, -4f), "Locked").SceneObject;
        // The row is 170 high, so its lower edge is at y -85; the bar, 12 high around -74, spans
        // -80 to -68 and stays just inside.
        row._sldProgress = MetaKit.Bar(root, new Vector2(820f, 12f), new Vector2(0f, -74f), UiTheme.Ribbon);
        return row;
    }

    public static SceneObject BuildStat()
    {
        var parts = PopupBuilder.Create<UIUnitStatPopup>(nameof(PopupName.UnitStatInfo), new Vector2(900f, 1120f), "Troop Stats");
        var p = parts.Popup;
        var c = parts.Content;
        MetaKit.CloseButton((RectTransform)c.Transform.Parent!, p.OnCloseClick);
        p._txtTitle = UiBuild.Text(c, "", new Vector2(800f, 70f), new Vector2(0f, 440f), UiTheme.TitleFontSize * 0.8f, UiTheme.Ribbon, name: "Troop");
        // Cells 780 wide in an area 800 wide leave room for one column. Seven rows take 7 * 100 +
        // 6 * 10 = 760 of the 800 in height; an eighth would need 870.
        var grid = MetaLists.Grid(c, "Stats", new Vector2(800f, 800f), new Vector2(0f, -60f), new Vector2(780f, 100f), 1, new Vector2(0f, 10f));
        p._listItemGen = grid;
        // The row has the same size as the grid's cell; keep the two equal, since the children are
        // placed for that width.
        var row = UiBuild.Rect("Stat", grid.Transform, new Vector2(780f, 100f));
        UiBuild.Fill("Face", row, new Color(1f, 1f, 1f, 0.06f));
        var stat = row.SceneObject.AddComponent<UITroopStatRow>();
        stat._icon = MetaKit.Picture(row, "icon_HP", new Vector2(70f, 70f), new Vector2(-330f, 0f), "Icon");
        stat._tmpName = UiBuild.Text(row, "", new Vector2(400f, 70f), new Vector2(-80f, 0f), UiTheme.BodyFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Name");
        stat._tmpValue = UiBuild.Text(row, "", new Vector2(260f, 70f), new Vector2(230f, 0f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleRight, name: "Value");
        // The row is handed over after its icon, name and value fields are set, so the template is
        // already complete.
        MetaLists.SetTemplate(grid, row.SceneObject);
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// Adds no close button of its own, unlike the other two builders, and stores just the icon,
    /// name and description for the popup to fill.
    /// </summary>
    public static SceneObject BuildClass()
    {
        var parts = PopupBuilder.Create<UIClassInfoPopup>(nameof(PopupName.ClassInfo), new Vector2(820f, 700f), "Class");
        var p = parts.Popup;
        var c = parts.Content;
        p._icon = MetaKit.Picture(c, "icon_Defender", new Vector2(200f, 200f), new Vector2(0f, 140f), "Icon");
        p._tmpName = UiBuild.Text(c, "", new Vector2(700f, 80f), new Vector2(0f, -20f), UiTheme.TitleFontSize, UiTheme.Ribbon, name: "Name");
        p._tmpDesc = UiBuild.Text(c, "", new Vector2(680f, 200f), new Vector2(0f, -180f), UiTheme.BodyFontSize, name: "Description");
        return PopupBuilder.Finish(parts);
    }
}
