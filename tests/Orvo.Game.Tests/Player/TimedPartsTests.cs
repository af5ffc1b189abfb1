/*
 * Checks the parts that depend on time: booster countdowns and cooldowns, and the daily check-in
 * with its milestones. Two clocks matter. Game time moves with StepSeconds or StepFrame and obeys
 * Time.TimeScale, while the calendar is _game.Now and moves only when a test sets it. A change of
 * day is seen either at a restart, through NextDay, or by the timer while the game runs. The
 * second class repeats booster activation without the small tables.
 */
using Orvo.Engine.Timing;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Player;

public sealed class TimedPartsTests : IDisposable
{
    readonly PlayerGame _game = new(
        PlayerTables.Booster,
        PlayerTables.Table("ConfigDailyCheckin", "Day\tRewards",
            "1\tCoin:100", "2\tGem:2", "3\tCoin:300", "4\tCoin:400", "5\tCoin:500", "6\tCoin:600", "7\tCoin:700;Gem:7"),
        PlayerTables.Table("ConfigDailyMilestone", "Index\tDay\tReward", "1\t3\tGem:3", "2\t7\tGem:7", "3\t14\tGem:14"));

    public void Dispose()
    {
        // Time scale is static and one test sets it to 0. Left so, it would stop the countdowns of
        // later tests.
        Time.TimeScale = 1f;
        _game.Dispose();
    }

    PlayerDataManager M => _game.Manager;

    long Now => _game.Now.ToUnixTimeSeconds();

    [Fact]
    public void The_first_activation_levels_the_pack_and_starts_its_time_and_cooldown()
    {
        _game.Setup();
        var booster = M.Booster!;
        Assert.True(booster.ActiveBoostPack(BoostPackId.AttackBoost));
        var info = booster.GetBoosterInfo(BoostPackId.AttackBoost);
        // A new pack starts at level 0, and the level 1 row asks for one point of progress. One
        // activation supplies it, so the level becomes 1 and progress returns to 0. TimeLeft is a
        // remaining number of seconds, but Cooldown is the moment it ends, in Unix seconds.
        Assert.Equal((1, 0, 600.0, (double)(Now + 3600)), (info.Level, info.Progress, info.TimeLeft, info.Cooldown));
        Assert.Equal(1, _game.SavedVersion("Booster"));

        Assert.True(booster.ActiveBoostPack(BoostPackId.HealthBoost));
        Assert.False(booster.ActiveBoostPack(BoostPackId.HealthBoost));
        Assert.Equal(1, _game.Host.LogLines.Count("HealthBoost is in cooldown"));
        // 0.2 is the value of AttackBoost's level 1 row: the bonus follows the level just reached,
        // not the 0.1 of level 0.
        Assert.Equal(0.2f, booster.GetBlessingBuff().AttackAddPercent);
    }

    [Fact]
    public void The_booster_badge_is_set_when_the_save_loads_before_any_tick()
    {
        _game.Setup();
        Assert.True(PlayerNotices.IsRed(NoticeKey.ActiveBooster));
    }

    [Fact]
    public void The_countdown_runs_in_game_time_writes_every_tenth_tick_and_stops_at_time_scale_zero()
    {
        _game.Setup();
        var booster = M.Booster!;
        booster.ActiveBoostPack(BoostPackId.AttackBoost);
        int written = _game.SavedVersion("Booster");

        // Nine whole ticks leave 600 - 9 = 591 and write nothing; one more second is the tenth
        // tick, with 590 left and one write. The extra 0.05 keeps the steps clear of a tick's
        // edge.
        _game.StepSeconds(9.05f);
        Assert.Equal(591, booster.GetBoostPackTimeLeft(BoostPackId.AttackBoost));
        Assert.Equal(written, _game.SavedVersion("Booster"));
        _game.StepSeconds(1f);
        Assert.Equal(written + 1, _game.SavedVersion("Booster"));

        Time.TimeScale = 0f;
        _game.StepSeconds(30f);
        Assert.Equal(590, booster.GetBoostPackTimeLeft(BoostPackId.AttackBoost));
    }

    [Fact]
    public void A_pack_that_runs_out_is_written_at_once_and_leaves_the_bonus()
    {
        _game.Setup();
        var booster = M.Booster!;
        booster.ActiveBoostPack(BoostPackId.GoldBoost);
        // GoldBoost has only a level 0 row in the small table, so it keeps that row's 0.25 after
        // activation.
        Assert.Equal(0.25f, booster.GetBlessingBuff().GoldAddPercent);
        int written = _game.SavedVersion("Booster");
        _game.StepSeconds(2.05f);
        // The pack lasts 2 seconds, far short of a tenth tick, so this write comes from its
        // running out.
        Assert.Equal(written + 1, _game.SavedVersion("Booster"));
        Assert.Equal(0f, booster.GetBlessingBuff().GoldAddPercent);
        // The other two packs were not started here, so there is still something to activate.
        Assert.True(PlayerNotices.IsRed(NoticeKey.ActiveBooster));
    }

