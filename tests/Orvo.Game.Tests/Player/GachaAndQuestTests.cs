/*
 * Covers the gacha banners and the daily and weekly quests on a PlayerGame whose banner and rate
 * tables are replaced by small ones with known odds. Building the fixture loads those tables, and
 * Setup then loads the player's parts, so tests of the tables alone can skip Setup. Draw tests
 * seed the shared Rng first where the outcome depends on chance, and the quest tests move the
 * fixture's clock. Restart saves, reloads and sets up again, which shows what persists and what
 * renews only at load.
 */
using Orvo.Engine.Mathematics;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Player;

public sealed class GachaAndQuestTests : IDisposable
{
    const string BannerHeader = "BannerId\tPrice\tDiscountRate10\tTicket\tRarePityCount\tRarePityReward\tEpicPityCount\tEpicPityReward\tStageUnlock";

    /// <summary>
    /// Normal can yield only Coin and Gem by chance, since its other two rows have a rate of 0.
    /// Zero has no row of positive rate, and BadPity has a rare pity reward with one field too
    /// many, so both are undrawable for different reasons.
    /// </summary>
    readonly PlayerGame _game = new(
        PlayerTables.Table("ConfigGachaBanner", BannerHeader,
            "Normal\t100\t0.1\t\t30\tSummonTicket:1\t80\tEnhanceMat:20\t1",
            "Zero\t100\t0.1\t\t30\tSummonTicket:1\t80\tEnhanceMat:20\t1",
            "BadPity\t100\t0.1\t\t30\tSummonTicket:1:2\t80\tEnhanceMat:20\t1"),
        PlayerTables.Table("ConfigGachaRate", "Id\tReward\tRarity\tCount\tRate",
            "Normal\tCoin\tCommon\t300\t60",
            "Normal\tGem\tRare\t20\t40",
            "Normal\tUniversalShard\tEpic\t5\t0",
            "Normal\tSummonTicket\tLegendary\t1\t0",
            "Zero\tCoin\tCommon\t1\t0",
            "BadPity\tCoin\tCommon\t1\t1"));

    public void Dispose() => _game.Dispose();

    PlayerDataManager M => _game.Manager;

    [Fact]
    public void The_rare_pity_strikes_after_29_plain_draws_and_a_top_prize_resets_the_counters()
    {
        _game.Setup();
        var gacha = M.Gacha!;
        Rng.Seed(1);
        var plain = gacha.DrawMultipleCards(29, "Normal");
        Assert.All(plain, c => Assert.Contains(c.Id, new[] { "Coin", "Gem" }));
        // After 29 draws the rare pity is 30 - 29 = 1 draw away and the epic pity 80 - 29 = 51.
        Assert.Equal((1, 51), gacha.GetRemainingPity("Normal"));

        // The 30th draw must be the rare pity, as SummonTicket has no chance of its own. Only the
        // rare counter returns to 30; the epic one goes on from 51 to 50.
        var pity = gacha.DrawACard("Normal")!;
        Assert.Equal(("SummonTicket", 1.0), (pity.Id, pity.Quantity));
        Assert.Equal((30, 50), gacha.GetRemainingPity("Normal"));

        // The model stores draws remaining, so PityEpic = 1 makes the next draw the epic prize.
        // That prize resets both counters: the rare one reads 30 after the reload, not 12 - 1 =
        // 11.
        gacha.SetBannerData("Normal", new GachaBannerModel { BannerId = "Normal", PityRare = 12, PityEpic = 1 });
        Assert.Equal("EnhanceMat", gacha.DrawACard("Normal")!.Id);
        _game.Restart();
        Assert.Equal((30, 80), M.Gacha!.GetRemainingPity("Normal"));
    }

    [Fact]
    public void Prices_and_tickets_follow_the_banner()
    {
        _game.Setup();
        // Ten draws cost 100 * 10 less the 10% discount, which is 900; an unknown banner is priced
        // at zero instead of throwing.
        Assert.Equal((100, 900), M.Gacha!.GetBannerPrice("Normal"));
        Assert.Equal((0, 0), M.Gacha.GetBannerPrice("Missing"));
        M.Inventory!.Add("SummonTicket", 9, "test");
        Assert.Equal((true, false), M.Gacha.IsFreePullAvailable());
    }

    [Theory]
    [InlineData("Zero")]
    [InlineData("BadPity")]
    [InlineData("Missing")]
    public void A_banner_that_cannot_give_a_card_is_refused_before_payment_and_changes_nothing(string banner)
    {
        _game.Setup();
        var gacha = M.Gacha!;
        Assert.False(gacha.CanDraw(banner));
        Assert.Null(gacha.DrawACard(banner));
        Assert.Empty(gacha.DrawMultipleCards(10, banner));
        // HasRecord flushes pending saves before it looks, so a write queued by a refused draw
        // would be found here.
        Assert.False(_game.HasRecord("Gacha"));
    }

