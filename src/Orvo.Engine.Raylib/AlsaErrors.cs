using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvo.Engine.RaylibBackend;

/// The Linux sound library prints a few dozen lines of its own to stderr when it looks for a sound card that is
/// not there (servers, virtual displays). The audio backend says once, in the game's log, that sound is silent;
/// this keeps the library quiet so that line is not buried.
internal static class AlsaErrors
{
    static bool _silenced;

    /// Installs a handler that drops the library's messages; nothing happens where the library is absent. The
    /// audio device opens the same loaded library afterwards, so the handler applies to it.
    public static unsafe void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
        _silenced = true;
    }

    // The library's handler is variadic; the fixed arguments are all it needs to be ignored safely.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
