namespace Orvo.Game.Data.Analytics;

/// What the game asks of an analytics service: a dependency check and an event send.
public abstract class AnalyticsService
{
    public abstract Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync();

    public abstract void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters);
}
