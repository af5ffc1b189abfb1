/*
 * Drives the quest screen by taps at screen positions instead of calling click handlers, so the
 * buttons' wiring is tested along with the rules. OpenFromMenu and the tab and claim steps go
 * through Tap, which looks a button up by name, waits until it can be pressed and taps its centre;
 * milestones are tapped by their own rectangles. The tests then compare the panels with the
 * player's quest data.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Meta.Checkin;
using Orvo.Game.Meta.Quest;
using Orvo.Game.Tests.Meta;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta2;

/// The quest screen reached from the menu's button, its tabs, rows and milestones tapped through the input: each
/// tab's pieces claim into their own period and keep their own bubbles.
public sealed class QuestTabKindsTests
{
    const string Profile = "{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"],\"WinStreak\":3}";

    // Waits for the named button (under the root, when one is given) to take presses, then taps its middle.
    static void Tap(MenuGame game, SceneObject? root, string name)
    {
        Button? found = null;
        // Polls because a button may appear or become interactable some frames after the previous
        // tap.
        game.RunUntil(() => (found = FindButton(game, root, name)) != null, what: "the button " + name);
        // The rectangle is measured after a further half second, so a button that is still moving
        // when found is not tapped at a place it has left.
        game.StepSeconds(0.5f);
        var at = UiGeometry.ScreenRect((RectTransform)found!.Transform, null).Center;
        game.Host.Tap(at);
        // Gives the input and the click's handlers frames to run before the caller checks the
        // result.
        game.Host.StepFrames(2);
    }

    /// <summary>
    /// Names such as "Claim" repeat from row to row, so a root narrows the search to one row or
    /// popup; with a null root the first match in the loaded scenes wins. Returns null while no
    /// match can be pressed, which is what keeps Tap waiting.
    /// </summary>
    static Button? FindButton(MenuGame game, SceneObject? root, string name)
    {
        var buttons = new List<Button>();
        foreach (var scene in game.Host.Scenes.Loaded)
            scene.FindAll(buttons);
        return buttons.Find(b => b.SceneObject.Name == name && b.IsActiveAndEnabled && b.IsInteractable() && (root == null || IsUnder(b.Transform, root.Transform)));
    }

    /// <summary>
    /// Climbs the parents until it meets the root. A node counts as being under itself, and running
    /// out of parents gives false.
    /// </summary>
    static bool IsUnder(Transform? node, Transform root)
    {
        for (; node != null; node = node.Parent)
        {
            if (node == root)
                return true;
        }
        return false;
    }

    static UIQuestPopup OpenFromMenu(MenuGame game)
    {
        Tap(game, null, "Quests");
        game.StepSeconds(0.6f);
        return Assert.IsType<UIQuestPopup>(game.Visible(PopupName.Quest));
    }

    [Fact]
    public void A_daily_claim_fills_the_daily_points_only_and_a_weekly_claim_the_weekly_ones()
    {
        using var game = new MenuGame(Profile);
        // Five log-ins this week complete the weekly log-in quest.
        game.Data.Quest!.GetQuestItem("Weekly_Login")!.Point = 5;
        var popup = OpenFromMenu(game);
        Tap(game, popup.SceneObject, "Tab1");
        var daily = popup._dailyQuestPanel;
        Assert.All(daily._lstRows, r => Assert.IsType<UIDailyQuestItem>(r));
        // A milestone claims through the panel it refers to, so it must hold this panel and not
        // the weekly one.
        Assert.All(daily._lstMilestones, m => Assert.Same(daily, Assert.IsType<UIDailyQuestMilestoneItem>(m)._questPanel));
        var login = daily._lstRows.First(r => r.Record!.Id == "Daily_Login");
        Tap(game, login.SceneObject, "Claim");
        // The pair is daily points, then weekly points: the daily claim must leave the weekly
        // total at 0.
        Assert.Equal((20, 0), (game.Data.Quest.DailyPoint!.Point, game.Data.Quest.WeeklyPoint!.Point));
        Assert.Equal("20", daily._tmpCurrentPoint.Value);

        Tap(game, popup.SceneObject, "Tab2");
        var weekly = popup._weeklyQuestPanel;
        Assert.True(weekly.SceneObject.ActiveSelf);
        Assert.All(weekly._lstRows, r => Assert.Same(weekly, Assert.IsType<UIWeeklyQuestItem>(r)._questPanel));
        var weeklyLogin = weekly._lstRows.First(r => r.Record!.Id == "Weekly_Login");
        // Read before the claim, because claiming rebuilds the rows and this one may then show
        // another quest.
        int reward = weeklyLogin.Record!.PointReward;
        Tap(game, weeklyLogin.SceneObject, "Claim");
        Assert.Equal((20, reward), (game.Data.Quest.DailyPoint!.Point, game.Data.Quest.WeeklyPoint!.Point));
        // The tab is rebuilt in its order, so the claimed quest has moved to the end.
        Assert.Equal("Weekly_Login", weekly._lstRows[^1].Record!.Id);
        Assert.True(weekly._lstRows[^1]._tglClaimed.ActiveSelf);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void A_bubble_tap_on_a_check_in_milestone_hides_the_others_of_its_own_bar_and_a_second_tap_hides_it()
    {
        using var game = new MenuGame(Profile);
        var popup = OpenFromMenu(game);
        var milestones = popup._dailyCheckinPanel._lstMilestones;
        Assert.All(milestones, m => Assert.Same(popup._dailyCheckinPanel, m._checkinPanel));
        // With nothing claimed the first milestone is the next reward, whose bubble always shows.
        Assert.Equal([true, false, false, false, false], milestones.Select(m => m.IsBubbleShown));

        // This milestone is not reached yet, so a tap toggles its bubble and claims nothing.
        var third = milestones[2];
        game.Host.Tap(UiGeometry.ScreenRect((RectTransform)third.Transform, null).Center);
        game.Host.StepFrames(2);
        Assert.Equal([true, false, true, false, false], milestones.Select(m => m.IsBubbleShown));
        // Opening the fourth bubble closes the third, yet the first stays, since it belongs to the
        // next reward and is not part of the one-at-a-time choice.
        game.Host.Tap(UiGeometry.ScreenRect((RectTransform)milestones[3].Transform, null).Center);
        game.Host.StepFrames(2);
        Assert.Equal([true, false, false, true, false], milestones.Select(m => m.IsBubbleShown));
        // A second tap on the same milestone closes its bubble, which leaves the next reward's as
        // the only one.
        game.Host.Tap(UiGeometry.ScreenRect((RectTransform)milestones[3].Transform, null).Center);
        game.Host.StepFrames(2);
        Assert.Equal([true, false, false, false, false], milestones.Select(m => m.IsBubbleShown));
        Assert.Empty(game.Host.LogLines.Errors);
    }
}
