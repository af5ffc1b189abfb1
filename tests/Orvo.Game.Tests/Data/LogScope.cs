using Orvo.Engine.Logging;

namespace Orvo.Game.Tests.Data;

/// Records the log for one test and detaches afterwards.
public sealed class LogScope : IDisposable
{
    public RecordingLogSink Sink { get; } = new();

    public LogScope()
    {
        Log.RemoveConsole();
        Log.AddSink(Sink);
    }

    public void Dispose() => Log.RemoveSink(Sink);
}
