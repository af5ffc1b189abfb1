using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// Opens the window, and sets up what the renderer needs of its context, on a thread of its own, so that the
/// thread that asked goes on building the game meanwhile. Once open, the context is released for the asking
/// thread to take (<see cref="GlxHandOff"/>). The thread then waits to close the window: the library's window
/// layer remembers which thread made the context current, and only a close from that thread lets it go cleanly.
/// The library is called from one thread at a time: from this one until <see cref="Wait"/> returns, then from
/// the asking thread until <see cref="Close"/>.
internal sealed class WindowOpenThread
{
    readonly ManualResetEventSlim _opened = new();
    readonly ManualResetEventSlim _closing = new();
    readonly Thread _thread;
    readonly int _width, _height;
    readonly string _title;
    readonly DisplayProbe? _display;
    readonly Action _setUpContext;
    readonly Action _openDevices;
    readonly bool _refuseHandOff;
    WindowOpenOutcome _outcome;
    GlxHandOff.Context _context;

    WindowOpenThread(int width, int height, string title, DisplayProbe? display, Action setUpContext, Action openDevices,
        bool refuseHandOff)
    {
        _openDevices = openDevices;
        _width = width;
        _height = height;
        _title = title;
        _display = display;
        _setUpContext = setUpContext;
        _refuseHandOff = refuseHandOff;
        _thread = new Thread(Run) { IsBackground = true, Name = "window" };
    }

    /// Starts opening. The thread owns <paramref name="display"/> from here and closes it once the window has its
    /// own connection. <paramref name="openDevices"/> runs here once the context is handed over, beside the
    /// asking thread's first drawing: it must not touch the window or its context. <paramref name="refuseHandOff"/> makes the hand-off fail as an unsupported context would.
    public static WindowOpenThread Start(int width, int height, string title, DisplayProbe? display, Action setUpContext,
        Action openDevices, bool refuseHandOff = false)
    {
        var opener = new WindowOpenThread(width, height, title, display, setUpContext, openDevices, refuseHandOff);
        opener._thread.Start();
        return opener;
    }

    /// The context to make current on the asking thread, once <see cref="Wait"/> said <see cref="WindowOpenOutcome.Open"/>.
    public GlxHandOff.Context Context => _context;

    /// Blocks until the window is open, or failed to open, or opened with a context that cannot change threads.
    public WindowOpenOutcome Wait()
    {
        _opened.Wait();
        return _outcome;
    }

    /// Closes the window on this thread and waits for it to end. The asking thread must have released the
    /// context it took, or never taken it.
    public void Close()
    {
        _closing.Set();
        _thread.Join();
        _opened.Dispose();
        _closing.Dispose();
    }

    void Run()
    {
        try
        {
            Raylib.InitWindow(_width, _height, _title);
        }
        finally
        {
            _display?.Dispose();
        }
        if (!Raylib.IsWindowReady())
        {
            _outcome = WindowOpenOutcome.NoOpenGl;
            _opened.Set();
            return;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        _outcome = SetUpAndRelease();
        _opened.Set();
        // A window that stays here is closed and opened again on the asking thread, which opens the devices then.
        if (_outcome == WindowOpenOutcome.Open)
        {
            try
            {
                _openDevices();
            }
            catch (Exception e)
            {
                Logging.Log.Exception(e, "Window devices");
            }
        }
        _closing.Wait();
        // A failed take-back leaves no context here: the close then only destroys what the window layer holds.
        if (_outcome == WindowOpenOutcome.Open)
            GlxHandOff.MakeCurrent(_context);
        Raylib.CloseWindow();
    }

    WindowOpenOutcome SetUpAndRelease()
    {
        try
        {
            _setUpContext();
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, "Window context set-up");
            return WindowOpenOutcome.NoHandOff;
        }
        if (_refuseHandOff || !GlxHandOff.TryCapture(out _context) || !GlxHandOff.Release(_context))
            return WindowOpenOutcome.NoHandOff;
        return WindowOpenOutcome.Open;
    }
}

/// How a window opened on its own thread came out.
internal enum WindowOpenOutcome
{
    /// Open, its context released for the asking thread.
    Open,

    /// The platform gave no OpenGL 3.3 context: there is no window.
    NoOpenGl,

    /// Open, but its context stays on the opening thread (not GLX, or the set-up failed): close it and open
    /// another on the asking thread.
    NoHandOff,
}
