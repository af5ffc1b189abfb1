using System.Diagnostics.CodeAnalysis;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Desktop;

/// What must work before the first frame. Each check that fails gives one sentence for the player, never a
/// stack trace, and the game does not start.
internal static class Startup
{
    /// The player's folder can be written and the log file in it is open and receiving the log.
    public static bool TryOpenLog([NotNullWhen(true)] out FileLogSink? log, [NotNullWhen(false)] out string? problem)
    {
        log = null;
        if (AppPaths.FindUserDataFolderProblem() is { } folderProblem)
        {
            problem = folderProblem + "; set ORVO_DATA_DIR to use another folder";
            return false;
        }
        if (!FileLogSink.TryOpen(Path.Combine(AppPaths.UserDataFolder, "orvo.log"), out log, out problem))
            return false;
        Log.AddSink(log);
        return true;
    }

    /// The window host, or with <paramref name="headless"/> the same frames with no window.
    public static bool TryCreateHost(bool headless, [NotNullWhen(true)] out GameHost? host, [NotNullWhen(false)] out string? problem)
    {
        problem = null;
        if (headless)
        {
            host = new HeadlessHost(quietConsole: false);
            return true;
        }
        host = RaylibHost.TryCreate(out var window, out problem) ? window : null;
        return host is not null;
    }

    public static int Fail(int exitCode, string message)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
