namespace Orvo.Engine.Logging;

/// Receives log lines. A sink with <see cref="IgnoresFilter"/> sees every line, whatever the runtime filter.
public interface ILogSink
{
    bool IgnoresFilter { get; }

    void Write(LogLevel level, string message);
}
