/*
 * Assembles the editor's objects in code and assigns the references their components read later.
 * Build takes the driver from GameplayScene, creates the canvas and a SceneToolMap, then adds the
 * info panel, the creation panel and the top bar. The info panel comes before the creation panel,
 * which stores it and through which created or imported pieces reach it. No state is kept here; it
 * lives in the components, so a field declared with null! has to be filled before OnBegin or a
 * button handler uses it.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Tools.Common;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tools.MapEditor;

/// "tool_map": the stage-map editor on the battle scene's machinery, whose driver builds only the battlefield
/// (cameras, grid, map and hero). The top bar exports and imports the grid as "{stage}_Data.csv" in the maps
/// folder and holds the trash can; the creation panel at the bottom makes any piece, which is dragged onto
/// the grid; a tap on a placed piece shows its kind and the lock it will have in the game.
public static class ToolMapScene
{
    public const string Name = "tool_map";
    public const float PanelWidth = 1040f;
    public const float PanelHeight = 560f;
    public const float TopBarHeight = 210f;

    /// <summary>
    /// Stage 1 also decides the file name offered at start, 1_Data.csv; Row and Column appear in
    /// the top bar's title as 6x6.
    /// </summary>
    public static readonly ToolConfig DefaultConfig = new(Stage: 1, Row: 6, Column: 6, MapId: "", BgColor: new Color(0.07f, 0.10f, 0.12f));

    public static void Build(Scene scene) => Build(DefaultConfig);

    /// <summary>
    /// Returns the start component with its references filled. Its OnBegin later has the driver set
    /// up the battlefield and writes the file name into the input, so the driver, the CSV component
    /// and the top bar's input must all exist by then.
    /// </summary>
    public static SceneToolMap Build(ToolConfig config)
    {
        var driver = GameplayScene.BuildBattle();
        var world = driver._worldCamera!;
        // A background colour with zero alpha means no override: the camera keeps the colour
        // BuildBattle left it with.
        if (config.BgColor.A > 0f)
            world.BackgroundColor = config.BgColor;
        var (root, canvas) = ToolUi.BuildCanvas();

        var start = new SceneObject("SceneToolMap").AddComponent<SceneToolMap>();
        // Set before BuildTopBar runs, because the title there reads the row and column counts
        // through start.ToolConfig.
        start._toolConfig = config;
        start._driver = driver;
        // The CSV component has no grid yet and would export no lines; SceneToolMap.OnBegin hands
        // it the driver's grid once SetupToolMap succeeds.
        start._puzzleGridExportCsv = start.SceneObject.AddComponent<PuzzleGridExportCsv>();

        var info = BuildInfoPanel(root);
        start._uiPanelToolMap = BuildCreationPanel(root, canvas, world, info);
        BuildTopBar(root, canvas, start, driver);
        return start;
    }

    static void BuildTopBar(RectTransform root, Canvas canvas, SceneToolMap start, GamePlayManager driver)
    {
        // Anchor and pivot both sit at the top centre, so the offset of -20 puts the bar's top
        // edge 20 units below the root's top and its bottom edge at 230.
        var bar = UiBuild.Rect("TopBar", root, new Vector2(PanelWidth, TopBarHeight), new Vector2(0f, -20f), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        var face = UiBuild.Panel(bar, bar.SizeDelta, Vector2.Zero, "Face");
        UiBuild.Text(face, "STAGE MAP  " + start.ToolConfig.Row + "x" + start.ToolConfig.Column, new Vector2(500f, 60f), new Vector2(-230f, 58f), UiTheme.SmallFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Title");
        // Left empty here; OnBegin fills it from the stage number without raising a change
        // notification.
        start._inputFileName = ToolUi.Input(face, "", new Vector2(330f, 80f), new Vector2(-310f, -16f), "FileName");
        UiBuild.Button(face, "Export", UiTheme.Primary, new Vector2(240f, 96f), new Vector2(-10f, -16f), start.OnBtnExport, name: "BtnExport");
        UiBuild.Button(face, "Import", UiTheme.Secondary, new Vector2(240f, 96f), new Vector2(245f, -16f), start.OnBtnImport, name: "BtnImport");
        start._txtStatus = UiBuild.Text(face, "", new Vector2(640f, 40f), new Vector2(-150f, -78f), UiTheme.SmallFontSize * 0.8f, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Status");
        driver._trashCan = BuildTrashCan(face, canvas, new Vector2(430f, 0f));
    }

    static UIToolTrashCan BuildTrashCan(RectTransform parent, Canvas canvas, Vector2 position)
    {
        var rect = UiBuild.Rect("TrashCan", parent, new Vector2(150f, 170f), position);
        var group = rect.SceneObject.AddComponent<VxToggleGroup>();
        var inactive = Face(rect, group, "Inactive", UiTheme.PanelInset);
        var active = Face(rect, group, "Active", UiTheme.ToastError);
        var icon = UiBuild.Image("Icon", rect, new Vector2(100f, 100f), Color.White, new Vector2(0f, 16f));
        icon.Sprite = GameHost.Current.GetService<Engine.Assets.SpriteLibrary>().FindSprite("trash_can");
        icon.PreserveAspect = true;
        UiBuild.Text(rect, "Delete", new Vector2(150f, 40f), new Vector2(0f, -60f), UiTheme.SmallFontSize * 0.75f, UiTheme.TextMain, name: "Label");
        var can = rect.SceneObject.AddComponent<UIToolTrashCan>();
        can._canvas = canvas;
        can._rTransBg = rect;
        can._stgInactive = inactive;
        can._stgActive = active;
        return can;
    }

    /// <summary>
    /// The name is more than a label: the face called "Inactive" starts visible and any other
    /// starts hidden, so renaming that face in BuildTrashCan would leave both hidden.
    /// </summary>
    static VxToggle Face(RectTransform parent, VxToggleGroup group, string name, Color color)
    {
        var image = UiBuild.Fill(name, parent, color);
        var toggle = image.SceneObject.AddComponent<VxToggle>();
        toggle.group = group;
        image.SceneObject.SetActive(name == "Inactive");
        return toggle;
    }

    static UIPanelToolMap BuildCreationPanel(RectTransform root, Canvas canvas, Camera world, UIPanelToolBlockUnitInfo info)
    {
        var rect = UiBuild.Rect("CreationPanel", root, new Vector2(PanelWidth, PanelHeight), new Vector2(0f, 24f), anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        var bg = UiBuild.Image("Background", rect, rect.SizeDelta, UiTheme.PanelFace, raycast: true);
        var panel = rect.SceneObject.AddComponent<UIPanelToolMap>();
        // The slot reads the canvas, camera and background from this panel each time it
        // initialises a new piece view, so they must be set before Create is pressed.
        panel._canvas = canvas;
        panel._worldCamera = world;
        panel._rTransPanelBg = bg.RectTransform;
        panel._uiPanelToolBlockUnitInfo = info;
        UiBuild.Text(rect, "NEW PIECE", new Vector2(400f, 60f), new Vector2(-300f, PanelHeight / 2f - 40f), UiTheme.SmallFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Title");

        const float pickerWidth = 660f;
        // Rows share a left edge 24 units inside the panel: x is -520 + 24 + 330 = -166, which
        // puts a picker's left edge at -496. The first row is centred at y = 280 - 130 = 150, and
        // the next ones follow 108 lower each: 42, -66 and -174.
        const float x = -PanelWidth / 2f + 24f + pickerWidth / 2f;
        float y = PanelHeight / 2f - 130f;
        panel._type = ToolUi.Picker<UIToolBlockUnitType, BlockUnitType>(rect, "Kind", pickerWidth, new Vector2(x, y));
        // The grid's pieces are path pipes; open on the first of them rather than on a kind with no template.
        panel._type._index = panel._type.Values.ToList().IndexOf(BlockUnitType.PathPipeStraight);
        // Changing _index alone leaves the input's text as it was. Fill rebuilds the values,
        // clamps the index, so a failed lookup of -1 becomes 0, and shows the chosen name.
        panel._type.Fill();
        panel._direction = ToolUi.Picker<UIToolBlockDirection, BlockDirection>(rect, "Turn", pickerWidth, new Vector2(x, y - 108f));
        panel._powerupId = ToolUi.Picker<UIToolPowerupId, PowerupId>(rect, "Power", pickerWidth, new Vector2(x, y - 216f));
        // Label and input together start at the pickers' left edge: the label spans -496 to -326
        // and the input -326 to -186.
        UiBuild.Text(rect, "Star", new Vector2(170f, ToolUi.RowHeight), new Vector2(-PanelWidth / 2f + 24f + 85f, y - 324f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "StarLabel");
        panel._inputStar = ToolUi.Input(rect, "1", new Vector2(140f, 80f), new Vector2(-PanelWidth / 2f + 24f + 170f + 70f, y - 324f), "Star");

        var slotRect = UiBuild.Rect("Slot", rect, new Vector2(300f, 300f), new Vector2(PanelWidth / 2f - 190f, 60f));
        var frame = slotRect.SceneObject.AddComponent<Image>();
        frame.Sprite = GameHost.Current.GetService<Engine.Assets.SpriteLibrary>().FindSprite("shop_slot");
        frame.Type = Engine.UI.Graphics.ImageType.Sliced;
        frame.RaycastTarget = false;
        var icons = UiBuild.Rect("Icon", slotRect, new Vector2(240f, 240f));
        var item = slotRect.SceneObject.AddComponent<UIPanelToolMapItem>();
        // Panel and slot refer to each other: OnBtnCreate passes the offer to the slot, and the
        // slot goes back through the panel for the canvas, the camera and the info panel.
        item._uiPanelToolMap = panel;
        item._rTransIconContainer = icons;
        panel._item = item;
        UiBuild.Button(rect, "Create", UiTheme.Primary, new Vector2(300f, 110f), new Vector2(PanelWidth / 2f - 190f, -PanelHeight / 2f + 90f), panel.OnBtnCreate, name: "BtnCreate");
        return panel;
    }

    static UIPanelToolBlockUnitInfo BuildInfoPanel(RectTransform root)
    {
        // Sits 16 units above the creation panel: its bottom edge is at 24 + 560 + 16 = 600 from
        // the root's bottom, and it moves along when PanelHeight changes.
        var rect = UiBuild.Rect("PieceInfo", root, new Vector2(PanelWidth, 130f), new Vector2(0f, 24f + PanelHeight + 16f), anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        UiBuild.Image("Background", rect, rect.SizeDelta, UiTheme.PanelInset, raycast: true);
        var info = rect.SceneObject.AddComponent<UIPanelToolBlockUnitInfo>();
        info._txtInfo = UiBuild.Text(rect, "", new Vector2(360f, 80f), new Vector2(-320f, 0f), UiTheme.SmallFontSize, UiTheme.TextMain, TextAnchor.MiddleLeft, "Kind");
        (info._stgBtnLock, info._stgBtnUnlock) = ToolUi.TwoFaces(rect, "LockButton", new Vector2(250f, 96f), new Vector2(-20f, 0f),
            ("Lock", UiTheme.Gold, info.OnBtnLockClick), ("Unlock", UiTheme.Secondary, info.OnBtnUnlockClick));
        float gateX = 170f;
        // The order here sets only the screen position, with centres at 170, 270, 370 and 470; a
        // row finds its gate by its own side, not by its place in the list.
        foreach (var side in new[] { BlockDirection.Left, BlockDirection.Down, BlockDirection.Right, BlockDirection.Up })
        {
            info._lstSpawnerGates.Add(BuildGateRow(rect, info, side, new Vector2(gateX, 0f)));
            gateX += 100f;
        }
        UiBuild.Button(rect, "x", UiTheme.Danger, new Vector2(80f, 80f), new Vector2(PanelWidth / 2f - 50f, 0f), info.Hide, name: "BtnClose");
        // Hidden until a followed piece is tapped, when Show activates the panel.
        rect.SceneObject.SetActive(false);
        return info;
    }

    static UIToolSpawnerGate BuildGateRow(RectTransform parent, UIPanelToolBlockUnitInfo info, BlockDirection side, Vector2 position)
    {
        var rect = UiBuild.Rect("Gate" + side, parent, new Vector2(96f, 110f), position);
        var gate = rect.SceneObject.AddComponent<UIToolSpawnerGate>();
        gate._uiPanel = info;
        gate._direction = side;
        gate._txtDirection = UiBuild.Text(rect, side.ToString(), new Vector2(96f, 30f), new Vector2(0f, 38f), UiTheme.SmallFontSize * 0.6f, UiTheme.TextMuted, name: "Side");
        (gate._stgEnable, gate._stgDisable) = ToolUi.TwoFaces(rect, "Toggle", new Vector2(90f, 64f), new Vector2(0f, -14f),
            ("On", UiTheme.Primary, gate.OnBtnEnableClick), ("Off", UiTheme.Danger, gate.OnBtnDisableClick));
        // Rows start hidden because only a spawner has them shown: the panel's Show calls Setup on
        // them for that kind and Hide for others.
        rect.SceneObject.SetActive(false);
        return gate;
    }
}
