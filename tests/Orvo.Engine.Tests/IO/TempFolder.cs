using Orvo.Engine.Logging;

namespace Orvo.Engine.Tests.IO;

/// A fresh folder under the system temp folder and a log recorder, both gone after the test. The recorder
/// keeps only the lines of the test's own flow (its thread and the work it starts), since other tests log
/// beside it.
sealed class TempFolder : IDisposable
{
    static readonly AsyncLocal<TempFolder?> Owner = new();

    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orvo-io-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Owner.Value = this;
        LogRecorder = new RecordingLogSink(() => Owner.Value == this);
        Log.AddSink(LogRecorder);
    }

    public string Path { get; }

    public RecordingLogSink LogRecorder { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Files(string pattern = "*") =>
        [.. Directory.GetFiles(Path, pattern).Select(System.IO.Path.GetFileName).Order()!];

    public void Dispose()
    {
        Log.RemoveSink(LogRecorder);
        Directory.Delete(Path, recursive: true);
    }
}
