using System.Diagnostics.CodeAnalysis;
using System.Runtime;
using System.Runtime.CompilerServices;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.RaylibBackend;

namespace Orvo.Desktop;

/// What must work before the first frame. Each check that fails gives one sentence for the player, never a
/// stack trace, and the game does not start.
internal static class Startup
{
    /// The player's folder and the records' folder in it can be written, no other game runs on them (this one holds
    /// the folder's lock until it ends), and the log file in it is open and receiving the log.
    public static bool TryOpenLog([NotNullWhen(true)] out FileLogSink? log, [NotNullWhen(true)] out DataFolderLock? folderLock, [NotNullWhen(false)] out string? problem)
    {
        log = null;
        folderLock = null;
        if (AppPaths.FindUserDataFolderProblem(Orvo.Game.Core.Save.LocalStorage.FolderName) is { } folderProblem)
        {
            problem = folderProblem + "; set ORVO_DATA_DIR to use another folder";
            return false;
        }
        if (!DataFolderLock.TryAcquire(AppPaths.UserDataFolder, out folderLock, out problem))
            return false;
        if (!FileLogSink.TryOpen(Path.Combine(AppPaths.UserDataFolder, "orvo.log"), out log, out problem))
        {
            folderLock.Dispose();
            folderLock = null;
            return false;
        }
        Log.AddSink(log);
        return true;
    }

    /// What the code compiled ahead of time leaves to the JIT at a start (generic code over the game's own types,
    /// mostly) is recorded per first scene in the cache folder, and the next start of that scene compiles it on
    /// spare cores while the main thread opens the window and builds the scene, instead of stopping for each
    /// method in turn. A missing or stale record only means that start compiles as it goes. Headless starts keep
    /// their own record, as they run none of the window's code. The published game is native code, with no
    /// JIT and nothing to record.
    public static void CompileAhead(string scene, bool headless)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;
        string folder = Path.Combine(AppPaths.UserDataFolder, "cache", "jit");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Start-up compile record unavailable: {e.Message}");
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(string.Concat(scene.Split(Path.GetInvalidFileNameChars())) + (headless ? ".headless" : "") + ".profile");
    }

    /// Ends the start-up compile record and writes it on a pool thread, so the write can overlap native work
    /// (closing the window) instead of following it at process exit. Until the write ends, the runtime holds back
    /// the first call of every method on any thread, so start it only once the managed shutdown is done. Wait on
    /// the task before the process ends, or an exit in the middle of the write may leave a record the next start
    /// must discard.
    public static Task FinishCompileRecord() => Task.Run(static () =>
    {
        try
        {
            ProfileOptimization.StartProfile(null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Start-up compile record not written: {e.Message}");
        }
    });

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
