/*
 * Numbers severities in rising order, because filters and sinks compare levels with >=.
 */
namespace Orvo.Engine.Logging;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
