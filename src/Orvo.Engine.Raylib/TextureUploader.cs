using System.Runtime.InteropServices;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.RaylibBackend;

/// Makes GPU copies of textures on a thread of its own, in a second OpenGL context that shares the window's
/// textures, so the drawing thread no longer pays for allocating and filling big pages (tens of milliseconds on a
/// software renderer) when it first draws them. Only where the window's context is GLX (X11); elsewhere
/// <see cref="TryCreate"/> gives null and textures upload where they are first drawn, as before.
internal sealed unsafe class TextureUploader : IDisposable
{
    const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;
    const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803, Linear = 0x2601, ClampToEdge = 0x812F;
    const int MajorVersion = 0x821B, MinorVersion = 0x821C, ProfileMask = 0x9126;
    const int GlxFbConfigId = 0x8013, GlxScreen = 0x800C;
    const int GlxContextMajor = 0x2091, GlxContextMinor = 0x2092, GlxContextProfileMask = 0x9126;

    enum JobState
    {
        Queued,
        Running,
        Done,
        Failed,
    }

    sealed class Job(Texture texture, bool forFirstFrame)
    {
        public readonly Texture Texture = texture;
        public readonly bool ForFirstFrame = forFirstFrame;
        public int Version;
        public JobState State;
        public uint Id;
    }

    // Monitor, not Lock: the worker and a drawing thread wait on it for each other.
    readonly object _gate = new();
    readonly Dictionary<int, Job> _jobs = [];
    // Taken smallest first (see Run).
    readonly List<Job> _queue = [];
    // Jobs a newer version of their texture replaced: their copies are freed by the worker, which made them.
    readonly List<Job> _replaced = [];
    readonly nint _display, _config, _share;
    readonly int _major, _minor, _profile;
    readonly Gl _gl;
    Thread? _thread;
    nint _context;
    bool _stopping;
    // Where the host's first frame is: which copies may start.
    Pace _pace;

    enum Pace
    {
        // Only those asked for the first frame.
        Opening,
        // None (one under way goes on).
        FirstFrame,
        // All.
        Running,
    }

