using System.Runtime.CompilerServices;
using Orvo.Engine.IO;

namespace Orvo.Game.Tests;

/// Tests never touch the player's real folder: every run gets a fresh one (tests that need their own
/// folder still make it).
static class TestUserData
{
    static string Folder => Path.Combine(Path.GetTempPath(), "orvo-tests-" + Environment.ProcessId);

    [ModuleInitializer]
    internal static void UseTemporaryFolder()
    {
        Directory.CreateDirectory(Folder);
        AppPaths.OverrideUserDataFolder(Folder);
    }

    /// For a process that is no test run (the desktop app loading this assembly as a startup hook): it keeps
    /// the folder it was given.
    internal static void GiveBack()
    {
        AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(Folder);
    }
}
