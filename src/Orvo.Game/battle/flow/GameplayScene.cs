using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.UI.Events;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

/// "scene_gameplay": one battle of the current stage (or the one the launch names): the grid with its shop in
/// the prepare phase, then the battlefield below the grid where the hero fires at the enemies walking in.
public static class GameplayScene
{
    public const string Name = BattleScenes.Gameplay;
    public const int DraggingLayer = 16;

    static readonly Color Backdrop = new(0.06f, 0.08f, 0.14f);

    /// The player's battle, with the first stages' lessons.
    public static void Build(Scene scene) => Build(scene, null, withLessons: true);

    /// The battle scene with further templates in its registry, for fixtures that put more on the field; fixtures
    /// run their own waves, so they have no lessons.
    public static void Build(Scene scene, Action<VelkorResourceManager>? addTemplates) => Build(scene, addTemplates, withLessons: false);

    static void Build(Scene scene, Action<VelkorResourceManager>? addTemplates, bool withLessons)
    {
        var driver = BuildBattle(addTemplates);
        if (withLessons)
            driver._gamePlayTutorial = BattleHooks.Require(BattleHooks.BuildLessons, nameof(BattleHooks.BuildLessons))();
        BattleHooks.Require(BattleHooks.AddAutoPlay, nameof(BattleHooks.AddAutoPlay))();
        new SceneObject("SceneGameplay").AddComponent<SceneGameplay>()._gamePlayManager = driver;
    }

    /// Everything of the battle scene but its start component: the cameras, the registry, the shop, the
    /// battle HUD and the driver with its energy puzzle, not yet set up. The showcase and demo scenes start it
    /// their own way.
    public static GamePlayManager BuildBattle(Action<VelkorResourceManager>? addTemplates = null)
    {
        var host = GameHost.Current;
        if (!ConfigManager.Init())
            Log.Error(ConfigManager.LoadError ?? "[SceneGameplay] Tables failed to load");
        var library = host.GetService<SpriteLibrary>();
        foreach (var (atlas, folder) in new[] { (VelkorResourceManager.CommonAtlasName, VelkorResourceManager.CommonAtlasFolder), (VelkorResourceManager.GameplayAtlasName, VelkorResourceManager.GameplayAtlasFolder) })
        {
            if (library.FindAtlas(atlas) is null)
                library.LoadSvgAtlas(atlas, folder);
        }
        BattleArt.EnsureAtlases();
        host.GetService<EventSystem>();
        if (PlayerDataManager.Instance is null)
            new SceneObject("PlayerData").AddComponent<PlayerDataManager>();
        if (AudioManager.Instance is null)
            new SceneObject("Audio").AddComponent<AudioManager>();
        // A battle opened as the game's first scene has no way back to the menu unless it brings the scene
        // loader the menu would have made, kept as the menu keeps it.
        if (ZephynSceneManager.Instance is null)
            host.Scenes.KeepAlive(LoadingOverlayBuilder.Build().SceneObject);
        BattleMusicBank.EnsureIn(AudioManager.Instance);

        var (world, drag) = BuildCameras();
        var registryObj = new SceneObject("BattleRegistry");
        var resources = registryObj.AddComponent<VelkorResourceManager>();
        PuzzleTemplates.AddTo(resources);
        EnergyTemplates.AddWeaponsTo(resources);
        BattleTemplates.AddTo(resources);
        UIEffectTemplates.AddTo(resources);
        addTemplates?.Invoke(resources);
        var registry = registryObj.AddComponent<ZkObjectManager>();
        registry.ZkResourceManager = resources;

        var shop = PuzzleGridShop.Build(world);
        shop.Panel._useEnergyWeaponShop = true;
        registry.UIEffectContainer = shop.Effects;
        var popups = new UIPopupDatabase()
            .Register(GamePlayHudBuilder.Link())
            .Register(GamePlayHudBuilder.SettingLink())
            .Register(GamePlayHudBuilder.BossWarningLink())
            .Register(Perks.RoguelitePopupBuilder.ChoiceLink())
            .Register(Perks.RoguelitePopupBuilder.InfoLink());
        foreach (var link in BattleHooks.Require(BattleHooks.ResultScreens, nameof(BattleHooks.ResultScreens))())
            popups.Register(link);
        UiRootBuilder.Build(popups);
        LoadingOverlayBuilder.BuildBusy();

        var driverObj = new SceneObject("GamePlayManager");
        var driver = driverObj.AddComponent<GamePlayManager>();
        driver._worldCamera = world;
        driver._draggingCamera = drag;
        driver._uiUnitChoice = shop.Panel;
        driver._mergeLineOverlay = shop.MergeLines;
        // No one template for every stage: each stage takes the grid laid out for its size, and the profiles
        // rearrange the screen whenever the grid grows.
        driver._singlePuzzleGridPrefabName = "";
        driver._puzzleGridLayoutProfile = BattleLayoutProfiles.Create();
        driver._musicPrepareState = BattleMusicBank.PrepareMusic;
        driver._musicBattleState = BattleMusicBank.BattleMusic;
        driver._musicBossWaveState = BattleMusicBank.BossMusic;
        var adjust = driverObj.AddComponent<AdjustCamera>();
        adjust.Camera = world;
        driver._adjustCamera = adjust;
        driver._buffManager = driverObj.AddComponent<BuffManager>();
        driver._enemySpawner = new SceneObject("EnemySpawner").AddComponent<EnemySpawner>();
        driver._projectileCarrierSpawner = new SceneObject("ProjectileCarrierSpawner").AddComponent<ProjectileCarrierSpawner>();
        driver._dropGold = host.Templates.Get(BattleTemplates.CoinName).GetComponent<DropGold>()!;
        driver._goldContainer = new SceneObject("Coins").Transform;
        driver._energyPuzzleV2 = BuildEnergyPuzzle();
        return driver;
    }

