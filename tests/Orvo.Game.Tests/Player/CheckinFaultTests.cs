/*
 * Checks that claiming a check-in day whose table row has an empty reward is refused with one log
 * line and leaves both the counters and the saved record untouched.
 */
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Player;

public sealed class CheckinFaultTests : IDisposable
{
    readonly PlayerGame _game = new(PlayerTables.Table("ConfigDailyCheckin", "Day\tRewards", "1\tCoin:100", "2\t", "3\tCoin:300"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_day_without_a_reward_row_is_refused_before_the_claim_is_saved()
    {
        _game.Setup();
        var checkin = _game.Manager.DailyCheckin!;
        Assert.True(checkin.ClaimDaily(1));
        _game.Now = _game.Now.AddDays(1);
        _game.Restart();
        checkin = _game.Manager.DailyCheckin!;
        // Taken after the restart, so writes made while loading are not mistaken for a write by
        // the refused claim.
        int version = _game.SavedVersion("DailyLogin");

        Assert.False(checkin.ClaimDaily(2));
        Assert.True(checkin.CanClaimDay(2));
        Assert.Equal((1, 1), (checkin.WeeklyLoggedCount, checkin.TotalLoggedCount));
        Assert.Equal(version, _game.SavedVersion("DailyLogin"));
        Assert.Equal(1, _game.Host.LogLines.Count("Day 2 has no reward to grant"));
    }
}
