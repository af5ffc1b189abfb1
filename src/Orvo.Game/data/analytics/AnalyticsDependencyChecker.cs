using Orvo.Game.Core;

namespace Orvo.Game.Data.Analytics;

/// Checks once per run that the analytics service can be used, and marks it ready. The service and its
/// readiness belong to the running game.
public static class AnalyticsDependencyChecker
{
    /// The service events go to once ready; the game's composition chooses it.
    public static AnalyticsService Service
    {
        get => State.Service;
        internal set => State.Service = value;
    }

    public static bool IsInitialized => GameContext.CurrentOrNull?.Get<Readiness>().IsInitialized == true;

    static Readiness State => GameContext.Current.Get<Readiness>();

    /// Whether the service is ready. Concurrent callers share one check; a failed or throwing
    /// check ends for every waiter with false, and a later call tries again.
    public static Task<bool> InitializeAsync()
    {
        var state = State;
        if (state.IsInitialized)
            return Task.FromResult(true);
        if (state.Running != null)
            return state.Running;
        var check = RunCheckAsync(state);
        // A check that finished synchronously has already cleared the running slot; keep it clear.
        state.Running = check.IsCompleted ? null : check;
        return check;
    }

    static async Task<bool> RunCheckAsync(Readiness state)
    {
        try
        {
            var service = state.Service;
            var status = await service.CheckAndFixDependenciesAsync();
            if (status != AnalyticsDependencyStatus.Available)
            {
                Log.Error("[Analytics] Could not resolve analytics dependencies: " + status);
                return false;
            }
            service.LogEvent("app_open", null);
            state.IsInitialized = true;
            Log.Info("[Analytics] Analytics dependencies are available");
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "[Analytics] Dependency check failed");
            return false;
        }
        finally
        {
            state.Running = null;
        }
    }

    // The service of one running game, whether it is ready and the check under way.
    sealed class Readiness
    {
        public AnalyticsService Service = new LocalAnalyticsService();
        public bool IsInitialized;
        public Task<bool>? Running;
    }
}
