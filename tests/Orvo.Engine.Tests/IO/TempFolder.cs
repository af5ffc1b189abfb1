using Orvo.Engine.Logging;

namespace Orvo.Engine.Tests.IO;

/// A fresh folder under the system temp folder and a log recorder, both gone after the test.
sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orvo-io-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Log.AddSink(LogRecorder);
    }

    public string Path { get; }

    public RecordingLogSink LogRecorder { get; } = new();

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Files(string pattern = "*") =>
        [.. Directory.GetFiles(Path, pattern).Select(System.IO.Path.GetFileName).Order()!];

    public void Dispose()
    {
        Log.RemoveSink(LogRecorder);
        Directory.Delete(Path, recursive: true);
    }
}
