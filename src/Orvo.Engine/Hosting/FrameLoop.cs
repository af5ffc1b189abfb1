using Orvo.Engine.Objects;

namespace Orvo.Engine.Hosting;

/// The one frame order of a host. <see cref="RunFrame"/> reads as its documentation.
public sealed class FrameLoop
{
    readonly GameHost _host;
    readonly List<Component> _pendingBegins = [];
    readonly List<Component> _beginning = [];
    readonly List<Component?> _ticks = [];
    readonly List<Component?> _lateTicks = [];
    readonly List<SceneObject> _destroyObjects = [];
    readonly List<Component> _destroyComponents = [];
    readonly List<SceneObject> _destroying = [];
    readonly List<Component> _destroyingComponents = [];
    readonly Action?[] _slots = new Action?[Enum.GetValues<FrameSlot>().Length];
    int _tickHoles;
    int _lateTickHoles;

    internal FrameLoop(GameHost host) => _host = host;

    /// Components that tick now (holes left by removals are not counted).
    public int TickCount => _ticks.Count - _tickHoles;

    /// Makes room for <paramref name="components"/> ticking components (and as many late ones, begins and
    /// destroys in one frame), so a scene that switches that many on and off, as pooled objects are, registers
    /// and destroys them without growing a list. Call it while loading or preparing, never to shrink.
    public void Reserve(int components)
    {
        _destroyObjects.EnsureCapacity(components);
        _destroying.EnsureCapacity(components);
        _destroyComponents.EnsureCapacity(components);
        _destroyingComponents.EnsureCapacity(components);
        _ticks.EnsureCapacity(components);
        _lateTicks.EnsureCapacity(components);
        _pendingBegins.EnsureCapacity(components);
        _beginning.EnsureCapacity(components);
    }

    /// Puts a service's per-frame step in its slot, replacing the one there (a service set again on the host
    /// takes over from the old instance). Slots run in the order of <see cref="RunFrame"/>, whatever the order
    /// in which services were first asked for.
    public void Assign(FrameSlot slot, Action handler) => _slots[(int)slot] = handler;

    /// Whether a sped-up frame runs in steps: at a time scale above 1, a frame's update phases run once per
    /// whole (rounded up) unit of the scale, each with an equal share of the frame, at most
    /// <see cref="MaxStepsPerFrame"/> of them, and it draws once after the last. A game sped up four times
    /// then steps exactly as it does at normal speed. A frame whose scaled delta is given runs in one step.
    public bool StepsSpedUpFrames { get; set; }

    /// The most steps one frame is split into.
    public const int MaxStepsPerFrame = 16;

    /// How many steps a frame runs in.
    public int StepCount(float? scaledDelta)
    {
        float scale = _host.Clock.TimeScale;
        if (!StepsSpedUpFrames || scaledDelta is not null || !(scale > 1f))
            return 1;
        // 4.0001 from a slider is still four steps.
        return Math.Clamp((int)MathF.Ceiling(scale - 1e-3f), 1, MaxStepsPerFrame);
    }

    /// input, UI events, gestures, physics, pending begins, ticks (in registration order), routines, async
    /// continuations, tweens, late ticks, late tweens, draw (clear, world, UI, overlay, present), end-of-frame
    /// waits, audio, deferred destroys. A frame split in steps runs UI events and gestures in the first step,
    /// the draw and the end-of-frame waits after the last, and the rest in every step.
    internal void RunFrame(float realDelta, float? scaledDelta)
    {
        int steps = StepCount(scaledDelta);
        for (int step = 1; step <= steps; step++)
        {
            _host.Clock.BeginFrame(steps == 1 ? realDelta : realDelta / steps, scaledDelta);
            Run(FrameSlot.Input);
            // The pointer moves once a frame, so the UI and the gestures read it once: in the first step.
            if (step == 1)
            {
                Run(FrameSlot.UiEvents);
                Run(FrameSlot.Gestures);
            }
            Run(FrameSlot.Physics);
            RunPendingBegins();
            RunTicks(_ticks, late: false);
            _host.Routines.Step();
            _host.AsyncWaits.Pump();
            _host.MainThread.Pump();
            Run(FrameSlot.Tweens);
            RunTicks(_lateTicks, late: true);
            Run(FrameSlot.LateTweens);
            if (step == steps)
            {
                if (_host.DrawsFrames)
                    Draw();
                _host.Routines.StepEndOfFrame();
                _host.AsyncWaits.PumpEndOfFrame();
            }
            Run(FrameSlot.Audio);
            RunDeferredDestroys();
            Compact();
        }
    }

