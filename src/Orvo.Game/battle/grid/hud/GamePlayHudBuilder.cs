using Orvo.Engine.Assets;
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Hud;

/// The templates of the battle's own popups: the HUD "GamePlay" (gold, wave, settings button and the piece
/// info bubble, over the whole screen without a backdrop) and the settings "BattleSetting".
public static class GamePlayHudBuilder
{
    public const float BubbleWidth = 960f;
    public const float BubbleHeight = 260f;

    /// How far above the screen's foot the boss banner's centre sits.
    public const float BossBannerRise = 500f;

    public static UIPopupLink Link() => new(nameof(PopupName.GamePlay), Build);

    public static UIPopupLink SettingLink() => new(nameof(PopupName.BattleSetting), BuildSetting);

    public static UIPopupLink BossWarningLink() => new(nameof(PopupName.BossWarning), BuildBossWarning);

    static Sprite? Find(string name) => GameHost.Current.GetService<SpriteLibrary>().FindSprite(name);

    public static SceneObject Build()
    {
        var root = SceneObject.CreateWith<RectTransform>(nameof(PopupName.GamePlay));
        root.SetActive(false);
        var rootRect = (RectTransform)root.Transform;
        rootRect.Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<CanvasGroup>();
        var controller = root.AddComponent<UIPopupController>();
        // The HUD stays for the whole battle: no backdrop, and neither a touch outside nor Back closes it.
        controller.ShowOverlay = false;
        controller.CloseByClickOutside = false;
        controller.CloseByBackButton = false;
        var show = controller.ShowBehavior.Animation.Fade;
        show.Enabled = true;
        show.From = 0f;
        show.Duration = UiTheme.PopupShowSeconds;
        var hide = controller.HideBehavior.Animation.Fade;
        hide.Enabled = true;
        hide.To = 0f;
        hide.Duration = UiTheme.PopupHideSeconds;
        var popup = root.AddComponent<UIGamePlayPopup>();
        var overlay = UiBuild.Stretch("Overlay", rootRect);
        var container = UiBuild.Stretch("Container", rootRect);
        container.SceneObject.AddComponent<Canvas>();
        container.SceneObject.AddComponent<CanvasGroup>();
        popup.Container = new UIContainer { RectTransform = container, Canvas = container.SceneObject.GetComponent<Canvas>(), CanvasGroup = container.SceneObject.GetComponent<CanvasGroup>() };
        popup.Overlay = new UIContainer { RectTransform = overlay };

        var top = UiBuild.Rect("Top", container, new Vector2(0f, 130f), new Vector2(0f, -30f), anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        top.AnchorMin = new Vector2(0f, 1f);
        top.AnchorMax = new Vector2(1f, 1f);
        popup._objContainer = top.SceneObject;
        var gold = UiBuild.Rect("GoldBar", top, new Vector2(320f, 110f));
        var goldBack = gold.SceneObject.AddComponent<Image>();
        goldBack.Sprite = Find("gold_bar");
        goldBack.Type = ImageType.Sliced;
        goldBack.RaycastTarget = false;
        var coin = UiBuild.Image("Coin", gold, new Vector2(86f, 86f), Color.White, new Vector2(-105f, 0f));
        coin.Sprite = Find("coin");
        coin.PreserveAspect = true;
        popup._transGoldIcon = coin.Transform;
        popup._txtGold = UiBuild.Text(gold, "0", new Vector2(190f, 96f), new Vector2(40f, 0f), UiTheme.TitleFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Gold");
        popup._txtWave = UiBuild.Text(top, "Wave 1/1", new Vector2(260f, 80f), new Vector2(170f, 0f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleLeft, "Wave");
        popup._txtWave.RectTransform.AnchorMin = popup._txtWave.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        var settings = UiBuild.Button(top, "II", UiTheme.Secondary, new Vector2(110f, 110f), new Vector2(-90f, 0f), popup.OnBtnSettingClick, name: "BtnSetting");
        var settingsRect = (RectTransform)settings.Transform;
        settingsRect.AnchorMin = settingsRect.AnchorMax = new Vector2(1f, 0.5f);
        popup._objBtnSetting = settings.SceneObject;
        // The auto-play switch is the auto-play panel's, on its own canvas beside this HUD; a second button
        // here would show a second status that follows only its own presses.

        // The banner of a boss wave flies over the top of the battlefield, under the board and its lowest source at
        // every grid size and above the fighters.
        var boss = UiBuild.Text(container, "BOSS WAVE", new Vector2(600f, 100f), new Vector2(0f, BossBannerRise), UiTheme.TitleFontSize, UiTheme.ToastError, name: "Boss");
        boss.RectTransform.AnchorMin = boss.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        boss.SceneObject.SetActive(false);
        popup._objBoss = boss.SceneObject;

        popup._uiPipeInfoBubble = BuildBubble(container);
        popup._screenHitEffect = BuildHitFlash(rootRect);
        popup.Container.UpdateStartValues();
        popup.Overlay.UpdateStartValues();
        return root;
    }

    /// The bubble at the foot of the screen, over the shop's lower half (a drag or a tap on a piece has the
    /// board in use, never the shop's buttons, and the bubble lets touches through): a copy of the piece on the
    /// left, its name and description on the right.
    static UIPipeInfoBubble BuildBubble(RectTransform parent)
    {
        var rect = UiBuild.Rect("InfoBubble", parent, new Vector2(BubbleWidth, BubbleHeight), new Vector2(0f, 40f), anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f));
        var content = UiBuild.Rect("Content", rect, rect.SizeDelta);
        var back = content.SceneObject.AddComponent<Image>();
        back.Sprite = Find("panel_shop");
        back.Type = ImageType.Sliced;
        back.Color = new Color(1f, 1f, 1f, 0.96f);
        back.RaycastTarget = false;
        var holder = UiBuild.Rect("Piece", content, new Vector2(200f, 200f), new Vector2(-BubbleWidth / 2f + 140f, 0f));
        // The two pages share one place; their toggles' group keeps one of them shown.
        var pages = content.SceneObject.AddComponent<VxToggleGroup>();
        var page = Page("Default", content, pages);
        var info = page.SceneObject.AddComponent<UIPipeInfoDefault>();
        info._stg = page.SceneObject.GetComponent<VxToggle>();
        info._txtName = UiBuild.Text(page, "", new Vector2(PageWidth, 70f), new Vector2(0f, 70f), UiTheme.BodyFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        info._txtDesc = Description(page);
        var bubble = rect.SceneObject.AddComponent<UIPipeInfoBubble>();
        bubble._transContent = content;
        bubble._transBlockContainer = holder;
        bubble._uiDefault = info;
        bubble._uiTroopInfo = BuildTroopPage(content, pages);
        var templates = GameHost.Current.Templates;
        bubble._uiEnergyWeaponTemplate = templates.Get(PuzzleTemplates.ShopEnergyWeapon).GetComponent<UITetrisShapeObject>();
        bubble._uiEnergyChipTemplate = templates.Get(PuzzleTemplates.ShopEnergyChip).GetComponent<UIEnergyChipShapeObject>();
        rect.SceneObject.SetActive(false);
        return bubble;
    }

    const float PageWidth = BubbleWidth - 300f;

    static RectTransform Page(string name, RectTransform content, VxToggleGroup pages)
    {
        var page = UiBuild.Rect(name, content, new Vector2(PageWidth, BubbleHeight - 40f), new Vector2(120f, 0f));
        page.SceneObject.AddComponent<VxToggle>().group = pages;
        return page;
    }

    static Text Description(RectTransform page)
    {
        var text = UiBuild.Text(page, "", new Vector2(PageWidth, 140f), new Vector2(0f, -35f), UiTheme.SmallFontSize, UiTheme.TextMain, TextAnchor.UpperLeft, "Description");
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return text;
    }

    /// The troop of a spawner: its class mark and name, the class it is strong against, and what it does.
    static UIPipeInfoTroop BuildTroopPage(RectTransform content, VxToggleGroup pages)
    {
        var page = Page("Troop", content, pages);
        var troop = page.SceneObject.AddComponent<UIPipeInfoTroop>();
        troop._stg = page.SceneObject.GetComponent<VxToggle>();
        troop._imgClassIcon = ClassIcon("ClassIcon", page, new Vector2(-PageWidth / 2f + 32f, 70f));
        troop._txtTroopName = UiBuild.Text(page, "", new Vector2(300f, 70f), new Vector2(-PageWidth / 2f + 224f, 70f), UiTheme.BodyFontSize, UiTheme.Ribbon, TextAnchor.MiddleLeft, "Name");
        var counter = UiBuild.Rect("Counter", page, new Vector2(280f, 70f), new Vector2(PageWidth / 2f - 140f, 70f));
        UiBuild.Text(counter, "Strong vs", new Vector2(140f, 60f), new Vector2(-70f, 0f), UiTheme.SmallFontSize, UiTheme.TextMuted, TextAnchor.MiddleRight, "Label");
        troop._imgCounterClass = ClassIcon("CounterIcon", counter, new Vector2(30f, 0f));
        troop._txtCounterClass = UiBuild.Text(counter, "", new Vector2(90f, 60f), new Vector2(110f, 0f), UiTheme.SmallFontSize, UiTheme.TextMain, TextAnchor.MiddleLeft, "CounterName");
        troop._objCounterInfo = counter.SceneObject;
        troop._txtDesc = Description(page);
        page.SceneObject.SetActive(false);
        return troop;
    }

    static Image ClassIcon(string name, Transform parent, Vector2 position)
    {
        var icon = UiBuild.Image(name, parent, new Vector2(56f, 56f), Color.White, position);
        icon.PreserveAspect = true;
        return icon;
    }

    /// The hit flash over the whole screen: a red veil and the castle's mark, both clear until it plays.
    static ScreenHitEffect BuildHitFlash(RectTransform parent)
    {
        var veil = UiBuild.Fill("HitFlash", parent, new Color(0.9f, 0.1f, 0.08f, 1f));
        var icon = UiBuild.Image("HitIcon", veil.RectTransform, new Vector2(180f, 180f), Color.White);
        icon.Sprite = Find("icon_CastleHP");
        icon.PreserveAspect = true;
        var flash = veil.SceneObject.AddComponent<ScreenHitEffect>();
        flash._fadeImages.Add(veil);
        flash._iconFlash = icon;
        return flash;
    }

    /// The settings: the battle waits while it is open; the sound switch, Resume closes it, Quit asks and ends
    /// the battle lost.
    public static SceneObject BuildSetting()
    {
        var parts = PopupBuilder.Create<UIBattleSettingPopup>(nameof(PopupName.BattleSetting), new Vector2(760f, 720f), "Paused");
        var popup = parts.Popup;
        var size = new Vector2(440f, UiTheme.ButtonHeight);
        // The switch's two looks share one place and one action; the popup shows the one that says what a tap
        // would change from.
        var sound = UiBuild.Rect("Sound", parts.Content, size, new Vector2(0f, 170f));
        var looks = sound.SceneObject.AddComponent<VxToggleGroup>();
        popup._stgSoundOn = SoundLook(sound, looks, "Sound: On", UiTheme.Secondary, popup.OnBtnSoundClick, "SoundOn");
        popup._stgSoundOff = SoundLook(sound, looks, "Sound: Off", UiTheme.Gold, popup.OnBtnSoundClick, "SoundOff");
        UiBuild.Button(parts.Content, "Resume", UiTheme.Primary, size, new Vector2(0f, 0f), popup.OnCloseClick, name: "Resume");
        UiBuild.Button(parts.Content, "Quit", UiTheme.Danger, size, new Vector2(0f, -170f), popup.OnBtnHomeClick, name: "Quit");
        return PopupBuilder.Finish(parts);
    }

    static VxToggle SoundLook(RectTransform parent, VxToggleGroup group, string label, UiTheme.ButtonColors style, Action onClick, string name)
    {
        var button = UiBuild.Button(parent, label, style, parent.SizeDelta, onClick: onClick, name: name);
        var look = button.SceneObject.AddComponent<VxToggle>();
        look.group = group;
        return look;
    }

    /// The warning a boss wave opens with: the boss's mark and what it means; it closes itself.
    public static SceneObject BuildBossWarning()
    {
        var parts = PopupBuilder.Create<UIBossWarningPopup>(nameof(PopupName.BossWarning), new Vector2(800f, 420f), "Boss wave!");
        var mark = UiBuild.Image("BossMark", parts.Content, new Vector2(190f, 190f), Color.White, new Vector2(-230f, -20f));
        mark.Sprite = Find("icon_Boss1");
        mark.PreserveAspect = true;
        var text = UiBuild.Text(parts.Content, "A boss is coming!\nHold the line.", new Vector2(420f, 220f), new Vector2(100f, -20f), UiTheme.BodyFontSize, UiTheme.TextMain, TextAnchor.MiddleLeft, "Message");
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return PopupBuilder.Finish(parts);
    }
}
