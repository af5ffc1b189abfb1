using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// Where the drawing library is loaded from. Published, it sits beside the executable and is loaded by its full
/// path: the runtime's own search tries the variations of the library's name with a case-blind comparison, and
/// that first comparison loads the system's globalization library, a few milliseconds spent before the window can
/// start opening. A build that keeps the library elsewhere (a package's runtimes folder) is searched as usual.
internal static class RaylibLibrary
{
    static int _resolving;

    /// Installs the look-up for the library's assembly; call it before the library's first call. Later calls do
    /// nothing, as an assembly takes one resolver for the process's life.
    public static void LoadBesideExecutable()
    {
        if (Interlocked.Exchange(ref _resolving, 1) == 1)
            return;
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, (name, _, _) =>
            name == Raylib.NativeLibName && NativeLibrary.TryLoad(path, out var handle) ? handle : 0);
    }

    static string FileName =>
        OperatingSystem.IsWindows() ? Raylib.NativeLibName + ".dll"
        : OperatingSystem.IsMacOS() ? "lib" + Raylib.NativeLibName + ".dylib"
        : "lib" + Raylib.NativeLibName + ".so";
}