    void Draw()
    {
        var renderer = _host.Renderer;
        renderer.BeginFrame(_host.ClearColor);
        Run(FrameSlot.World);
        Run(FrameSlot.Ui);
        Run(FrameSlot.Overlay);
        renderer.EndFrame();
    }

    void Run(FrameSlot slot)
    {
        var step = _slots[(int)slot];
        if (step is null)
            return;
        try
        {
            step();
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e, $"Frame slot {slot}");
        }
    }

    internal void QueueBegin(Component c) => _pendingBegins.Add(c);

    void RunPendingBegins()
    {
        // Begins queued by an OnBegin wait for the next frame, so every OnBegin of a batch sees the same world.
        if (_pendingBegins.Count == 0)
            return;
        _beginning.AddRange(_pendingBegins);
        _pendingBegins.Clear();
        for (int i = 0; i < _beginning.Count; i++)
            _beginning[i].RunBegin();
        _beginning.Clear();
    }

    internal void RegisterTicks(Component c)
    {
        if (c.TickSlot < 0 && c.OverridesTick)
        {
            c.TickSlot = _ticks.Count;
            _ticks.Add(c);
        }
        if (c.LateTickSlot < 0 && c.OverridesLateTick)
        {
            c.LateTickSlot = _lateTicks.Count;
            _lateTicks.Add(c);
        }
    }

    internal void UnregisterTicks(Component c)
    {
        if (c.TickSlot >= 0)
        {
            _ticks[c.TickSlot] = null;
            c.TickSlot = -1;
            _tickHoles++;
        }
        if (c.LateTickSlot >= 0)
        {
            _lateTicks[c.LateTickSlot] = null;
            c.LateTickSlot = -1;
            _lateTickHoles++;
        }
    }

    static void RunTicks(List<Component?> list, bool late)
    {
        // Components registered during this pass start ticking next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null)
                continue;
            if (late)
                c.RunLateTick();
            else
                c.RunTick();
        }
    }

    internal void QueueDestroy(SceneObject obj) => _destroyObjects.Add(obj);

    internal void QueueDestroy(Component c) => _destroyComponents.Add(c);

    void RunDeferredDestroys()
    {
        // Destroy callbacks may destroy more; those wait for the end of the next frame.
        if (_destroyComponents.Count > 0)
        {
            _destroyingComponents.AddRange(_destroyComponents);
            _destroyComponents.Clear();
            foreach (var c in _destroyingComponents)
                SceneObject.DestroyImmediate(c);
            _destroyingComponents.Clear();
        }
        if (_destroyObjects.Count > 0)
        {
            _destroying.AddRange(_destroyObjects);
            _destroyObjects.Clear();
            foreach (var o in _destroying)
                o.DestroyImmediate();
            _destroying.Clear();
        }
    }

    void Compact()
    {
        if (_tickHoles > 64 && _tickHoles > _ticks.Count / 4)
        {
            CompactList(_ticks, late: false);
            _tickHoles = 0;
        }
        if (_lateTickHoles > 64 && _lateTickHoles > _lateTicks.Count / 4)
        {
            CompactList(_lateTicks, late: true);
            _lateTickHoles = 0;
        }
    }

    static void CompactList(List<Component?> list, bool late)
    {
        int write = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is null)
                continue;
            if (late)
                c.LateTickSlot = write;
            else
                c.TickSlot = write;
            list[write++] = c;
        }
        list.RemoveRange(write, list.Count - write);
    }
}
