/*
 * Prints lines as "[Level] message", Error and Exception to standard error, lower levels to
 * standard output.
 */
namespace Orvo.Engine.Logging;

public sealed class ConsoleLogSink : ILogSink
{
    public bool IgnoresFilter => false;

    public void Write(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}
