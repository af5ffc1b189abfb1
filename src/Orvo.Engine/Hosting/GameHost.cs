using Orvo.Engine.Async;
using Orvo.Engine.Logging;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Timing;

namespace Orvo.Engine.Hosting;

/// Owns one running game: its clock, frame loop, scenes, templates, routines, async waits, random generator,
/// log and backends. The engine's statics (<see cref="Time"/>, <see cref="Async.Async"/>, <see cref="Application"/>,
/// <see cref="Mathematics.Rng"/>, <see cref="Log"/>) read the current host, so hosts never share state. The current
/// host belongs to the flow of execution that made it current (the thread that steps it, and the awaits and tasks
/// that flow from there), so hosts on different threads run side by side.
public abstract class GameHost : IDisposable
{
    static readonly AsyncLocal<GameHost?> CurrentHost = new();
    readonly Dictionary<Type, IHostService> _services = [];
    bool _shutDown;
    bool _disposed;

    /// <paramref name="logger"/> is a log made before the host, for work started ahead of it (see
    /// <see cref="Log.Route"/>); null makes a new one that writes to the console.
    protected GameHost(WindowBackend window, RenderBackend renderer, Logger? logger = null)
    {
        Logger = logger ?? new Logger();
        Window = window;
        Renderer = renderer;
        Clock = new Clock();
        Loop = new FrameLoop(this);
        Routines = new RoutineRunner(Clock);
        AsyncWaits = new AsyncScheduler(Clock);
        MainThread = new MainThreadContext();
        MakeCurrent();
        Scenes = new SceneManager();
        Templates = new Templates(Scenes);
    }

    public static GameHost Current =>
        CurrentHost.Value ?? throw new InvalidOperationException("No GameHost is running: create a HeadlessHost or a window host first");

    public static GameHost? CurrentOrNull => CurrentHost.Value;

    public Clock Clock { get; }

    /// This host's log: its sinks and its filter. <see cref="Log"/> writes here from every flow this host is
    /// current in, the workers of the work it started included; the log ends with the host.
    public Logger Logger { get; }

    public FrameLoop Loop { get; }

    public SceneManager Scenes { get; }

    public Templates Templates { get; }

    public WindowBackend Window { get; }

    public RenderBackend Renderer { get; }

    public MainThreadContext MainThread { get; }

    internal RoutineRunner Routines { get; }

    internal AsyncScheduler AsyncWaits { get; }

    /// The colour the screen is cleared to before anything is drawn.
    public Color ClearColor { get; set; } = new(0.09f, 0.11f, 0.16f);

    public bool IsQuitRequested { get; private set; }

    /// True from the start of <see cref="Shutdown"/>: work queued for later (art read after the first frame) is
    /// not begun by a host that is closing.
    public bool IsShuttingDown => _shutDown;

    /// Whether frames run their draw phase (clear, world, UI, overlay, present); a headless run that only
    /// wants the outcome may turn it off, and nothing is drawn or counted then.
    internal bool DrawsFrames { get; set; } = true;

    /// Raised once when the game shuts down, after every component's OnAppQuit and before teardown
    /// (services release what the game no longer needs here).
    public event Action? Quitting;

    /// Raised once by <see cref="Dispose"/>, after the game has shut down and just before the window closes.
    /// Background work that must end before the process does may start here, to run while the window closes;
    /// the handler must only start it, and must leave the waiting to <see cref="Closed"/> or to its own caller.
    public event Action? WindowClosing;

    /// Raised once at the end of <see cref="Dispose"/>, once the window has closed and while this host is still
    /// current. Handlers wait here for work that must be on disk before the process ends (stores flush their
    /// pending writes, those made while the scenes were torn down included): the window's teardown has then
    /// already overlapped with it. Not raised by <see cref="Shutdown"/> alone.
    public event Action? Closed;

    /// Asks the game to stop after this frame.
    public void RequestQuit() => IsQuitRequested = true;

    /// This host's random generator; <see cref="Mathematics.Rng"/> draws from it.
    internal System.Random Random { get; set; } = new(Environment.TickCount);

    /// Makes this host the one the engine's statics read in the calling flow, and binds its context to the
    /// calling thread.
    public void MakeCurrent()
    {
        CurrentHost.Value = this;
        MainThread.BindToCurrentThread();
    }

    /// This host's instance of service <typeparamref name="T"/>, created and attached on first use.
    public T GetService<T>() where T : class, IHostService, new()
    {
        if (_services.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var service = new T();
        _services[typeof(T)] = service;
        service.Attach(this);
        return service;
    }

    /// Installs a ready-made service instance (a backend-specific one), replacing any earlier one.
    public void SetService<T>(T service) where T : class, IHostService
    {
        _services[typeof(T)] = service;
        service.Attach(this);
    }

    public T? FindService<T>() where T : class, IHostService =>
        _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// Loads an empty scene (registering it first), so that new objects have somewhere to live:
    /// tests, benchmarks and tools start from it.
    public void LoadEmptyScene(string name = "empty")
    {
        if (!Scenes.IsRegistered(name))
            Scenes.Register(name, _ => { });
        Scenes.Load(name);
    }

    /// Runs one frame of <paramref name="realDelta"/> seconds.
    public void Step(float realDelta, float? scaledDelta = null)
    {
        // A test framework may have put its own context on the thread; every await must come back here.
        if (CurrentHost.Value != this || SynchronizationContext.Current != MainThread)
            MakeCurrent();
        Window.PollEvents();
        if (Window.IsCloseRequested)
            IsQuitRequested = true;
        Loop.RunFrame(realDelta, scaledDelta);
    }

    /// OnAppQuit on every live component, then <see cref="Quitting"/>, then every scene is torn down.
    public void Shutdown()
    {
        if (_shutDown)
            return;
        _shutDown = true;
        if (CurrentHost.Value != this)
            MakeCurrent();
        foreach (var scene in Scenes.Loaded.ToArray())
        {
            var all = new List<Component>();
            scene.FindAll(all, includeInactive: true);
            foreach (var c in all)
            {
                if (c.IsCreated && !c.IsDisposed)
                    c.RunAppQuit();
            }
        }
        Raise(Quitting, nameof(Quitting));
        Scenes.UnloadAll();
        Templates.Clear();
        Routines.Clear();
        AsyncWaits.CancelAll();
        MainThread.Pump();
    }

    // A failing handler is logged and must not keep the rest of the teardown (or the save flush after it) from running.
    static void Raise(Action? handlers, string name)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, name);
        }
    }

    /// True once <see cref="Dispose"/> has run; later calls do nothing.
    public bool IsDisposed => _disposed;

    /// Shuts the game down (see <see cref="Shutdown"/>), raises <see cref="WindowClosing"/>, closes the window and
    /// raises <see cref="Closed"/>. Safe to call more than once.
    public virtual void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        try
        {
            Shutdown();
            Raise(WindowClosing, nameof(WindowClosing));
            Window.Dispose();
        }
        finally
        {
            // Whatever failed above, the saves still get their wait before the process can end.
            Raise(Closed, nameof(Closed));
            if (CurrentHost.Value == this)
            {
                CurrentHost.Value = null;
                SynchronizationContext.SetSynchronizationContext(null);
            }
        }
        GC.SuppressFinalize(this);
    }
}
