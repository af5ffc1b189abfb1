using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvo.Engine.RaylibBackend;

/// Runs X requests that the server may refuse. A refusal is an X error, and the default X error handler ends the
/// process: here it is only counted, and the request reports failure. The handler is one for the whole process,
/// so threads that trap errors (the context hand-off, the texture uploader) take turns.
internal static unsafe class XErrorTrap
{
    static readonly Lock Gate = new();
    static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>> _setErrorHandler;
    static delegate* unmanaged[Cdecl]<nint, int, int> _sync;
    static int _errors;
    static int _bound;

    /// False when the X library or its calls are missing, and nothing can be trapped.
    public static bool IsAvailable => Bind();

    /// Runs <paramref name="request"/> on <paramref name="display"/> and waits for the server's answer; false when
    /// the request gave <c>false</c> or the server sent an error back meanwhile.
    public static bool Run<TState>(nint display, TState state, Func<TState, bool> request)
    {
        if (!Bind())
            return false;
        lock (Gate)
        {
            int before = _errors;
            var previous = _setErrorHandler(&OnXError);
            bool done;
            try
            {
                done = request(state);
                // An error the server sends back arrives only once the requests have been answered.
                _sync(display, 0);
            }
            finally
            {
                _setErrorHandler(previous);
            }
            return done && Volatile.Read(ref _errors) == before;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnXError(nint display, nint error)
    {
        Interlocked.Increment(ref _errors);
        return 0;
    }

    static bool Bind()
    {
        if (Volatile.Read(ref _bound) != 0)
            return _bound > 0;
        nint handler = 0, sync = 0;
        bool found = OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libX11.so.6", out var x11)
            && NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out handler)
            && NativeLibrary.TryGetExport(x11, "XSync", out sync);
        if (found)
        {
            _setErrorHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, delegate* unmanaged[Cdecl]<nint, nint, int>>)handler;
            _sync = (delegate* unmanaged[Cdecl]<nint, int, int>)sync;
        }
        Volatile.Write(ref _bound, found ? 1 : -1);
        return found;
    }
}
