using System.Runtime.CompilerServices;
using Orvo.Engine.IO;

namespace Orvo.Game.Tests;

/// Tests never touch the player's real folder: every run gets a fresh one (tests that need their own
/// folder still make it).
static class TestUserData
{
    // The process id alone is not enough: ids come round again, and a killed child never cleans up, so a
    // later process could be handed a folder full of another's saves.
    static readonly string Folder = Path.Combine(Path.GetTempPath(), $"orvo-tests-{Environment.ProcessId}-{Guid.NewGuid():N}");

    [ModuleInitializer]
    internal static void UseTemporaryFolder()
    {
        Directory.CreateDirectory(Folder);
        AppPaths.OverrideUserDataFolder(Folder);
        AppDomain.CurrentDomain.ProcessExit += RemoveFolder;
    }

    /// For a process that is no test run (the desktop app loading this assembly as a startup hook): it keeps
    /// the folder it was given.
    internal static void GiveBack()
    {
        AppDomain.CurrentDomain.ProcessExit -= RemoveFolder;
        AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(Folder);
    }

    static void RemoveFolder(object? sender, EventArgs e)
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
