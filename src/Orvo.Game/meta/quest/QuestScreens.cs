/*
 * Assembles two popups in code: it creates each widget, sets its place and size, and stores it in
 * the field its component reads later. BuildQuest makes the frame, the tab strip and three pages;
 * CheckinPanel and QuestPanel fill the pages and share MilestoneBar, while Day serves both the
 * check-in page and the daily rewards board. Texts that depend on the player's data start empty or
 * with a placeholder. Quest rows are not made with the popup: each quest panel gets a RowBuilder
 * delegate that makes one row per call. Later siblings are drawn over earlier ones, so the order
 * of creation matters.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Checkin;
using Orvo.Game.Meta.Look;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Quest;

/// The object trees of the quest screen with its check-in, daily and weekly tabs, and of the daily rewards
/// board.
public static class QuestScreens
{
    /// <summary>
    /// Shared by the check-in, daily and weekly bars. It also sets the spacing: 700 / 5 leaves 140
    /// between markers, just over the 134 of a bubble; six markers would leave about 117 and the
    /// bubbles would overlap.
    /// </summary>
    const int MilestoneCount = 5;
    /// <summary>
    /// Gives both the drawn length of the bar and the spread of its markers, so the two stay in
    /// step.
    /// </summary>
    const float BarWidth = 700f;
    static readonly Vector2 PanelSize = new(900f, 1440f);
    static readonly Color ClaimableFace = new(0.20f, 0.52f, 0.26f);
    static readonly Color ClaimedFace = new(0.10f, 0.13f, 0.22f);

    /// <summary>
    /// Listing the links builds nothing, as each carries its builder as a delegate. The name is the
    /// one the builder passes to PopupBuilder.Create, and UIQuestItem looks up the open quest popup
    /// by it.
    /// </summary>
    public static IEnumerable<UIPopupLink> Links() =>
    [
        new(nameof(PopupName.Quest), BuildQuest),
        new(nameof(PopupName.DailyRewards), BuildDailyRewards),
    ];

    public static SceneObject BuildQuest()
    {
        var parts = PopupBuilder.Create<UIQuestPopup>(nameof(PopupName.Quest), new Vector2(1000f, 1720f), "Quests");
        var popup = parts.Popup;
        var content = parts.Content;
        // The close button goes on the parent of the content, not among the tabs and pages.
        ScreenArt.Close((RectTransform)content.Transform.Parent!, popup.OnCloseClick);
        (string Label, Action Click)[] tabs = [("Check-in", popup.OnTabDailyCheckinClick), ("Daily", popup.OnTabDailyQuestClick), ("Weekly", popup.OnTabWeeklyQuestClick)];
        // Tabs, highlights and dots all use the index order check-in, daily, weekly; a new or
        // moved tab must change in each of them, and in the assignment of the dots below.
        var dots = new SceneObject[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Centres the three tabs around the middle: x is -295, 0 and 295, which leaves 5
            // between highlights 290 wide.
            var position = new Vector2((i - 1) * 295f, 720f);
            // Created before the button at the same position, so it lies beneath and shows as a
            // border of 10 around the 270 by 100 face.
            var selected = UiBuild.Image("Selected" + i, content, new Vector2(290f, 120f), UiTheme.Ribbon, position);
            popup._tabSelected.Add(selected.SceneObject);
            var button = ScreenArt.Button(content, tabs[i].Label, UiTheme.Secondary, new Vector2(270f, 100f), position, tabs[i].Click, "Tab" + i, 42f);
            dots[i] = ScreenArt.Dot(button.Transform, new Vector2(120f, 40f));
        }
        (popup._notiDailyCheckin, popup._notiDailyQuest, popup._notiWeeklyQuest) = (dots[0], dots[1], dots[2]);
        popup._dailyCheckinPanel = CheckinPanel(content);
        // Each lambda sets a _questPanel field that is declared on the concrete milestone or row
        // type, so the generic builder cannot reach it itself.
        popup._dailyQuestPanel = QuestPanel<UIDailyQuestPanel, UIDailyQuestMilestoneItem, UIDailyQuestItem>(
            content, "Daily", (panel, milestone) => milestone._questPanel = panel, (panel, row) => row._questPanel = panel);
        popup._weeklyQuestPanel = QuestPanel<UIWeeklyQuestPanel, UIWeeklyQuestMilestoneItem, UIWeeklyQuestItem>(
            content, "Weekly", (panel, milestone) => milestone._questPanel = panel, (panel, row) => row._questPanel = panel);
        return PopupBuilder.Finish(parts);
    }

    /// <summary>
    /// The pages share one rectangle and would cover each other if shown together. Its top edge is
    /// at -60 + 720 = 660, exactly where the tab highlights end (720 - 60).
    /// </summary>
    static RectTransform Page(RectTransform content, string name) => UiBuild.Rect(name, content, PanelSize, new Vector2(0f, -60f));

    // A bar of milestones: the fill, and the milestone markers spread along it.
    static List<T> MilestoneBar<T>(RectTransform parent, Vector2 position, out Image fill) where T : UIQuestMilestoneItem, new()
    {
        // The fill goes out to the caller because the panel, not the bar, keeps it to show
        // progress.
        fill = ScreenArt.Bar("Bar", parent, new Vector2(BarWidth, 34f), position);
        var list = new List<T>();
        for (int i = 0; i < MilestoneCount; i++)
            list.Add(Milestone<T>(parent, position + new Vector2(-BarWidth / 2f + (i + 1) * BarWidth / MilestoneCount - 20f, 0f), i));
        return list;
    }

    static T Milestone<T>(RectTransform parent, Vector2 position, int index) where T : UIQuestMilestoneItem, new()
    {
        // The root sits 40 above the bar, and the offsets below count from the root: the reward at
        // 40 ends up 80 above the bar, the point text at -75 ends up 35 below it.
        var root = UiBuild.Rect("Milestone" + index, parent, new Vector2(120f, 230f), position + new Vector2(0f, 40f));
        var item = root.SceneObject.AddComponent<T>();
        // More than decoration: UIQuestMilestoneItem.CanClaim reads whether this object is active,
        // so it decides what a tap does. Being created first, it glows from behind the reward.
        item._objCanClaim = ScreenArt.Picture("Glow", root, new Vector2(170f, 170f), new Vector2(0f, 40f), "glow_Legendary").SceneObject;
        item._rewardItem = RewardItem(root, 100f, new Vector2(0f, 40f), "Reward");
        item._tglClaimed = ScreenArt.Picture("Claimed", root, new Vector2(60f, 60f), new Vector2(36f, 70f), "check_mark").SceneObject;
        // Draws nothing, but must exist because the milestone's Setup switches it on and off
        // without a null check.
        item._tglUnclaimed = UiBuild.Rect("Unclaimed", root, new Vector2(10f, 10f)).SceneObject;
        item._tmPoint = UiBuild.Text(root, "", new Vector2(140f, 44f), new Vector2(0f, -75f), 30f, UiTheme.TextMain, name: "Point");
        // Narrower than the gap between two milestones, so neighbouring bubbles never overlap.
        var bubble = UiBuild.Rect("Bubble", root, new Vector2(134f, 56f), new Vector2(0f, 130f));
        UiBuild.Fill("Back", bubble, UiTheme.Ribbon);
        item._txtBubble = UiBuild.Text(bubble, "", new Vector2(130f, 52f), fontSize: 21f, color: UiTheme.TextDark, name: "Text");
        item._bubbleReward = bubble.SceneObject;
        // A fully transparent image gives the button a surface that receives taps over the whole
        // root.
        var hit = root.SceneObject.AddComponent<Image>();
        hit.Color = new Color(1f, 1f, 1f, 0f);
        root.SceneObject.AddComponent<Button>().OnClick.AddListener(item.OnClick);
        return item;
    }

    static UIDailyCheckinPanel CheckinPanel(RectTransform content)
    {
        var page = Page(content, "Checkin");
        var panel = page.SceneObject.AddComponent<UIDailyCheckinPanel>();
        panel._tmpTimeCD = UiBuild.Text(page, "", new Vector2(800f, 60f), new Vector2(0f, 640f), UiTheme.SmallFontSize, UiTheme.TextMuted, name: "Countdown");
        // Six days fill a grid of three columns and the seventh gets a wide card below. The
        // division i / 3 is between integers and yields the row: day index 4 is column 1, row 1,
        // so it lands at x 0, y 460 - 280 = 180.
        for (int i = 0; i < 7; i++)
        {
            bool last = i == 6;
            var position = last ? new Vector2(0f, -90f) : new Vector2((i % 3 - 1) * 285f, 460f - i / 3 * 280f);
            panel._lstDays.Add(Day(page, i, position, last ? new Vector2(840f, 250f) : new Vector2(270f, 260f), claim: true));
        }
        var total = ScreenArt.CardBox("Total", page, new Vector2(840f, 420f), new Vector2(-0f, -460f), new Color(0.11f, 0.17f, 0.33f));
        ScreenArt.Picture("Calendar", total, new Vector2(90f, 90f), new Vector2(-360f, 150f), "icon_calendar");
        UiBuild.Text(total, "Total check-in days", new Vector2(500f, 60f), new Vector2(-40f, 150f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Label");
        panel._tmpCurrentDay = UiBuild.Text(total, "0", new Vector2(140f, 70f), new Vector2(320f, 150f), UiTheme.TitleFontSize, UiTheme.Ribbon, name: "Days");
        panel._lstMilestones = MilestoneBar<UIDailyCheckinMilestoneItem>(total, new Vector2(0f, -70f), out panel._sldMilestone);
        // Without this link a milestone could not reach the panel that handles its claim and its
        // bubbles.
        foreach (var milestone in panel._lstMilestones)
            milestone._checkinPanel = panel;
        return panel;
    }

    // A reward cell whose taps go to the day or milestone it sits on.
    static UIVelkorItem RewardItem(RectTransform parent, float size, Vector2 position, string name)
    {
        var item = VelkorItemArt.Item(parent, new Vector2(size, size), position, name);
        // The frame would otherwise catch the tap before the button on the cell's root.
        if (item.SceneObject.GetComponent<Image>() is { } frame)
            frame.RaycastTarget = false;
        return item;
    }

    /// <summary>
    /// Builds one day cell for either screen. With claim false it has neither the hint nor a
    /// button, so the daily rewards board gets cells for display only.
    /// </summary>
    static UIDailyCheckinItem Day(RectTransform parent, int index, Vector2 position, Vector2 size, bool claim)
    {
        var root = UiBuild.Rect("Day" + (index + 1), parent, size, position);
        var item = root.SceneObject.AddComponent<UIDailyCheckinItem>();
        // The normal, claimable and claimed cards have the same size and place and stand for the
        // day's states; the rewards and the day's name are shared by all three.
        item._stgNormal = ScreenArt.CardBox("Normal", root, size).SceneObject;
        item._stgClaimable = ScreenArt.CardBox("Claimable", root, size, default, ClaimableFace).SceneObject;
        if (claim)
            UiBuild.Text(item._stgClaimable.Transform, "Claim!", new Vector2(size.X, 44f), new Vector2(0f, -size.Y / 2f + 28f), 30f, UiTheme.TextMain, name: "Hint");
        item._stgClaimed = ScreenArt.CardBox("Claimed", root, size, default, ClaimedFace).SceneObject;
        item._tmpDay = UiBuild.Text(root, "Day " + (index + 1), new Vector2(size.X, 50f), new Vector2(0f, size.Y / 2f - 34f), UiTheme.SmallFontSize, UiTheme.Ribbon, name: "Day");
        // Makes two reward cells, 130 wide and centred at -70 and 70, which leaves 10 between
        // them.
        for (int r = 0; r < 2; r++)
            item._lstRewards.Add(RewardItem(root, 130f, new Vector2(r == 0 ? -70f : 70f, -20f), "Reward" + r));
        // A child of the claimed card, so it appears and disappears with it.
        ScreenArt.Picture("Check", item._stgClaimed.Transform, new Vector2(110f, 110f), new Vector2(0f, -20f), "check_mark").Transform.SetAsLastSibling();
        if (claim)
        {
            var hit = root.SceneObject.AddComponent<Image>();
            hit.Color = new Color(1f, 1f, 1f, 0f);
            root.SceneObject.AddComponent<Button>().OnClick.AddListener(item.OnClaimClick);
        }
        // The check mark lies over the rewards of a claimed day; the day's name stays on top.
        item._stgClaimed.Transform.SetAsLastSibling();
        item._tmpDay.Transform.SetAsLastSibling();
        return item;
    }

    // The caller binds milestones and rows to their panel, as only it knows the three types belong together.
    static TPanel QuestPanel<TPanel, TMilestone, TRow>(RectTransform content, string name, Action<TPanel, TMilestone> bindMilestone, Action<TPanel, TRow> bindRow)
        where TPanel : UIQuestPanel, new()
        where TMilestone : UIQuestMilestoneItem, new()
        where TRow : UIQuestItem, new()
    {
        var page = Page(content, name);
        var panel = page.SceneObject.AddComponent<TPanel>();
        var head = ScreenArt.CardBox("Points", page, new Vector2(840f, 400f), new Vector2(0f, 500f), new Color(0.11f, 0.17f, 0.33f));
        UiBuild.Text(head, name + " points", new Vector2(400f, 60f), new Vector2(-200f, 150f), UiTheme.BodyFontSize, alignment: TextAnchor.MiddleLeft, name: "Label");
        panel._tmpCurrentPoint = UiBuild.Text(head, "0", new Vector2(160f, 70f), new Vector2(100f, 150f), UiTheme.TitleFontSize, UiTheme.Ribbon, name: "Value");
        var countdown = UiBuild.Text(head, "", new Vector2(260f, 60f), new Vector2(280f, 150f), UiTheme.SmallFontSize, UiTheme.TextMuted, name: "Countdown");
        // The countdown component sits on the text's own object and is handed that text to write
        // to.
        panel._tmpCooldown = countdown.SceneObject.AddComponent<UITimeRemainCountdown>();
        panel._tmpCooldown._txtTime = countdown;
        var milestones = MilestoneBar<TMilestone>(head, new Vector2(0f, -90f), out panel._sldMilestone);
        foreach (var milestone in milestones)
            bindMilestone(panel, milestone);
        // Copied into a new collection, since the panel's field is declared on the base type and
        // cannot name TMilestone.
        panel._lstMilestones = [.. milestones];
        var list = UiBuild.Rect("Rows", page, new Vector2(840f, 900f), new Vector2(0f, -180f));
        // The new row's place comes from the number of rows already in _lstRows, so each built row
        // must be added there before the next call, or two rows land on the same spot.
        panel.RowBuilder = () =>
        {
            var row = Row<TRow>(list, panel._lstRows.Count);
            // Binding after the button is wired works because the row reads its panel only when
            // tapped.
            bindRow(panel, row);
            return row;
        };
        return panel;
    }

    /// <summary>
    /// Rows are 160 high and 180 apart, counted down from the list's centre. Index 0 is at 370 and
    /// touches the top edge at 450; index 4 is at -350 and ends at -430, the last to fit in the
    /// height of 900.
    /// </summary>
    static T Row<T>(RectTransform list, int index) where T : UIQuestItem, new()
    {
        var root = ScreenArt.CardBox("Quest" + index, list, new Vector2(840f, 160f), new Vector2(0f, 370f - index * 180f));
        var row = root.SceneObject.AddComponent<T>();
        var points = UiBuild.Rect("Points", root, new Vector2(110f, 110f), new Vector2(-350f, 0f));
        ScreenArt.Picture("Back", points, new Vector2(110f, 110f), default, "Legendary");
        row._txtPointReward = UiBuild.Text(points, "+20", new Vector2(110f, 70f), fontSize: 38f, color: UiTheme.TextDark, name: "Text");
        row._txtDes = UiBuild.Text(root, "", new Vector2(460f, 60f), new Vector2(-50f, 35f), UiTheme.SmallFontSize, alignment: TextAnchor.MiddleLeft, name: "Description");
        row._sliderProcess = ScreenArt.Bar("Progress", root, new Vector2(460f, 44f), new Vector2(-50f, -30f));
        // Placed on the parent of the fill, not on the fill itself, so the text is centred on the
        // whole bar.
        row._txtProcess = UiBuild.Text(row._sliderProcess.Transform.Parent!, "", new Vector2(450f, 40f), fontSize: 28f, name: "Process");
        // Holds both buttons on one spot. The row's Setup turns on at most one of them, and hides
        // the pair through this parent when the quest is locked or claimed.
        var open = UiBuild.Rect("Open", root, new Vector2(200f, 120f), new Vector2(300f, 0f));
        row._tglUnlocked = open.SceneObject;
        row._btnClaim = ScreenArt.Button(open, "Claim", UiTheme.Primary, new Vector2(190f, 100f), default, row.OnClaimClick, "Claim", 40f).SceneObject;
        row._btnGoto = ScreenArt.Button(open, "Go", UiTheme.Secondary, new Vector2(190f, 100f), default, row.OnGoToClick, "Goto", 40f).SceneObject;
        // The check mark, the lock and the buttons share the position x 300; Setup shows exactly
        // one of the three.
        row._tglClaimed = ScreenArt.Picture("Claimed", root, new Vector2(90f, 90f), new Vector2(300f, 0f), "check_mark").SceneObject;
        var locked = UiBuild.Rect("Locked", root, new Vector2(200f, 120f), new Vector2(300f, 0f));
        ScreenArt.Picture("Lock", locked, new Vector2(70f, 70f), new Vector2(0f, 18f), "lock_Common");
        row._txtLocked = UiBuild.Text(locked, "", new Vector2(200f, 40f), new Vector2(0f, -38f), 28f, UiTheme.TextMuted, name: "Stage");
        row._tglLocked = locked.SceneObject;
        return row;
    }

    /// <summary>
    /// Uses the grid of the check-in page with other heights: rows at 300 and 10, and the wide
    /// seventh day at -300.
    /// </summary>
    public static SceneObject BuildDailyRewards()
    {
        var parts = PopupBuilder.Create<UIDailyRewardsPopup>(nameof(PopupName.DailyRewards), new Vector2(960f, 1060f), "Daily Rewards");
        var popup = parts.Popup;
        var content = parts.Content;
        ScreenArt.Close((RectTransform)content.Transform.Parent!, popup.OnCloseClick);
        for (int i = 0; i < 7; i++)
        {
            bool last = i == 6;
            var position = last ? new Vector2(0f, -300f) : new Vector2((i % 3 - 1) * 285f, 300f - i / 3 * 290f);
            popup._lstDays.Add(Day(content, i, position, last ? new Vector2(840f, 250f) : new Vector2(270f, 260f), claim: false));
        }
        return PopupBuilder.Finish(parts);
    }
}
