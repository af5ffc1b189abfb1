/*
 * Simulates a process death by copying the save folder at chosen steps of a stage win and
 * restarting from the copy. A win is stored in two steps: the profile is written with the stage
 * and a pending grant, then the payout on the main thread writes the currencies and later clears
 * the grant. After a restart the grant left in the profile decides whether anything is still owed.
 */
using System.Text.Json.Nodes;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Player;

public sealed class StageWinTests : IDisposable
{
    readonly PlayerGame _game = new();

    public StageWinTests() => _game.Setup();

    public void Dispose() => _game.Dispose();

    PlayerDataManager M => _game.Manager;

    /// <summary>
    /// Each value names what the disk holds at the moment of the simulated kill, in the order a win
    /// gets there.
    /// </summary>
    public enum KillAt
    {
        BeforeTheWin,
        WithTheProfileWritten,
        WithTheRewardsWritten,
        AfterEverything,
    }

    // Stage 1's first win pays 20 gems and the 110 coins of its two waves.
    void AssertWonOnce()
    {
        Assert.Equal(1, M.Profile!.GetCompletedStage());
        Assert.Equal(20, M.Gem!.Value);
        Assert.Equal(110, M.Coin!.Value);
    }

    [Theory]
    [InlineData(KillAt.BeforeTheWin)]
    [InlineData(KillAt.WithTheProfileWritten)]
    [InlineData(KillAt.WithTheRewardsWritten)]
    [InlineData(KillAt.AfterEverything)]
    public void A_game_killed_at_any_step_of_a_win_restarts_with_the_stage_and_its_rewards_both_kept_or_both_not(KillAt kill)
    {
        string? snapshot = kill == KillAt.BeforeTheWin ? _game.SnapshotSave() : null;
        var win = M.WinStage(1, 2);
        Assert.True(win.IsFirstWin);
        // The disk holds the profile's write; the payout waiting for it has not run yet.
        _game.Flush();
        if (kill == KillAt.WithTheProfileWritten)
        {
            snapshot = _game.SnapshotSave();
            Assert.False(File.Exists(Path.Combine(snapshot, "Currency.json")));
        }
        // Runs the queued payout. Before this call only the profile may be on disk, which is what
        // the missing Currency.json proves.
        _game.Host.MainThread.Pump();
        _game.Flush();
        if (kill == KillAt.WithTheRewardsWritten)
        {
            snapshot = _game.SnapshotSave();
            // The rewards are on disk but the grant is still listed. This is the risky moment: the
            // restart meets a grant already paid and must not pay it again.
            Assert.NotEmpty(JsonNode.Parse(File.ReadAllText(Path.Combine(snapshot, "Profile.json")))!["PendingGrants"]!.AsArray());
        }
        _game.Await(win.Payout);
        _game.Flush();
        // Only AfterEverything still has no snapshot here.
        snapshot ??= _game.SnapshotSave();

        _game.RestartFrom(snapshot);
        _game.Await(M.Payouts);
        if (kill == KillAt.BeforeTheWin)
        {
            Assert.Equal(0, M.Profile!.GetCompletedStage());
            Assert.Equal(0, M.Gem!.Value);
            // The replay is the stage's first win again, and pays its first-clear reward once.
            var replay = M.WinStage(1, 2);
            Assert.True(replay.IsFirstWin);
            _game.Await(replay.Payout);
        }
        AssertWonOnce();
        // A second restart would show a grant paid again at each start.
        _game.Restart();
        _game.Await(M.Payouts);
        AssertWonOnce();
        Assert.Empty(JsonNode.Parse(_game.ReadRecord("Profile"))!["PendingGrants"]!.AsArray());
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void A_replay_pays_only_its_waves_and_two_wins_in_a_row_pay_each_once()
    {
        // This payout is not awaited, so the second win begins while it may be pending. Gems stay
        // at 20, and coins reach 2 × 110 = 220.
        M.WinStage(1, 2);
        var replay = M.WinStage(1, 2);
        Assert.False(replay.IsFirstWin);
        Assert.Equal(["Coin"], replay.Rewards.Select(r => r.Id));
        _game.Await(replay.Payout);
        _game.Restart();

        Assert.Equal(20, M.Gem!.Value);
        Assert.Equal(220, M.Coin!.Value);
    }
}
