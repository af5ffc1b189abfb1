using Orvo.Engine.Hosting;
using Raylib_cs;

namespace Orvo.Engine.RaylibBackend;

/// A resizable desktop window; closing it asks the game to quit. On Linux it opens on a thread of its own while
/// the game is built, and is pending until the first thing that needs it (<see cref="WaitUntilOpen"/>): until
/// then it answers the size asked for and the density the desktop sets (96 dots an inch unless it sets one),
/// reads no input and is never asked to close, and the library is left to the opening thread. The library's
/// window layer goes on believing that the context is current on the opening thread: what it does through the
/// window (swapping buffers, events, resize callbacks, which set the viewport with the context current here)
/// works from the drawing thread, but its calls on "the current context" (the swap interval, extension and
/// address queries) find none there and do nothing. They all run during the open, on the opening thread;
/// nothing here changes the swap interval or the window's mode afterwards.
internal sealed class RaylibWindow : WindowBackend
{
    /// The library's own messages below this level are dropped: warnings (a shader that failed to compile) stay.
    public const TraceLogLevel TraceLevel = TraceLogLevel.Warning;
    const string NoOpenGl = "no window can be opened: the display gave no OpenGL 3.3 context";

    readonly int _requestedWidth, _requestedHeight;
    readonly string _title;
    readonly Action _setUpContext;
    readonly Action _openDevices;
    readonly float _pendingDpi;
    WindowOpenThread? _opener;
    GlxHandOff.Context _context;
    bool _isOpen;
    bool _handedOff;
    string? _problem;

    RaylibWindow(int width, int height, string title, Action setUpContext, Action openDevices, float pendingDpi)
    {
        _openDevices = openDevices;
        _pendingDpi = pendingDpi;
        _requestedWidth = width;
        _requestedHeight = height;
        _title = title;
        _setUpContext = setUpContext;
    }

    /// Opens the window, on its own thread when <paramref name="opening"/> allows and the platform can hand the
    /// context over, else here; <paramref name="setUpContext"/> runs on the opening thread once the context is
    /// current there, and <paramref name="openDevices"/> after it (on its own thread, once the context was handed
    /// over, so the drawing need not wait for it). <paramref name="display"/> (from <see cref="DisplayProbe.Open"/>,
    /// which must have found the display) is closed once the window has its own connection. Null, with one sentence for the player,
    /// when opening here finds no OpenGL.
    public static RaylibWindow? TryOpen(int width, int height, string title, bool hidden, WindowOpening opening,
        Action setUpContext, Action openDevices, DisplayProbe? display, out string? problem)
    {
        problem = null;
        var window = new RaylibWindow(width, height, title, setUpContext, openDevices, MathF.Max(96f, display?.Dpi ?? 96f));
        Raylib.SetTraceLogLevel(TraceLevel);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (hidden)
            flags = ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        if (opening != WindowOpening.Here && OperatingSystem.IsLinux())
        {
            window._opener = WindowOpenThread.Start(width, height, title, display, setUpContext, openDevices,
                refuseHandOff: opening == WindowOpening.HandOffRefused);
            return window;
        }
        using (display)
        {
            if (!window.OpenHere())
            {
                problem = window._problem;
                return null;
            }
        }
        return window;
    }

    /// Still opening on its own thread: nothing but this class may call the library yet.
    public bool IsPending => _opener is not null && !_isOpen && _problem is null;

    /// Open, with its context current on the thread that drives the game.
    public bool IsOpen => _isOpen;

    /// Whether the open window's context came from the opening thread (false: opened here).
    public bool IsHandedOff => _handedOff;

    /// Why the window could not be opened; null while it is open or pending.
    public string? OpenProblem => _problem;

    /// Waits for a pending window and takes its context onto the calling thread (the one that drives the game);
    /// a window whose context cannot change threads is closed and opened again here. Throws, with the sentence
    /// for the player, when there is no window.
    public void WaitUntilOpen()
    {
        if (!TryWaitUntilOpen())
            throw new WindowUnavailableException(_problem ?? NoOpenGl);
    }

    /// <see cref="WaitUntilOpen"/>, false when there is no window.
    public bool TryWaitUntilOpen()
    {
        if (_isOpen || _problem is not null || _opener is null)
            return _isOpen;
        var outcome = _opener.Wait();
        if (outcome == WindowOpenOutcome.NoOpenGl)
        {
            _opener.Close();
            _opener = null;
            _problem = NoOpenGl;
            return false;
        }
        if (outcome == WindowOpenOutcome.Open && GlxHandOff.MakeCurrent(_opener.Context))
        {
            _context = _opener.Context;
            _isOpen = true;
            _handedOff = true;
            return true;
        }
        // The window opened there stays there: it is closed while a connection of ours keeps the display up.
        using var display = DisplayProbe.Open(out _problem);
        _opener.Close();
        _opener = null;
        if (_problem is not null)
            return false;
        return OpenHere();
    }

    bool OpenHere()
    {
        Raylib.InitWindow(_requestedWidth, _requestedHeight, _title);
        if (!Raylib.IsWindowReady())
        {
            _problem = NoOpenGl;
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        _setUpContext();
        _openDevices();
        _isOpen = true;
        return true;
    }

    public override int Width => _isOpen ? Raylib.GetScreenWidth() : _requestedWidth;

    public override int Height => _isOpen ? Raylib.GetScreenHeight() : _requestedHeight;

    // The desktop's logical density is 96 pixels an inch, scaled by the monitor's content scale. A pending
    // window answers the scale the desktop's setting will give it; read each time, so the window's own answer
    // takes over once it is open.
    public override float Dpi => _isOpen ? 96f * MathF.Max(1f, Raylib.GetWindowScaleDPI().X) : _pendingDpi;

    public override bool IsCloseRequested => _isOpen && Raylib.WindowShouldClose();

    public override void Dispose()
    {
        if (_opener is not null)
        {
            // The opening thread closes what it opened; it needs the context back first.
            if (_isOpen)
                GlxHandOff.Release(_context);
            else
                _opener.Wait();
            _opener.Close();
            _opener = null;
        }
        else if (_isOpen)
        {
            Raylib.CloseWindow();
        }
        _isOpen = false;
    }
}

/// Where the window opens.
internal enum WindowOpening
{
    /// On a thread of its own where the platform allows it, here otherwise.
    HandOff,

    /// On the calling thread, before the game is built.
    Here,

    /// As <see cref="HandOff"/>, with a context that refuses to change threads (tests of the fallback).
    HandOffRefused,
}
