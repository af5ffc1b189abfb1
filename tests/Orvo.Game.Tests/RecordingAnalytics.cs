using Orvo.Game.Data.Analytics;

namespace Orvo.Game.Tests;

/// An analytics service that is ready at once and keeps every event it is sent.
public sealed class RecordingAnalytics : AnalyticsService
{
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = [];

    /// The events whose name starts with <paramref name="prefix"/>, as the name and the parameter values.
    public IEnumerable<(string Name, long[] Values)> Named(string prefix) =>
        Events.Where(e => e.Name.StartsWith(prefix, StringComparison.Ordinal)).Select(e => (e.Name, e.Parameters.Select(p => p.Value).ToArray()));

    public override Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(AnalyticsDependencyStatus.Available);

    public override void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter>? parameters) => Events.Add((eventName, parameters ?? []));
}