    static EnergyPuzzleV2Controller BuildEnergyPuzzle()
    {
        var obj = new SceneObject("EnergyPuzzleV2");
        var energy = obj.AddComponent<EnergyPuzzleV2Controller>();
        energy.WeaponPortSetupDatabase = ShippedEnergyWeaponPortSetups.Create();
        var templates = GameHost.Current.Templates;
        // Turns the weapon views on; every shipped weapon has its own view in the registry.
        energy.WeaponPrefab = templates.Get(EnergyTemplates.Weapon("IceBullet"));
        energy.ChipPrefab = templates.Get(EnergyTemplates.Chip);
        // The sources ride with the grid, which is made when the battle is set up.
        energy.SourcePrefab = side =>
        {
            var obj = templates.Instantiate(EnergyTemplates.Source, GamePlayManager.Instance?.PuzzleGrid?.Transform)!;
            obj.Name = "EnergySource_" + side;
            return obj.GetComponent<EnergyPuzzleSourceView>()!;
        };
        // Pulses run along the lit pipes to the weapons, and full weapons send their carriers to the hero.
        var carriers = new SceneObject("CarrierPool").AddComponent<EnergyProjectileCarrierPool>();
        carriers.CarrierPrefab = templates.Get(EnergyTemplates.Carrier).GetComponent<EnergyProjectileCarrierView>()!;
        energy.CarrierPool = carriers;
        var orbs = new SceneObject("OrbPool").AddComponent<EnergyPulseOrbPool>();
        orbs._orbPrefab = templates.Get(EnergyTemplates.Orb).GetComponent<EnergyPulseOrbView>()!;
        energy.PulseOrbPool = orbs;
        return energy;
    }

    /// The world camera, and stacked on it a camera that draws only the dragging layer, so a lifted piece
    /// shows above the board.
    static (Camera World, Camera Drag) BuildCameras()
    {
        var world = Cam("WorldCamera", ~(1 << DraggingLayer));
        world.BackgroundColor = Backdrop;
        var drag = Cam("DraggingCamera", 1 << DraggingLayer);
        drag.RenderType = CameraRenderType.Overlay;
        world.Stack.Add(drag);
        return (world, drag);
    }

    static Camera Cam(string name, int mask)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = obj.AddComponent<Camera>();
        cam.OrthographicSize = BattleTemplates.CameraSize;
        cam.CullingMask = mask;
        return cam;
    }
}
