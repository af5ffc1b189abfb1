namespace Orvo.Engine.Logging;

/// The sinks and the filter of one log: each host owns one (<see cref="Hosting.GameHost.Logger"/>), and
/// <see cref="Log"/> writes to the one of the host running in the calling flow. Lines below
/// <see cref="MinimumLevel"/> reach only the sinks that ignore the filter (the test recorder), so a game that
/// silences info and warnings still leaves a full trace in tests.
public sealed class Logger
{
    readonly List<ILogSink> _sinks = [];

    // Work the host started on pool threads (storage writes, table parsing) logs at the same time as its frames.
    readonly Lock _gate = new();

    /// A log writing to the console, unless <paramref name="console"/> is false.
    public Logger(bool console = true)
    {
        if (console)
            _sinks.Add(new ConsoleLogSink());
    }

    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Remove(sink);
    }

    /// Hands the line to every sink, in the order they were added, on the calling thread.
    public void Write(LogLevel level, string message)
    {
        bool passes = level >= MinimumLevel;
        lock (_gate)
        {
            for (int i = 0; i < _sinks.Count; i++)
            {
                var sink = _sinks[i];
                if (passes || sink.IgnoresFilter)
                    sink.Write(level, message);
            }
        }
    }
}
