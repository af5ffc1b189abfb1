/*
 * Covers quests and the daily check-in at two levels. QuestRuleTests calls the static QuestRules
 * on a PlayerGame's data, with a clock it can set, to pin down what may be claimed, in what order
 * quests are listed and where they lead. QuestScreenTests opens the quest popup in a MenuGame and
 * calls the click handlers of its panels, then compares the widgets with the player data. A quest
 * claim adds points to its period, and those points in turn unlock milestones, which pay the coins
 * and gems.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Checkin;
using Orvo.Game.Meta.Quest;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tests.Meta;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta2;

public sealed class QuestRuleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no progress carries over. Tests
    /// that need player data call Setup themselves, which lets one set the clock first.
    /// </summary>
    readonly PlayerGame _game = new();

    public void Dispose() => _game.Dispose();

    PlayerDataManager M => _game.Manager;

    /// <summary>
    /// Reads the static config tables, so the tests use it after Setup. The null-forgiving operator
    /// checks nothing: an unknown id would pass a null on to the rule.
    /// </summary>
    ConfigQuestActionRecord Quest(string id) => ConfigManager.QuestAction!.GetQuestById(id)!;

    /// <summary>
    /// Walks one quest through its states: refused while incomplete, claimed after 3 battle points,
    /// refused again once claimed. The weekly log-in is refused too, as a fresh player has not
    /// completed it. Daily points end at 20, the reward of the one successful claim.
    /// </summary>
    [Fact]
    public void A_complete_quest_is_claimed_once_and_adds_its_points_once()
    {
        _game.Setup();
        var quest = M.Quest!;
        Assert.False(QuestRules.ClaimQuest(QuestPeriod.Daily, quest, Quest("Daily_DoneBattle")));
        QuestCenter.AddQuestPoint(nameof(QuestAction.DoneBattle), 3);
        Assert.True(QuestRules.ClaimQuest(QuestPeriod.Daily, quest, Quest("Daily_DoneBattle")));
        Assert.False(QuestRules.ClaimQuest(QuestPeriod.Daily, quest, Quest("Daily_DoneBattle")));
        Assert.False(QuestRules.ClaimQuest(QuestPeriod.Weekly, quest, Quest("Weekly_Login")));
        Assert.Equal(20, quest.DailyPoint!.Point);
    }

    [Fact]
    public void Claims_after_midnight_on_the_old_days_quests_record_nothing_and_grant_nothing()
    {
        // The clock must be set before Setup so that the quests belong to the old day. The night
        // chosen runs from Sunday to Monday in UTC, so the day and the week both turn.
        _game.Now = new DateTimeOffset(2024, 5, 19, 23, 59, 0, TimeSpan.Zero);
        _game.Setup();
        var quest = M.Quest!;
        // 40 points would reach the 20 and 40 milestones if the day had not ended.
        quest.UpdateDailyPoint(40);
        quest.UpdateWeeklyPoint(20);
        _game.Now = new DateTimeOffset(2024, 5, 20, 0, 0, 1, TimeSpan.Zero);

        Assert.False(QuestRules.ClaimQuest(QuestPeriod.Daily, quest, Quest("Daily_Login")));
        Assert.False(QuestRules.ClaimMilestones(QuestPeriod.Daily, M));
        Assert.False(QuestRules.ClaimMilestones(QuestPeriod.Weekly, M));
        // A refused claim also leaves the old points alone: they still read 40 and are not reset
        // by the attempt.
        Assert.Equal((40, 0.0, 0.0), (quest.DailyPoint!.Point, M.Coin!.Value, M.Gem!.Value));
        Assert.Empty(quest.DailyPoint.LstClaimedMilestones);
    }

    [Fact]
    public void One_milestone_claim_takes_every_reached_milestone_in_one_grant()
    {
        _game.Setup();
        var shown = _game.RewardPopups;
        // 45 lies past the milestones at 20 and 40 and short of the next one, so exactly those two
        // are recorded. Their rewards, 200 coins and 10 gems together, arrive in a single reward
        // popup, and a repeated claim finds nothing left.
        M.Quest!.UpdateDailyPoint(45);
        Assert.True(QuestRules.ClaimMilestones(QuestPeriod.Daily, M));
        Assert.Equal([20, 40], M.Quest.DailyPoint!.LstClaimedMilestones);
        Assert.Equal((200.0, 10.0), (M.Coin!.Value, M.Gem!.Value));
        Assert.Single(shown);
        Assert.False(QuestRules.ClaimMilestones(QuestPeriod.Daily, M));
    }

    [Fact]
    public void Locked_quests_go_last_then_claimed_ones_and_complete_ones_lead()
    {
        static ConfigQuestActionRecord Row(string id, int stage) => new() { Id = id, Target = 1, StageUnlock = stage };
        // Target is 1 for each row, so a Point of 1 means complete. "locked" is complete as well,
        // to show that the stage lock outranks progress, and the 0 in the claimed list marks
        // "claimed" as taken.
        var states = new Dictionary<string, QuestItem>
        {
            ["locked"] = new() { Id = "locked", Point = 1 },
            ["claimed"] = new() { Id = "claimed", Point = 1, LstClaimedMilestones = [0] },
            ["done"] = new() { Id = "done", Point = 1 },
            ["open"] = new() { Id = "open", Point = 0 },
        };
        var rows = new[] { Row("locked", 9), Row("claimed", 0), Row("open", 0), Row("done", 1) };
        // The player is at stage 2: "locked" needs stage 9, while "done" needs stage 1 and is
        // open. The input order differs from the expected one, so the comparer has to do the work.
        var sorted = rows.Order(Comparer<ConfigQuestActionRecord>.Create((a, b) => QuestRules.Compare(a, b, 2, id => states.GetValueOrDefault(id)))).ToList();
        Assert.Equal(["done", "open", "claimed", "locked"], sorted.Select(r => r.Id));
    }

    /// <summary>
    /// Of these actions only DrawGacha names a popup to open over its tab; a null popup means that
    /// switching the tab is enough.
    /// </summary>
    [Theory]
    [InlineData(QuestAction.DrawGacha, TabBarState.Adventure, "Gacha")]
    [InlineData(QuestAction.UpgradeSkillTree, TabBarState.SkillTree, null)]
    [InlineData(QuestAction.EvolveTroop, TabBarState.Equip, null)]
    [InlineData(QuestAction.DoneBattle, TabBarState.Adventure, null)]
    public void Go_to_leads_to_the_tab_of_the_quests_action(QuestAction action, TabBarState tab, string? popup) =>
        Assert.Equal((tab, popup), QuestRules.Goto(action));
}

public sealed class QuestScreenTests
{
    const string Profile = "{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"],\"WinStreak\":3}";

    /// <summary>
    /// Steps past the opening before the lookup, so callers get a popup that is already visible
    /// with its panels set up.
    /// </summary>
    static UIQuestPopup Open(MenuGame game)
    {
        UIManager.ShowPopup(nameof(PopupName.Quest));
        game.StepSeconds(0.6f);
        return Assert.IsType<UIQuestPopup>(game.Visible(PopupName.Quest));
    }

    /// <summary>
    /// A new profile has claimed no day, so day one is open and the first milestone is next.
    /// Claiming pays 200 coins and uses up today's claim, so day two does not open and the tab's
    /// notice goes out.
    /// </summary>
    [Fact]
    public void A_fresh_week_offers_day_one_only_and_a_claim_turns_it_claimed_with_no_day_left_today()
    {
        using var game = new MenuGame(Profile);
        var popup = Open(game);
        var days = popup._dailyCheckinPanel!._lstDays;
        Assert.Equal([true, false, false, false, false, false, false], days.Select(d => d.IsClaimable));
        Assert.True(popup._notiDailyCheckin!.ActiveSelf);
        var milestones = popup._dailyCheckinPanel._lstMilestones;
        Assert.Equal([true, false, false, false, false], milestones.Select(m => m.IsNextReward));

        days[0].OnClaimClick();
        Assert.True(days[0].IsClaimed);
        Assert.DoesNotContain(days, d => d.IsClaimable);
        Assert.Equal(200.0, game.Data.Coin!.Value);
        Assert.Equal("1", popup._dailyCheckinPanel._tmpCurrentDay!.Value);
        Assert.False(popup._notiDailyCheckin.ActiveSelf);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void One_tap_on_a_reached_milestone_claims_every_reached_milestone()
    {
        // The saved record has 8 log-ins in total, which reaches the milestones at 3 and 7 but not
        // the one at 14. Its reset date lies far ahead so that the record is not rolled over on
        // load.
        using var game = new MenuGame(Profile, ("DailyLogin", """{"ResetDate":"2099-01-01T00:00:00Z","HasClaimedToday":true,"TotalLoggedCount":8,"WeeklyLoggedCount":1,"ListMilestoneClaimed":[]}"""));
        var popup = Open(game);
        var milestones = popup._dailyCheckinPanel!._lstMilestones;
        Assert.Equal([true, true, false, false, false], milestones.Select(m => m.CanClaim));
        // Tapping the first milestone must claim the second with it; the 30 gems and 2 tickets are
        // the rewards of both together.
        milestones[0].OnClick();
        var checkin = game.Data.DailyCheckin!;
        Assert.Equal((true, true, false), (checkin.HasClaimedMilestone(3), checkin.HasClaimedMilestone(7), checkin.HasClaimedMilestone(14)));
        Assert.Equal(30.0, game.Data.Gem!.Value);
        Assert.Equal(2, game.Data.Inventory!.GetCount("SummonTicket"));
        Assert.DoesNotContain(milestones, m => m.CanClaim);
        Assert.True(milestones[2].IsNextReward);
    }

    [Fact]
    public void The_daily_tab_claims_a_complete_quest_and_moves_it_after_the_open_ones()
    {
        using var game = new MenuGame(Profile);
        var popup = Open(game);
        popup.OnTabDailyQuestClick();
        var panel = popup._dailyQuestPanel!;
        // The test adds no points itself: starting the game already completes the daily log-in,
        // and a complete quest leads the list.
        var login = panel._lstRows.First(r => r.Record!.Id == "Daily_Login");
        Assert.Same(login, panel._lstRows[0]);
        Assert.True(login._btnClaim!.ActiveSelf);
        Assert.Equal("Log in 1 time(s)", login._txtDes!.Value);
        login.OnClaimClick();
        Assert.Equal("20", panel._tmpCurrentPoint!.Value);
        // The row is read from the list again because a claim re-sorts it; the claimed quest is
        // now last.
        Assert.Equal("Daily_Login", panel._lstRows[^1].Record!.Id);
        Assert.True(panel._lstRows[^1]._tglClaimed!.ActiveSelf);
        Assert.True(panel._lstMilestones[0].CanClaim);
        // The claim's 20 points reach the first milestone, so the tab keeps its notice until that
        // milestone is claimed too.
        Assert.True(popup._notiDailyQuest!.ActiveSelf);

        panel._lstMilestones[0].OnClick();
        Assert.Equal(200.0, game.Data.Coin!.Value);
        Assert.False(popup._notiDailyQuest.ActiveSelf);
        Assert.Empty(game.Host.LogLines.Errors);
    }

    [Fact]
    public void Go_on_a_card_draw_quest_closes_the_quests_and_opens_the_card_draw_over_the_adventure_tab()
    {
        using var game = new MenuGame(Profile);
        var popup = Open(game);
        popup.OnTabDailyQuestClick();
        var draw = popup._dailyQuestPanel!._lstRows.First(r => r.Record!.Id == "Daily_DrawGacha");
        Assert.True(draw._btnGoto!.ActiveSelf);
        draw.OnGoToClick();
        // The quest popup has to close and the draw popup has to open, so this waits for the Shown
        // state and not merely for the popup to exist.
        game.Host.RunUntil(() => game.Visible(PopupName.Gacha) is { VisibilityState: Orvo.Game.UI.Animation.VisibilityState.Shown }, maxFrames: 180);
        Assert.Null(game.Visible(PopupName.Quest));
        Assert.Equal(TabBarState.Adventure, UIPipeGlobal.Instance!.MainMenu!.CurrentTab!.State);
        Assert.Same(game.Visible(PopupName.Gacha), UIManager.GetTopVisiblePopup());
        Assert.Empty(game.Host.LogLines.Errors);
    }
}
