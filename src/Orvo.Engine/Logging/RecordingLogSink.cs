namespace Orvo.Engine.Logging;

/// Keeps every line regardless of the filter, for tests to assert on. Work finishing on pool threads may log
/// while a test reads, so every read answers from a copy.
public sealed class RecordingLogSink : ILogSink
{
    readonly List<LogEntry> _entries = [];
    readonly Lock _gate = new();

    public bool IgnoresFilter => true;

    /// The lines recorded so far, as a copy.
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
                return [.. _entries];
        }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level >= LogLevel.Error);

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
            _entries.Add(new LogEntry(level, message));
    }

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => Entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_gate)
            _entries.Clear();
    }
}

public readonly record struct LogEntry(LogLevel Level, string Message);
