/*
 * Registers a menu scene and one further scene per listed popup, all made by the same Build. Build
 * moves the user data folder first, then loads the tables, creates the managers, the UI root and
 * the menu buttons. Start carries on from the next frame: it sets up the player data, seeds an
 * empty save and only then opens the requested popup. This order keeps the gallery's items out of
 * the player's own save and has them in place before a screen reads them.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Engine.Scenes;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Look;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Tools.Gallery;

/// "gallery_meta2": the card draw, equipment, skill tree, quest and check-in screens on their own, each opened
/// by a button; "gallery_meta2_NAME" opens the popup NAME at once. They play on a save of their own beside the
/// player's; a fresh one is given a few pieces of equipment and some currency, so every screen has something
/// to show.
public static class Meta2GalleryScene
{
    public const string Name = "gallery_meta2";
    public const string SaveFolder = "gallery_meta2";

    /// <summary>
    /// The popup string has three uses: scene name suffix, button name and the key given to
    /// ShowPopup. Taking it from the enum with nameof keeps it in step when a member is renamed.
    /// </summary>
    static readonly (string Label, string Popup)[] Screens =
    [
        ("Card Draw", nameof(PopupName.Gacha)),
        ("Equipment", nameof(PopupName.Equipment)),
        ("Merge", nameof(PopupName.EquipmentMerge)),
        ("Skill Tree", nameof(PopupName.SkillTree)),
        ("Quests", nameof(PopupName.Quest)),
        ("Daily Rewards", nameof(PopupName.DailyRewards)),
        ("Drop Rates", nameof(PopupName.GachaInfo)),
        ("Hero Stats", nameof(PopupName.HeroStat)),
    ];

    public static void Register(GameHost host)
    {
        host.Scenes.Register(Name, scene => Build(scene, null));
        // Each pass of foreach has its own popup variable, so every registered scene keeps its own
        // name, such as gallery_meta2_Quest.
        foreach (var (_, popup) in Screens)
            host.Scenes.Register(Name + "_" + popup, scene => Build(scene, popup));
    }

    public static UIPopupDatabase Database()
    {
        var database = new UIPopupDatabase();
        database.Register(Meta.Widgets.ItemInfoScreen.Link());
        foreach (var link in Meta.MetaScreens.Links())
            database.Register(link);
        return database;
    }

    static void Build(Scene scene, string? open)
    {
        GameHost.Current.GetService<Engine.UI.Events.EventSystem>();
        // Loading the gallery again keeps the same folder rather than one inside it.
        if (Path.GetFileName(AppPaths.UserDataFolder) != SaveFolder)
            AppPaths.RedirectUserDataFolder(Path.Combine(AppPaths.UserDataFolder, SaveFolder));
        // A failed load does not stop the build; the menu still appears, with the load error as
        // its title.
        bool loaded = ConfigManager.Init();
        // Uses the running manager if there is one, so that building the scene again does not add
        // a second.
        var manager = PlayerDataManager.Instance ?? new SceneObject("PlayerData").AddComponent<PlayerDataManager>();
        new SceneObject("Resources").AddComponent<VelkorResourceManager>();
        var backdrop = new SceneObject("BackdropCamera").AddComponent<Engine.Rendering.Camera>();
        backdrop.BackgroundColor = new Color(0.07f, 0.09f, 0.17f);
        UiRootBuilder.Build(Database());
        var menu = Canvas();
        UiBuild.Text(menu, loaded ? "Meta screens" : ConfigManager.LoadError ?? "Tables failed to load", new Vector2(1000f, 120f),
            new Vector2(0f, 760f), UiTheme.TitleFontSize, UiTheme.Ribbon);
        for (int i = 0; i < Screens.Length; i++)
        {
            // Copied into a local because the click handler runs after the loop: a captured i
            // would by then be 8, one past the last entry.
            string popup = Screens[i].Popup;
            // Buttons go down from y 520 in steps of 160, so the eighth is at 520 - 7 * 160 =
            // -600.
            UiBuild.Button(menu, Screens[i].Label, i % 2 == 0 ? UiTheme.Secondary : UiTheme.Primary, new Vector2(640f, UiTheme.ButtonHeight),
                new Vector2(0f, 520f - i * 160f), () => UIManager.ShowPopup(popup), name: popup);
        }
        // Build cannot wait, so the rest runs on its own after Build has returned.
        Start(manager, open).Forget();
    }

    static RectTransform Canvas()
    {
        var obj = SceneObject.CreateWith<RectTransform>("Meta2Menu");
        obj.AddComponent<Canvas>().SortingOrder = 10;
        obj.AddComponent<CanvasScaler>().ReferenceResolution = UiTheme.ReferenceResolution;
        obj.AddComponent<GraphicRaycaster>();
        return (RectTransform)obj.Transform;
    }

    static async Task Start(PlayerDataManager manager, string? open)
    {
        await Async.NextFrame();
        // Has to finish before Seed, which reads the inventory and returns without adding anything
        // if it is null.
        await manager.Setup();
        Seed(manager);
        if (open != null)
            UIManager.ShowPopup(open);
    }

    static void Seed(PlayerDataManager manager)
    {
        // An inventory with any item in it counts as a used save, so neither equipment nor
        // currency is added a second time.
        if (manager.EquipInven is not { } inventory || inventory.Items.Count > 0)
            return;
        manager.Gem?.Add(2000, "Gallery");
        manager.Coin?.Add(1000, "Gallery");
        manager.EnhanceMat?.Add(150, "Gallery");
        manager.Inventory?.Add(nameof(ItemType.SummonTicket), 12, "Gallery");
        (string Id, EquipmentRarity Rarity, int Level)[] pieces =
        [
            ("Helm", EquipmentRarity.Epic, 4), ("Plate", EquipmentRarity.Rare, 3), ("Gloves", EquipmentRarity.Legendary, 6),
            ("Boots", EquipmentRarity.Common, 1), ("Sword", EquipmentRarity.Rare, 2), ("Sword", EquipmentRarity.Rare, 1),
            ("Sword", EquipmentRarity.Rare, 1), ("Sword", EquipmentRarity.Rare, 5), ("Bracer", EquipmentRarity.Mythical, 8),
            ("Greaves", EquipmentRarity.Common, 2), ("Helm", EquipmentRarity.Common, 1),
        ];
        // Four of the eleven pieces are rare swords, at levels 2, 1, 1 and 5, so the merge screen
        // has several alike to work with.
        foreach (var (id, rarity, level) in pieces)
            inventory.AddItem(id, rarity, level, isSave: true);
        var worn = inventory.Items;
        // The inventory was empty before the loop, so the first two entries are the epic helm and
        // the rare plate. These two have to stay first in pieces, or the slots get the wrong kind
        // of item.
        manager.Equipment?.Equip(EquipmentType.Helmet, worn[0].Uid);
        manager.Equipment?.Equip(EquipmentType.Armor, worn[1].Uid);
    }
}