    /// <summary>
    /// Moves the calendar to 09:00 UTC some days on and loads the save again. UtcDateTime.Date
    /// keeps its UTC kind, so the machine's time zone does not shift the result.
    /// </summary>
    void NextDay(int days = 1)
    {
        _game.Now = _game.Now.UtcDateTime.Date.AddDays(days).AddHours(9);
        _game.Restart();
    }

    [Fact]
    public void The_check_in_is_due_at_first_start_and_takes_one_claim_per_day()
    {
        _game.Setup();
        var checkin = M.DailyCheckin!;
        Assert.Equal(new DateTime(2024, 5, 16, 0, 0, 0, DateTimeKind.Utc), checkin.GetNextResetTime());
        Assert.True(PlayerNotices.IsRed(NoticeKey.DailyCheckinReward));
        // Day 1 is due first, so day 2 is refused; the second claim of day 1 is refused as already
        // taken. One payment of 100 coins remains.
        Assert.False(checkin.ClaimDaily(2));
        Assert.True(checkin.ClaimDaily(1));
        Assert.False(checkin.ClaimDaily(1));
        Assert.Equal(100, M.Coin!.Value);
    }

    [Fact]
    public void The_cycle_goes_on_after_skipped_days_and_over_the_week_boundary_and_restarts_after_day_seven()
    {
        _game.Setup();
        var claimed = new List<int>();
        for (int day = 1; day <= 7; day++)
        {
            Assert.True(M.DailyCheckin!.ClaimDaily(day), $"day {day} on {_game.Now:ddd dd}");
            claimed.Add(day);
            // Two days are skipped after day 3; day 5 falls on Sunday 19 May, day 6 on Monday.
            NextDay(day == 3 ? 3 : 1);
        }
        // After day 7 and one more day the weekly count is back at 0 while the total keeps 7. Day
        // 1 can then be claimed again as the eighth login.
        Assert.Equal((0, 7), (M.DailyCheckin!.WeeklyLoggedCount, M.DailyCheckin.TotalLoggedCount));
        Assert.True(M.DailyCheckin.ClaimDaily(1));
        Assert.Equal(8, M.DailyCheckin.TotalLoggedCount);
    }

    [Fact]
    public void The_timer_resets_the_claim_after_midnight_while_the_game_runs()
    {
        _game.Setup();
        M.DailyCheckin!.ClaimDaily(1);
        Assert.False(PlayerNotices.IsRed(NoticeKey.DailyCheckinReward));
        _game.Now = new DateTimeOffset(2024, 5, 16, 0, 0, 5, TimeSpan.Zero);
        // No restart happens here, so the running timer must notice the new day. Fourteen frames
        // pass 14 × 3600 = 50,400 seconds of scaled time but only 1.4 seconds by the first
        // argument.
        for (int i = 0; i < 14; i++)
            _game.Host.StepFrame(0.1f, scaledDelta: 3600f);
        Assert.True(M.DailyCheckin.CanClaimDay(2));
        Assert.True(PlayerNotices.IsRed(NoticeKey.DailyCheckinReward));
    }

    [Fact]
    public void Milestones_are_claimed_together_in_one_grant()
    {
        // Eight logins reach the milestones of days 3 and 7 but not 14, and a weekly count of 1
        // makes day 2 the next claim.
        _game.WriteRecord("DailyLogin", """{"ResetDate":"2024-05-15T00:00:00Z","TotalLoggedCount":8,"WeeklyLoggedCount":1,"ListMilestoneClaimed":[]}""");
        _game.Setup();
        var popups = _game.RewardPopups;
        var checkin = M.DailyCheckin!;
        checkin.ClaimAllAvailableMilestones();
        // One popup with one item: the gems of both milestones are merged, 3 + 7 = 10.
        Assert.Equal(10, Assert.Single(Assert.Single(popups)).Quantity);
        Assert.Equal(7, checkin.GetLastMilestoneClaimedDay());
        // The badge covers the daily claim too, so it stays on until day 2 is taken.
        Assert.True(PlayerNotices.IsRed(NoticeKey.DailyCheckinReward));
        checkin.ClaimDaily(2);
        Assert.False(PlayerNotices.IsRed(NoticeKey.DailyCheckinReward));
        Assert.Equal([3, 7, 14], checkin.GetNextSegmentMilestoneRecords().Select(r => r.Day));
    }
}

/// <summary>
/// Activates each pack with the tables PlayerGame loads by default, which catches a pack id that
/// has no usable row there.
/// </summary>
public sealed class ShippedBoosterTableTests : IDisposable
{
    readonly PlayerGame _game = new PlayerGame().Setup();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(BoostPackId.AttackBoost)]
    [InlineData(BoostPackId.HealthBoost)]
    [InlineData(BoostPackId.GoldBoost)]
    public void A_new_pack_activates_with_the_shipped_table(BoostPackId pack)
    {
        Assert.True(_game.Manager.Booster!.ActiveBoostPack(pack));
        Assert.False(_game.Host.LogLines.Contains("Cannot find booster pack config"));
    }
}
