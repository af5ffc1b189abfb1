/*
 * Lays out the menu's HUD under one canvas rect and wires its widgets to the game's components.
 * The currency bars, the global buttons and the tab bar are each built by their own method, which
 * returns the root. Those three roots then go to the method that prepares the slide-in, so it has
 * to run last: it takes each root's current position as its resting place and moves it off the
 * screen. The tab bar is driven by a single table that also supplies the list of tab screens.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Hud;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Shell;

/// Builds the menu's HUD: the currency bars along the top and the tab bar along the bottom.
public static class MenuHud
{
    static readonly Color BarFace = new(0.2f, 0.3f, 0.6f);
    static readonly Color TabFace = new(0.26f, 0.4f, 0.78f);
    static readonly Color TabSelected = new(1f, 0.78f, 0.26f);

    /// <summary>
    /// One row per tab, and the row order is the left-to-right order on the bar. The bar's spacing
    /// follows the row count, so a new row narrows every tab. VelkorFeature.None means the tab gets
    /// no padlock.
    /// </summary>
    static readonly (TabBarState State, PopupName Popup, string Icon, string Label, VelkorFeature Lock)[] Tabs =
    [
        (TabBarState.Factory, PopupName.Factory, "tab_factory", "Factory", VelkorFeature.FactoryUpgrade),
        (TabBarState.Equip, PopupName.Equipment, "tab_equip", "Equip", VelkorFeature.Equipment),
        (TabBarState.Adventure, PopupName.Adventure, "tab_adventure", "Battle", VelkorFeature.None),
        (TabBarState.SkillTree, PopupName.SkillTree, "tab_skilltree", "Skills", VelkorFeature.None),
        (TabBarState.Gacha, PopupName.Gacha, "tab_gacha", "Cards", VelkorFeature.None),
    ];

    /// The screens the tabs show, in the bar's order.
    public static IEnumerable<PopupName> TabScreens => Tabs.Select(t => t.Popup);

    /// The global buttons down the right edge: boost packs, daily rewards, quests and troops.
    public static SceneObject GlobalButtons(RectTransform hud, UIPipeGlobal shell)
    {
        // The column hangs from the top right corner. Its buttons sit 160 apart, measured from the
        // column's centre.
        var column = UiBuild.Rect("GlobalButtons", hud, new Vector2(150f, 480f), new Vector2(-90f, -420f), anchor: new Vector2(1f, 1f));
        Global(column, "icon_boost", "Boost", 160f, shell.OnBlessingClick);
        Global(column, "icon_daily", "Daily", 0f, shell.OnDailyRewardClick);
        Global(column, "icon_quest", "Quests", -160f, shell.OnQuestClick);
        Global(column, "icon_Defender", "Troops", -320f, shell.OnTroopsClick);
        return column.SceneObject;
    }

    /// The HUD's panels slide in from the screen's edges when the menu's setting is shown: the currencies from
    /// the top, the global buttons from the right and the tab bar from the bottom.
    public static UIGlobalAnimationSetting Panels(RectTransform hud, SceneObject currencies, SceneObject tabBar, SceneObject globals)
    {
        var animation = hud.SceneObject.AddComponent<UIGlobalAnimation>();
        // Read from the HUD's own object, so the raycaster has to be on it before this call.
        animation._raycaster = hud.SceneObject.GetComponent<Engine.UI.Canvases.GraphicRaycaster>();
        animation._lstItems.Add(Panel(currencies, new Vector2(0f, 260f), 0f));
        animation._lstItems.Add(Panel(globals, new Vector2(260f, 0f), 0.1f));
        animation._lstItems.Add(Panel(tabBar, new Vector2(0f, -300f), 0.05f));
        hud.SceneObject.AddComponent<UIGlobal>()._animComp = animation;
        var setting = hud.SceneObject.AddComponent<UIGlobalAnimationSetting>();
        // Built only after the three items are in the list, because the setting takes its names
        // from them. A panel added later would be missing from it.
        setting._info = new SettingInfo
        {
            Name = "MainMenu",
            LstItems = animation._lstItems.Select(i => new SettingItemInfo { Name = i.Name, Enable = true }).ToList(),
        };
        return setting;
    }

    /// <summary>
    /// Call once per panel, after it has been placed: a second call would take the off-screen
    /// position for the resting one.
    /// </summary>
    static UIGlobalAnimationItem Panel(SceneObject panel, Vector2 offScreenBy, float delaySeconds)
    {
        var rt = (RectTransform)panel.Transform;
        var item = panel.AddComponent<UIGlobalAnimationItem>();
        item._name = panel.Name;
        item._rTrans = rt;
        item._enablePos = rt.AnchoredPosition;
        // For example, the currencies rest at (0, -90) and wait at (0, 170), above the top edge;
        // the tab bar rests at (0, 100) and waits at (0, -200).
        item._diablePos = rt.AnchoredPosition + offScreenBy;
        item._delaySecond = delaySeconds;
        // The panel starts out of view, so it stays hidden until the animation brings it in.
        rt.AnchoredPosition = item._diablePos;
        return item;
    }

    /// <summary>
    /// The label is also the scene object's name. The text is centred 62 below the button's centre,
    /// on the lower edge of the 120-high icon.
    /// </summary>
    static void Global(RectTransform column, string icon, string label, float y, Action onClick)
    {
        var button = MenuArt.IconButton(column, icon, 120f, new Vector2(0f, y), onClick, label);
        MenuArt.Label(button.RectTransform, label, new Vector2(150f, 40f), new Vector2(0f, -62f), 30f, outline: new Color(0.05f, 0.08f, 0.2f));
    }

    public static SceneObject Currencies(RectTransform hud)
    {
        var root = UiBuild.Rect("Currencies", hud, new Vector2(1000f, 110f), new Vector2(0f, -90f), anchor: new Vector2(0.5f, 1f));
        Currency(root, CurrencyName.Coin, new Vector2(-250f, 0f));
        Currency(root, CurrencyName.Gem, new Vector2(250f, 0f));
        return root.SceneObject;
    }

    /// <summary>
    /// The currency's enum name is also the sprite name of its icon, so a new currency needs an
    /// atlas sprite called exactly that.
    /// </summary>
    static void Currency(RectTransform parent, CurrencyName currency, Vector2 position)
    {
        var pill = MenuArt.Picture(parent, "ui_pill", new Vector2(400f, 96f), position, name: currency.ToString());
        var bar = pill.SceneObject.AddComponent<UICurrencyBar>();
        bar._currencyName = currency;
        // The icon is taller than the pill and reaches 25 past its left end: its left edge is at
        // -225, the pill's at -200.
        bar._imgIcon = MenuArt.Picture(pill.RectTransform, currency.ToString(), new Vector2(110f, 110f), new Vector2(-170f, 4f), name: "Icon");
        bar._txtValue = MenuArt.Label(pill.RectTransform, "0", new Vector2(260f, 80f), new Vector2(30f, 2f), 50f, outline: new Color(0.02f, 0.04f, 0.12f));
    }

    public static TabBarGlobalManager TabBar(RectTransform hud)
    {
        var bar = MenuArt.Picture(hud, "ui_panel", new Vector2(1100f, 230f), new Vector2(0f, 100f), BarFace, "TabBar");
        // Picture takes no anchor, so the bar is pinned to the bottom centre here and its height
        // of 100 counts from the screen's bottom edge.
        bar.RectTransform.AnchorMin = bar.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        bar.RaycastTarget = true;
        var manager = bar.SceneObject.AddComponent<TabBarGlobalManager>();
        var group = bar.SceneObject.AddComponent<UIVxTabGroup>();
        // The tabs share 1000 of the bar's 1100, leaving a margin of 50 at each end. With five
        // tabs each gets 200, and their centres fall at -400, -200, 0, 200 and 400.
        float width = 1000f / Tabs.Length;
        for (int i = 0; i < Tabs.Length; i++)
            manager._lstTabs.Add(Tab(bar.RectTransform, manager, group, i, new Vector2(-500f + width * (i + 0.5f), 6f), width));
        // Grid expansion is bought in battle, so its unlock ceremony flies to the Battle tab. A lock with no
        // targets and no button only marks that place: it changes nothing on the tab.
        if (manager.GetTab(TabBarState.Adventure) is { } battle)
            battle.SceneObject.AddComponent<FeatureUnlockingObject>().Feature = VelkorFeature.ExpandGrid;
        return manager;
    }

    /// <summary>
    /// Builds the tab at this index of the table; the drawn tile is 16 narrower than its share,
    /// which leaves the gap between neighbours.
    /// </summary>
    static TabBarItem Tab(RectTransform bar, TabBarGlobalManager manager, UIVxTabGroup group, int index, Vector2 position, float width)
    {
        var (state, popup, icon, label, lockFeature) = Tabs[index];
        var root = MenuArt.Picture(bar, "ui_tab", new Vector2(width - 16f, 180f), position, TabFace, state.ToString());
        root.RaycastTarget = true;
        // Created before the icon and the label so that it draws beneath them, covering only the
        // tab's plain face.
        var highlight = MenuArt.Picture(root.RectTransform, "ui_tab", new Vector2(width - 16f, 180f), Vector2.Zero, TabSelected, "Selected");
        var iconImage = MenuArt.Picture(root.RectTransform, icon, new Vector2(120f, 120f), new Vector2(0f, 14f), name: "Icon");
        var text = MenuArt.Label(root.RectTransform, label, new Vector2(width, 50f), new Vector2(0f, -62f), 36f, outline: new Color(0.3f, 0.12f, 0.02f));
        var look = root.SceneObject.AddComponent<TabBarLook>();
        look._highlight = highlight;
        look._icon = iconImage.RectTransform;
        look._label = text;
        // Called once the highlight, icon and label are assigned, since those are the parts the
        // look works on.
        look.Enable();
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = root;
        var tab = root.SceneObject.AddComponent<UIVxTab>();
        tab.group = group;
        tab.effect = look;
        tab.autoAddListener = false;
        // The group switches its current tab's button off; the bar's own button must stay pressable, because
        // pressing the current tab shows its screen afresh. This one only carries the selected state.
        tab.btn = UiBuild.Rect("Selection", root.RectTransform, Vector2.Zero).SceneObject.AddComponent<Button>();
        var item = root.SceneObject.AddComponent<TabBarItem>();
        item._tabState = state;
        item._uiManager = manager;
        item._uiTab = tab;
        item._popupName = popup;
        item._button = button;
        // The Battle tab's row must stay without a lock here, because TabBar gives that tab a
        // FeatureUnlockingObject of its own.
        if (lockFeature != VelkorFeature.None)
            Lock(root.RectTransform, iconImage, button, lockFeature);
        return item;
    }

    /// <summary>
    /// Ties the padlock and the tab's pressable button to one feature's unlock state. The padlock
    /// is added after the icon and label, so it draws over them.
    /// </summary>
    static void Lock(RectTransform tab, Engine.UI.Graphics.Image icon, Button button, VelkorFeature feature)
    {
        var padlock = MenuArt.Picture(tab, "icon_lock", new Vector2(80f, 80f), new Vector2(40f, 40f), name: "Lock");
        var lockObject = tab.SceneObject.AddComponent<FeatureUnlockingObject>();
        lockObject.Feature = feature;
        lockObject.Method = FeatureUnlockingObject.LockMethod.Hide;
        lockObject._lstObjDisable.Add(padlock.SceneObject);
        lockObject._button = button;
        // The unlock event resets the icon's tint to white, which shows the sprite in its own
        // colours.
        lockObject.OnUnlockEvent.AddListener(() => icon.Color = Color.White);
    }
}
