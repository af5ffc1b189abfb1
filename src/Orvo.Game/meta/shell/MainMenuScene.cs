using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Scene;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Adventure;
using Orvo.Game.Meta.Map;
using Orvo.Game.Meta.Rewards;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Shell;

/// Builds the main-menu scene: the services that outlive it (player data, sound, the scene loader), the
/// backdrop with the chapter map, the HUD with the currencies and the tab bar, the popups and the start-up.
public static class MainMenuScene
{
    const int BackdropOrder = 0;
    const int HudOrder = 50;
    const int Chapters = 1;

    public static void Build(Engine.Scenes.Scene scene)
    {
        EnsureServices();
        OpenBattleArtAfterFirstFrame();
        new SceneObject("Resources").AddComponent<VelkorResourceManager>();
        var backdrop = Canvas("Backdrop", BackdropOrder);
        MenuArt.Picture(backdrop, "bg_menu", UiTheme.ReferenceResolution, name: "Sky").PreserveAspect = false;
        var map = MapBuilder.Build(backdrop, new Vector2(1080f, 1100f), new Vector2(0f, 300f), Chapters);

        var database = new UIPopupDatabase()
            .Register(AdventureScreens.AdventureLink())
            .Register(AdventureScreens.WinstreakInfoLink())
            .Register(StageInfoScreen.Link())
            .Register(RewardScreens.RewardLink())
            .Register(RewardScreens.FeatureRewardLink())
            .Register(RewardScreens.WinLink())
            .Register(ItemInfoScreen.Link());
        MetaScreens.Register(database);
        foreach (var screen in MenuHud.TabScreens)
        {
            if (database.Find(screen.ToString()) is { template: { } build } link)
                link.template = () => MenuScreen.FitBetweenBars(build());
        }
        UiRootBuilder.Build(database);

        var hud = Canvas("Hud", HudOrder);
        var shell = hud.SceneObject.AddComponent<UIPipeGlobal>();
        shell.ObjCurrencyContainer = MenuHud.Currencies(hud);
        shell._uiMainMenu = MenuHud.TabBar(hud);
        var globals = MenuHud.GlobalButtons(hud, shell);
        MenuHooks.BuildLessons?.Invoke(shell._uiMainMenu);

        var main = new SceneObject("SceneMain").AddComponent<SceneMain>();
        main._uiMapSaga = map;
        main._uiGlobalAnimSetting = MenuHud.Panels(hud, shell.ObjCurrencyContainer, shell._uiMainMenu.SceneObject, globals);
    }

    // Made once, by the first menu, and kept across scene loads: the battle scene reads the same save.
    static void EnsureServices()
    {
        var scenes = GameHost.Current.Scenes;
        if (PlayerDataManager.Instance is null)
        {
            var data = new SceneObject("PlayerData").AddComponent<PlayerDataManager>();
            scenes.KeepAlive(data.SceneObject);
        }
        if (AudioManager.Instance is null)
            scenes.KeepAlive(new SceneObject("Audio").AddComponent<AudioManager>().SceneObject);
        if (ZephynSceneManager.Instance is null)
            scenes.KeepAlive(LoadingOverlayBuilder.Build().SceneObject);
    }

    // The menu draws the battle's art only in popups opened later (rewards, troops), so its page is read and copied
    // once the menu is on screen instead of before; the registry then finds the atlas open.
    static void OpenBattleArtAfterFirstFrame()
    {
        var library = GameHost.Current.GetService<SpriteLibrary>();
        if (library.FindAtlas(VelkorResourceManager.GameplayAtlasName) is null)
            library.LoadSvgAtlas(VelkorResourceManager.GameplayAtlasName, VelkorResourceManager.GameplayAtlasFolder, forFirstFrame: false);
    }

    static RectTransform Canvas(string name, int order)
    {
        var obj = SceneObject.CreateWith<RectTransform>(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        obj.AddComponent<CanvasScaler>().ReferenceResolution = UiTheme.ReferenceResolution;
        obj.AddComponent<GraphicRaycaster>();
        return (RectTransform)obj.Transform;
    }
}
