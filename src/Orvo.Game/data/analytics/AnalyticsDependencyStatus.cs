/*
 * Reports the analytics dependency check; only Available leads to readiness.
 */
namespace Orvo.Game.Data.Analytics;

public enum AnalyticsDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableOther = 2,
}
