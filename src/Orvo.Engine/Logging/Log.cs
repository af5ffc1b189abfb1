namespace Orvo.Engine.Logging;

/// The engine log. Lines below <see cref="MinimumLevel"/> reach only the sinks that ignore the filter
/// (the test recorder), so a game that silences info and warnings still leaves a full trace in tests.
public static class Log
{
    static readonly List<ILogSink> Sinks = [new ConsoleLogSink()];

    // Storage writes finish on pool threads and may log from there.
    static readonly Lock Gate = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
            Sinks.Remove(sink);
    }

    /// Removes the console sink (tests and benchmarks want a quiet run).
    public static void RemoveConsole()
    {
        lock (Gate)
            Sinks.RemoveAll(s => s is ConsoleLogSink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Exception, context + ": " + exception);

    public static void Write(LogLevel level, string message)
    {
        bool passes = level >= MinimumLevel;
        lock (Gate)
        {
            for (int i = 0; i < Sinks.Count; i++)
            {
                var sink = Sinks[i];
                if (passes || sink.IgnoresFilter)
                    sink.Write(level, message);
            }
        }
    }
}
