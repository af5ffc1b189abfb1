/*
 * Checks how analytics events travel from VelkorAnalyticsManager to the service, and how
 * AnalyticsDependencyChecker guards the start. Each test passes its own service to a TestGame
 * through GameOptions, either LocalAnalyticsService with a temporary file or PendingService, whose
 * dependency check the test completes or makes throw. Events reach the file only after
 * InitializeAsync has succeeded.
 */
using Orvo.Game.Data.Analytics;

namespace Orvo.Game.Tests.Data;

public sealed class AnalyticsTests : IDisposable
{
    readonly string _file = Path.Combine(Path.GetTempPath(), "orvo-analytics-" + Guid.NewGuid().ToString("N") + ".jsonl");
    TestGame? _game;

    /// <summary>
    /// File.Delete accepts a missing file, as in the tests that never write one.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        File.Delete(_file);
    }

    // The game of one test, composed with the analytics service the test watches.
    TestGame Game(AnalyticsService service) => _game = new TestGame(new GameOptions { Analytics = service });

    sealed class PendingService : AnalyticsService
    {
        public readonly TaskCompletionSource<AnalyticsDependencyStatus> Check = new();
        public int Checks;
        public bool Throws;

        public override Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync()
        {
            // Counted before the throw, so a failed attempt shows up in the number too.
            Checks++;
            // Throws straight from the call instead of returning a faulted task, so the checker
            // must guard the call itself as well as the await.
            return Throws ? throw new InvalidOperationException("boom") : Check.Task;
        }

        public override void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters)
        {
        }
    }

    [Fact]
    public async Task Events_are_written_as_json_lines_once_ready_with_durations_rounded_to_even()
    {
        var game = Game(new LocalAnalyticsService(_file));
        // Sent before the service is ready: the event is logged, but it is neither written now nor
        // replayed later, as the file below starts with app_open.
        VelkorAnalyticsManager.LevelStarted(1);
        Assert.True(game.Host.LogLines.Contains("[Analytics] level_start (1 params)"));
        Assert.False(File.Exists(_file));

        Assert.True(await AnalyticsDependencyChecker.InitializeAsync());
        // Halves go to the even neighbour, so 12.5 becomes 12 and 13.5 below becomes 14; the flag
        // is written as 1.
        VelkorAnalyticsManager.LevelCompleted(2, 3, true, 4, 12.5f);
        VelkorAnalyticsManager.LevelFailed(2, 1, 7, 13.5f);
        Assert.Equal(
        [
            "{\"event\":\"app_open\",\"params\":{}}",
            "{\"event\":\"level_complete\",\"params\":{\"stage\":2,\"wave_num\":3,\"is_first_win\":1,\"win_streak\":4,\"duration_sec\":12}}",
            "{\"event\":\"level_fail\",\"params\":{\"stage\":2,\"wave_passed\":1,\"kill_num\":7,\"duration_sec\":14}}",
        ], File.ReadAllLines(_file));
    }

    [Fact]
    public async Task Two_waiters_share_one_check()
    {
        var service = new PendingService();
        Game(service);
        var first = AnalyticsDependencyChecker.InitializeAsync();
        // Called while the first check is still pending, so it has to join that check instead of
        // starting another.
        var second = AnalyticsDependencyChecker.InitializeAsync();
        service.Check.SetResult(AnalyticsDependencyStatus.Available);
        Assert.True(await first);
        Assert.True(await second);
        Assert.Equal(1, service.Checks);
    }

    [Fact]
    public async Task A_throwing_or_failed_check_ends_with_false_and_a_later_call_tries_again()
    {
        var service = new PendingService { Throws = true };
        var game = Game(service);
        Assert.False(await AnalyticsDependencyChecker.InitializeAsync());
        service.Throws = false;
        service.Check.SetResult(AnalyticsDependencyStatus.UnavailableOther);
        Assert.False(await AnalyticsDependencyChecker.InitializeAsync());
        // One check threw and one reported a failure; a remembered first failure would have left
        // the count at 1.
        Assert.Equal(2, service.Checks);
        Assert.True(game.Host.LogLines.Contains("UnavailableOther"));
    }
}
