using Orvo.Engine.Logging;

namespace Orvo.Engine.Tests.IO;

/// A fresh folder under the system temp folder and a log recorder, both gone after the test. The test runs no
/// host, so its flow (its thread and the work it starts) is routed to a log of its own.
sealed class TempFolder : IDisposable
{
    readonly Log.RouteScope _route;

    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orvo-io-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        var logger = new Logger(console: false);
        logger.AddSink(LogRecorder);
        _route = Log.Route(logger);
    }

    public string Path { get; }

    public RecordingLogSink LogRecorder { get; } = new();

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Files(string pattern = "*") =>
        [.. Directory.GetFiles(Path, pattern).Select(System.IO.Path.GetFileName).Order()!];

    public void Dispose()
    {
        _route.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
