namespace Orvo.Engine.Logging;

/// Appends lines to a file, flushed per line so a crash keeps the trace that led to it.
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(path, append: true) { AutoFlush = true };
    }

    public bool IgnoresFilter => false;

    public void Write(LogLevel level, string message) => _writer.WriteLine($"{DateTime.UtcNow:O} [{level}] {message}");

    public void Dispose() => _writer.Dispose();
}
