namespace Orvo.Engine.Logging;

/// Keeps every line regardless of the filter, for tests to assert on; with <paramref name="accepts"/>, only
/// the lines written while it holds (a host keeps the lines of its own flow).
public sealed class RecordingLogSink(Func<bool>? accepts = null) : ILogSink
{
    readonly List<LogEntry> _entries = [];

    public bool IgnoresFilter => true;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level >= LogLevel.Error);

    public void Write(LogLevel level, string message)
    {
        if (accepts is null || accepts())
            _entries.Add(new LogEntry(level, message));
    }

    public bool Contains(string fragment) => _entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(string fragment) => _entries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}

public readonly record struct LogEntry(LogLevel Level, string Message);
