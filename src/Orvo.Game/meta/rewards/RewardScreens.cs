/*
 * Assembles three popups from code and hands them out as links that pair a popup name with its
 * builder. Each builder creates a dialog, adds the widgets, stores those the popup drives in its
 * public fields and ends with PopupBuilder.Finish. The reward popup also needs a row template in
 * the host's template registry, which its builder registers before looking it up. The animations
 * and the filling with data are left to the popup classes.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Lists;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Rewards;

/// Builds the win popup, the reward popup and the feature reward popup.
public static class RewardScreens
{
    public const string RewardRowTemplate = "RewardRow";
    /// <summary>
    /// UIRewardPopup reads this number back from the template as ItemCount and divides the rewards
    /// into rows by it.
    /// </summary>
    const int SlotsPerRow = 4;
    static readonly Vector2 Slot = new(170f, 170f);

    public static UIPopupLink WinLink() => new(nameof(PopupName.BattleWin), BuildWin);

    public static UIPopupLink RewardLink() => new(nameof(PopupName.Reward), BuildReward);

    public static UIPopupLink FeatureRewardLink() => new(nameof(PopupName.FeatureReward), BuildFeatureReward);

    static SceneObject BuildWin()
    {
        var parts = MenuScreen.Dialog<UIWinPopup>(nameof(PopupName.BattleWin), new Vector2(940f, 900f), "Victory!");
        // Only Continue ends the battle: a tap beside the dialog must not hide it and leave the player on a
        // finished battlefield.
        parts.Controller.CloseByClickOutside = false;
        var content = parts.Content;
        MenuArt.Picture(content, "glow", new Vector2(420f, 420f), new Vector2(0f, 190f), new Color(1f, 0.9f, 0.5f, 0.7f));
        MenuArt.Picture(content, "icon_star", new Vector2(200f, 200f), new Vector2(0f, 200f));
        MenuArt.Label(content, "Rewards", new Vector2(700f, 60f), new Vector2(0f, 40f), UiTheme.SmallFontSize, UiTheme.TextMuted);
        var row = MenuBars.Row(content, new Vector2(760f, 190f), new Vector2(0f, -90f), "Rewards");
        // The one item widget the row starts with; UIWinPopup asks the row for as many as there
        // are rewards.
        row._lstAllItems.Add(VelkorItemArt.Item(row.Transform, Slot).SceneObject);
        parts.Popup._lstItemGen = row;
        MenuArt.Button(content, "Continue", UiTheme.Primary, new Vector2(480f, 150f), new Vector2(0f, -290f), parts.Popup.OnCloseClick, name: "Continue");
        // UIWinPopup uses this component without a null check each time it shows, so the field
        // must be filled here.
        parts.Popup._popupStaggerScaleDynamic = parts.Root.AddComponent<PopupStaggerScaleDynamic>();
        return PopupBuilder.Finish(parts);
    }

    static SceneObject BuildReward()
    {
        // Must come before the template lookup below, which would otherwise find nothing on the
        // first build.
        RegisterRowTemplate();
        var parts = MenuScreen.Dialog<UIRewardPopup>(nameof(PopupName.Reward), new Vector2(940f, 900f), "Rewards");
        var content = parts.Content;
        var view = UiBuild.Rect("List", content, new Vector2(780f, 520f), new Vector2(0f, 60f));
        view.SceneObject.AddComponent<Engine.UI.Graphics.Image>().Color = Color.Clear;
        view.SceneObject.AddComponent<RectMask>();
        // Anchored along the top edge with a top pivot: the width follows the view and added
        // height extends downwards, so the first row stays at the top.
        var listContent = UiBuild.Rect("Content", view, Vector2.Zero, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f));
        listContent.AnchorMin = new Vector2(0f, 1f);
        listContent.AnchorMax = new Vector2(1f, 1f);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = listContent;
        var list = view.SceneObject.AddComponent<ListView>();
        // 170 + 10 = 180, which is 10 more than the height of the row built by the template.
        list.ItemSize = Slot.Y + 10f;
        list.Spacing = 10f;
        parts.Popup._scroll = list;
        // The popup needs both: the name to request rows from the list, and the template itself to
        // learn how many slots a row holds.
        parts.Popup._rowTemplateName = RewardRowTemplate;
        parts.Popup._rowTemplate = GameHost.Current.Templates.Find(RewardRowTemplate)?.GetComponent<UIRewardRow>()!;
        MenuArt.Button(content, "Claim", UiTheme.Primary, new Vector2(480f, 150f), new Vector2(0f, -300f), parts.Popup.OnCloseClick, name: "Claim");
        return PopupBuilder.Finish(parts);
    }

    static void RegisterRowTemplate()
    {
        var templates = GameHost.Current.Templates;
        // The registry belongs to the host, not to this popup, so a second build finds the name
        // taken and keeps the first registration.
        if (templates.Contains(RewardRowTemplate))
            return;
        // The factory builds a whole row on each call. It reads the static Slot and SlotsPerRow
        // and captures nothing from the popup, so it stays valid after the popup is gone.
        templates.Register(RewardRowTemplate, () =>
        {
            var obj = SceneObject.CreateWith<RectTransform>(RewardRowTemplate);
            var rt = (RectTransform)obj.Transform;
            rt.SizeDelta = new Vector2(780f, Slot.Y);
            var grid = obj.AddComponent<GridLayoutGroup>();
            grid.CellSize = Slot;
            // Four slots of 170 and three gaps of 20 take 740, which fits the row width of 780. A
            // change to the slot size or count has to keep within that width.
            grid.Spacing = new Vector2(20f, 0f);
            var row = obj.AddComponent<UIRewardRow>();
            row._gridLayoutGroup = grid;
            // The order of _lstItems decides which reward lands in which slot, since UIRewardRow
            // fills them by index.
            for (int i = 0; i < SlotsPerRow; i++)
                row._lstItems.Add(VelkorItemArt.Item(rt, Slot, name: "Slot" + i));
            return obj;
        });
    }

    static SceneObject BuildFeatureReward()
    {
        var parts = MenuScreen.Dialog<UIFeatureRewardPopup>(nameof(PopupName.FeatureReward), new Vector2(900f, 980f), "New Feature");
        var popup = parts.Popup;
        var content = parts.Content;
        var glowLoop = MenuArt.Picture(content, "glow", new Vector2(520f, 520f), new Vector2(0f, 150f), new Color(1f, 0.85f, 0.4f, 0.6f), "GlowLoop");
        popup._fxGlowLoop = glowLoop.SceneObject;
        var glow = MenuArt.Picture(content, "glow", new Vector2(640f, 640f), new Vector2(0f, 150f), new Color(1f, 1f, 0.8f, 0.9f), "Glow");
        popup._fxGlow = glow.SceneObject;
        // The popup puts the icon back at the origin of its parent each time it shows: a holder keeps that origin
        // above the text.
        var holder = UiBuild.Rect("FeatureIconHolder", content, new Vector2(300f, 300f), new Vector2(0f, 150f));
        var iconRoot = UiBuild.Rect("FeatureIcon", holder, new Vector2(300f, 300f));
        // The popup moves and scales this root; the picture is its child and follows.
        var icon = iconRoot.SceneObject.AddComponent<UIFeatureIcon>();
        icon._icon = MenuArt.Picture(iconRoot, "icon_factory", new Vector2(300f, 300f), name: "Icon");
        var gray = iconRoot.SceneObject.AddComponent<UIGrayscaleTint>();
        // Must be set before Amount is assigned, because the setter reads the image's colour.
        gray._image = icon._icon;
        popup._iconFeature = icon;
        popup._grayScaleEffect = gray;
        // The lock is a child of the content, not of the icon root, so it takes no part in the
        // icon's scaling and flight.
        popup._iconLock = MenuArt.Picture(content, "icon_lock", new Vector2(170f, 170f), new Vector2(0f, 110f), name: "Lock");
        // Holds the description and the Great! button under one CanvasGroup, so that a single
        // alpha fades both. Unlock stays outside the group, at the same position as Great!, and
        // the popup switches it off when the unlock animation ends.
        var rest = UiBuild.Stretch("Rest", content);
        popup._otherUICanvas = rest.SceneObject.AddComponent<CanvasGroup>();
        popup._tmpDesc = MenuArt.Label(rest, "", new Vector2(760f, 100f), new Vector2(0f, -130f), 60f, UiTheme.Ribbon, outline: new Color(0.3f, 0.12f, 0.02f));
        MenuArt.Button(rest, "Great!", UiTheme.Secondary, new Vector2(420f, 140f), new Vector2(0f, -320f), popup.OnCloseClick, name: "Close");
        popup._btnUnlock = MenuArt.Button(content, "Unlock", UiTheme.Gold, new Vector2(460f, 150f), new Vector2(0f, -320f), popup.OnUnlockClick, name: "Unlock").SceneObject;
        return PopupBuilder.Finish(parts);
    }
}
