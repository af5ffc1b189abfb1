/*
 * Builds a debug scene whose buttons open the troop, factory and boost popups. Build first points
 * the user data folder at the gallery's own save, then loads the configuration, creates the player
 * data and starts Seed, which fills a fresh save while the rest of the scene is put together. The
 * buttons come from the Screens table. Each entry holds a function rather than a finished
 * parameter, so the parameter is made at the click and reads the player data as it is then.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Events;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta;
using Orvo.Game.Meta.Celebration;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.Gallery;

/// "gallery_meta1": a button for every troop, factory and boost screen, each opening it on a save of its own
/// (a folder beside the player's, so looking around never touches real progress) that starts with enough Coin,
/// cards and material to press every button.
public static class MetaGalleryScene
{
    public const string Name = "gallery_meta1";
    /// <summary>
    /// Build compares this with the last segment of the current data folder, so it has to be a
    /// single folder name. With a separator in it the two would never match, and each reload would
    /// nest one folder deeper.
    /// </summary>
    public const string SaveFolder = "gallery_meta1";

    /// The screens in button order: label, popup and parameter.
    public static readonly (string Label, string Popup, Func<object?> Param)[] Screens =
    [
        ("Troops", nameof(PopupName.Troops), () => null),
        ("Unit info", nameof(PopupName.UnitInfo), () => new UIUnitInfoPopup.Param { TroopRole = TroopRole.Strike, IsInfoOnly = false }),
        ("Evolve due", nameof(PopupName.UnitInfo), () => new UIUnitInfoPopup.Param { TroopRole = TroopRole.Defender, IsInfoOnly = false }),
        ("Troop stats", nameof(PopupName.UnitStatInfo), () => new UIUnitStatPopup.Param { TroopData = Saved(TroopRole.Defender) }),
        ("Class info", nameof(PopupName.ClassInfo), () => TroopRole.Strike),
        ("Desk", nameof(PopupName.DeskUnit), () => null),
        ("Evolve", nameof(PopupName.EvolveTroop), () => new UIEvolveTroopPopup.Param { TroopRole = TroopRole.Defender, OldStar = 0, NewStar = 1 }),
        ("Factory", nameof(PopupName.Factory), () => null),
        ("Factory info", nameof(PopupName.FactoryInfo), () => new Meta.Factory.UIFactoryInfoPopup.Param { WeaponId = "IceBullet", IsInfoOnly = false }),
        ("Special level", nameof(PopupName.NewSpecialUnlock), () => new UINewSpecialUnlock.Param { TroopRole = TroopRole.Shooter, Level = 12 }),
        ("New troop", nameof(PopupName.NewTroopCardPopup), () => new UIRewardNewTroop.Param { ItemInfo = new VelkorItemInfo("unit_Cavalry", ItemType.CardUnit, 1) }),
        ("Power card", nameof(PopupName.NewPowerUpCardPopup), () => new UINewPowerCardPopup.Param { PowerCardInfo = new VelkorItemInfo("card_Freeze", ItemType.None, 1) }),
        ("Boost packs", nameof(PopupName.Blessing), () => null),
    ];

    /// <summary>
    /// Falls back to a new record with just the role set when the manager, its troops or the entry
    /// is null, so the popup still gets a TroopData. The fallback is not stored in the player data.
    /// </summary>
    static TroopData Saved(TroopRole role) => PlayerDataManager.Instance?.Troops?.GetTroopData(role) ?? new TroopData { Id = role };

    public static void Build(Scene scene)
    {
        // The service is requested for its effect alone: the buttons get their pointer input
        // through the event system.
        var host = GameHost.Current;
        host.GetService<EventSystem>();
        // Loading the gallery again keeps the same folder rather than one inside it.
        if (Path.GetFileName(AppPaths.UserDataFolder) != SaveFolder)
            AppPaths.RedirectUserDataFolder(Path.Combine(AppPaths.UserDataFolder, SaveFolder));
        // A failed load is logged and the build goes on, so the buttons still appear.
        if (!ConfigManager.Init())
            Log.Error("[MetaGallery] " + ConfigManager.LoadError);
        new SceneObject("Resources").AddComponent<Battle.Engine.Resources.VelkorResourceManager>();
        var data = new SceneObject("PlayerData").AddComponent<PlayerDataManager>();
        // Build does not wait for this, because it is not async itself. A popup opened early can
        // therefore meet data that is not seeded yet.
        Seed(data).Forget();

        var backdrop = new SceneObject("Camera").AddComponent<Camera>();
        backdrop.BackgroundColor = new Color(0.06f, 0.08f, 0.14f);
        var canvasObj = SceneObject.CreateWith<RectTransform>("MenuCanvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvasObj.AddComponent<CanvasScaler>().ReferenceResolution = UiTheme.ReferenceResolution;
        canvasObj.AddComponent<GraphicRaycaster>();
        // The cast holds because the object was created with a RectTransform as its transform.
        var root = (RectTransform)canvasObj.Transform;
        UiBuild.Text(root, "Troops, factory and boosts", new Vector2(1000f, 90f), new Vector2(0f, 860f), UiTheme.TitleFontSize, UiTheme.Ribbon);
        for (int i = 0; i < Screens.Length; i++)
        {
            // These variables are declared inside the loop, so each button's click handler keeps
            // its own popup and parameter function. Captured from outside the loop, they would all
            // end up as the last entry.
            var (label, popup, param) = Screens[i];
            // Even indexes form the left column and odd ones the right. The row is index / 2 in
            // whole numbers: index 5 lies at (250, 400), and the thirteenth entry, index 12, at
            // (-250, -200).
            UiBuild.Button(root, label, i % 2 == 0 ? UiTheme.Secondary : UiTheme.Primary, new Vector2(460f, 110f), ButtonPosition(i),
                () => UIManager.ShowPopup(popup, param()), name: label);
        }
        // Popups are looked up at the click, so registering them after the buttons are made is
        // early enough.
        UiRootBuilder.Build(MetaScreens.Register(new UIPopupDatabase()));
    }

    /// Where the button of screen <paramref name="index"/> sits, in reference pixels from the centre.
    public static Vector2 ButtonPosition(int index) => new(index % 2 == 0 ? -250f : 250f, 700f - index / 2 * 150f);

    static async Task Seed(PlayerDataManager data)
    {
        // The profile, wallet, inventory, troops and factory are used below without null checks,
        // so the setup must finish first.
        await data.Setup();
        // A completed stage marks a save that has been seeded or played. Returning here keeps a
        // reload from adding the coins and cards again or resetting the levels.
        if (data.Profile!.GetCompletedStage() > 0)
            return;
        data.Profile.CompleteStage(2);
        data.Coin!.Add(20000, "gallery");
        data.Inventory!.Add(nameof(ItemType.TroopMaterial), 300, "gallery");
        // Cards and level 5 go to the Defender because the "Evolve due" and "Evolve" entries show
        // that troop. Strike gets a higher level and two evolve levels for "Unit info".
        data.Inventory.Add(VelkorUtils.GetTroopCardId(TroopRole.Defender), 25, "gallery");
        data.Inventory.Add("unit_Cavalry", 5, "gallery");
        data.Troops!.SetTroopLevel(TroopRole.Defender, 5);
        data.Troops.SetTroopLevel(TroopRole.Strike, 11);
        data.Troops.SetTroopEvolveLevel(TroopRole.Strike, 2);
        // Must be the same weapon id as in the "Factory info" entry, or that popup would show a
        // weapon this seeding has not touched.
        data.Factory!.SetFactoryLevel("IceBullet", 3);
    }
}
