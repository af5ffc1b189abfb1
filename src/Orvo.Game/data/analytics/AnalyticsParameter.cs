namespace Orvo.Game.Data.Analytics;

/// One named integer parameter of an analytics event.
public readonly record struct AnalyticsParameter(string Name, long Value);
