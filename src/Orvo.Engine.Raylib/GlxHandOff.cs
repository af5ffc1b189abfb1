using System.Runtime.InteropServices;

namespace Orvo.Engine.RaylibBackend;

/// Moves the window's OpenGL context from the thread that created it to another one, through the system's GLX
/// calls (the library's own window layer keeps its calls to itself). A context is current on one thread at a
/// time: the thread that has it releases it, then the other makes it current. A refused call is an X error, which
/// each call here traps (<see cref="XErrorTrap"/>), so a refusal is only false.
internal static unsafe class GlxHandOff
{
    static delegate* unmanaged<nint> _currentDisplay;
    static delegate* unmanaged<nint> _currentDrawable;
    static delegate* unmanaged<nint> _currentContext;
    static delegate* unmanaged<nint, nint, nint, int> _makeCurrent;
    static int _bound;

    /// The context current on the calling thread, as the calls that make it current again need it.
    public readonly record struct Context(nint Display, nint Drawable, nint Handle);

    /// The GLX context current on the calling thread; false when there is none (a context of another kind, or no
    /// GLX library), and the hand-off cannot be used.
    public static bool TryCapture(out Context context)
    {
        context = default;
        if (!Bind())
            return false;
        context = new Context(_currentDisplay(), _currentDrawable(), _currentContext());
        return context.Display != 0 && context.Drawable != 0 && context.Handle != 0;
    }

    /// Makes nothing current on the calling thread, so that another thread can take the context.
    public static bool Release(in Context context) => Bind() && Trapped(context.Display, 0, 0);

    /// Makes the context current on the calling thread; false when the system refuses.
    public static bool MakeCurrent(in Context context) => Bind() && Trapped(context.Display, context.Drawable, context.Handle);

    static bool Trapped(nint display, nint drawable, nint context) =>
        XErrorTrap.Run(display, (display, drawable, context), static c => _makeCurrent(c.display, c.drawable, c.context) != 0);

    static bool Bind()
    {
        if (Volatile.Read(ref _bound) != 0)
            return _bound > 0;
        nint display = 0, drawable = 0, current = 0, make = 0;
        bool found = XErrorTrap.IsAvailable
            && (NativeLibrary.TryLoad("libGL.so.1", out var library) || NativeLibrary.TryLoad("libGL.so", out library))
            && NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out display)
            && NativeLibrary.TryGetExport(library, "glXGetCurrentDrawable", out drawable)
            && NativeLibrary.TryGetExport(library, "glXGetCurrentContext", out current)
            && NativeLibrary.TryGetExport(library, "glXMakeCurrent", out make);
        if (found)
        {
            _currentDisplay = (delegate* unmanaged<nint>)display;
            _currentDrawable = (delegate* unmanaged<nint>)drawable;
            _currentContext = (delegate* unmanaged<nint>)current;
            _makeCurrent = (delegate* unmanaged<nint, nint, nint, int>)make;
        }
        Volatile.Write(ref _bound, found ? 1 : -1);
        return found;
    }
}
