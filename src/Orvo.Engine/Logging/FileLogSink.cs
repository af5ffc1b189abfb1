using System.Diagnostics.CodeAnalysis;

namespace Orvo.Engine.Logging;

/// Appends lines to a file, flushed per line so a crash keeps the trace that led to it.
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter _writer;

    /// Opens (or creates) the file for appending; throws when it cannot be written.
    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(path, append: true) { AutoFlush = true };
    }

    /// Opens the log file at start-up; false with one sentence for the player, naming the file and what is
    /// wrong with it, when it cannot be written.
    public static bool TryOpen(string path, [NotNullWhen(true)] out FileLogSink? sink, [NotNullWhen(false)] out string? problem)
    {
        string full = Path.GetFullPath(path);
        sink = null;
        problem = null;
        if (Directory.Exists(full))
            problem = $"the log file {full} is a folder";
        else
        {
            try
            {
                sink = new FileLogSink(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"the log file {full} is not writable ({IO.AppPaths.Reason(e)})";
            }
        }
        return sink is not null;
    }

    public bool IgnoresFilter => false;

    public void Write(LogLevel level, string message) => _writer.WriteLine($"{DateTime.UtcNow:O} [{level}] {message}");

    public void Dispose() => _writer.Dispose();
}