    /// The GL calls the worker makes, looked up once from the system's library.
    readonly struct Gl
    {
        public readonly delegate* unmanaged<nint, nint, nint, int, int*, nint> CreateContext;
        public readonly delegate* unmanaged<nint, nint, nint, nint, int> MakeCurrent;
        public readonly delegate* unmanaged<nint, nint, void> DestroyContext;
        public readonly delegate* unmanaged<int, uint*, void> GenTextures;
        public readonly delegate* unmanaged<int, uint*, void> DeleteTextures;
        public readonly delegate* unmanaged<int, uint, void> BindTexture;
        public readonly delegate* unmanaged<int, int, int, void> TexParameter;
        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage;
        // Optional: fixed-size storage, filled in place.
        public readonly delegate* unmanaged<int, int, int, int, int, void> TexStorage;
        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexSubImage;
        public readonly delegate* unmanaged<void> Finish;
        public readonly delegate* unmanaged<int> GetError;

        public Gl(Func<string, nint> find)
        {
            CreateContext = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)find("glXCreateContextAttribsARB");
            MakeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)find("glXMakeContextCurrent");
            DestroyContext = (delegate* unmanaged<nint, nint, void>)find("glXDestroyContext");
            GenTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
            DeleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
            BindTexture = (delegate* unmanaged<int, uint, void>)find("glBindTexture");
            TexParameter = (delegate* unmanaged<int, int, int, void>)find("glTexParameteri");
            TexImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find("glTexImage2D");
            TexStorage = (delegate* unmanaged<int, int, int, int, int, void>)find("glTexStorage2D");
            TexSubImage = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)find("glTexSubImage2D");
            Finish = (delegate* unmanaged<void>)find("glFinish");
            GetError = (delegate* unmanaged<int>)find("glGetError");
        }

        public bool IsComplete => CreateContext != null && MakeCurrent != null && DestroyContext != null
            && GenTextures != null && DeleteTextures != null && BindTexture != null && TexParameter != null
            && TexImage != null && Finish != null && GetError != null;
    }

    TextureUploader(nint display, nint config, nint share, int major, int minor, int profile, Gl gl)
    {
        _display = display;
        _config = config;
        _share = share;
        _major = major;
        _minor = minor;
        _profile = profile;
        _gl = gl;
    }

    /// An uploader sharing the context current on the calling thread; null when there is none, it is not GLX, or
    /// a call is missing. Made where the window's context is current: on the thread that opened the window.
    public static TextureUploader? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !XErrorTrap.IsAvailable || !NativeLibrary.TryLoad("libGL.so.1", out var libGl) || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        if (!NativeLibrary.TryGetExport(libGl, "glXGetProcAddressARB", out var getProc)
            || !NativeLibrary.TryGetExport(libGl, "glXQueryContext", out var queryContext)
            || !NativeLibrary.TryGetExport(libGl, "glXChooseFBConfig", out var chooseConfig)
            || !NativeLibrary.TryGetExport(x11, "XFree", out var free))
            return null;
        nint Find(string name)
        {
            if (NativeLibrary.TryGetExport(libGl, name, out var address))
                return address;
            var namePtr = Marshal.StringToHGlobalAnsi(name);
            try
            {
                return ((delegate* unmanaged<nint, nint>)getProc)(namePtr);
            }
            finally
            {
                Marshal.FreeHGlobal(namePtr);
            }
        }
        var gl = new Gl(Find);
        if (!gl.IsComplete)
            return null;
        if (!GlxHandOff.TryCapture(out var current))
            return null;
        nint display = current.Display, share = current.Handle;
        int configId = 0, screen = 0;
        var query = (delegate* unmanaged<nint, nint, int, int*, int>)queryContext;
        if (query(display, share, GlxFbConfigId, &configId) != 0 || query(display, share, GlxScreen, &screen) != 0)
            return null;
        int* attributes = stackalloc int[] { GlxFbConfigId, configId, 0 };
        int count = 0;
        nint* configs = ((delegate* unmanaged<nint, int, int*, int*, nint*>)chooseConfig)(display, screen, attributes, &count);
        if (configs == null || count < 1)
            return null;
        nint config = configs[0];
        ((delegate* unmanaged<void*, int>)free)(configs);
        // The second context asks for what the window's has, so the two can share.
        var getInteger = (delegate* unmanaged<int, int*, void>)Find("glGetIntegerv");
        if (getInteger == null)
            return null;
        int major = 0, minor = 0, profile = 0;
        getInteger(MajorVersion, &major);
        getInteger(MinorVersion, &minor);
        getInteger(ProfileMask, &profile);
        for (int i = 0; i < 16 && gl.GetError() != 0; i++)
        {
        }
        // A context without a drawable needs OpenGL 3.0 or later.
        return major >= 3 ? new TextureUploader(display, config, share, major, minor, profile, gl) : null;
    }

    /// Starts the GPU copy of <paramref name="texture"/>'s current pixels, unless one is already under way; one
    /// not <paramref name="forFirstFrame"/> waits until the first frame has been shown.
    public void Prepare(Texture texture, bool forFirstFrame = true)
    {
        lock (_gate)
        {
            if (_stopping || _jobs.TryGetValue(texture.Id, out var known) && known.Version == texture.Version)
                return;
            if (known is not null)
            {
                if (known.State == JobState.Queued)
                    known.State = JobState.Failed;
                else
                    _replaced.Add(known);
            }
            var job = new Job(texture, forFirstFrame) { Version = texture.Version };
            _jobs[texture.Id] = job;
            _queue.Add(job);
            if (_thread is null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Texture uploads" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// The GPU copy made for <paramref name="texture"/> as it is now, waiting for it if under way; false when
    /// there is none to take (never asked for, not started yet, failed, or made of older pixels), and the caller
    /// uploads it itself. A copy is taken once.
    public bool TryTake(Texture texture, out uint id)
    {
        id = 0;
        Job? job;
        lock (_gate)
        {
            if (!_jobs.Remove(texture.Id, out job))
                return false;
            if (job.State == JobState.Queued)
            {
                // Cheaper to upload now than to wait behind the rest of the queue.
                job.State = JobState.Failed;
                return false;
            }
            while (job.State == JobState.Running)
                Monitor.Wait(_gate);
            if (job.State != JobState.Done)
                return false;
            if (job.Version == texture.Version)
            {
                id = job.Id;
                return true;
            }
        }
        // Pixels changed while they were copied: the copy is of no use. The contexts share textures, so the
        // drawing thread may delete it.
        uint stale = job.Id;
        _gl.DeleteTextures(1, &stale);
        return false;
    }

    /// Waits until every copy asked for so far is made or has failed (tests and benchmarks).
    internal void WaitUntilIdle()
    {
        lock (_gate)
        {
            while (!_stopping && (NextJob() >= 0 || _jobs.Values.Any(j => j.State == JobState.Running)))
                Monitor.Wait(_gate);
        }
    }

    void Run()
    {
        bool ready = StartContext();
        while (true)
        {
            Job job;
            lock (_gate)
            {
                int next;
                while ((next = NextJob()) < 0 && !_stopping)
                    Monitor.Wait(_gate);
                if (_stopping)
                    break;
                job = _queue[next];
                _queue.RemoveAt(next);
                if (job.State != JobState.Queued)
                    continue;
                job.State = ready ? JobState.Running : JobState.Failed;
            }
            if (!ready)
                continue;
            bool done = Upload(job);
            lock (_gate)
            {
                job.State = done ? JobState.Done : JobState.Failed;
                Monitor.PulseAll(_gate);
                FreeReplaced();
            }
        }
        StopContext();
    }

    // Under the gate: the queued job to start now, or -1. The smallest goes first: a start's first frame draws from
    // small pages (the font's, an atlas's first page), and each one made early is a wait less for that frame,
    // while a big page would hold them all back.
    int NextJob()
    {
        int next = -1;
        for (int i = 0; i < _queue.Count; i++)
        {
            var job = _queue[i];
            bool may = _pace == Pace.Running || _pace == Pace.Opening && job.ForFirstFrame;
            if (may && (next < 0 || PixelCount(job.Texture) < PixelCount(_queue[next].Texture)))
                next = i;
        }
        return next;
    }

    static long PixelCount(Texture texture) => (long)texture.Width * texture.Height;

    // A failed context request is an X error, which by default ends the process: it is trapped instead.
    bool StartContext()
    {
        nint context = 0;
        bool made = XErrorTrap.Run(_display, this, uploader =>
        {
            int* attributes = stackalloc int[] { GlxContextMajor, uploader._major, GlxContextMinor, uploader._minor, GlxContextProfileMask, uploader._profile == 0 ? 1 : uploader._profile, 0 };
            context = uploader._gl.CreateContext(uploader._display, uploader._config, uploader._share, 1, attributes);
            return context != 0;
        });
        if (!made)
        {
            Log.Warning("Textures upload where they are first drawn: no second graphics context");
            return false;
        }
        if (_gl.MakeCurrent(_display, 0, 0, context) == 0)
        {
            _gl.DestroyContext(_display, context);
            Log.Warning("Textures upload where they are first drawn: the second graphics context cannot be used");
            return false;
        }
        _context = context;
        return true;
    }

    bool Upload(Job job)
    {
        uint id = 0;
        bool copied;
        try
        {
            // A cached page is copied to the graphics card straight from its file.
            copied = job.Texture.UsePixels(pixels => id = Copy(job.Texture, pixels));
        }
        catch (Exception e)
        {
            // The drawing thread meets the same failure when it uploads, and reports it there.
            Log.Warning($"{job.Texture} could not be prepared: {e.Message}");
            return false;
        }
        if (!copied || id == 0)
            return false;
        job.Id = id;
        return true;
    }

    // The texture made from the pixels, or 0 when the driver refused it.
    uint Copy(Texture texture, ReadOnlySpan<byte> pixels)
    {
        for (int i = 0; i < 16 && _gl.GetError() != 0; i++)
        {
        }
        uint id;
        _gl.GenTextures(1, &id);
        _gl.BindTexture(Texture2D, id);
        // As the drawing thread's own uploads: filtered, clamped, one level.
        _gl.TexParameter(Texture2D, MinFilter, Linear);
        _gl.TexParameter(Texture2D, MagFilter, Linear);
        _gl.TexParameter(Texture2D, WrapS, ClampToEdge);
        _gl.TexParameter(Texture2D, WrapT, ClampToEdge);
        fixed (byte* p = pixels)
        {
            // The drawing context's first draw with a copy made here costs time that grows with the page's size
            // (some 7 ms for the common page on the software renderer) unless its storage was fixed once and
            // filled in place; a driver without fixed storage flags an error, and the page uploads at its draw.
            if (_gl.TexStorage != null && _gl.TexSubImage != null)
            {
                _gl.TexStorage(Texture2D, 1, Rgba8, texture.Width, texture.Height);
                _gl.TexSubImage(Texture2D, 0, 0, 0, texture.Width, texture.Height, Rgba, UnsignedByte, p);
            }
            else
                _gl.TexImage(Texture2D, 0, Rgba8, texture.Width, texture.Height, 0, Rgba, UnsignedByte, p);
        }
        _gl.BindTexture(Texture2D, 0);
        // Finished here, so the drawing thread samples whole pixels when it binds the texture.
        _gl.Finish();
        if (_gl.GetError() != 0)
        {
            _gl.DeleteTextures(1, &id);
            return 0;
        }
        return id;
    }

    // Under the gate, on the worker.
    void FreeReplaced()
    {
        foreach (var job in _replaced)
        {
            if (job.State == JobState.Done)
            {
                uint id = job.Id;
                _gl.DeleteTextures(1, &id);
            }
        }
        _replaced.Clear();
    }

    void StopContext()
    {
        if (_context == 0)
            return;
        lock (_gate)
        {
            FreeReplaced();
            // Copies nobody took are freed with the context that made them.
            foreach (var job in _jobs.Values)
            {
                if (job.State == JobState.Done)
                {
                    uint id = job.Id;
                    _gl.DeleteTextures(1, &id);
                }
            }
            _jobs.Clear();
        }
        _gl.Finish();
        _gl.MakeCurrent(_display, 0, 0, 0);
        _gl.DestroyContext(_display, _context);
        _context = 0;
    }

    /// Starts no new copy until <see cref="FirstFrameShown"/>; one under way goes on.
    public void FirstFrameBegins() => SetPace(Pace.FirstFrame);

    /// Starts every copy asked for, those left for after the first frame too.
    public void FirstFrameShown() => SetPace(Pace.Running);

    void SetPace(Pace pace)
    {
        lock (_gate)
        {
            _pace = pace;
            Monitor.PulseAll(_gate);
        }
    }

    /// Starts no new copy from now on, without waiting for the one under way: the host's own shutdown then runs
    /// beside it, and <see cref="Dispose"/> waits for what is left of it.
    public void Stop()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
    }

    /// Waits for the copy under way, makes none of those still asked for, and frees copies never taken and the
    /// second context. Runs before the window closes.
    public void Dispose()
    {
        Stop();
        Thread? thread;
        lock (_gate)
            thread = _thread;
        thread?.Join();
    }
}
