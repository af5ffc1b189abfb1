using Orvo.Engine.Logging;

namespace Orvo.Engine.Tweening;

/// A reference to one tween or sequence that stays safe after the tween ends: the pooled tween object carries
/// a version that changes when it is killed, and a handle whose version no longer matches reads as inactive
/// and ignores every call. <c>default</c> is a handle to nothing. Settings return the handle for chaining.
/// A tween placed in a sequence is driven by it: controls on it are ignored, queries still work.
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    readonly TweenCore? _core;
    readonly int _version;

    internal TweenHandle(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    internal TweenCore? Core => _core is not null && _core.Version == _version && !_core.IsKilled ? _core : null;

    TweenCore? Controllable
    {
        get
        {
            var c = Core;
            return c is null || c.Parent is not null ? null : c;
        }
    }

    /// Not killed, not recycled (a completed tween with auto-kill off stays active).
    public bool IsActive => Core is not null;

    /// Active, not paused and not complete.
    public bool IsPlaying
    {
        get
        {
            var c = Core;
            return c is not null && !c.IsPaused && !c.IsComplete && (c.Parent is null || !c.Parent.IsPaused);
        }
    }

    public bool IsComplete => Core?.IsComplete ?? false;

    public bool IsSequence => Core is SequenceTween;

    /// Seconds of one pass (a sequence: its latest end); 0 when inactive.
    public double Duration => Core?.Duration ?? 0;

    /// Delay plus all passes; infinite for endless loops.
    public double FullDuration => Core?.FullDuration ?? 0;

    /// Seconds played since the tween was created, its delay included.
    public double Elapsed => Core?.Elapsed ?? 0;

    public string? Id => Core?.Id;

    public object? Target => Core?.Target;

    public TweenHandle SetEase(Ease ease, float overshootOrAmplitude = float.NaN, float period = float.NaN)
    {
        switch (Core)
        {
            case PropertyTween p:
                p.Ease = ease;
                p.Curve = null;
                p.EaseParameter = overshootOrAmplitude;
                p.EasePeriod = period;
                break;
            case SequenceTween s:
                s.Ease = ease;
                s.EaseParameter = overshootOrAmplitude;
                s.EasePeriod = period;
                break;
        }
        return this;
    }

    /// A custom curve from progress 0..1 to eased progress; it should give 0 at 0 and 1 at 1.
    public TweenHandle SetEase(Func<float, float> curve)
    {
        if (Core is PropertyTween p)
            p.Curve = curve;
        else if (Core is SequenceTween)
            Log.Warning("A custom ease curve applies to tweens, not sequences; ignored");
        return this;
    }

    /// Seconds before the first pass (not repeated by loops). Negative values count as 0.
    public TweenHandle SetDelay(float seconds)
    {
        if (Core is { HasStarted: false } c)
            c.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// Number of passes (-1 endless, 0 counts as 1). A yoyo counts legs: 4 goes there, back, there, back.
    public TweenHandle SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Core is { HasStarted: false } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = loopType;
        }
        return this;
    }

    public TweenHandle SetId(string? id)
    {
        if (Core is { } c)
            c.Id = id;
        return this;
    }

    /// The object this tween belongs to, for kill and complete by target. A scene object or component
    /// target also links the tween to it: the tween stops when the object is destroyed.
    public TweenHandle SetTarget(object? target)
    {
        if (Core is { } c)
            c.Target = target;
        return this;
    }

    public TweenHandle SetUpdate(UpdateKind kind)
    {
        if (Core is { } c)
            c.Manager.SetUpdate(c, kind);
        return this;
    }

    /// Multiplies this tween's clock: 0.5 takes twice as long. Negative values count as 0.
    public TweenHandle SetSpeedScale(float speed)
    {
        if (Core is { } c)
            c.Speed = Math.Max(0f, speed);
        return this;
    }

    /// The end value is an offset from the value at start.
    public TweenHandle SetRelative(bool relative = true)
    {
        if (Core is PropertyTween { HasStarted: false } p)
            p.IsRelative = relative;
        return this;
    }

    /// Written values are rounded to whole numbers.
    public TweenHandle SetSnapping(bool snapping = true)
    {
        if (Core is PropertyTween p)
            p.Snapping = snapping;
        return this;
    }

    /// On (the default): the tween is killed and recycled when it completes. Off: it stays, can be rewound and
    /// restarted, and must be killed by its owner.
    public TweenHandle SetAutoKill(bool autoKill)
    {
        if (Core is { } c)
            c.AutoKill = autoKill;
        return this;
    }

    /// Runs once, when the first pass begins (after the delay).
    public TweenHandle OnStart(Action? callback) => Set(callback, static (c, a) => c.OnStart = a);

    /// Runs every time the tween writes its values.
    public TweenHandle OnUpdate(Action? callback) => Set(callback, static (c, a) => c.OnUpdate = a);

    /// Runs at the end of every pass, the last included.
    public TweenHandle OnStepComplete(Action? callback) => Set(callback, static (c, a) => c.OnStepComplete = a);

    /// Runs once, when the tween reaches its end (by playing or by <see cref="Complete"/>), never on a kill.
    public TweenHandle OnComplete(Action? callback) => Set(callback, static (c, a) => c.OnComplete = a);

    /// Runs once when the tween ends for good: killed, target destroyed, or completed and auto-killed.
    public TweenHandle OnKill(Action? callback) => Set(callback, static (c, a) => c.OnKill = a);

    TweenHandle Set(Action? callback, Action<TweenCore, Action?> assign)
    {
        if (Core is { } c)
            assign(c, callback);
        return this;
    }

    public void Pause()
    {
        if (Controllable is { } c)
            c.IsPaused = true;
    }

    public void Play()
    {
        if (Controllable is { } c)
            c.IsPaused = false;
    }

    /// Back to the start values and playing; <paramref name="includeDelay"/> waits the delay again.
    public void Restart(bool includeDelay = true) => Controllable?.Restart(includeDelay);

    /// Back to the start values, paused until played; <paramref name="includeDelay"/> also replays the delay.
    public void Rewind(bool includeDelay = true) => Controllable?.Rewind(includeDelay);

    /// Seeks to <paramref name="seconds"/> after the delay (past the end: completes), paused unless
    /// <paramref name="andPlay"/>.
    public void Goto(float seconds, bool andPlay = false) => Controllable?.Goto(seconds, andPlay);

    /// Stops for good: values stay where they are and no completion runs, unless <paramref name="complete"/>,
    /// which first jumps to the end. The kill callback runs either way.
    public void Kill(bool complete = false)
    {
        if (Controllable is not { } c)
            return;
        if (complete)
            c.CompleteNow();
        c.Kill();
    }

    /// Jumps to the end and runs the completion once (an endless tween ends its current pass).
    public void Complete() => Controllable?.CompleteNow();

    public bool Equals(TweenHandle other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);

    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
