namespace Orvo.Game.Data.Analytics;

/// Checks once per run that the analytics service can be used, and marks it ready.
public static class AnalyticsDependencyChecker
{
    static bool _isInitialized;
    static Task<bool>? _running;

    /// The service events go to once ready.
    public static AnalyticsService Service { get; set; } = new LocalAnalyticsService();

    public static bool IsInitialized => _isInitialized;

    /// Whether the service is ready. Concurrent callers share one check; a failed or throwing
    /// check ends for every waiter with false, and a later call tries again.
    public static Task<bool> InitializeAsync()
    {
        if (_isInitialized)
            return Task.FromResult(true);
        if (_running != null)
            return _running;
        var check = RunCheckAsync();
        // A check that finished synchronously has already cleared the running slot; keep it clear.
        _running = check.IsCompleted ? null : check;
        return check;
    }

    static async Task<bool> RunCheckAsync()
    {
        try
        {
            var status = await Service.CheckAndFixDependenciesAsync();
            if (status != AnalyticsDependencyStatus.Available)
            {
                Log.Error("[Analytics] Could not resolve analytics dependencies: " + status);
                return false;
            }
            Service.LogEvent("app_open", null);
            _isInitialized = true;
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
            _running = null;
        }
    }

    /// Forgets readiness and swaps the service (tests).
    internal static void ResetForTests(AnalyticsService service)
    {
        _isInitialized = false;
        _running = null;
        Service = service;
    }
}
