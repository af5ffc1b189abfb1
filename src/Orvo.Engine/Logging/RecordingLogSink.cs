namespace Orvo.Engine.Logging;

/// Keeps every line regardless of the filter, for tests to assert on.
public sealed class RecordingLogSink : ILogSink
{
    readonly List<LogEntry> _entries = [];

    public bool IgnoresFilter => true;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level >= LogLevel.Error);

    public void Write(LogLevel level, string message) => _entries.Add(new LogEntry(level, message));

    public bool Contains(string fragment) => _entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => _entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}

public readonly record struct LogEntry(LogLevel Level, string Message);
