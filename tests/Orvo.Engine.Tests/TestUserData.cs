using System.Runtime.CompilerServices;
using Orvo.Engine.IO;

namespace Orvo.Engine.Tests;

/// Tests never touch the player's real folder: every run gets a fresh one (tests that need their own
/// folder still make it).
static class TestUserData
{
    [ModuleInitializer]
    internal static void UseTemporaryFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvo-tests-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        AppPaths.OverrideUserDataFolder(folder);
    }
}
