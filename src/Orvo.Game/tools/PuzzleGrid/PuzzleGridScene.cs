using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data.Config;
using Orvo.Game.Tools.AutoPlay;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.PuzzleGrid;

/// "puzzle_grid": the battle screen in its prepare phase: the grid, the shop with three offers, the gold and
/// the Play button. Offers are dragged from the shop onto the grid; placed pieces are tapped to turn, dragged
/// to move, merge or swap, and dropped on the sell target to sell.
public static class PuzzleGridScene
{
    public const string Name = "puzzle_grid";
    public const int Rows = 5;
    public const int Columns = 5;
    public const float CameraSize = 6.2f;
    public const float PrepareY = 1.5f;
    public const int DraggingLayer = 16;

    static readonly Color Backdrop = new(0.06f, 0.08f, 0.14f);

    public static void Build(Scene scene) => Build<PuzzleGridSceneDriver>();

    /// The scene with a driver of the given kind; a scene that brings an energy board passes its own.
    public static T Build<T>() where T : PuzzleGridSceneDriver, new()
    {
        var (world, objects) = BuildBoardServices();
        var grid = BuildGrid(world, Rows, Columns);
        var shop = PuzzleGridShop.Build(world);
        objects.UIEffectContainer = shop.Effects;
        UiRootBuilder.Build(new UIPopupDatabase().Register(GamePlayHudBuilder.Link()).Register(GamePlayHudBuilder.SettingLink()));
        var driver = new SceneObject("Driver").AddComponent<T>();
        driver._grid = grid;
        driver._panel = shop.Panel;
        driver._mergeLines = shop.MergeLines;
        driver._worldCamera = world;
        new SceneObject("AutoPlay").AddComponent<AutoPlayManager>();
        AutoPlayPanelBuilder.Build();
        return driver;
    }

    /// The tables, the atlases, the UI events, the cameras, the battle registry and the piece templates that
    /// every scene with a puzzle grid stands on; returns the world camera and the battle registry.
    internal static (Camera World, ZkObjectManager Objects) BuildBoardServices(Color? backdrop = null)
    {
        var host = GameHost.Current;
        if (!ConfigManager.Init())
            Log.Error(ConfigManager.LoadError ?? "[PuzzleGridScene] Tables failed to load");
        var library = host.GetService<SpriteLibrary>();
        foreach (var (atlas, folder) in new[] { (VelkorResourceManager.CommonAtlasName, VelkorResourceManager.CommonAtlasFolder), (VelkorResourceManager.GameplayAtlasName, VelkorResourceManager.GameplayAtlasFolder) })
        {
            if (library.FindAtlas(atlas) is null)
                library.LoadSvgAtlas(atlas, folder);
        }

        // The shop's views take the pointer through the UI events.
        host.GetService<EventSystem>();
        var world = BuildCameras();
        if (backdrop is { } color)
            world.BackgroundColor = color;
        var objects = new SceneObject("BattleRegistry").AddComponent<ZkObjectManager>();
        var registry = new SceneObject("Resources").AddComponent<VelkorResourceManager>();
        PuzzleTemplates.AddTo(registry);
        Battle.Energy.EnergyTemplates.AddWeaponsTo(registry);
        Battle.Flow.HarmAttachTemplates.AddTo(registry);
        Battle.Presentation.UIEffectTemplates.AddTo(registry);
        objects.ZkResourceManager = registry;
        return (world, objects);
    }

    /// The world camera, and stacked on it a camera that draws only the dragging layer, so a lifted piece
    /// shows above the board.
    static Camera BuildCameras()
    {
        var world = Cam("WorldCamera", ~(1 << DraggingLayer));
        world.BackgroundColor = Backdrop;
        var drag = Cam("DraggingCamera", 1 << DraggingLayer);
        drag.RenderType = CameraRenderType.Overlay;
        world.Stack.Add(drag);
        return world;
    }

    static Camera Cam(string name, int mask)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = obj.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.CullingMask = mask;
        return cam;
    }

    internal static Battle.Grid.PuzzleGrid BuildGrid(Camera world, int rows, int columns)
    {
        var obj = new SceneObject("PuzzleGrid");
        var grid = obj.AddComponent<Battle.Grid.PuzzleGrid>();
        grid._cellTemplate = GameHost.Current.Templates.Get(PuzzleTemplates.Cell).GetComponent<Block>()!;
        grid._cameraSize = CameraSize;
        grid._x = 0f;
        grid._prepareStateY = PrepareY;
        grid._battleStateY = PrepareY + 2.2f;
        grid.Init(rows, columns, world);
        grid.RefreshStateLayout(GameState.Prepare, animate: false);
        // The drag camera follows the world camera's size, which the grid has just set.
        foreach (var cam in world.Stack)
            cam.OrthographicSize = world.OrthographicSize;
        return grid;
    }
}
