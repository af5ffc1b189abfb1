/*
 * Assembles two popups in code: the Adventure home screen and the win-streak dialog. Each link
 * pairs a popup name with the method that builds it. A builder creates the frame, adds pictures,
 * labels and buttons, stores the parts in the popup's public fields and ends with
 * PopupBuilder.Finish. The popup itself fills in stage data later, when it is shown. Both builders
 * call Track for their streak display, and Badge marks a button with a notice.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Adventure;

/// Builds the Adventure tab's screen and the win-streak info popup.
public static class AdventureScreens
{
    static readonly Color StreakFill = new(1f, 0.55f, 0.15f);
    static readonly Color Outline = new(0.05f, 0.1f, 0.05f);

    public static UIPopupLink AdventureLink() => new(nameof(PopupName.Adventure), BuildAdventure);

    /// <summary>
    /// UIAdventurePopup opens this dialog by the same nameof text, so the link and the call must go
    /// on using one name.
    /// </summary>
    public static UIPopupLink WinstreakInfoLink() => new(nameof(PopupName.WinstreakInfo), BuildWinstreakInfo);

    /// <summary>
    /// UIAdventurePopup.Setup uses these fields without null checks, so each part it touches must
    /// be assigned here before the popup is shown.
    /// </summary>
    static SceneObject BuildAdventure()
    {
        var parts = MenuScreen.Full<UIAdventurePopup>(nameof(PopupName.Adventure), new Vector2(1000f, 600f), new Vector2(0f, -480f));
        var popup = parts.Popup;
        var content = parts.Content;

        var card = MenuArt.Picture(content, "card_normal", new Vector2(1000f, 360f), new Vector2(0f, 110f), name: "Card");
        popup._bg = card;
        popup._spriteNormal = MenuArt.Sprite("card_normal");
        popup._spriteEasy = MenuArt.Sprite("card_easy");
        popup._spriteHard = MenuArt.Sprite("card_hard");
        popup._title = MenuArt.Picture(card.RectTransform, "ui_ribbon", new Vector2(420f, 96f), new Vector2(0f, 170f), name: "TitlePlate");
        // One ribbon serves all three modes, so a change of mode alters the card behind the title
        // but not the plate.
        popup._spriteTitleNormal = popup._spriteTitleEasy = popup._spriteTitleHard = MenuArt.Sprite("ui_ribbon");
        // The texts given here and for the stage name are placeholders that Setup replaces once it
        // finds the stage record.
        popup._tmpStageNumber = MenuArt.Label(popup._title.RectTransform, "Stage 1", new Vector2(360f, 70f), new Vector2(0f, 8f), 46f, UiTheme.TextDark, name: "StageNumber");
        popup._tmpStage = MenuArt.Label(card.RectTransform, "", new Vector2(760f, 100f), new Vector2(0f, 60f), 72f, name: "StageName", outline: Outline);
        popup._hornObject = MenuArt.Picture(card.RectTransform, "horn", new Vector2(110f, 110f), new Vector2(-295f, 170f), name: "Horn").SceneObject;
        // Both tags share one place because Setup shows at most one of them: EASY, HARD, or
        // neither for a normal stage.
        popup._ezTag = MenuArt.Tag(card.RectTransform, "tag_easy", "EASY", TagSize, TagPosition, 34f);
        popup._hardTag = MenuArt.Tag(card.RectTransform, "tag_hard", "HARD", TagSize, TagPosition, 34f);
        MenuArt.IconButton(card.RectTransform, "icon_info", 100f, new Vector2(430f, 120f), popup.OnInfoClick, "Info");

        popup._winstreak = Track(card.RectTransform, new Vector2(0f, -80f), 660f);
        MenuArt.IconButton(card.RectTransform, "icon_fire_streak", 96f, new Vector2(-420f, -80f), popup.OnWinstreakInfoClick, "StreakInfo");

        MenuArt.Button(content, "Start", UiTheme.Primary, new Vector2(560f, 170f), new Vector2(0f, -180f), popup.OnBtnStartClick, "icon_play", "Start");
        var gacha = MenuArt.IconButton(content, "tab_gacha", 140f, new Vector2(-400f, -180f), popup.OnGachaClick, "Gacha");
        // The key bears the name of NoticeKey.GachaRollAvailable, which the popup's
        // UpdateNotification sets when a ticket is held or the gems cover a single draw.
        Badge(gacha.RectTransform, "GachaRollAvailable");
        popup._gachaButton = gacha.SceneObject;
        return PopupBuilder.Finish(parts);
    }

    static SceneObject BuildWinstreakInfo()
    {
        var parts = MenuScreen.Dialog<UIWinStreakInfoPopup>(nameof(PopupName.WinstreakInfo), new Vector2(920f, 640f), "Win Streak");
        var content = parts.Content;
        MenuArt.Label(content, "Win battles in a row to raise the streak.\nA loss starts it again.", new Vector2(780f, 160f), new Vector2(0f, 140f), UiTheme.SmallFontSize, UiTheme.TextMuted);
        // The dialog gets a track of its own, wider than the one on the card.
        parts.Popup._winStreakInfo = Track(content, new Vector2(0f, -40f), 700f);
        MenuArt.Button(content, "OK", UiTheme.Secondary, new Vector2(360f, UiTheme.ButtonHeight), new Vector2(0f, -200f), parts.Popup.OnCloseClick, name: "Ok");
        return PopupBuilder.Finish(parts);
    }

    /// The win-streak track: a bar under one bubble per step.
    static UIAdventureWinstreak Track(RectTransform parent, Vector2 position, float width)
    {
        var root = UiBuild.Rect("Winstreak", parent, new Vector2(width, 130f), position);
        var track = root.SceneObject.AddComponent<UIAdventureWinstreak>();
        track._slider = MenuBars.Progress(root, new Vector2(width, 40f), Vector2.Zero, StreakFill, "Bar");
        // Five steps of 120 with four gaps of 12 take 648, which fits both widths in use, 660 and
        // 700; a sixth would need 780.
        var row = MenuBars.Row(root, new Vector2(width, 130f), Vector2.Zero, "Steps", spacing: 12f);
        track._listItemGenerator = row;
        var step = UiBuild.Rect("Step", row.Transform, new Vector2(120f, 130f));
        var item = step.SceneObject.AddComponent<UIAdventureWinstreakItem>();
        var bubble = MenuArt.Picture(step, "icon_star", new Vector2(84f, 84f), new Vector2(20f, 14f), name: "Bubble");
        item._bubble = bubble.Transform;
        // The reward is a child of the bubble and moves and scales with it; the divider hangs on
        // the step, so it stays put.
        item._txtReward = MenuArt.Label(bubble.RectTransform, "0", new Vector2(84f, 60f), new Vector2(0f, -2f), 30f, UiTheme.TextDark, name: "Reward");
        item._divider = MenuArt.Picture(step, "dot_off", new Vector2(20f, 20f), new Vector2(-44f, 0f), name: "Divider").SceneObject;
        // Only one step is built here, and the row's item list has to know it; this method does
        // not fix how many steps are shown.
        row._lstAllItems.Add(step.SceneObject);
        return track;
    }

    /// <summary>
    /// Half the width, 85, taken from the tag's centre at 295 leaves 210, which is half the
    /// 420-wide title plate. The tag thus begins where the plate ends, and widening either makes
    /// them overlap.
    /// </summary>
    static readonly Vector2 TagSize = new(170f, 62f);
    // Beside the title plate, with the horn on its other side: the stage name below them may use the card's
    // whole width, long names included.
    static readonly Vector2 TagPosition = new(295f, 170f);

    /// A red badge that follows a notice key.
    public static void Badge(RectTransform parent, string key)
    {
        // Sits on the parent's upper right corner, so the parent needs its size before this call.
        // On a 140-wide button the centre lies at 70 - 14 = 56, and the 44-wide badge reaches 8
        // past the edge.
        var badge = MenuArt.Picture(parent, "dot_on", new Vector2(44f, 44f), new Vector2(parent.SizeDelta.X / 2f - 14f, parent.SizeDelta.Y / 2f - 14f), UiTheme.BadgeRed, "Badge");
        var item = badge.SceneObject.AddComponent<UITuvoNoticeItem>();
        item.Trigger = key;
        item._imgIcon = badge;
        item._sprRed = badge.Sprite;
    }
}
