using Orvo.Engine.Hosting;

namespace Orvo.Engine.Logging;

/// The engine log: a facade over the log of the host running in the calling flow (<see cref="GameHost.Logger"/>),
/// as <see cref="Timing.Time"/> is over its clock. The current host flows with the work it starts (awaits, tasks,
/// parallel loops, threads), so a line written on a worker reaches the sinks of the host that started the work,
/// and two hosts never see each other's lines. A flow with no host writes to the logger routed to it
/// (<see cref="Route"/>), else to the console.
public static class Log
{
    static readonly AsyncLocal<Logger?> Routed = new();

    // Shared by the whole process, so it takes no sinks: one added here would hear every stray line of every host.
    static readonly Logger Unhosted = new();

    static Logger? Target => GameHost.CurrentOrNull?.Logger ?? Routed.Value;

    static Logger Current => Target ?? throw new InvalidOperationException(
        "No GameHost is running: create a HeadlessHost or a window host first, or route the flow to a Logger with Log.Route");

    /// The current log's filter; throws when the flow has no host and no routed logger.
    public static LogLevel MinimumLevel
    {
        get => Current.MinimumLevel;
        set => Current.MinimumLevel = value;
    }

    /// Adds a sink to the current log; throws when the flow has no host and no routed logger.
    public static void AddSink(ILogSink sink) => Current.AddSink(sink);

    public static void RemoveSink(ILogSink sink) => Current.RemoveSink(sink);

    /// Sends the lines of the calling flow to <paramref name="logger"/> while it has no host: the code that follows
    /// in it, and the tasks and threads it starts (a window opened before its host, a test with no game). A host
    /// made current in the flow still takes its lines. Disposing the scope gives the flow back its earlier route.
    public static RouteScope Route(Logger logger)
    {
        var previous = Routed.Value;
        Routed.Value = logger;
        return new RouteScope(previous);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Exception, context + ": " + exception);

    public static void Write(LogLevel level, string message) => (Target ?? Unhosted).Write(level, message);

    /// Ends a <see cref="Route"/>.
    public readonly struct RouteScope(Logger? previous) : IDisposable
    {
        public void Dispose() => Routed.Value = previous;
    }
}