    [Fact]
    public void Broken_banners_are_reported_once_when_the_tables_load()
    {
        // The game's own load of the same banners is in the log already.
        int Count(string line) => _game.Host.LogLines.Count(line);
        int zero = Count("Banner Zero has no prize of positive rate");
        int badPity = Count("Banner BadPity has a pity prize that gives no card");
        var banners = new ConfigGachaBanner();
        banners.LoadFromString(BannerHeader + "\nNormal\t100\t0.1\t\t30\tSummonTicket:1\t80\tEnhanceMat:20\t1\n"
            + "Zero\t100\t0.1\t\t30\tSummonTicket:1\t80\tEnhanceMat:20\t1\nBadPity\t100\t0.1\t\t30\tSummonTicket:1:2\t80\tEnhanceMat:20\t1\n");
        // Asking about a broken banner again must not log it again: the counts below allow one new
        // line for the whole load.
        banners.IsDrawable("Zero");
        Assert.Equal(zero + 1, Count("Banner Zero has no prize of positive rate"));
        Assert.Equal(badPity + 1, Count("Banner BadPity has a pity prize that gives no card"));
        Assert.True(banners.IsDrawable("Normal"));
    }

    /// <summary>
    /// The rates 1, 3 and 0 add up to 4. A roll of exactly 4 must fall back to the Gem row, not run
    /// on to the zero-rate Epic row at the end, so 2000 draws may show only Common and Rare.
    /// </summary>
    [Fact]
    public void A_draw_landing_on_the_total_takes_the_last_row_of_positive_rate()
    {
        var rates = new ConfigGachaRate();
        rates.LoadFromString("Id\tReward\tRarity\tCount\tRate\nB\tCoin\tCommon\t1\t1\nB\tGem\tRare\t1\t3\nB\tCoin\tEpic\t1\t0\n");
        Rng.Seed(0);
        var rarities = Enumerable.Range(0, 2000).Select(_ => rates.Random("B")!.Rarity).ToHashSet();
        Assert.Equal([GachaRarity.Common, GachaRarity.Rare], rarities.Order());
    }

    [Fact]
    public void A_fresh_save_creates_both_tracks_and_every_quest_and_lights_the_login_badge()
    {
        _game.Setup();
        var quest = M.Quest!;
        Assert.Equal((0, 0), (quest.DailyPoint!.Point, quest.WeeklyPoint!.Point));
        Assert.Equal(1, quest.GetQuestItem("Daily_Login")!.Point);
        Assert.Equal(0, quest.GetQuestItem("Daily_DoneBattle")!.Point);
        Assert.True(PlayerNotices.IsRed(NoticeKey.DailyQuestAvailable));
        Assert.Equal(1, _game.SavedVersion("DailyWeeklyQuest"));
        // The clock stands at a Wednesday noon, and the weekly track runs to the last second of
        // the Sunday that follows.
        Assert.Equal(new DateTimeOffset(2024, 5, 19, 23, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds(), quest.WeeklyPoint.EndTime);
    }

    [Fact]
    public void Quests_renew_only_at_load_the_day_after_and_the_week_after_sunday()
    {
        _game.Now = new DateTimeOffset(2024, 5, 19, 23, 59, 59, TimeSpan.Zero);
        _game.Setup();
        var quest = M.Quest!;
        Assert.True(quest.UpdateDailyPoint(5));
        quest.UpdateWeeklyPoint(7);
        _game.Now = new DateTimeOffset(2024, 5, 20, 0, 0, 0, TimeSpan.Zero);
        // One second past Sunday midnight both tracks have expired, yet a running game only
        // refuses new points and keeps the 5 already earned; the reset to zero waits for the next
        // load.
        Assert.False(quest.UpdateDailyPoint(5));
        Assert.Equal(5, quest.DailyPoint!.Point);

        _game.Restart();
        Assert.Equal((0, 0), (M.Quest!.DailyPoint!.Point, M.Quest.WeeklyPoint!.Point));
        Assert.Equal(DateTimeOffset.Parse("2024-05-20T00:00:00Z").ToUnixTimeSeconds(), M.Quest.WeeklyPoint.StartTime);
        Assert.True(M.Quest.UpdateDailyPoint(5));
    }

    [Fact]
    public void Claims_mark_quests_and_milestones_and_an_unknown_quest_is_refused()
    {
        _game.Setup();
        var quest = M.Quest!;
        Assert.False(quest.ClaimQuest("No_Such_Quest", 0));
        Assert.True(quest.ClaimQuest("Daily_Login", 0));
        Assert.False(PlayerNotices.IsRed(NoticeKey.DailyQuestAvailable));
        // Claiming the login quest put the badge out; 40 points light it again through unclaimed
        // milestones, and claiming 20 and 40 together clears it.
        quest.UpdateDailyPoint(40);
        Assert.True(PlayerNotices.IsRed(NoticeKey.DailyQuestAvailable));
        quest.ClaimRewardDailyPoint([20, 40]);
        Assert.False(PlayerNotices.IsRed(NoticeKey.DailyQuestAvailable));
        Assert.True(VelkorUtils.IsQuestCompleted(quest.GetQuestItem("Daily_Login")));
        Assert.False(VelkorUtils.IsQuestCompleted(null));
    }
}
